namespace Platform.Display;

/// <summary>
/// A piece of one line drawn in one colour. X and Y are its top-left corner measured from the
/// top-left of the text node's rectangle, in canvas units. A run without its own colour takes
/// the text node's colour when drawn, so fading a text does not lay it out again.
/// </summary>
public readonly record struct TextRun(string Text, float X, float Y, float Width, int Line, bool HasOwnColor, Color Color);
