/*
 * Tells whether a MouseEvent is a movement, a press or a release.
 */
namespace Ninefall.Desktop.Host;

internal enum MouseEventKind
{
    Move,
    Press,
    Release,
}
