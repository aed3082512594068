/*
 * Holds the level file's JSON schema and the levels checker to the same rules. The static fields
 * locate the shipped level file, read the schema beside it and keep that schema in two forms: one
 * to evaluate files with, one to read its lists from. The tests then evaluate good and broken
 * texts, run the checker on the broken ones, and compare the schema's names and limits with those
 * in the code.
 */
using System;
using System.IO;
using System.Linq;
using System.Text.Json;
using System.Text.Json.Nodes;
using GameMode.LevelGame;
using Json.Schema;
using Ninefall.Tools.Levels;
using Xunit;

namespace Ninefall.Tools.Tests;

/// <summary>The schema shipped beside the level file, for editors: it takes the shipped levels and rejects what the checker rejects.</summary>
public sealed class LevelFileSchemaTests
{
    /// <summary>
    /// Static fields are set in the order they are written, and the next three build on this one,
    /// so it has to stay first. If no level file is found, the exception stops the class from
    /// initialising and its tests fail.
    /// </summary>
    private static readonly string LevelFile = LevelFileLocator.Find(AppContext.BaseDirectory, Environment.CurrentDirectory, out _)
        ?? throw new InvalidOperationException("no shipped level file found");

    private static readonly string SchemaText = File.ReadAllText(Path.Combine(Path.GetDirectoryName(LevelFile)!, "level_config.schema.json"));

    private static readonly JsonSchema Schema = JsonSchema.FromText(SchemaText);

    private static readonly JsonNode SchemaNode = JsonNode.Parse(SchemaText)!;

    /// <summary>
    /// Each text must break both the schema and the checker, yet remain strict JSON, because
    /// Evaluate parses it with default options: a trailing comma or a comment would throw instead
    /// of giving an invalid result.
    /// </summary>
    public static TheoryData<string> BrokenFiles => new()
    {
        LevelFiles.Change("\"levels\": [", "\"levelz\": ["),
        LevelFiles.Change("\"roundCount\": 20", "\"roundcount\": 20"),
        LevelFiles.Change("\"roundCount\": 20", "\"roundCount\": 0"),
        LevelFiles.Change("\"blockCount\": 4", "\"blockCount\": 24"),
        LevelFiles.Change("\"blockCount\": 4", "\"blockCount\": \"4\""),
        LevelFiles.Change("\"roundCount\": 20", "\"roundCount\": 2.5"),
        LevelFiles.Change("\"Horizontal\"", "\"Horizontl\""),
        LevelFiles.Change("\"count\": 10", "\"count\": 0"),
        LevelFiles.Change("{ \"type\": \"Horizontal\", \"count\": 2 }", "{ \"type\": \"Horizontal\" }"),
        LevelFiles.Change("\"Shadow\"", "\"shadow\""),
        LevelFiles.Change("\"8,8\"", "\"8,9\""),
        LevelFiles.Change("\"1\": {", "\"one\": {"),
        LevelFiles.Change("\"English\": {", "\"english\": {"),
        LevelFiles.Change("\"Radiation block\"", "\"\""),
        LevelFiles.Change("\"#C24347\"", "\"#C2434\""),
        LevelFiles.Change("\"goal\": [],", "\"goal\": {},"),
        LevelFiles.Change("\"path\":", "\"paht\":"),
        LevelFiles.Change("\"type\": \"Radiation\"", "\"type\": \"Radiaton\""),
    };

    [Fact]
    public void The_shipped_level_file_and_the_clean_example_follow_the_schema()
    {
        foreach (string text in new[] { File.ReadAllText(LevelFile), LevelFiles.Clean })
        {
            EvaluationResults results = Evaluate(text);

            // The joined errors become the failure message, so a failing run shows the place and
            // reason.
            Assert.True(results.IsValid, string.Join("\n", Errors(results)));
        }
    }

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_file_the_schema_rejects_the_checker_rejects_too(string text)
    {
        Assert.False(Evaluate(text).IsValid);
        Assert.Equal(LevelsCheckCommand.ProblemsFound, LevelsCheckRun.Of(text).ExitCode);
    }

    [Fact]
    public void The_schema_names_the_kinds_and_keys_the_checker_knows()
    {
        JsonNode defs = SchemaNode["$defs"]!;

        // Both sides are sorted, so the schema may list its names in another order; a name missing
        // or added on either side fails.
        Assert.Equal(LevelGoalFactory.TypeNames.Order(), Names(defs["goal"]!["properties"]!["type"]!["enum"]!));
        Assert.Equal(LevelFileChecker.BlockKindNames.Order(), Names(defs["blockKind"]!["enum"]!));
        Assert.Equal(LevelFileChecker.LanguageNames.Order(), Names(defs["newBlock"]!["properties"]!["info"]!["required"]!));
        Assert.Equal(LevelFileChecker.MaxBlockCount, (int)defs["level"]!["properties"]!["blockCount"]!["maximum"]!);
        foreach ((Type record, JsonNode? obj) in new (Type, JsonNode?)[]
        {
            (typeof(LevelConfigs), SchemaNode), (typeof(LevelConfig), defs["level"]), (typeof(LevelGoalConfig), defs["goal"]),
            (typeof(LevelNewBlockConfig), defs["newBlock"]), (typeof(LevelNewBlockInfoConfig), defs["texts"]),
        })
        {
            // Compares the keys found for the record type with the properties the schema defines,
            // so a key added to one without the other is caught.
            Assert.Equal(ReaderKeys.Of(record).Order(), obj!["properties"]!.AsObject().Select(p => p.Key).Order());
        }
    }

    private static EvaluationResults Evaluate(string text)
    {
        using JsonDocument document = JsonDocument.Parse(text);
        // The list format puts the results in one flat collection, which Errors can walk without
        // recursion.
        return Schema.Evaluate(document.RootElement, new EvaluationOptions { OutputFormat = OutputFormat.List });
    }

    /// <summary>
    /// Details may be null and many entries carry no error, so both cases are passed over before
    /// the messages are built.
    /// </summary>
    private static string[] Errors(EvaluationResults results) =>
        (results.Details ?? []).Where(d => d.Errors is { Count: > 0 }).SelectMany(d => d.Errors!.Select(e => $"{d.InstanceLocation}: {e.Value}")).ToArray();

    private static string[] Names(JsonNode list) => list.AsArray().Select(n => n!.GetValue<string>()).Order().ToArray();
}
