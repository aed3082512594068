using System;
using Platform.Display;

namespace UI;

/// <summary>One language of the language popup: pressing it switches and stores the language at once and marks it.</summary>
public sealed class LanguageElement : ElementBase
{
    internal TextNode languageName = null!;
    internal ButtonNode selectBtn = null!;
    internal Node fill = null!;

    private Action? _selectCallback;

    public ELanguage Type { get; private set; }

    public string LanguageName
    {
        get => languageName.Text;
        set => languageName.Text = value;
    }

    public bool IsSelected => fill.Active;

    /// <summary>Runs when the layout has wired the element.</summary>
    public void Created() => UnSelect();

    public void Init(ELanguage type, Action? selectCallback)
    {
        Type = type;
        _selectCallback = selectCallback;
        selectBtn.Clicked += () =>
        {
            GameManager.LanguageType = type;
            Select();
        };
    }

    public void Select()
    {
        fill.Active = true;
        _selectCallback?.Invoke();
    }

    public void UnSelect() => fill.Active = false;
}
