using System;
using UI;

/// <summary>One scene of the browser: a name (a view's name where it opens one view) and how to open it.</summary>
public sealed record SceneEntry(string Name, string Description, Action<SceneBrowser> Open)
{
    /// <summary>The scene of one view, named as the view is.</summary>
    public static SceneEntry Of<TView>(string description, Action<SceneBrowser> open)
        where TView : ViewBase => new(ViewTemplates.NameOf(typeof(TView)), description, open);
}
