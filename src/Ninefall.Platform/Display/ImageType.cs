namespace Platform.Display;

/// <summary>How an image fills its rectangle.</summary>
public enum ImageType
{
    /// <summary>The whole picture stretched over the rectangle.</summary>
    Simple,

    /// <summary>Nine-slice: corners kept, edges stretched along one axis, centre along both.</summary>
    Sliced,
}
