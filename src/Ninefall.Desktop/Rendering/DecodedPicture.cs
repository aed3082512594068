namespace Ninefall.Desktop.Rendering;

/// <summary>
/// One picture read from disk: its premultiplied pixels with the extruded border already added
/// (ready for the atlas), or why it could not be read.
/// </summary>
internal sealed record DecodedPicture(string Path, int Width, int Height, byte[]? Extruded, string? Problem);
