namespace Platform.Assets;

/// <summary>
/// A picture loaded by address: the PNG file it comes from, its size in pixels and its nine-slice
/// borders (pixels kept unstretched at each edge; all zero for a picture that is not sliced).
/// The renderer makes the texture from <see cref="Path"/>; the game only needs the numbers.
/// </summary>
public sealed class Sprite
{
    public Sprite(string address, string path, int width, int height, SliceBorder border = default)
    {
        Address = address;
        Path = path;
        Width = width;
        Height = height;
        Border = border;
    }

    public string Address { get; }
    public string Path { get; }
    public int Width { get; }
    public int Height { get; }
    public SliceBorder Border { get; }

    /// <summary>Whatever the renderer made of this picture (a texture), kept with it.</summary>
    public object? RendererHandle { get; set; }
}

/// <summary>Nine-slice borders in pixels.</summary>
public readonly record struct SliceBorder(int Left, int Top, int Right, int Bottom)
{
    public bool IsEmpty => Left == 0 && Top == 0 && Right == 0 && Bottom == 0;
}
