using System;
using System.Collections.Generic;
using System.Globalization;
using System.Numerics;
using Common;
using Platform;
using Platform.Display;
using Platform.Tweens;

namespace UI;

/// <summary>
/// What a removal looks like beyond the blocks' own animation: a small burst of particles from
/// each cell that empties and, over the group, the points it scored floating up. It only listens
/// to the board, which never waits for it. Under reduced motion there is no burst, and the points
/// fade where they appear instead of rising. Its nodes are kept and reused, so a burst allocates
/// only its tweens (and its points' text) when it starts, and nothing runs at rest.
/// </summary>
public sealed class RemovalEffects : ElementBase
{
    public const int ParticlesPerCell = 6;
    public const float ParticleSize = 20f;
    public const float BurstTime = 0.35f;
    public const float BurstReach = 72f;
    public const float FloatTime = 0.7f;
    public const float FloatRise = 96f;

    private readonly List<ImageNode> _particles = new();
    private readonly List<TextNode> _points = new();
    private PuzzleGame? _board;
    private int _bursts;

    /// <summary>The particles made so far, shown or waiting to be reused.</summary>
    public IReadOnlyList<ImageNode> Particles => _particles;

    public IReadOnlyList<TextNode> Points => _points;

    public void Listen(PuzzleGame board)
    {
        ArgumentNullException.ThrowIfNull(board);
        _board = board;
        board.GroupRemoved += OnGroupRemoved;
    }

    protected override void OnDestroyed()
    {
        if (_board is not null)
        {
            _board.GroupRemoved -= OnGroupRemoved;
            _board = null;
        }
    }

    private void OnGroupRemoved(RemoveUnit unit, int points)
    {
        if (unit.Slots.Count == 0)
        {
            return;
        }
        Color colour = unit.BlockIndex.A > 0f ? unit.BlockIndex : UiColors.TextSecondary;
        Vector2 sum = Vector2.Zero;
        bool burst = !AnimationPace.ReducedMotion;
        foreach (BlockSlot slot in unit.Slots)
        {
            Vector2 at = Node.WorldToLocal(slot.Node.WorldPosition);
            if (burst)
            {
                Burst(at, colour);
            }
            sum += at;
        }
        if (points > 0)
        {
            Float(sum / unit.Slots.Count, points);
        }
    }

    // The particles fly out evenly round the cell, the whole star turned a little from one burst
    // to the next; no random draw, so the game's own sequence of random numbers is untouched.
    private void Burst(Vector2 at, Color colour)
    {
        float turn = (_bursts++ % 7) / 7f;
        float time = AnimationPace.Seconds(BurstTime);
        TweenScheduler tweens = Services.Tweens;
        for (int i = 0; i < ParticlesPerCell; i++)
        {
            float angle = (i + turn) * MathF.Tau / ParticlesPerCell;
            float reach = BurstReach * (i % 2 == 0 ? 1f : 0.7f);
            ImageNode particle = Take(_particles, NewParticle);
            particle.Position = at;
            particle.Scale = Vector2.One;
            particle.Color = colour;
            tweens.Sequence()
                .Append(tweens.Move(particle, at + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach, time).SetEase(Ease.OutQuad))
                .Join(tweens.Scale(particle, 0.3f, time))
                .Join(tweens.Fade(particle, 0f, time).SetEase(Ease.InQuad))
                .AppendCallback(() => particle.Active = false)
                .SetTarget(particle);
        }
    }

    private void Float(Vector2 at, int points)
    {
        TextNode text = Take(_points, NewPoints);
        text.Text = string.Create(CultureInfo.InvariantCulture, $"+{points}");
        text.Position = at;
        bool still = AnimationPace.ReducedMotion;
        text.Scale = new Vector2(still ? 1f : 0.6f);
        text.Alpha = 1f;
        float time = AnimationPace.Seconds(FloatTime);
        float fade = AnimationPace.Seconds(0.3f);
        TweenScheduler tweens = Services.Tweens;
        tweens.Sequence()
            .Append(tweens.MoveBy(text, new Vector2(0f, still ? 0f : -FloatRise), time).SetEase(Ease.OutQuad))
            .Join(tweens.Scale(text, 1f, AnimationPace.Seconds(0.15f)).SetEase(Ease.OutQuad))
            .Join(tweens.Fade(text, 0f, fade).SetDelay(time - fade).SetEase(Ease.InQuad))
            .AppendCallback(() => text.Active = false)
            .SetTarget(text);
    }

    private T Take<T>(List<T> pool, Func<T> make)
        where T : Node
    {
        foreach (T node in pool)
        {
            if (!node.Active)
            {
                node.Active = true;
                return node;
            }
        }
        T made = Node.AddChild(make());
        pool.Add(made);
        return made;
    }

    private static ImageNode NewParticle() => Kit.Image("Particle", UiSprites.Dot, new Vector2(ParticleSize, ParticleSize), Color.White);

    private static TextNode NewPoints()
    {
        TextNode text = Kit.Text("Points", UiFont.Title, new Vector2(160f, 64f), UiColors.Accent);
        text.MinFontSize = 0f;
        return text;
    }
}
