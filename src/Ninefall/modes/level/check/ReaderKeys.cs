using System;
using System.Collections.Generic;
using System.Linq;
using System.Text.Json;

namespace GameMode.LevelGame.Check;

/// <summary>
/// The keys the game's JSON reader fills in one of the level file's records, taken from the reader's
/// own view of the record, so that the check cannot fall behind a field added to the game.
/// </summary>
internal static class ReaderKeys
{
    public static IReadOnlyList<string> Of(Type record) =>
        JsonSerializerOptions.Default.GetTypeInfo(record).Properties
            .Where(property => property.Set is not null)
            .Select(property => property.Name)
            .ToArray();
}
