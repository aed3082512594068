/*
 * Places a TextNode's lines vertically in its rectangle; a change forces relayout.
 */
namespace Platform.Display;

public enum VerticalTextAlignment
{
    Top,
    Middle,
    Bottom,
}
