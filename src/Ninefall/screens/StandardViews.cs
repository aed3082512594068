using System;
using Platform.Display;
using UI.Popup;

namespace UI;

/// <summary>The game's own answers to what the framework asks of the screens.</summary>
public sealed class StandardViews : IStandardViews
{
    public Type HomeView => typeof(global::HomeView);

    public ViewData Tip(string tip, Action? callback) => new PopTipData(tip, callback);

    public ViewData CheckBox(string des, Action? sureAction, Action? cancelAction) => new PopCheckBoxData(des, sureAction, cancelAction);

    public ViewData DebugPanel() => new PopGMData();

    public TopStack BuildTopStack(Node layer) => TopLayerLayout.Build(layer);
}
