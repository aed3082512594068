/*
 * Feeds broken scenarios to the sim command and checks that each is refused with a message naming
 * the place of the error. Cases pairs an input with the message expected, and the one theory runs
 * each pair through SimRun.Of. Most inputs start from a valid scenario made by ScenarioJson and
 * spoil one thing, so the message can only come from that change. Bad does this for a single board
 * token, and ManyColours for the length of the colour list.
 */
using System.Linq;
using System.Text.Json.Nodes;
using Xunit;
using static Ninefall.Tools.Tests.ScenarioJson;

namespace Ninefall.Tools.Tests;

public sealed class SimBadInputTests
{
    /// <summary>
    /// With starts from an empty board and three colours, so indexes 0 to 2 are valid and 3 is the
    /// first refused. Build adds empty rows on top, which is why a single faulty row is reported as
    /// board row 8. Colours are compared without regard to case: "#f7d967" repeats colors[0]. The
    /// token holding a line break must come back escaped, or the message would no longer fit on one
    /// line. A new case should break one rule only, or another check may answer first.
    /// </summary>
    public static TheoryData<string, string> Cases => new()
    {
        { "board: nine rows", "the input is not JSON (line 1, byte 1)" },
        { "", "the input is not JSON" },
        { "[1, 2]", "the input must be one JSON object, not an array" },
        { With(s => s.Remove("colors")), "field 'colors' is missing" },
        { With(s => s.Remove("board")), "field 'board' is missing" },
        { With(s => s["roundEndEffect"] = true), "unknown field 'roundEndEffect'" },
        { With(s => s["roundEndEffects"] = "yes"), "roundEndEffects: expected true or false, not a text" },
        { With(s => s["colors"] = "#F7D967"), "colors: expected an array of colour texts" },
        { With(s => s["colors"] = new JsonArray()), "colors: between 1 and 23 colours are needed, not 0" },
        { With(s => s["colors"]![1] = "#3DB3D"), "colors[1]: '#3DB3D' is not a colour of the form #RRGGBB" },
        { With(s => s["colors"]![1] = "#3DB3DG"), "colors[1]: '#3DB3DG' is not a colour of the form #RRGGBB" },
        { With(s => s["colors"]![2] = "red"), "colors[2]: 'red' is not a colour of the form #RRGGBB" },
        { With(s => s["colors"]![2] = 7), "colors[2]: expected a colour text" },
        { With(s => s["colors"]![2] = "#f7d967"), "colors[2]: '#f7d967' is already colors[0]" },
        { With(s => s["board"]!.AsArray().RemoveAt(8)), "board: expected 9 rows, found 8" },
        { With(s => s["board"]![0] = 5), "board row 0: expected a text of 9 tokens, not a number" },
        { Build([". . . . . . . ."]), "board row 8: expected 9 tokens, found 8" },
        { Build([". . . . . . . . . ."]), "board row 8: expected 9 tokens, found 10" },
        { Build([".  . . . . . . . ."]), "board row 8: tokens must be separated by single spaces" },
        { Build([". . . . . . . . . "]), "board row 8: tokens must be separated by single spaces" },
        { Bad(3, 5, "X"), "board row 3, column 5: unknown token 'X'" },
        { Bad(3, 5, "R"), "board row 3, column 5: unknown token 'R'" },
        { Bad(3, 5, "RW"), "board row 3, column 5: unknown token 'RW'" },
        { Bad(3, 5, "01"), "board row 3, column 5: unknown token '01'" },
        { Bad(3, 5, "1++"), "board row 3, column 5: unknown token '1++'" },
        { Bad(3, 5, "+"), "board row 3, column 5: unknown token '+'" },
        { Bad(3, 5, "-1"), "board row 3, column 5: unknown token '-1'" },
        { Bad(4, 0, ".\n."), "board row 4, column 0: unknown token '.\\u000A.'" },
        { Bad(8, 0, "3"), "board row 8, column 0: colour index 3 is not in colors, which has 3" },
        { Bad(8, 2, "G5+"), "board row 8, column 2: colour index 5 is not in colors, which has 3" },
        { Bad(8, 2, "R23"), "board row 8, column 2: colour index 23 is not in colors, which has 3" },
        { Bad(8, 2, "999"), "board row 8, column 2: colour index 999 is not in colors, which has 3" },
        { Build([], next: ". . A . . . . . ."), "next, column 2: the next row holds only '.' or a colour index, not 'A'" },
        { Build([], next: ". . 1+ . . . . . ."), "next, column 2: the next row holds only '.' or a colour index, not '1+'" },
        { Build([], next: ". . W . . . . . ."), "next, column 2: the next row holds only '.' or a colour index, not 'W'" },
        { Build([], next: ". . .+ . . . . . ."), "next, column 2: the next row holds only '.' or a colour index, not '.+'" },
        { Build([], next: ". . 4 . . . . . ."), "next, column 2: colour index 4 is not in colors, which has 3" },
        { Build([], next: ". . . . . . . . 1 ."), "next: expected 9 tokens, found 10" },
        { With(s => s["next"] = 1), "next: expected a text of 9 tokens, not a number" },
        { Build(FullFirstColumn, next: "0 . . . . . . . ."), "next, column 0: the board's top row is full there, so the row cannot drop" },
        { With(s => s["colors"] = ManyColours(100_000)), "colors: between 1 and 23 colours are needed, not more" },
    };

    /// <summary>Column 0 filled to the top, two colours taking turns so that no run forms.</summary>
    private static string[] FullFirstColumn =>
        Enumerable.Range(0, 9).Select(y => (y % 2 == 0 ? "0" : "1") + " . . . . . . . .").ToArray();

    /// <summary>
    /// Each number is written as six hex digits, so the colours are well formed and distinct: 10
    /// gives #00000A and 99999 gives #01869F. That leaves the count as the only thing to refuse.
    /// </summary>
    private static JsonArray ManyColours(int count) =>
        new(Enumerable.Range(0, count).Select(i => (JsonNode?)JsonValue.Create($"#{i:X6}")).ToArray());

    [Theory]
    [MemberData(nameof(Cases))]
    public void Bad_input_gets_one_line_on_stderr_saying_where_exit_status_2_and_nothing_on_stdout(string input, string message)
    {
        SimRun run = SimRun.Of(input);

        Assert.Equal(2, run.ExitCode);
        Assert.Equal("", run.Stdout);
        // This has to hold for the next check to mean anything: with empty text, both sides there
        // would be -1 and it would pass.
        Assert.EndsWith("\n", run.Stderr);
        // The first line break is also the last character, so there is exactly one line.
        Assert.Equal(run.Stderr.Length - 1, run.Stderr.IndexOf('\n'));
        // The expected message may be only part of the line, so text around it does not fail a
        // case.
        Assert.Contains(message, run.Stderr);
    }

    /// <summary>A scenario whose board is empty but for one token.</summary>
    private static string Bad(int row, int column, string token)
    {
        // Rows returns a new array on each call, so changing it here does not leak into other
        // cases.
        string[] rows = Rows();
        string[] tokens = rows[row].Split(' ');
        // Row and column count from 0 at the top left, as in the messages. Bad(8, 2, "G5+") gives
        // a bottom row of ". . G5+ . . . . . .".
        tokens[column] = token;
        rows[row] = string.Join(' ', tokens);
        // All nine rows are passed, so Build adds none and the row number stays as given.
        return Build(rows);
    }
}
