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
    internal SliderNode bgm = null!;
    internal SliderNode soundEffect = null!;
    internal SliderNode fpsSlider = null!;
    internal SliderNode adSlider = null!;
    internal ButtonNode fpsBtn = null!;
    internal ButtonNode adBtn = null!;
    internal SButton completeBtn = null!;
    internal TextNode title = null!;
    internal TextNode soundSection = null!;
    internal TextNode bgmItemLabel = null!;
    internal TextNode soundEffectItemLabel = null!;
    internal TextNode gameSection = null!;
    internal TextNode fpsItemLabel = null!;
    internal TextNode adSection = null!;
    internal TextNode popupAdItemLabel = null!;

    /// <summary>Ours: the colour-blind option's row.</summary>
    internal ButtonNode colorBlindBtn = null!;
    internal SliderNode colorBlindSlider = null!;
    internal TextNode colorBlindItemLabel = null!;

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
