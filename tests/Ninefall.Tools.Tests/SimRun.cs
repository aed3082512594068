/*
 * Runs SimCommand on a text input and keeps its exit code and both outputs for the tests to
 * compare. Of does the run; the other properties parse Stdout again on each read. They therefore
 * work only after a successful run, since a refused input leaves Stdout empty and parsing that
 * throws.
 */
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text.Json;
using Ninefall.Tools.Sim;

namespace Ninefall.Tools.Tests;

/// <summary>One in-process run of the sim command, with its output read back.</summary>
internal sealed record SimRun(int ExitCode, string Stdout, string Stderr)
{
    public static SimRun Of(string input)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        int code = new SimCommand().Run(new StringReader(input), stdout, stderr);
        return new SimRun(code, stdout.ToString(), stderr.ToString());
    }

    public JsonElement Output
    {
        get
        {
            using JsonDocument document = JsonDocument.Parse(Stdout);
            // The clone outlives the document, which is disposed on return; reading the original
            // element after that would throw.
            return document.RootElement.Clone();
        }
    }

    public int Score => Output.GetProperty("score").GetInt32();

    public bool GameOver => Output.GetProperty("gameOver").GetBoolean();

    public int Gifts => Output.GetProperty("gifts").GetInt32();

    public string[] Board => Output.GetProperty("board").EnumerateArray().Select(row => row.GetString()!).ToArray();

    /// <summary>Each pass as lines "Type colour (x,y) (x,y) …", one per group.</summary>
    public List<string[]> Passes => Output.GetProperty("passes").EnumerateArray()
        .Select(pass => pass.EnumerateArray().Select(Group).ToArray())
        .ToList();

    private static string Group(JsonElement group)
    {
        // Cells keep the order of the output, so tests also pin that order, as in "Horizontal 0
        // (0,8) (8,8) (7,8)" for a run that wraps.
        IEnumerable<string> cells = group.GetProperty("cells").EnumerateArray()
            .Select(cell => $"({cell[0].GetInt32()},{cell[1].GetInt32()})");
        return $"{group.GetProperty("type").GetString()} {group.GetProperty("color").GetString()} {string.Join(' ', cells)}";
    }
}
