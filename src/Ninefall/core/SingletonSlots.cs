using System;
using System.Collections.Generic;

namespace Common;

/// <summary>
/// Knows every singleton slot that was ever filled, so that a fresh headless world can empty them
/// all at once. The game itself never empties a slot this way.
/// </summary>
internal static class SingletonSlots
{
    private static readonly List<Action> Clearers = new();

    public static void Track(Action clear) => Clearers.Add(clear);

    public static void ClearAll()
    {
        foreach (Action clear in Clearers)
        {
            clear();
        }
    }
}
