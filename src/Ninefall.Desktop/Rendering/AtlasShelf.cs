namespace Ninefall.Desktop.Rendering;

/// <summary>A row of an atlas page, as high as the first rectangle put on it, filled from the left.</summary>
internal struct AtlasShelf
{
    public AtlasShelf(int page, int y, int height)
    {
        Page = page;
        Y = y;
        Height = height;
    }

    public int Page { get; }
    public int Y { get; }
    public int Height { get; }

    /// <summary>How far from the left the shelf is taken.</summary>
    public int UsedWidth { get; set; }
}
