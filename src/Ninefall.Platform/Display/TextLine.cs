namespace Platform.Display;

/// <summary>One laid-out line: its characters [Start, End) of the tag-free text and its place.</summary>
public readonly record struct TextLine(int Start, int End, float X, float Y, float Width);
