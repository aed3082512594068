/*
 * Walks a parsed level file from its root down through levels, goals, placed blocks and block
 * introductions, and gathers what is wrong rather than stopping at the first fault. Check is the
 * way in: it drops a byte-order mark, has the text read for syntax, and on success runs CheckRoot
 * and then the game's own parser. The Check methods below it return nothing; they report into the
 * shared JsonChecks, which sorts the problems by place. CheckGameReads has to come last, because
 * it looks at whether the walk already found something unreadable.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using System.Text;
using System.Text.Json;
using Blocks;
using Common;
using GameMode.LevelGame;
using Platform;
using static GameMode.LevelGame.Check.JsonChecks;
using static GameMode.LevelGame.Check.JsonPositions;

namespace GameMode.LevelGame.Check;

/// <summary>
/// Checks a level file and finds every problem, each at its place. The rules are those of the game's
/// reader (names matched exactly, the last of a repeated name wins, unknown names ignored, so they are
/// reported: a misspelt name leaves its value unread) and of the code that uses what it read. The
/// game's reader itself is run too, so a file it would reject never passes.
/// </summary>
internal sealed class LevelFileChecker
{
    /// <summary>The palette's colours: the theme group and the further colours drawn after it.</summary>
    public static readonly int MaxBlockCount = ColorLibrary.ThemeColorCount + ColorLibrary.RandomColorCoder.Count;

    /// <summary>The kinds a level may place, by the short name <see cref="BlockKinds.FromShortName"/> takes.</summary>
    public static readonly IReadOnlyList<string> BlockKindNames =
        ["Any", "Gift", "Normal", "Radiation", "RemoveStatic", "Shadow", "UnRemoveStatic"];

    /// <summary>The language tables an introduction needs texts for.</summary>
    public static readonly IReadOnlyList<string> LanguageNames = Enum.GetNames<ELanguage>();

    // The keys the game reads in each kind of object; any other key is ignored by it.
    private static readonly IReadOnlyList<string> RootKeys = ReaderKeys.Of(typeof(LevelConfigs));
    private static readonly IReadOnlyList<string> LevelKeys = ReaderKeys.Of(typeof(LevelConfig));
    private static readonly IReadOnlyList<string> GoalKeys = ReaderKeys.Of(typeof(LevelGoalConfig));
    private static readonly IReadOnlyList<string> NewBlockKeys = ReaderKeys.Of(typeof(LevelNewBlockConfig));
    private static readonly IReadOnlyList<string> TextKeys = ReaderKeys.Of(typeof(LevelNewBlockInfoConfig));

    // Goal kinds whose target is the board's own count: their "count" is not read, or only added.
    private static readonly HashSet<string> CountIgnored = new(StringComparer.Ordinal) { "ShadowBlock", "StopRadiationBlock" };
    /// <summary>
    /// The one goal kind whose count may be absent or 0, being added to the board's own. It stays
    /// out of CountIgnored, so a negative count is still reported.
    /// </summary>
    private const string CountAdded = "StaticBlock";

    private static ReadOnlySpan<byte> ByteOrderMark => [0xEF, 0xBB, 0xBF];

    /// <summary>
    /// Places are worked out from where an element's bytes lie within this object's memory, so the
    /// document must be parsed from the same memory, not from a copy of it.
    /// </summary>
    private readonly JsonPositions _positions;
    private readonly JsonChecks _json;

    private LevelFileChecker(JsonPositions positions)
    {
        _positions = positions;
        _json = new JsonChecks(positions);
    }

    /// <summary>Every problem found, in text order.</summary>
    public IReadOnlyList<JsonProblem> Problems => _json.Problems;

    /// <summary>The number of levels the file holds; 0 when it holds no list of levels.</summary>
    public int LevelCount { get; private set; }

    /// <summary>
    /// Problems do not make this throw: the caller gets a checker back either way and reads
    /// Problems and LevelCount from it.
    /// </summary>
    public static LevelFileChecker Check(ReadOnlyMemory<byte> file)
    {
        // The game drops a byte-order mark before reading, and an editor does not count it as a column.
        if (file.Span.StartsWith(ByteOrderMark))
        {
            file = file[ByteOrderMark.Length..];
        }
        var checker = new LevelFileChecker(JsonPositions.Read(file));
        if (checker._positions.Error is { } error)
        {
            // Without valid JSON there are no elements to walk, so the syntax error is the single
            // problem reported and LevelCount stays 0.
            checker._json.Add(error);
            return checker;
        }
        // The elements are views that end with the document, so the whole walk happens inside this
        // block. Problems outlive it because they hold just strings and line and column numbers.
        using (JsonDocument document = JsonDocument.Parse(file, DocumentOptions))
        {
            checker.CheckRoot(document.RootElement);
        }
        // The bytes were already found to be valid UTF-8, so decoding puts no replacement
        // characters into what the game's parser sees.
        checker.CheckGameReads(Encoding.UTF8.GetString(file.Span));
        return checker;
    }

    private void CheckGameReads(string text)
    {
        try
        {
            // The result is dropped; what counts is whether the parser throws. An exception other
            // than JsonException is not caught here and reaches the caller of Check.
            LevelConfigLoader.Parse(text);
        }
        catch (JsonException e)
        {
            // The parser stops at its first failure, which the walk has probably reported in
            // clearer words if it found anything unreadable. With "roundCount": "4", say, the walk
            // reports the string and this adds nothing.
            if (!_json.FoundUnreadable)
            {
                _json.Add(new JsonProblem(e.Path ?? Root, _positions.At(e), "the game cannot read the file: " + Reason(e)), unreadable: true);
            }
        }
    }

    private void CheckRoot(JsonElement root)
    {
        // The game's reader gives nothing for a null file, which it reports as a failure to read.
        if (_json.Object(root, Root, nullReadable: false) is not { } members)
        {
            return;
        }
        _json.UnknownKeys(members, Root, RootKeys);
        // Null means the number of levels is unknown, which differs from 0, a list that is empty.
        // CheckNewBlocks compares indexes with it, and a comparison with null is false, so a
        // missing list does not make each introduction look out of range.
        int? levelCount = null;
        string levelsPath = Member(Root, "levels");
        if (_json.Required(members, "levels", Root) is { } levels && _json.Is(levels, JsonValueKind.Array, levelsPath))
        {
            int index = 0;
            foreach (JsonElement level in levels.EnumerateArray())
            {
                CheckLevel(level, Item(levelsPath, index++));
            }
            // Counts the items of the list whatever their kind, so a faulty level still keeps its
            // index and the ones after it are not shifted.
            LevelCount = index;
            levelCount = index;
        }
        string newBlocksPath = Member(Root, "levelNewBlock");
        // Comes after the levels whatever the order in the file, since the range of the keys here
        // depends on their count.
        if (_json.Required(members, "levelNewBlock", Root) is { } newBlocks && _json.Is(newBlocks, JsonValueKind.Object, newBlocksPath))
        {
            CheckNewBlocks(newBlocks, newBlocksPath, levelCount);
        }
    }

    private void CheckLevel(JsonElement level, string path)
    {
        if (_json.Object(level, path, nullReadable: false) is not { } members)
        {
            return;
        }
        _json.UnknownKeys(members, path, LevelKeys);
        // Stays null when there is no goal array; the test against the goals below is then false
        // and the lower limit is 1.
        int? goalCount = null;
        string goalsPath = Member(path, "goal");
        if (_json.Required(members, "goal", path) is { } goals && _json.Is(goals, JsonValueKind.Array, goalsPath))
        {
            goalCount = goals.GetArrayLength();
            int index = 0;
            foreach (JsonElement goal in goals.EnumerateArray())
            {
                CheckGoal(goal, Item(goalsPath, index++));
            }
        }
        string blockCountPath = Member(path, "blockCount");
        if (_json.RequiredInt(members, "blockCount", path) is ({ } blockCountValue, int blockCount))
        {
            // At most one of the three messages is given. With 3 goals, a blockCount of 2 or of 0
            // is told to be at least 3; with an empty goal list, 0 is told to be at least 1.
            if (blockCount > MaxBlockCount)
            {
                _json.Report(blockCountValue, blockCountPath, $"must be at most {MaxBlockCount}, the colours the palette holds (found {blockCount})");
            }
            else if (goalCount > 0 && blockCount < goalCount)
            {
                _json.Report(blockCountValue, blockCountPath, $"must be at least {goalCount}, a colour for each goal; the game gives such a level no goals (found {blockCount})");
            }
            else if (blockCount < 1)
            {
                _json.Report(blockCountValue, blockCountPath, $"must be at least 1 (found {blockCount})");
            }
        }
        if (_json.RequiredInt(members, "roundCount", path) is ({ } roundCountValue, int roundCount) && roundCount < 1)
        {
            _json.Report(roundCountValue, Member(path, "roundCount"), $"must be at least 1 (found {roundCount})");
        }
        string blocksPath = Member(path, "blocks");
        if (_json.Required(members, "blocks", path) is { } blocks && _json.Is(blocks, JsonValueKind.Object, blocksPath))
        {
            CheckBlocks(blocks, blocksPath);
        }
    }

    private void CheckGoal(JsonElement goal, string path)
    {
        // A null goal is reported but not counted as unreadable, unlike a null level, so the
        // game's parser may still add its own problem.
        if (_json.Object(goal, path) is not { } members)
        {
            return;
        }
        _json.UnknownKeys(members, path, GoalKeys);
        string? type = null;
        string typePath = Member(path, "type");
        if (_json.Required(members, "type", path) is { } typeValue && _json.IsText(typeValue, typePath, out type))
        {
            // A null type passes IsText with a null text, is not among the names, and so is
            // reported here as an unknown type.
            if (!LevelGoalFactory.TypeNames.Contains(type, StringComparer.Ordinal))
            {
                _json.Report(typeValue, typePath, $"unknown goal type {Quote(type)}{Known(type, LevelGoalFactory.TypeNames)}");
            }
        }
        // False for a missing or unknown type too, so a misspelt type does not bring a second
        // complaint about a count whose meaning is not known.
        bool usesCount = type is not null && LevelGoalFactory.TypeNames.Contains(type, StringComparer.Ordinal)
            && !CountIgnored.Contains(type);
        // A missing count reads as 0, which an added count may be but a target may not.
        int least = type == CountAdded ? 0 : 1;
        // A count that is given must be a whole number for any goal kind, because the reader
        // parses it even where the goal ignores it. Its lower limit and its absence matter only
        // when usesCount is true.
        string countPath = Member(path, "count");
        if (!members.TryGetValue("count", out JsonElement countValue))
        {
            if (usesCount && least > 0)
            {
                _json.Missing(members, "count", path);
            }
        }
        else if (_json.Int(countValue, countPath) is { } count && usesCount && count < least)
        {
            _json.Report(countValue, countPath, $"must be at least {least} (found {count})");
        }
    }

    private void CheckBlocks(JsonElement blocks, string path)
    {
        // Cell number to the key that first named it. It catches different spellings of one cell,
        // such as "1,2" and "01,2"; a key repeated letter for letter is reported by Members.
        var cells = new Dictionary<int, string>();
        foreach (JsonProperty member in _json.Members(blocks, path).Properties)
        {
            (string key, JsonElement value) = (member.Name, member.Value);
            string entry = Member(path, key);
            if (!TryCell(key, out int cell))
            {
                _json.ReportKey(member, entry, $"must be \"x,y\" with x and y from 0 to {PuzzleGame.BoardWidth - 1} (found {Quote(key)})");
            }
            else if (!cells.TryAdd(cell, key))
            {
                _json.ReportKey(member, entry, $"names the same cell as {Quote(cells[cell])}");
            }
            // Checked even when the key is bad, so one entry can give two problems in a single
            // run.
            if (_json.IsText(value, entry, out string? kind) && BlockKinds.FromShortName(kind) is null)
            {
                _json.Report(value, entry, $"unknown block kind {Quote(kind)}{Known(kind, BlockKindNames)}");
            }
        }
    }

    private void CheckNewBlocks(JsonElement newBlocks, string path, int? levelCount)
    {
        // Level index to the key that first named it, so that "4" and "04" are found to clash.
        var levels = new Dictionary<int, string>();
        foreach (JsonProperty member in _json.Members(newBlocks, path).Properties)
        {
            (string key, JsonElement value) = (member.Name, member.Value);
            string entry = Member(path, key);
            // An empty key passes the digit test, having no character that fails it, but then
            // fails the parse, as does a number too large for an int.
            if (!key.All(char.IsAsciiDigit) || !int.TryParse(key, NumberStyles.None, CultureInfo.InvariantCulture, out int level))
            {
                string range = levelCount > 0 ? $" from 0 to {levelCount - 1}" : "";
                // The game's reader takes a signed key ("-1", "+4") as a number and fails on anything else.
                bool readable = int.TryParse(key, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _);
                // "-1" is reported as a wrong index yet left readable, while "abc" is marked
                // unreadable, which keeps CheckGameReads from reporting the same key again.
                _json.ReportKey(member, entry, $"must be a level index, a decimal number{range} (found {Quote(key)})", unreadable: !readable);
            }
            else if (level >= levelCount)
            {
                // With 10 levels, index 9 is the last and 10 lands here. Such a key is not entered
                // in the dictionary, so it cannot clash with another.
                _json.ReportKey(member, entry, levelCount == 0
                    ? $"names the level at index {level}, but the file has no levels"
                    : $"names the level at index {level}, but the file's levels run from index 0 to {levelCount - 1} (levels 1 to {levelCount})");
            }
            else if (!levels.TryAdd(level, key))
            {
                _json.ReportKey(member, entry, $"names the same level as {Quote(levels[level])}");
            }
            // Runs for a bad key as well, so faults inside the entry show up in the same pass.
            CheckNewBlock(value, entry);
        }
    }

    private void CheckNewBlock(JsonElement newBlock, string path)
    {
        if (_json.Object(newBlock, path, nullReadable: false) is not { } members)
        {
            return;
        }
        _json.UnknownKeys(members, path, NewBlockKeys);
        // The type is optional and may be null; a kind is looked up only when there is a text.
        if (members.TryGetValue("type", out JsonElement typeValue) && _json.IsText(typeValue, Member(path, "type"), out string? kind)
            && kind is not null && BlockKinds.FromShortName(kind) is null)
        {
            // The chart marks the kind introduced, and the popup falls back on it for the name.
            _json.Report(typeValue, Member(path, "type"), $"unknown block kind {Quote(kind)}{Known(kind, BlockKindNames)}");
        }
        if (members.TryGetValue("path", out JsonElement pathValue))
        {
            // Only the kind of value is checked; whether the path leads to anything is not.
            _json.IsText(pathValue, Member(path, "path"), out _);
        }
        string infoPath = Member(path, "info");
        if (_json.Required(members, "info", path) is { } info && _json.Is(info, JsonValueKind.Object, infoPath))
        {
            CheckInfo(info, infoPath);
        }
        string colorPath = Member(path, "color");
        if (_json.Required(members, "color", path) is { } colorValue && _json.IsText(colorValue, colorPath, out string? color)
            && !Color.TryParseHex(color, out _))
        {
            _json.Report(colorValue, colorPath, $"must be a colour, \"#\" and 6 or 8 hexadecimal digits (found {Quote(color)})");
        }
    }

    private void CheckInfo(JsonElement info, string path)
    {
        JsonMembers languages = _json.Members(info, path);
        // The game looks up the language table's own name; texts under any other key are never shown.
        _json.UnknownKeys(languages, path, LanguageNames);
        // This loop goes over the expected languages to find absent ones, the next over the keys
        // present, so texts under an unknown language are checked too.
        foreach (string language in LanguageNames)
        {
            if (!languages.Contains(language))
            {
                _json.Missing(languages, language, path);
            }
        }
        foreach (JsonProperty member in languages.Properties)
        {
            (string language, JsonElement texts) = (member.Name, member.Value);
            string textsPath = Member(path, language);
            if (_json.Object(texts, textsPath) is not { } members)
            {
                continue;
            }
            _json.UnknownKeys(members, textsPath, TextKeys);
            foreach (string name in new[] { "blockName", "des" })
            {
                string textPath = Member(textsPath, name);
                // IsText lets a null through as a null text, which the blank test then catches, so
                // null, "" and spaces all get the message below.
                if (_json.Required(members, name, textsPath) is { } value && _json.IsText(value, textPath, out string? text)
                    && string.IsNullOrWhiteSpace(text))
                {
                    _json.Report(value, textPath, $"must not be empty (found {Quote(text)})");
                }
            }
        }
    }

    private static bool TryCell(string key, out int cell)
    {
        cell = -1;
        string[] parts = key.Split(',');
        if (parts.Length != 2 || !TryCoordinate(parts[0], out int x) || !TryCoordinate(parts[1], out int y))
        {
            return false;
        }
        // Numbers cells row by row, the order in which the board's slots are indexed. On a board 9
        // wide, "4,2" gives 4 + 9 * 2 = 22.
        cell = x + PuzzleGame.BoardWidth * y;
        return true;
    }

    private static bool TryCoordinate(string text, out int value)
    {
        value = -1;
        // Signs and spaces fail the digit test, and the length test is needed because that one is
        // true for an empty text. A number off the board is still left in value, so callers must
        // go by the result.
        return text.Length > 0 && text.All(char.IsAsciiDigit)
            && int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value)
            && value < PuzzleGame.BoardWidth;
    }

}
