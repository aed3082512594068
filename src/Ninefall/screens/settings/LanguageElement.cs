/*
 * Draws one language as a button whose accent outline and check mark show that it is selected.
 * PopLanguage gives it a language and a callback through Init; the element knows nothing of its
 * siblings, so unmarking them is left to that callback.
 */
using System;
using System.Numerics;
using Platform.Display;

namespace UI;

/// <summary>One language of the language popup: pressing it marks it as the choice, which the popup applies when confirmed.</summary>
public sealed class LanguageElement : ElementBase
{
    public static readonly Vector2 ButtonSize = new(720f, 120f);
    private const float CheckSize = 56f;

    internal readonly TextNode languageName;
    internal readonly ButtonNode selectBtn;
    /// <summary>
    /// The outline, with the check mark as its child; its Active flag is the only record of the
    /// selection.
    /// </summary>
    internal readonly Node fill;

    private Action? _selectCallback;

    /// <summary>Makes the language's button, named <paramref name="name"/>, unmarked.</summary>
    public LanguageElement(string name)
    {
        selectBtn = Kit.ResizableButton(name, ButtonSize, UiColors.Secondary, null, UiFont.Title, UiSprites.Round24);
        languageName = PopupLayout.Caption(selectBtn);
        ImageNode outline = selectBtn.AddChild(Kit.Image("Fill", UiSprites.Round24Outline, ButtonSize, UiColors.Accent, sliced: true));
        outline.Anchors = Anchors.Fill;
        ImageNode check = outline.AddChild(Kit.Icon("Check", UiSprites.IconCheck, CheckSize, UiColors.Accent));
        check.Anchors = Anchors.CenterRight with { Offset = new Vector2(-60f, 0f) };
        fill = outline;
        selectBtn.AddComponent(this);
        UnSelect();
    }

    public ELanguage Type { get; private set; }

    public string LanguageName
    {
        get => languageName.Text;
        set => languageName.Text = value;
    }

    public bool IsSelected => fill.Active;

    public void Init(ELanguage type, Action? selectCallback)
    {
        Type = type;
        _selectCallback = selectCallback;
        // Adds a handler on each call, so a second Init would run the callback twice per press.
        selectBtn.Clicked += Select;
    }

    public void Select()
    {
        // Marked before the callback runs, so the callback already sees this entry as selected.
        fill.Active = true;
        _selectCallback?.Invoke();
    }

    public void UnSelect() => fill.Active = false;
}
