using System.Numerics;
using GameMode.EndlessGame;
using Platform;
using Platform.Display;
using Platform.Tweens;

namespace UI;

/// <summary>
/// The reward or punishment card of endless mode: it slides 100 units down while fading in, stays
/// 3 s and goes back. A long tip wraps at a card width of 600.
/// </summary>
public sealed class ChallengeResultElement : ElementBase
{
    public const float MaxTipWidth = 600f;
    public const float Drop = 100f;

    public static readonly Color RewardColor = Color.FromBytes(91, 171, 60);
    public static readonly Color PunishmentColor = Color.FromBytes(194, 67, 71);

    internal TextNode title = null!;
    internal TextNode tip = null!;
    internal OpacityGroup canvasGroup = null!;
    internal ImageNode background = null!;

    private Sequence? _sequence;
    private RectF _rect;

    public float PreferredWidth { get; private set; }

    public RectF Rect => _rect;

    /// <summary>Runs once the layout has wired the card: it rests at its origin, unseen.</summary>
    public void Created()
    {
        Node.Position = Vector2.Zero;
        Node.GroupAlpha = 0f;
        _rect = Node.LocalRect;
    }

    public void SetData(ChallengeResult result)
    {
        System.ArgumentNullException.ThrowIfNull(result);
        if (result is Reward)
        {
            title.Text = GameManager.Language.RewardLabel;
            title.Color = RewardColor;
        }
        else if (result is Punishment)
        {
            title.Text = GameManager.Language.PunishmentLabel;
            title.Color = PunishmentColor;
        }
        tip.Text = result.Tip;
        Rebuild();
        TweenScheduler tweens = Services.Tweens;
        // A card already on its way is not stopped: the new one starts on top of it.
        _sequence = tweens.Sequence()
            .Append(tweens.Move(Node, new Vector2(0f, Drop), 0.5f))
            .Join(tweens.Fade(canvasGroup, 1f, 0.5f))
            .AppendInterval(3f)
            .Append(tweens.Fade(canvasGroup, 0f, 0.5f))
            .Join(tweens.Move(Node, Vector2.Zero, 0.5f))
            .SetTarget(Node);
    }

    // The card takes the tip's natural width, but no more than 600, where the tip wraps.
    private void Rebuild()
    {
        tip.WordWrap = false;
        tip.MinFontSize = 0f;
        float natural = tip.PreferredWidth;
        PreferredWidth = natural > MaxTipWidth ? MaxTipWidth : natural;
        tip.WordWrap = natural > MaxTipWidth;
        tip.Size = new Vector2(PreferredWidth, tip.WordWrap ? 150f : 60f);
        float width = System.MathF.Max(PreferredWidth, title.PreferredWidth) + 80f;
        float height = 90f + tip.Size.Y;
        background.Size = new Vector2(width, height);
        Node.Size = background.Size;
        title.Position = new Vector2(0f, -height / 2f + 45f);
        tip.Position = new Vector2(0f, -height / 2f + 90f + tip.Size.Y / 2f);
    }

    protected override void OnDestroyed() => _sequence?.Kill();
}
