using System;
using System.Linq;
using System.Text.Json.Nodes;

namespace Ninefall.Tools.Tests;

/// <summary>Scenario inputs for the tests: the three colours of the example and a board given from the bottom up.</summary>
internal static class ScenarioJson
{
    public const string EmptyRow = ". . . . . . . . .";

    public static readonly string[] Colors = ["#F7D967", "#3DB3D0", "#C24347"];

    /// <summary>Nine rows: empty ones on top, then <paramref name="bottomRows"/> down to row 8.</summary>
    public static string[] Rows(params string[] bottomRows) =>
        Enumerable.Repeat(EmptyRow, 9 - bottomRows.Length).Concat(bottomRows).ToArray();

    public static string Build(string[] bottomRows, string? next = null, bool? roundEndEffects = null) =>
        Object(bottomRows, next, roundEndEffects).ToJsonString();

    /// <summary>The scenario as an object a case may still change before it is written.</summary>
    public static JsonObject Object(string[] bottomRows, string? next = null, bool? roundEndEffects = null)
    {
        var scenario = new JsonObject
        {
            ["colors"] = new JsonArray(Colors.Select(c => (JsonNode?)JsonValue.Create(c)).ToArray()),
            ["board"] = new JsonArray(Rows(bottomRows).Select(r => (JsonNode?)JsonValue.Create(r)).ToArray()),
        };
        if (next is not null)
        {
            scenario["next"] = next;
        }
        if (roundEndEffects is { } effects)
        {
            scenario["roundEndEffects"] = effects;
        }
        return scenario;
    }

    public static string With(Action<JsonObject> change, string[]? bottomRows = null)
    {
        JsonObject scenario = Object(bottomRows ?? []);
        change(scenario);
        return scenario.ToJsonString();
    }
}
