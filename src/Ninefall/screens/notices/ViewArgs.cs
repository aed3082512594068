using System;

namespace UI;

/// <summary>Reads a view's opening arguments by position, taking a value only when it has the expected kind.</summary>
public static class ViewArgs
{
    public static T? At<T>(object?[] objects, int index)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(objects);
        return index >= 0 && index < objects.Length ? objects[index] as T : null;
    }

    public static object? Raw(object?[] objects, int index)
    {
        ArgumentNullException.ThrowIfNull(objects);
        return index >= 0 && index < objects.Length ? objects[index] : null;
    }
}
