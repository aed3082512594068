/*
 * Tags each queued pointer event so that PointerInput.Step can pick the matching router call.
 */
namespace Platform.Input;

internal enum PointerEventKind
{
    Press,
    Move,
    Release,
    Cancel,
}
