using Platform;

namespace UI.Popup;

/// <summary>One bar of a chart: its value, the caption under it and its colour.</summary>
internal readonly record struct ChartBar(int Value, string Caption, Color Color);
