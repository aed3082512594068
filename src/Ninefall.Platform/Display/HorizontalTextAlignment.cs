/*
 * Names the horizontal placements for text: left, centred or right.
 */
namespace Platform.Display;

public enum HorizontalTextAlignment
{
    Left,
    Center,
    Right,
}
