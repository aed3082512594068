using Platform.Display;

namespace UI.Popup;

/// <summary>
/// The choice of language. A press switches and stores the language at once; the popup keeps its
/// own captions, and confirming re-captions the home screen.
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
        simplifiedChinese.Init(ELanguage.SimplifiedChinese, () => UnselectOthers(simplifiedChinese));
        traditionalChinese.Init(ELanguage.TraditionalChinese, () => UnselectOthers(traditionalChinese));
        english.Init(ELanguage.English, () => UnselectOthers(english));
        foreach (LanguageElement entry in new[] { simplifiedChinese, traditionalChinese, english })
        {
            if (entry.Type == GameManager.LanguageType)
            {
                entry.Select();
            }
        }
        sureBtn.Clicked += () =>
        {
            if (!IsOpen)
            {
                return;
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

    private void UnselectOthers(LanguageElement selected)
    {
        foreach (LanguageElement entry in new[] { simplifiedChinese, traditionalChinese, english })
        {
            if (!ReferenceEquals(entry, selected))
            {
                entry.UnSelect();
            }
        }
    }
}
