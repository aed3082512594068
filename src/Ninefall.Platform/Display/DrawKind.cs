namespace Platform.Display;

public enum DrawKind
{
    /// <summary>A rectangle of a picture, or of plain colour when there is no sprite.</summary>
    Quad,

    /// <summary>One run of text of a single colour on one line.</summary>
    Text,
}
