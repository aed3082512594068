using System;
using Platform.Display;

namespace UI;

/// <summary>
/// What the framework needs of the screens without naming them: the view going home keeps, the
/// popups its own shortcuts open, and the top layer's fixed members. The screens hand theirs to
/// <see cref="UIManager.Build"/> at start.
/// </summary>
public interface IStandardViews
{
    /// <summary>The home view's class: clearing a stack keeps it, <see cref="UIManager.GetHomeView"/> finds it.</summary>
    Type HomeView { get; }

    /// <summary>The record of the one-button notice <see cref="UIManager.ShowTip"/> opens.</summary>
    ViewData Tip(string tip, Action? callback);

    /// <summary>The record of the confirmation <see cref="UIManager.ShowCheckBox"/> opens.</summary>
    ViewData CheckBox(string des, Action? sureAction, Action? cancelAction);

    /// <summary>The record of the debug panel the debug gesture opens.</summary>
    ViewData DebugPanel();

    /// <summary>Makes the top layer's fixed members under <paramref name="layer"/>.</summary>
    TopStack BuildTopStack(Node layer);
}
