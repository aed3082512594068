/*
 * Turns the text of a recorded game into a ReplayFile by checking it from the outside in. ReadFile
 * looks at the file and its size, then hands the text to Read, which splits it into lines and
 * parses each as its own JSON document. The first line becomes the header, each array after it a
 * round and a closing object the end. The small helpers at the bottom fetch one field each and
 * throw, with file and line, when it has the wrong shape. No state is kept between calls, and the
 * result holds only strings and numbers copied out of the JSON documents, which are disposed along
 * the way.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text.Json;

/// <summary>
/// Reads a replay file whole or not at all: anything it cannot take (empty, cut, garbage, too
/// large, a newer format, another rule version, an action the game never records) is one
/// <see cref="ReplayFileException"/> whose message names the file and the line.
/// </summary>
public static class ReplayReader
{
    /// <summary>Far above any real game (a 100,000-round game is under 3 MB), far below what would strain memory.</summary>
    public const long MaxBytes = 16L * 1024 * 1024;

    /// <summary>
    /// A null path is the caller's error and throws ArgumentNullException before the try. Refusals
    /// thrown inside the try pass the catch untouched, since ReplayFileException derives from
    /// Exception directly and the filter does not list it.
    /// </summary>
    public static ReplayFile ReadFile(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        string name = Path.GetFileName(path);
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists)
            {
                // No problem is given here, so Problem keeps its default, Damaged, as in every
                // refusal that names none.
                throw new ReplayFileException($"{name}: no such file");
            }
            // The size is checked before the text is loaded, so an oversized file never reaches
            // memory.
            if (info.Length > MaxBytes)
            {
                throw new ReplayFileException($"{name}: {info.Length} bytes is more than a replay can be ({MaxBytes} at most)", ReplayProblem.TooLarge);
            }
            return Read(name, File.ReadAllText(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // An empty or malformed path says so like any file that cannot be read.
            throw new ReplayFileException($"{name}: cannot be read: {e.Message}", e);
        }
    }

    /// <summary>
    /// Takes text already in memory; name only labels the messages. A text without an end line is
    /// accepted and gives a null End, while a single line that does not read refuses the whole
    /// replay.
    /// </summary>
    public static ReplayFile Read(string name, string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        // This counts characters, not bytes. UTF-8 needs at least one byte per character, so a
        // UTF-8 file that passed the byte check passes here too.
        if (text.Length > MaxBytes)
        {
            throw new ReplayFileException($"{name}: more than a replay can be ({MaxBytes} bytes at most)", ReplayProblem.TooLarge);
        }
        string[] lines = text.Split('\n');
        int count = lines.Length;
        // A final newline leaves one empty string after the split, so "a\nb\n" counts as two
        // lines. Only trailing empties are dropped: an empty line in the middle still reaches the
        // parser and is refused.
        while (count > 0 && lines[count - 1].Length == 0)
        {
            count--;
        }
        if (count == 0)
        {
            throw new ReplayFileException($"{name}: empty, no game in it");
        }
        // A missing final newline is no fault by itself. It only changes the message if the last
        // line also fails to parse.
        bool cutShort = !text.EndsWith('\n');
        // ReadHeader takes over the document and disposes it.
        ReplayHeader header = ReadHeader(name, Parse(name, lines[0], 1, cutShort && count == 1));
        var rounds = new List<ReplayRound>();
        ReplayEnd? end = null;
        for (int i = 1; i < count; i++)
        {
            int line = i + 1;
            if (end is not null)
            {
                throw new ReplayFileException($"{name}:{line}: a line after the game's end");
            }
            using JsonDocument doc = Parse(name, lines[i], line, cutShort && i == count - 1);
            // An array can only be a round; anything else goes to ReadEnd, which refuses it unless
            // it is an end object.
            if (doc.RootElement.ValueKind == JsonValueKind.Array)
            {
                rounds.Add(ReadRound(name, line, doc.RootElement));
            }
            else
            {
                end = ReadEnd(name, line, doc.RootElement, rounds.Count);
            }
        }
        return new ReplayFile(name, header, rounds, end);
    }

    /// <summary>
    /// Checks JSON syntax alone; the shape is left to the callers, who must dispose the document.
    /// The last flag affects only the wording.
    /// </summary>
    private static JsonDocument Parse(string name, string line, int number, bool last)
    {
        try
        {
            return JsonDocument.Parse(line);
        }
        catch (JsonException e)
        {
            string what = last ? "cut short (the game stopped while writing it)" : "not JSON: " + e.Message;
            throw new ReplayFileException($"{name}:{number}: {what}", e);
        }
    }

    private static ReplayHeader ReadHeader(string name, JsonDocument doc)
    {
        using (doc)
        {
            JsonElement root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty(ReplayFormat.Format, out JsonElement format) || !format.TryGetInt32(out int version))
            {
                throw new ReplayFileException($"{name}:1: not a replay (no \"{ReplayFormat.Format}\" version)");
            }
            // The version is judged before the other fields, so a newer layout is reported as
            // newer and not as a missing field. Lower versions pass.
            if (version > ReplayFormat.FormatVersion)
            {
                throw new ReplayFileException($"{name}:1: written by a newer game (replay format {version}; this one reads {ReplayFormat.FormatVersion})", ReplayProblem.NewerFormat);
            }
            int rules = Int(name, 1, root, ReplayFormat.Rules);
            // Rules must match exactly: an older recording is refused just like a newer one.
            if (rules != ReplayFormat.RuleVersion)
            {
                throw new ReplayFileException($"{name}:1: recorded under rule version {rules}; this game plays rule version {ReplayFormat.RuleVersion}, so it would play another game", ReplayProblem.OtherRules);
            }
            string modeText = Text(name, 1, root, ReplayFormat.Mode);
            // TryParse also takes numbers, so "0" would read as Level; the digit test refuses
            // that. An empty text fails TryParse first, so modeText[0] is never reached for it.
            if (!Enum.TryParse(modeText, ignoreCase: false, out PuzzleGameMode mode) || !Enum.IsDefined(mode) || char.IsAsciiDigit(modeText[0]))
            {
                throw new ReplayFileException($"{name}:1: unknown mode \"{modeText}\"");
            }
            string seed = Text(name, 1, root, ReplayFormat.Seed);
            // The source built here is dropped; it only proves the seed can be restored. The
            // header keeps the text.
            if (Platform.SeededRandom.FromState(seed) is null)
            {
                throw new ReplayFileException($"{name}:1: \"{ReplayFormat.Seed}\" is not a random source's state");
            }
            // The flags are optional and count as false unless they are JSON true. The cool-down
            // may be missing, giving null, but must be a whole number when present.
            return new ReplayHeader(version, rules, Text(name, 1, root, ReplayFormat.Game), mode, Int(name, 1, root, ReplayFormat.Level), seed,
                Rows(name, 1, root, ReplayFormat.Colors), Text(name, 1, root, ReplayFormat.SavedBoard), Tools(name, root), BoardRows(name, 1, root),
                root.TryGetProperty(ReplayFormat.ColdDown, out _) ? Int(name, 1, root, ReplayFormat.ColdDown) : null,
                root.TryGetProperty(ReplayFormat.Challenge, out JsonElement challenge) && challenge.ValueKind == JsonValueKind.True,
                root.TryGetProperty(ReplayFormat.RoundRunning, out JsonElement running) && running.ValueKind == JsonValueKind.True,
                Daily(name, root),
                root.TryGetProperty(ReplayFormat.Practice, out JsonElement practice) && practice.ValueKind == JsonValueKind.True);
        }
    }

    // The day of a daily game: a date, or no field at all.
    private static string? Daily(string name, JsonElement root)
    {
        // Only an absent field means no daily game; a JSON null is refused by Text.
        if (!root.TryGetProperty(ReplayFormat.Daily, out _))
        {
            return null;
        }
        string day = Text(name, 1, root, ReplayFormat.Daily);
        return DateOnly.TryParseExact(day, "yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture, System.Globalization.DateTimeStyles.None, out _)
            ? day
            : throw new ReplayFileException($"{name}:1: \"{ReplayFormat.Daily}\" must be a date (yyyy-MM-dd)");
    }

    // A round without actions is written [frames, score]: most drops come with no slide before them.
    private static ReplayRound ReadRound(string name, int line, JsonElement round)
    {
        int length = round.ValueKind == JsonValueKind.Array ? round.GetArrayLength() : 0;
        // The length test comes first so that the indexing after it stays in range. [120, 40],
        // [120, 40, "12>4"] and [120, 40, "", "hash"] all fit: a hash needs the actions' place
        // filled, if only with an empty text. The score may be negative, the frames may not.
        if (length is < 2 or > 4 || !round[0].TryGetInt64(out long frames) || frames < 0 || !round[1].TryGetInt32(out int score) ||
            (length >= 3 && round[2].ValueKind != JsonValueKind.String) || (length == 4 && round[3].ValueKind != JsonValueKind.String))
        {
            throw new ReplayFileException($"{name}:{line}: a round is [frames, score, \"actions\"] with the board's hash at times");
        }
        List<ReplayMove> moves = Moves(name, line, length >= 3 ? round[2].GetString()! : string.Empty);
        // The hash is carried along unchecked, null when the round has none.
        return new ReplayRound(line, frames, score, moves, length == 4 ? round[3].GetString() : null);
    }

    private static ReplayEnd ReadEnd(string name, int line, JsonElement end, int rounds)
    {
        if (end.ValueKind != JsonValueKind.Object || !end.TryGetProperty(ReplayFormat.End, out _))
        {
            throw new ReplayFileException($"{name}:{line}: neither a round nor the game's end");
        }
        int recorded = Int(name, line, end, ReplayFormat.Round);
        // The stored count must equal the rounds read before this line, which exposes lost or
        // doubled round lines.
        if (recorded != rounds)
        {
            throw new ReplayFileException($"{name}:{line}: the end says {recorded} rounds, but {rounds} are recorded");
        }
        // Unlike in a round, the actions' text must be present here, though it may be empty.
        List<ReplayMove> moves = Moves(name, line, Text(name, line, end, ReplayFormat.Moves));
        // A missing field means the board was still; only an explicit false says otherwise.
        bool still = !end.TryGetProperty(ReplayFormat.Still, out JsonElement flag) || flag.ValueKind != JsonValueKind.False;
        return new ReplayEnd(line, Text(name, line, end, ReplayFormat.End), moves, recorded, Int(name, line, end, ReplayFormat.Score), BoardRows(name, line, end), still);
    }

    /// <summary>
    /// Parse sets the problem whenever it returns null, so the message always has its reason.
    /// </summary>
    private static List<ReplayMove> Moves(string name, int line, string text) =>
        ReplayMoveText.Parse(text, out string? problem) ?? throw new ReplayFileException($"{name}:{line}: {problem}");

    /// <summary>
    /// Fractions such as 1.5 and numbers beyond the int range are refused, not rounded or cut.
    /// </summary>
    private static int Int(string name, int line, JsonElement obj, string key) =>
        obj.TryGetProperty(key, out JsonElement value) && value.TryGetInt32(out int number)
            ? number
            : throw new ReplayFileException($"{name}:{line}: \"{key}\" must be a whole number");

    /// <summary>
    /// An empty text passes; callers that need content must check for it.
    /// </summary>
    private static string Text(string name, int line, JsonElement obj, string key) =>
        obj.TryGetProperty(key, out JsonElement value) && value.ValueKind == JsonValueKind.String && value.GetString() is { } text
            ? text
            : throw new ReplayFileException($"{name}:{line}: \"{key}\" must be a text");

    // A board written without its empty top rows gets them back, so it compares with a whole board.
    private static string[] BoardRows(string name, int line, JsonElement obj)
    {
        string[] rows = Rows(name, line, obj, ReplayFormat.Board);
        // The padding goes in front because the top row comes first: three stored rows follow
        // Height - 3 empty ones. A list of Height rows or more is returned unchanged.
        return rows.Length >= BoardText.Height
            ? rows
            : [.. Enumerable.Repeat(BoardText.EmptyRow, BoardText.Height - rows.Length), .. rows];
    }

    private static string[] Rows(string name, int line, JsonElement obj, string key)
    {
        if (!obj.TryGetProperty(key, out JsonElement value) || value.ValueKind != JsonValueKind.Array ||
            value.EnumerateArray().Any(row => row.ValueKind != JsonValueKind.String))
        {
            throw new ReplayFileException($"{name}:{line}: \"{key}\" must be a list of texts");
        }
        // The array is built at once because a lazy query would read the JSON document after its
        // disposal.
        return value.EnumerateArray().Select(row => row.GetString()!).ToArray();
    }

    private static Dictionary<string, int> Tools(string name, JsonElement root)
    {
        // The object is required but may be empty.
        if (!root.TryGetProperty(ReplayFormat.Tools, out JsonElement tools) || tools.ValueKind != JsonValueKind.Object)
        {
            throw new ReplayFileException($"{name}:1: \"{ReplayFormat.Tools}\" must map tool names to their stock");
        }
        var stock = new Dictionary<string, int>();
        foreach (JsonProperty tool in tools.EnumerateObject())
        {
            // Assigning by key lets the later of two equal tool names win instead of throwing.
            stock[tool.Name] = tool.Value.TryGetInt32(out int count) && count >= 0
                ? count
                : throw new ReplayFileException($"{name}:1: the stock of tool \"{tool.Name}\" must be a whole number, 0 or more");
        }
        return stock;
    }
}
