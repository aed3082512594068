namespace Ninefall.Art;

/// <summary>
/// One picture: its asset address ("Textures/UI/icon_gear"), the pixel size it is rendered at, how
/// the game colours it, and its nine-slice border when it has one.
/// </summary>
internal sealed record ArtPicture(string Address, int Width, int Height, PictureKind Kind, SliceInsets? Slice);
