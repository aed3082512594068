/*
 * Tells which field of a PreferenceValue counts; a typed getter asking for another kind returns
 * its default.
 */
namespace Platform;

public enum PreferenceKind
{
    Int,
    Float,
    String,
}
