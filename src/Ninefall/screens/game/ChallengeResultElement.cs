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

    private const float Padding = 32f;
    private const float TitleBand = 72f;
    private const float IconSize = 48f;
    private const float IconGap = 16f;

    public static readonly Color RewardColor = Color.FromBytes(91, 171, 60);
    public static readonly Color PunishmentColor = Color.FromBytes(194, 67, 71);

    internal readonly TextNode title;
    internal readonly TextNode tip;
    internal readonly OpacityGroup canvasGroup;
    internal readonly ImageNode background;

    /// <summary>Ours: the card's shadow and the mark beside its title (a star, or a warning).</summary>
    internal readonly ImageNode shadow;
    internal readonly ImageNode icon;

    private Sequence? _sequence;
    private RectF _rect;

    public ChallengeResultElement(TextNode title, TextNode tip, OpacityGroup canvasGroup, ImageNode background, ImageNode shadow, ImageNode icon)
    {
        this.title = title;
        this.tip = tip;
        this.canvasGroup = canvasGroup;
        this.background = background;
        this.shadow = shadow;
        this.icon = icon;
    }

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
            UiUtil.SetImage(icon, UiSprites.IconStar);
        }
        else if (result is Punishment)
        {
            title.Text = GameManager.Language.PunishmentLabel;
            title.Color = PunishmentColor;
            UiUtil.SetImage(icon, UiSprites.IconWarning);
        }
        icon.Color = title.Color;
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

    // The card takes the tip's natural width, but no more than 600, where the tip wraps. The title
    // and its mark are centred together over the tip.
    private void Rebuild()
    {
        tip.WordWrap = false;
        tip.MinFontSize = 0f;
        float natural = tip.PreferredWidth;
        PreferredWidth = natural > MaxTipWidth ? MaxTipWidth : natural;
        tip.WordWrap = natural > MaxTipWidth;
        tip.Size = new Vector2(PreferredWidth, float.MaxValue);
        tip.Size = new Vector2(PreferredWidth, tip.Layout.Height + 4f);
        float titleWidth = title.PreferredWidth;
        float heading = IconSize + IconGap + titleWidth;
        float width = System.MathF.Max(PreferredWidth, heading) + 2f * Padding;
        float height = Padding + TitleBand + tip.Size.Y + Padding;
        background.Size = new Vector2(width, height);
        shadow.Size = background.Size + new Vector2(48f, 48f);
        shadow.Position = new Vector2(0f, 12f);
        Node.Size = background.Size;
        float titleY = -height / 2f + Padding + TitleBand / 2f - 8f;
        icon.Position = new Vector2(-heading / 2f + IconSize / 2f, titleY);
        title.Size = new Vector2(titleWidth + 4f, TitleBand);
        title.Position = new Vector2(heading / 2f - titleWidth / 2f, titleY);
        tip.Position = new Vector2(0f, height / 2f - Padding - tip.Size.Y / 2f);
    }

    protected override void OnDestroyed() => _sequence?.Kill();
}
