using System;
using System.Globalization;
using System.Numerics;
using Platform;
using Platform.Display;
using UI;

/// <summary>
/// The playback's controls on the game screen: the round count, a seek bar, back, play/pause, one
/// round on, and the speed. Under them a clear cover over the whole screen takes every press, so
/// nothing the player does reaches the board, the drop control or the tools while a replay plays.
/// </summary>
public sealed class ReplayControls
{
    /// <summary>Four buttons fit the landscape column: three round ones, the speed, and the gaps between.</summary>
    public const float ButtonSize = 96f;
    public const float ButtonGap = 12f;
    public const float Spacing = 16f;
    public const float Padding = 24f;
    public const float PortraitWidth = 1000f;

    /// <summary>From the canvas's bottom edge to the panel's, in portrait.</summary>
    public const float PortraitRise = 40f;

    /// <summary>The panel's middle in the right column, down from the top of the board's band.</summary>
    public const float LandscapeY = 560f;

    private static readonly Vector2 SpeedSize = new(104f, ButtonSize);

    private readonly ReplayPlayback _playback;
    private readonly VerticalStack _panel;
    private readonly TextNode _badge;
    private readonly TextNode _round;
    private readonly SliderNode _seek;
    private readonly ImageNode _playIcon;
    private readonly ButtonNode _speed;
    private int _sought = -1;

    public ReplayControls(Node root, ReplayPlayback playback, Action back)
    {
        _playback = playback ?? throw new ArgumentNullException(nameof(playback));
        ArgumentNullException.ThrowIfNull(root);
        Cover = root.AddChild(Kit.Image("ReplayCover", null, Vector2.Zero, UiColors.Clear, hit: true));
        Cover.StretchToParent = true;
        Cover.Pivot = Vector2.Zero;
        _panel = root.AddChild(new VerticalStack("ReplayControls")
        {
            SizeToContent = Axes.Y,
            Size = new Vector2(PortraitWidth, 0f),
            Padding = Insets.All(Padding),
            Spacing = Spacing,
            ChildAlignment = LayoutAlignment.Stretch,
        });
        _panel.AddChild(Kit.Surface("Surface", UiColors.Panel).Root);
        var heading = _panel.AddChild(new HorizontalStack("Heading") { SizeToContent = Axes.Y, Spacing = Spacing });
        _badge = heading.AddChild(Kit.Text("Badge", UiFont.Body, new Vector2(160f, 48f), UiColors.Accent, HorizontalTextAlignment.Left));
        _round = heading.AddChild(Kit.Text("RoundTxt", UiFont.Body, new Vector2(0f, 48f), UiColors.TextPrimary, HorizontalTextAlignment.Right));
        _round.Grow = 1f;
        _seek = _panel.AddChild(SeekBar());
        var buttons = _panel.AddChild(new HorizontalStack("Buttons") { SizeToContent = Axes.Y, Spacing = ButtonGap, ContentAlignment = LayoutAlignment.Center });
        ButtonNode backBtn = buttons.AddChild(Kit.IconButton("ReplayBackBtn", UiSprites.IconArrowLeft, ButtonSize, UiColors.Secondary));
        PlayBtn = buttons.AddChild(Kit.IconButton("ReplayPlayBtn", UiSprites.IconPause, ButtonSize, UiColors.Primary));
        _playIcon = (ImageNode)PlayBtn.Find("Icon")!;
        StepBtn = buttons.AddChild(Kit.IconButton("ReplayStepBtn", UiSprites.IconStep, ButtonSize, UiColors.Secondary));
        _speed = buttons.AddChild(Kit.Button("ReplaySpeedBtn", SpeedSize, UiColors.Secondary, null, UiFont.Title));
        BackBtn = backBtn;
        backBtn.Clicked += back;
        PlayBtn.Clicked += playback.TogglePause;
        StepBtn.Clicked += playback.StepRound;
        _speed.Clicked += playback.NextSpeed;
        _seek.Released += SeekToKnob;
        playback.Changed += Show;
    }

    /// <summary>The clear cover under the controls that keeps presses from the game.</summary>
    public ImageNode Cover { get; }

    public ButtonNode BackBtn { get; }

    public ButtonNode PlayBtn { get; }

    public ButtonNode StepBtn { get; }

    public ButtonNode SpeedBtn => _speed;

    public SliderNode SeekBarNode => _seek;

    public TextNode RoundText => _round;

    public void Localization() => Show();

    /// <summary>Portrait: across the foot of the screen, where the drop figure and the tools were. Landscape: in the right column.</summary>
    public void Arrange(Arrangement shape)
    {
        bool landscape = shape == Arrangement.Landscape;
        _panel.Size = new Vector2(landscape ? GamePlaces.ColumnWidth - ScreenParts.Margin : PortraitWidth, 0f);
        // In portrait the panel stands on its bottom edge, whatever height its content gives it.
        _panel.Pivot = landscape ? new Vector2(0.5f, 0.5f) : new Vector2(0.5f, 1f);
        _panel.Anchors = landscape
            ? GamePlaces.Point(shape, rightColumn: true, Vector2.Zero, LandscapeY)
            : Anchors.At(0.5f, 1f) with { Offset = new Vector2(0f, -PortraitRise) };
    }

    /// <summary>Shows where the playback is: the round, the knob, play or pause, the speed.</summary>
    public void Show()
    {
        LanguageBase language = GameManager.Language;
        _badge.Text = language.ReplayBadge;
        _round.Text = string.Format(CultureInfo.InvariantCulture, language.ReplayRound, _playback.Round, _playback.RoundCount);
        _seek.MaxValue = Math.Max(1, _playback.RoundCount);
        _seek.SetValueWithoutNotify(_playback.Round);
        bool playing = !_playback.IsPaused && !_playback.IsStopped;
        UiUtil.SetImage(_playIcon, playing ? UiSprites.IconPause : UiSprites.IconPlay);
        Kit.SetEnabled(PlayBtn, !_playback.IsStopped);
        Kit.SetEnabled(StepBtn, !_playback.IsStopped);
        PopupLayout.Caption(_speed).Text = string.Create(CultureInfo.InvariantCulture, $"{_playback.Speed}×");
    }

    /// <summary>Stops listening: the playback outlives its screen when a seek back opens a fresh one.</summary>
    public void Detach() => _playback.Changed -= Show;

    // A seek replays from the start when it goes back, so it waits for the knob to be let go.
    private void SeekToKnob()
    {
        int round = (int)MathF.Round(_seek.Value);
        if (round == _sought)
        {
            return;
        }
        _sought = round;
        _playback.SeekTo(round);
    }

    private static SliderNode SeekBar()
    {
        SliderNode slider = Kit.Slider("SeekBar", new Vector2(0f, 24f), UiColors.Accent, 48f);
        slider.MinValue = 0f;
        slider.MaxValue = 1f;
        return slider;
    }
}
