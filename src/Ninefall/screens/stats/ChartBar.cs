using Platform;

namespace UI.Popup;

/// <summary>One bar of a chart: its value (which sets its height), the value as shown over it, the caption under it and its colour.</summary>
internal readonly record struct ChartBar(int Value, string ValueText, string Caption, Color Color);
