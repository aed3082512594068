using Platform.Display;

namespace UI;

/// <summary>A panel made by <see cref="Kit.Panel"/>: its root to place it by, its body to put content on.</summary>
public readonly record struct PanelParts(Node Root, ImageNode Body);
