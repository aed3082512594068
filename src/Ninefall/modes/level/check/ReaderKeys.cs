using System;
using System.Collections.Generic;
using System.Linq;
using System.Text.Json;

namespace GameMode.LevelGame.Check;

/// <summary>
/// The keys the game's JSON reader fills in one of the level file's records, taken from the reader's
/// own (generated) view of the record, so that the check cannot fall behind a field added to the game.
/// </summary>
internal static class ReaderKeys
{
    public static IReadOnlyList<string> Of(Type record) =>
        (LevelFileJson.Default.GetTypeInfo(record) ?? throw new ArgumentException($"the level file's reader has no view of {record.Name}", nameof(record))).Properties
            .Where(property => property.Set is not null)
            .Select(property => property.Name)
            .ToArray();
}
