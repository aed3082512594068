/*
 * Turns scenario JSON into a Scenario whose parts have been checked, so that the runner can index
 * colours and cells without checking again. Read first collects the top-level fields, then hands
 * each to its own reader. Colours come first because board and next-row tokens are checked against
 * their count. Faults in JSON syntax, structure or tokens all leave as ScenarioException, which
 * the sim command reports as bad input.
 */
using System;
using System.Collections.Generic;
using System.Text.Json;
using Platform;

namespace Ninefall.Tools.Sim;

/// <summary>
/// Reads a scenario from its JSON text and checks every part of it; the first fault found is
/// thrown as a <see cref="ScenarioException"/> naming the field, row and column.
/// </summary>
internal static class ScenarioReader
{
    public const string ColorsField = "colors";
    public const string BoardField = "board";
    public const string NextField = "next";
    public const string RoundEndEffectsField = "roundEndEffects";

    /// <summary>The palette holds 23 colours, so no more can be in play.</summary>
    public const int MaxColors = CellToken.MaxColorIndex + 1;

    private const int Size = PuzzleGame.BoardWidth;

    /// <summary>
    /// The JsonElements belong to the document, which is disposed on return, so everything kept
    /// must be copied into lists and values before then.
    /// </summary>
    public static Scenario Read(string text)
    {
        using JsonDocument document = Parse(text);
        JsonElement root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new ScenarioException($"the input must be one JSON object, not {Describe(root)}");
        }
        // Names compare ordinally, so "Colors" is an unknown field and not another spelling of
        // "colors".
        var fields = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
        foreach (JsonProperty property in root.EnumerateObject())
        {
            if (property.Name is not (ColorsField or BoardField or NextField or RoundEndEffectsField))
            {
                throw new ScenarioException($"unknown field '{CellToken.Quote(property.Name)}'");
            }
            // JsonDocument keeps repeated properties and enumerates each of them; without this
            // check one of the two values would be dropped silently.
            if (!fields.TryAdd(property.Name, property.Value))
            {
                throw new ScenarioException($"field '{property.Name}' is given twice");
            }
        }
        List<Color> colors = ReadColors(Required(fields, ColorsField));
        List<CellToken> cells = ReadBoard(Required(fields, BoardField), colors.Count);
        // A missing field and an explicit null both give null, which makes the runner check the
        // board as it stands. A row of only '.' tokens is different: it gives a list of nulls, and
        // a round is played with nothing dropped.
        List<int?>? next = fields.TryGetValue(NextField, out JsonElement nextRow) && nextRow.ValueKind != JsonValueKind.Null
            ? ReadNext(nextRow, colors.Count)
            : null;
        return new Scenario(colors, cells, next, ReadRoundEndEffects(fields));
    }

    private static JsonDocument Parse(string text)
    {
        try
        {
            // An editor may have saved the file with a byte-order mark; it is not part of the JSON.
            return JsonDocument.Parse(text.TrimStart('\uFEFF'));
        }
        catch (JsonException e)
        {
            long line = (e.LineNumber ?? 0) + 1;
            long column = (e.BytePositionInLine ?? 0) + 1;
            // The parser's message ends with its own zero-based position; ours is given from 1.
            string reason = e.Message;
            int position = reason.IndexOf(" LineNumber:", StringComparison.Ordinal);
            if (position >= 0)
            {
                reason = reason[..position];
            }
            throw new ScenarioException($"the input is not JSON (line {line}, byte {column}): {reason}");
        }
    }

    /// <summary>
    /// Tests presence only. A field given as null passes here and is refused by its reader for
    /// having the wrong kind.
    /// </summary>
    private static JsonElement Required(Dictionary<string, JsonElement> fields, string name) =>
        fields.TryGetValue(name, out JsonElement value) ? value : throw new ScenarioException($"field '{name}' is missing");

    private static List<Color> ReadColors(JsonElement value)
    {
        if (value.ValueKind != JsonValueKind.Array)
        {
            throw new ScenarioException($"colors: expected an array of colour texts such as \"#C24347\", not {Describe(value)}");
        }
        var colors = new List<Color>();
        int i = 0;
        foreach (JsonElement item in value.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.String)
            {
                throw new ScenarioException($"colors[{i}]: expected a colour text such as \"#C24347\", not {Describe(item)}");
            }
            string text = item.GetString()!;
            // The shape is tested first, so only '#' and six hex digits count as a colour,
            // whatever other forms TryParseHex takes.
            if (!IsColorText(text) || !Color.TryParseHex(text, out Color color))
            {
                throw new ScenarioException($"colors[{i}]: '{CellToken.Quote(text)}' is not a colour of the form #RRGGBB");
            }
            // Checked before adding, so reading stops at the first valid colour beyond the limit.
            // With 23 allowed, that is the 24th.
            if (colors.Count == MaxColors)
            {
                throw new ScenarioException($"colors: between 1 and {MaxColors} colours are needed, not more");
            }
            int same = colors.FindIndex(c => c.IsSame(color));
            if (same >= 0)
            {
                // Colours in play are distinct; a repeat would make two indices name one colour.
                throw new ScenarioException($"colors[{i}]: '{text}' is already colors[{same}]");
            }
            colors.Add(color);
            i++;
        }
        // An empty array never enters the loop and is refused here.
        if (colors.Count == 0 || colors.Count > MaxColors)
        {
            throw new ScenarioException($"colors: between 1 and {MaxColors} colours are needed, not {colors.Count}");
        }
        return colors;
    }

    private static bool IsColorText(string text)
    {
        if (text.Length != 7 || text[0] != '#')
        {
            return false;
        }
        for (int i = 1; i < text.Length; i++)
        {
            if (!char.IsAsciiHexDigit(text[i]))
            {
                return false;
            }
        }
        return true;
    }

    private static List<CellToken> ReadBoard(JsonElement value, int colorCount)
    {
        if (value.ValueKind != JsonValueKind.Array)
        {
            throw new ScenarioException($"board: expected an array of {Size} rows, not {Describe(value)}");
        }
        int rows = value.GetArrayLength();
        // The row count is settled before any token is read. The cells then follow row by row: on
        // a board nine wide, row 3, column 2 lands at index 3 * 9 + 2 = 29.
        if (rows != PuzzleGame.BoardLength)
        {
            throw new ScenarioException($"board: expected {PuzzleGame.BoardLength} rows, found {rows}");
        }
        var cells = new List<CellToken>(Size * PuzzleGame.BoardLength);
        int y = 0;
        foreach (JsonElement row in value.EnumerateArray())
        {
            string where = $"board row {y}";
            try
            {
                cells.AddRange(BoardText.ReadRow(Text(row, where), colorCount));
            }
            catch (BoardTextException e)
            {
                // The token error does not know which row it came from; At adds the row name to
                // the message.
                throw new ScenarioException(e.At(where));
            }
            y++;
        }
        return cells;
    }

    /// <summary>
    /// Gives one entry per column: with five colours in play, "3" becomes 3 and "." becomes null.
    /// The runner uses the position in this list as the column to drop into.
    /// </summary>
    private static List<int?> ReadNext(JsonElement value, int colorCount)
    {
        var next = new List<int?>(Size);
        string[] tokens;
        try
        {
            tokens = BoardText.SplitRow(Text(value, NextField));
        }
        catch (BoardTextException e)
        {
            throw new ScenarioException(e.At(NextField));
        }
        for (int x = 0; x < tokens.Length; x++)
        {
            if (!CellToken.TryParse(tokens[x], colorCount, out CellToken cell, out string? error))
            {
                throw new ScenarioException($"next, column {x}: {error}");
            }
            // A normal block alone is not enough: it must have a colour index, because the runner
            // looks its colour up by that index, and no '+' shadow mark, because an int? could not
            // carry one.
            bool block = cell is { Kind: CellKind.Normal, ColorIndex: not null, Shadow: false };
            if (!block && cell != CellToken.Empty)
            {
                throw new ScenarioException($"next, column {x}: the next row holds only '.' or a colour index, not '{CellToken.Quote(tokens[x])}'");
            }
            next.Add(cell.ColorIndex);
        }
        return next;
    }

    /// <summary>A row's text: the board notation's row of tokens.</summary>
    private static string Text(JsonElement row, string where) =>
        row.ValueKind == JsonValueKind.String
            ? row.GetString()!
            : throw new ScenarioException($"{where}: expected a text of {Size} tokens, not {Describe(row)}");

    /// <summary>
    /// A missing field means false, but an explicit null is an error here, unlike for "next".
    /// </summary>
    private static bool ReadRoundEndEffects(Dictionary<string, JsonElement> fields)
    {
        if (!fields.TryGetValue(RoundEndEffectsField, out JsonElement value))
        {
            return false;
        }
        return value.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw new ScenarioException($"roundEndEffects: expected true or false, not {Describe(value)}"),
        };
    }

    private static string Describe(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        JsonValueKind.String => "a text",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "a boolean",
        _ => "null",
    };
}
