/*
 * Builds the settings rows once in the constructor; OnCreate then connects their handlers and
 * calls Init to copy the current settings into the controls. Each handler writes straight to the
 * owner of its setting (SoundManager, AdManager, ColorBlindOption, AnimationPace or
 * Services.Build), so the complete button only has to close the popup. The on/off rows are sliders
 * used as displays, 0 for off and 1 for on, moved by the button paired with them. Arrange runs at
 * construction and again on canvas changes, until OnDestroyed unsubscribes it.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using System.Numerics;
using Ad;
using Common;
using Platform;
using Platform.Display;

namespace UI.Popup;

/// <summary>
/// Music and sound-effect volume (heard and stored as they move), the 60/30 frame rate for this run,
/// the native advertisement switch (turning it off asks first), and our colour-blind option,
/// animation speed and reduced-motion switch (each applied and stored at once). Portrait holds the
/// sections in one column; a landscape window is too short for that, so the game's section stands
/// in a second column beside the other two.
/// </summary>
public sealed class PopSetting : PopupBase
{
    private const float SectionGap = 24f;
    private const float ColumnGap = 64f;

    internal readonly SliderNode bgm;
    internal readonly SliderNode soundEffect;
    internal readonly SliderNode fpsSlider;
    internal readonly SliderNode adSlider;
    internal readonly ButtonNode fpsBtn;
    internal readonly ButtonNode adBtn;
    internal readonly SButton completeBtn;
    internal readonly TextNode title;
    internal readonly TextNode soundSection;
    internal readonly TextNode bgmItemLabel;
    internal readonly TextNode soundEffectItemLabel;
    internal readonly TextNode gameSection;
    internal readonly TextNode fpsItemLabel;
    internal readonly TextNode adSection;
    internal readonly TextNode popupAdItemLabel;

    /// <summary>Ours: the colour-blind option's row.</summary>
    internal readonly ButtonNode colorBlindBtn;
    internal readonly SliderNode colorBlindSlider;
    internal readonly TextNode colorBlindItemLabel;

    /// <summary>Ours: the animation speed's choices (slowest first) and the reduced-motion switch.</summary>
    internal readonly ButtonNode[] speedBtns;
    internal readonly TextNode speedItemLabel;
    internal readonly ButtonNode reducedMotionBtn;
    internal readonly SliderNode reducedMotionSlider;
    internal readonly TextNode reducedMotionItemLabel;

    private readonly VerticalStack _firstColumn;
    private readonly VerticalStack _secondColumn;
    /// <summary>
    /// Moved between the two columns by Arrange; the sound and advertisement sections stay in the
    /// first.
    /// </summary>
    private readonly VerticalStack _gameGroup;

    /// <summary>Three sections of two, four and one rows.</summary>
    public PopSetting()
    {
        title = Layout.Title;
        var columns = Layout.Add(new HorizontalStack("Columns") { Spacing = ColumnGap, ChildAlignment = LayoutAlignment.Start });
        _firstColumn = columns.AddChild(new VerticalStack("FirstColumn") { Spacing = SectionGap });
        _secondColumn = columns.AddChild(new VerticalStack("SecondColumn") { Spacing = SectionGap });
        (VerticalStack sound, soundSection) = SettingRows.Section("SoundSection");
        _firstColumn.AddChild(sound);
        (HorizontalStack row, bgmItemLabel) = SettingRows.Row(sound, "BgmItemLabel", UiSprites.IconMusic);
        bgm = SettingRows.VolumeSlider(row, "Bgm");
        (row, soundEffectItemLabel) = SettingRows.Row(sound, "SoundEffectItemLabel", UiSprites.IconSound);
        soundEffect = SettingRows.VolumeSlider(row, "SoundEffect");

        (VerticalStack game, gameSection) = SettingRows.Section("GameSection");
        _gameGroup = _firstColumn.AddChild(game);
        (row, fpsItemLabel) = SettingRows.Row(game, "FpsItemLabel", UiSprites.IconFps);
        (fpsBtn, fpsSlider) = SettingRows.Toggle(row, "FpsBtn");
        (row, colorBlindItemLabel) = SettingRows.Row(game, "ColorBlindItemLabel", UiSprites.IconEye);
        (colorBlindBtn, colorBlindSlider) = SettingRows.Toggle(row, "ColorBlindBtn");
        (row, speedItemLabel) = SettingRows.Row(game, "SpeedItemLabel", UiSprites.IconPlay, SettingRows.ChoiceLabelWidth);
        // The buttons follow the order of AnimationPace.Speeds, from which SpeedCaptions is
        // derived; OnCreate and ShowSpeed rely on that shared index.
        speedBtns = SettingRows.Choice(row, "SpeedBtns", SpeedCaptions);
        (row, reducedMotionItemLabel) = SettingRows.Row(game, "ReducedMotionItemLabel", UiSprites.IconArrowRight);
        (reducedMotionBtn, reducedMotionSlider) = SettingRows.Toggle(row, "ReducedMotionBtn");

        (VerticalStack ad, adSection) = SettingRows.Section("AdSection");
        _firstColumn.AddChild(ad);
        (row, popupAdItemLabel) = SettingRows.Row(ad, "PopupAdItemLabel", UiSprites.IconAd);
        (adBtn, adSlider) = SettingRows.Toggle(row, "AdBtn");

        completeBtn = Layout.Button("CompleteBtn", UiColors.Primary, UiSprites.IconCheck).GetComponent<SButton>()!;
        // Called directly because the event only reports later changes; it needs both columns and
        // _gameGroup to exist already.
        Arrange();
        Services.Canvas.Changed += Arrange;
    }

    /// <summary>The speeds as the choices show them: 0.5×, 1×, 1.5×, 2×.</summary>
    public static IReadOnlyList<string> SpeedCaptions { get; } =
        AnimationPace.Speeds.Select(p => (p / 100f).ToString("0.##", CultureInfo.InvariantCulture) + "×").ToArray();

    public override void Localization()
    {
        LanguageBase language = GameManager.Language;
        title.Text = language.GameSettingTitle;
        completeBtn.SetButtonText(language.Done);
        soundSection.Text = language.SoundText;
        soundEffectItemLabel.Text = language.SoundEffectText;
        bgmItemLabel.Text = language.BGMText;
        gameSection.Text = language.GameText;
        fpsItemLabel.Text = language.FPSText;
        adSection.Text = language.AdText;
        popupAdItemLabel.Text = language.PopupAdText;
        colorBlindItemLabel.Text = language.ColorBlindText;
        speedItemLabel.Text = language.AnimationSpeedText;
        reducedMotionItemLabel.Text = language.ReducedMotionText;
    }

    /// <summary>
    /// Cancelling is the same as completing: the handlers have applied each change as it was made,
    /// so there is nothing to undo or confirm.
    /// </summary>
    public override ButtonNode? CancelButton => completeBtn.Button;

    public override void OnCreate(ViewData viewData)
    {
        bgm.ValueChanged += OnBgmValueChanged;
        soundEffect.ValueChanged += OnSoundEffectValueChanged;
        fpsBtn.Clicked += OnFpsBtnClick;
        completeBtn.Button.Clicked += CloseView;
        adBtn.Clicked += OnAdBtnClicked;
        colorBlindBtn.Clicked += OnColorBlindBtnClick;
        for (int i = 0; i < speedBtns.Length; i++)
        {
            // A local of the loop body, so each handler keeps its own speed; a captured i would be
            // read at press time, when it is already past the last index.
            int speed = AnimationPace.Speeds[i];
            speedBtns[i].Clicked += () => OnSpeedChosen(speed);
        }
        reducedMotionBtn.Clicked += OnReducedMotionBtnClick;
        Init();
    }

    /// <summary>
    /// Loads the controls without notifying, because OnCreate has already attached the volume
    /// handlers and they would write the same values straight back to SoundManager.
    /// </summary>
    public void Init()
    {
        // Any rate other than 60 is shown as off.
        fpsSlider.SetValueWithoutNotify(Services.Build.TargetFrameRate == 60 ? 1f : 0f);
        bgm.SetValueWithoutNotify(SoundManager.Instance.BgmVolume);
        soundEffect.SetValueWithoutNotify(SoundManager.Instance.SoundEffectVolume);
        adSlider.SetValueWithoutNotify(AdManager.Instance.NativeAdSwitch ? 1f : 0f);
        colorBlindSlider.SetValueWithoutNotify(ColorBlindOption.Enabled ? 1f : 0f);
        reducedMotionSlider.SetValueWithoutNotify(AnimationPace.ReducedMotion ? 1f : 0f);
        // The silent sets above raise no ValueChanged, so the look of each toggle is brought up to
        // date explicitly.
        ToggleLook.Show(fpsSlider);
        ToggleLook.Show(adSlider);
        ToggleLook.Show(colorBlindSlider);
        ToggleLook.Show(reducedMotionSlider);
        ShowSpeed();
    }

    public void OnBgmValueChanged(float value) => SoundManager.Instance.ChangeBgmVolume(value);

    public void OnSoundEffectValueChanged(float value) => SoundManager.Instance.ChangeSoundEffectVolume(value);

    /// <summary>Toggles between 60 and 30 frames per second; not stored, every launch starts at 60.</summary>
    public void OnFpsBtnClick()
    {
        // From 1, 1 - 1 = 0 is below 0.1, so the slider goes to 0 and the rate to 30; from 0, 1 -
        // 0 = 1 is not, so it goes to 1 and 60. The margins avoid comparing floats exactly.
        fpsSlider.Value = 1f - fpsSlider.Value < 0.1f ? 0f : 1f;
        Services.Build.TargetFrameRate = fpsSlider.Value > 0.9f ? 60 : 30;
    }

    public void OnAdBtnClicked()
    {
        if (adSlider.Value > 0.5f)
        {
            // Slider and setting stay on while the question is open: SetNativeSwitch flips
            // whatever value it finds, so moving the slider here would turn the switch back on.
            UIManager.Instance.ShowCheckBox(GameManager.Language.ClosePopupAdCheckDes, SetNativeSwitch, null);
            return;
        }
        SetNativeSwitch();
    }

    /// <summary>
    /// Flips the slider and derives the setting from it: 1 becomes 0 and stores false, 0 becomes 1
    /// and stores true. It asks nothing itself, so a caller that needs a confirmation must get it
    /// first.
    /// </summary>
    public void SetNativeSwitch()
    {
        adSlider.Value = adSlider.Value > 0.5f ? 0f : 1f;
        AdManager.Instance.NativeAdSwitch = adSlider.Value > 0.5f;
    }

    public void OnColorBlindBtnClick()
    {
        // The new state comes from the option and not from the slider, which only follows it.
        bool enabled = !ColorBlindOption.Enabled;
        ColorBlindOption.Enabled = enabled;
        colorBlindSlider.Value = enabled ? 1f : 0f;
    }

    public void OnSpeedChosen(int speedPercent)
    {
        AnimationPace.ChooseSpeed(speedPercent);
        // Redrawn from AnimationPace instead of the argument, so the marked button is the speed in
        // force.
        ShowSpeed();
    }

    public void OnReducedMotionBtnClick()
    {
        bool on = !AnimationPace.ReducedMotion;
        AnimationPace.ChooseReducedMotion(on);
        reducedMotionSlider.Value = on ? 1f : 0f;
    }

    protected override void OnDestroyed()
    {
        // The canvas service outlives the popup, so without this it would keep the popup
        // referenced and go on calling Arrange on its destroyed nodes.
        Services.Canvas.Changed -= Arrange;
        base.OnDestroyed();
    }

    /// <summary>
    /// Finds the button for the current speed by its index in Speeds: a SpeedPercent of 150 among
    /// 50, 100, 150 and 200 marks index 2. A speed that is not in the list marks the first button.
    /// </summary>
    private void ShowSpeed()
    {
        int chosen = 0;
        for (int i = 0; i < AnimationPace.Speeds.Count; i++)
        {
            if (AnimationPace.Speeds[i] == AnimationPace.SpeedPercent)
            {
                chosen = i;
            }
        }
        SettingRows.ShowChoice(speedBtns, chosen);
    }

    // Portrait: sound, game and advertisement one under another. Landscape: sound and
    // advertisement on the left, the game's four rows on the right, the panel as wide as both.
    private void Arrange()
    {
        bool landscape = Services.Canvas.Arrangement == Arrangement.Landscape;
        _gameGroup.SetParent(landscape ? _secondColumn : _firstColumn);
        // Set after the move, since the index counts within the new parent: 1 puts the section
        // between sound and advertisement, 0 at the top of the otherwise empty second column.
        _gameGroup.SetSiblingIndex(landscape ? 0 : 1);
        _secondColumn.Active = landscape;
        // Landscape needs two rows and the 64 gap between them, portrait one row. The margin is
        // then added on both sides, and the panel never gets narrower than PopupLayout.Width.
        float inside = landscape ? 2f * SettingRows.RowWidth + ColumnGap : SettingRows.RowWidth;
        Layout.Panel.Size = new Vector2(Math.Max(PopupLayout.Width, inside + 2f * PopupLayout.Margin), 0f);
    }
}
