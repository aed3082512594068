using System;

/// <summary>One scene of the browser: a name (a view's name where it opens one view) and how to open it.</summary>
public sealed record SceneEntry(string Name, string Description, Action<SceneBrowser> Open);
