using Platform.Display;

namespace UI.Popup;

/// <summary>
/// The choice of language. A press only marks the choice: the language is switched and stored when
/// the player confirms, so nothing outside the popup (the energy badge, a toast) changes language
/// while the player is still choosing. Confirming then re-captions the home screen.
/// </summary>
public sealed class PopLanguage : PopupBase
{
    private const float RowGap = 24f;

    internal readonly LanguageElement simplifiedChinese;
    internal readonly LanguageElement traditionalChinese;
    internal readonly LanguageElement english;
    internal readonly ButtonNode sureBtn;
    internal readonly TextNode title;
    internal readonly TextNode sureBtnTxt;

    private ELanguage _chosen;

    // Whether the player pressed an entry: pressing the language already spoken still stores it as their choice.
    private bool _pressed;

    public PopLanguage()
    {
        title = Layout.Title;
        Layout.Content.Spacing = RowGap;
        simplifiedChinese = Choice("SimplifiedChinese");
        traditionalChinese = Choice("TraditionalChinese");
        english = Choice("English");
        sureBtn = Layout.Button("SureBtn", UiColors.Primary, UiSprites.IconCheck);
        sureBtnTxt = PopupLayout.Caption(sureBtn);
    }

    public override void Localization()
    {
        LanguageBase language = GameManager.Language;
        simplifiedChinese.LanguageName = language.SimplifiedChineseText;
        traditionalChinese.LanguageName = language.TraditionalChineseText;
        english.LanguageName = language.EnglishText;
        title.Text = language.LanguageTitle;
        sureBtnTxt.Text = language.SureText;
    }

    public override ButtonNode? CancelButton => sureBtn;

    public override void OnCreate(ViewData viewData)
    {
        _chosen = GameManager.LanguageType;
        simplifiedChinese.Init(ELanguage.SimplifiedChinese, () => Choose(simplifiedChinese));
        traditionalChinese.Init(ELanguage.TraditionalChinese, () => Choose(traditionalChinese));
        english.Init(ELanguage.English, () => Choose(english));
        foreach (LanguageElement entry in new[] { simplifiedChinese, traditionalChinese, english })
        {
            if (entry.Type == GameManager.LanguageType)
            {
                entry.Select();
            }
        }
        _pressed = false;
        sureBtn.Clicked += () =>
        {
            if (!IsOpen)
            {
                return;
            }
            if (_pressed)
            {
                GameManager.LanguageType = _chosen;
            }
            UIManager.Instance.GetHomeView()?.Localization();
            CloseView();
        };
    }

    private LanguageElement Choice(string name)
    {
        var choice = new LanguageElement(name);
        Layout.Add(choice.Node);
        return choice;
    }

    private void Choose(LanguageElement selected)
    {
        _chosen = selected.Type;
        _pressed = true;
        foreach (LanguageElement entry in new[] { simplifiedChinese, traditionalChinese, english })
        {
            if (!ReferenceEquals(entry, selected))
            {
                entry.UnSelect();
            }
        }
    }
}
