using System.Numerics;
using Common;
using GameMode.EndlessGame;
using Platform;
using Platform.Display;
using Platform.Tweens;

namespace UI;

/// <summary>
/// The reward or punishment card of endless mode: it slides 100 units down while fading in, stays
/// 3 s and goes back. A long tip wraps at a width of 600.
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

    /// <summary>
    /// The card, made without a parent: its shadow and background behind a column of the heading
    /// (the mark beside the title) over the tip, as large as they are plus its padding.
    /// </summary>
    public ChallengeResultElement()
    {
        // The heading's band reaches 8 units into the top padding; the tip keeps 2 units of air above and below its lines.
        var card = new VerticalStack("ChallengeResult") { Padding = new Insets(Padding, Padding - 8f, Padding, Padding + 2f), Spacing = 10f };
        shadow = card.AddChild(Kit.Image("Shadow", UiSprites.Shadow32, Vector2.Zero, new Color(1f, 1f, 1f, 0.9f), sliced: true));
        shadow.Anchors = Anchors.Fill with { Insets = Insets.All(-24f), Offset = new Vector2(0f, 12f) };
        background = card.AddChild(Kit.Image("Background", UiSprites.Round24, Vector2.Zero, UiColors.Panel, sliced: true));
        background.Anchors = Anchors.Fill;
        var heading = card.AddChild(new HorizontalStack("Heading") { Spacing = IconGap });
        icon = heading.AddChild(Kit.Icon("Icon", UiSprites.IconStar, IconSize, RewardColor));
        title = heading.AddChild(Kit.Text("Title", UiFont.Title, new Vector2(0f, TitleBand), UiColors.Reward));
        title.MinFontSize = 0f;
        title.SizeToContent = Axes.X;
        tip = card.AddChild(Kit.Text("Tip", UiFont.Body, Vector2.Zero, UiColors.TextPrimary));
        tip.MinFontSize = 0f;
        tip.MaxWidth = MaxTipWidth;
        tip.SizeToContent = Axes.Both;
        canvasGroup = (OpacityGroup)card.AddComponent(new OpacityGroup());
        card.AddComponent(this);
        Created();
    }

    public float PreferredWidth { get; private set; }

    public RectF Rect => _rect;

    /// <summary>Runs once the card is made: it rests at its origin, unseen.</summary>
    private void Created()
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
        if (AnimationPace.ReducedMotion)
        {
            // No slide: the card fades in and out where it comes to rest.
            Node.Position = new Vector2(0f, Drop);
            _sequence = tweens.Sequence()
                .Append(tweens.Fade(canvasGroup, 1f, AnimationPace.FadeSeconds))
                .AppendInterval(3f)
                .Append(tweens.Fade(canvasGroup, 0f, AnimationPace.FadeSeconds))
                .AppendCallback(() => Node.Position = Vector2.Zero)
                .SetTarget(Node);
            return;
        }
        float slide = AnimationPace.Seconds(0.5f);
        _sequence = tweens.Sequence()
            .Append(tweens.Move(Node, new Vector2(0f, Drop), slide))
            .Join(tweens.Fade(canvasGroup, 1f, slide))
            .AppendInterval(3f)
            .Append(tweens.Fade(canvasGroup, 0f, slide))
            .Join(tweens.Move(Node, Vector2.Zero, slide))
            .SetTarget(Node);
    }

    // The card takes the tip's natural width, but no more than 600, where the tip wraps; the
    // title and its mark are centred together over the tip.
    private void Rebuild()
    {
        float natural = tip.PreferredWidth;
        PreferredWidth = natural > MaxTipWidth ? MaxTipWidth : natural;
        tip.WordWrap = natural > MaxTipWidth;
        LayoutPass.Run(Node);
    }

    protected override void OnDestroyed() => _sequence?.Kill();
}
