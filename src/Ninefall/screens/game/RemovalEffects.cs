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
/// fade where they appear instead of rising. Its nodes and points texts are kept and reused, and a
/// group's particles and points fly on one tween of the scheduler's clock rather than a sequence
/// each, so a removal allocates one tween and nothing runs at rest. Each flight keeps the lengths
/// of the animation pace it set off at.
/// </summary>
public sealed class RemovalEffects : ElementBase
{
    public const int ParticlesPerCell = 6;
    public const float ParticleSize = 20f;
    public const float BurstTime = 0.35f;
    public const float BurstReach = 72f;
    public const float FloatTime = 0.7f;
    public const float FloatRise = 96f;
    private const float GrowTime = 0.15f;
    private const float FadeTime = 0.3f;

    private readonly List<ImageNode> _particles = new();
    private readonly List<TextNode> _points = new();
    // Where each particle of _particles (same index) flies from and to, and when it set off.
    private readonly List<ParticleFlight> _flights = new();
    private readonly List<PointsFlight> _pointFlights = new();
    private readonly Dictionary<int, string> _pointTexts = new();
    private readonly Func<float> _flightStart = () => 0f;
    private readonly Action<float> _flyAll;
    private readonly Action _landAll;
    private PuzzleGame? _board;
    private int _bursts;

    /// <summary>The particles made so far, shown or waiting to be reused.</summary>
    public IReadOnlyList<ImageNode> Particles => _particles;

    public IReadOnlyList<TextNode> Points => _points;

    public RemovalEffects()
    {
        _flyAll = _ => FlyAll();
        _landAll = FlyAll;
    }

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
        IReadOnlyList<BlockSlot> slots = unit.Slots;
        for (int i = 0; i < slots.Count; i++)
        {
            Vector2 at = Node.WorldToLocal(slots[i].Node.WorldPosition);
            if (burst)
            {
                Burst(at, colour);
            }
            sum += at;
        }
        if (points > 0)
        {
            Float(sum / slots.Count, points);
        }
        else if (!burst)
        {
            return;
        }
        // One tween drives every particle and points text in flight, by the scheduler's clock, and
        // ends when the group's have landed; the scene is not at rest before.
        float longest = AnimationPace.Seconds(points > 0 ? FloatTime : BurstTime);
        Services.Tweens.PlayTo(_flightStart, _flyAll, 1f, longest, Services.Tweens.DefaultEase, _landAll, Node);
    }

    // The particles fly out evenly round the cell, the whole star turned a little from one burst
    // to the next; no random draw, so the game's own sequence of random numbers is untouched.
    private void Burst(Vector2 at, Color colour)
    {
        float turn = (_bursts++ % 7) / 7f;
        long now = Services.Tweens.NowTicks;
        long span = TweenScheduler.ToTicks(AnimationPace.Seconds(BurstTime));
        for (int i = 0; i < ParticlesPerCell; i++)
        {
            float angle = (i + turn) * MathF.Tau / ParticlesPerCell;
            float reach = BurstReach * (i % 2 == 0 ? 1f : 0.7f);
            int index = Take(_particles, _flights, NewParticle);
            ImageNode particle = _particles[index];
            particle.Position = at;
            particle.Scale = Vector2.One;
            particle.Color = colour;
            _flights[index] = new ParticleFlight(at, at + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach, colour.A, now, span);
        }
    }

    // Moves out (easing off), shrinks to 0.3 and fades (quickening), then hides.
    private void FlyAll()
    {
        long now = Services.Tweens.NowTicks;
        FloatAll(now);
        for (int i = 0; i < _particles.Count; i++)
        {
            ImageNode particle = _particles[i];
            if (!particle.Active)
            {
                continue;
            }
            ParticleFlight flight = _flights[i];
            float t = Math.Clamp((float)((double)(now - flight.StartTick) / flight.SpanTicks), 0f, 1f);
            if (t >= 1f)
            {
                particle.Active = false;
                continue;
            }
            float outward = EaseCurves.Evaluate(Ease.OutQuad, t);
            particle.Position = Vector2.Lerp(flight.From, flight.To, outward);
            particle.Scale = new Vector2(1f + (0.3f - 1f) * outward);
            particle.Alpha = flight.Alpha * (1f - EaseCurves.Evaluate(Ease.InQuad, t));
        }
    }

    // The index of a hidden node shown again, or of a new one; its flight is set by the caller.
    private int Take<T, TFlight>(List<T> nodes, List<TFlight> flights, Func<T> make)
        where T : Node
        where TFlight : struct
    {
        for (int i = 0; i < nodes.Count; i++)
        {
            if (!nodes[i].Active)
            {
                nodes[i].Active = true;
                return i;
            }
        }
        nodes.Add(Node.AddChild(make()));
        flights.Add(default);
        return nodes.Count - 1;
    }

    private void Float(Vector2 at, int points)
    {
        int index = Take(_points, _pointFlights, NewPoints);
        TextNode text = _points[index];
        text.Text = PointsText(points);
        text.Position = at;
        bool still = AnimationPace.ReducedMotion;
        text.Scale = new Vector2(still ? 1f : 0.6f);
        text.Alpha = 1f;
        _pointFlights[index] = new PointsFlight(at, Services.Tweens.NowTicks, AnimationPace.Seconds(1f), still);
    }

    // Rises (easing off) for the whole float, grows to full size in its first 0.15 s, and fades
    // (quickening) in its last 0.3 s, then hides; each length at the pace the float began with.
    // Under reduced motion it neither rises nor grows.
    private void FloatAll(long now)
    {
        for (int i = 0; i < _points.Count; i++)
        {
            TextNode text = _points[i];
            if (!text.Active)
            {
                continue;
            }
            PointsFlight flight = _pointFlights[i];
            // Time in the float's own seconds: at a pace of 2 its 0.7 s pass in 0.35 s.
            float elapsed = (float)((double)(now - flight.StartTick) / TweenScheduler.TicksPerSecond) / flight.Pace;
            if (elapsed >= FloatTime)
            {
                text.Active = false;
                continue;
            }
            if (!flight.Still)
            {
                float t = Math.Clamp(elapsed / FloatTime, 0f, 1f);
                text.Position = flight.From + new Vector2(0f, -FloatRise * EaseCurves.Evaluate(Ease.OutQuad, t));
                float grow = Math.Clamp(elapsed / GrowTime, 0f, 1f);
                text.Scale = new Vector2(0.6f + 0.4f * EaseCurves.Evaluate(Ease.OutQuad, grow));
            }
            float fade = Math.Clamp((elapsed - (FloatTime - FadeTime)) / FadeTime, 0f, 1f);
            text.Alpha = 1f - EaseCurves.Evaluate(Ease.InQuad, fade);
        }
    }

    // The same few sums come up again and again; each text is made once.
    private string PointsText(int points)
    {
        if (!_pointTexts.TryGetValue(points, out string? text))
        {
            text = string.Create(CultureInfo.InvariantCulture, $"+{points}");
            _pointTexts[points] = text;
        }
        return text;
    }

    private readonly record struct ParticleFlight(Vector2 From, Vector2 To, float Alpha, long StartTick, long SpanTicks);

    /// <param name="Pace">Seconds one second of the float's own lasts (<see cref="AnimationPace.Seconds"/> of 1).</param>
    private readonly record struct PointsFlight(Vector2 From, long StartTick, float Pace, bool Still);

    private static ImageNode NewParticle() => Kit.Image("Particle", UiSprites.Dot, new Vector2(ParticleSize, ParticleSize), Color.White);

    private static TextNode NewPoints()
    {
        TextNode text = Kit.Text("Points", UiFont.Title, new Vector2(160f, 64f), UiColors.Accent);
        text.MinFontSize = 0f;
        return text;
    }
}
