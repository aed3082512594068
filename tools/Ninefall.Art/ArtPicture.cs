namespace Ninefall.Art;

/// <summary>
/// One picture: its asset address ("Textures/UI/icon_gear"), the pixel size it is rendered at, how
/// the game colours it, its nine-slice border when it has one, and the address of the source it is
/// drawn from when that is another picture's (the program's icon sizes are all drawn from one).
/// </summary>
internal sealed record ArtPicture(string Address, int Width, int Height, PictureKind Kind, SliceInsets? Slice, string? SourceAddress = null);
