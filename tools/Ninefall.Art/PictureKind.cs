namespace Ninefall.Art;

/// <summary>How the game colours a picture when it draws it.</summary>
internal enum PictureKind
{
    /// <summary>Drawn white or light, so the tint the game gives it shows as that colour.</summary>
    Tint,

    /// <summary>Drawn in its final colours and shown with a white tint.</summary>
    Colour,
}
