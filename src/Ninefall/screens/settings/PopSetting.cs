using Ad;
using Common;
using Platform;
using Platform.Display;

namespace UI.Popup;

/// <summary>
/// Music and sound-effect volume (heard and stored as they move), the 60/30 frame rate for this run,
/// the native advertisement switch (turning it off asks first), and our colour-blind option.
/// </summary>
public sealed class PopSetting : PopupBase
{
    private const float SectionGap = 24f;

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

    /// <summary>Three sections of two, two and one rows.</summary>
    public PopSetting()
    {
        title = Layout.Title;
        Layout.Content.Spacing = SectionGap;
        (VerticalStack sound, soundSection) = SettingRows.Section("SoundSection");
        Layout.Add(sound);
        (HorizontalStack row, bgmItemLabel) = SettingRows.Row(sound, "BgmItemLabel", UiSprites.IconMusic);
        bgm = SettingRows.VolumeSlider(row, "Bgm");
        (row, soundEffectItemLabel) = SettingRows.Row(sound, "SoundEffectItemLabel", UiSprites.IconSound);
        soundEffect = SettingRows.VolumeSlider(row, "SoundEffect");

        (VerticalStack game, gameSection) = SettingRows.Section("GameSection");
        Layout.Add(game);
        (row, fpsItemLabel) = SettingRows.Row(game, "FpsItemLabel", UiSprites.IconFps);
        (fpsBtn, fpsSlider) = SettingRows.Toggle(row, "FpsBtn");
        (row, colorBlindItemLabel) = SettingRows.Row(game, "ColorBlindItemLabel", UiSprites.IconEye);
        (colorBlindBtn, colorBlindSlider) = SettingRows.Toggle(row, "ColorBlindBtn");

        (VerticalStack ad, adSection) = SettingRows.Section("AdSection");
        Layout.Add(ad);
        (row, popupAdItemLabel) = SettingRows.Row(ad, "PopupAdItemLabel", UiSprites.IconAd);
        (adBtn, adSlider) = SettingRows.Toggle(row, "AdBtn");

        completeBtn = Layout.Button("CompleteBtn", UiColors.Primary, UiSprites.IconCheck).GetComponent<SButton>()!;
    }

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
    }

    public override ButtonNode? CancelButton => completeBtn.Button;

    public override void OnCreate(ViewData viewData)
    {
        bgm.ValueChanged += OnBgmValueChanged;
        soundEffect.ValueChanged += OnSoundEffectValueChanged;
        fpsBtn.Clicked += OnFpsBtnClick;
        completeBtn.Button.Clicked += CloseView;
        adBtn.Clicked += OnAdBtnClicked;
        colorBlindBtn.Clicked += OnColorBlindBtnClick;
        Init();
    }

    public void Init()
    {
        fpsSlider.SetValueWithoutNotify(Services.Build.TargetFrameRate == 60 ? 1f : 0f);
        bgm.SetValueWithoutNotify(SoundManager.Instance.BgmVolume);
        soundEffect.SetValueWithoutNotify(SoundManager.Instance.SoundEffectVolume);
        adSlider.SetValueWithoutNotify(AdManager.Instance.NativeAdSwitch ? 1f : 0f);
        colorBlindSlider.SetValueWithoutNotify(ColorBlindOption.Enabled ? 1f : 0f);
        ToggleLook.Show(fpsSlider);
        ToggleLook.Show(adSlider);
        ToggleLook.Show(colorBlindSlider);
    }

    public void OnBgmValueChanged(float value) => SoundManager.Instance.ChangeBgmVolume(value);

    public void OnSoundEffectValueChanged(float value) => SoundManager.Instance.ChangeSoundEffectVolume(value);

    /// <summary>Toggles between 60 and 30 frames per second; not stored, every launch starts at 60.</summary>
    public void OnFpsBtnClick()
    {
        fpsSlider.Value = 1f - fpsSlider.Value < 0.1f ? 0f : 1f;
        Services.Build.TargetFrameRate = fpsSlider.Value > 0.9f ? 60 : 30;
    }

    public void OnAdBtnClicked()
    {
        if (adSlider.Value > 0.5f)
        {
            UIManager.Instance.ShowCheckBox(GameManager.Language.ClosePopupAdCheckDes, SetNativeSwitch, null);
            return;
        }
        SetNativeSwitch();
    }

    public void SetNativeSwitch()
    {
        adSlider.Value = adSlider.Value > 0.5f ? 0f : 1f;
        AdManager.Instance.NativeAdSwitch = adSlider.Value > 0.5f;
    }

    public void OnColorBlindBtnClick()
    {
        bool enabled = !ColorBlindOption.Enabled;
        ColorBlindOption.Enabled = enabled;
        colorBlindSlider.Value = enabled ? 1f : 0f;
    }
}
