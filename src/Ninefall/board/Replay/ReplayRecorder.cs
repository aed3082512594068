using System;
using System.Buffers;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Text;
using System.Text.Json;
using Common;
using Platform;

/// <summary>
/// Records the game being played at the board's level (slides, drops, tools, revives, next levels,
/// the end), so that keyboard and mouse play record alike. Each game goes to a sink of its own,
/// written as it goes and flushed per round; a sink that fails gives recording up for the run with
/// one log line, and the game plays on. Between actions it does nothing, so a frame at rest costs
/// nothing.
/// </summary>
public sealed class ReplayRecorder
{
    public const string Tag = "Replay";

    private readonly Func<ReplayStart, IReplaySink> _openSink;
    private readonly List<string> _lines = new();
    private readonly StringBuilder _moves = new();
    // The action marks '<' and '>' stay as they are: the file is read as JSON, never put in a page.
    private static readonly JsonWriterOptions _json = new() { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly ArrayBufferWriter<byte> _buffer = new(256);
    private IReplaySink? _sink;
    private bool _givenUp;
    private bool _starting;
    private string _seed = string.Empty;
    private ReplayStart? _start;
    private bool _roundRunning;
    private long _lastFrame;

    public ReplayRecorder(Func<ReplayStart, IReplaySink> openSink)
    {
        _openSink = openSink ?? throw new ArgumentNullException(nameof(openSink));
    }

    /// <summary>The recorder of this run; none records nothing.</summary>
    public static ReplayRecorder? Current { get; set; }

    /// <summary>True between a game's start and its end.</summary>
    public bool IsRecording { get; private set; }

    /// <summary>Rounds dropped by the player in the game being recorded.</summary>
    public int Round { get; private set; }

    /// <summary>The recorded game's lines so far (the last game's once it has ended).</summary>
    public IReadOnlyList<string> Lines => _lines;

    /// <summary>Called as a game starts, before it draws anything from the random source; a game without a start is not recorded.</summary>
    public void BeginGame(ReplayStart? start)
    {
        if (IsRecording && PuzzleGame.Cur is { } running)
        {
            End(running, ReplayFormat.EndRestart);
        }
        if (start is null)
        {
            return;
        }
        if (Services.Random is not SeededRandom random)
        {
            SLog.E(Tag, "this game is not recorded: the random source cannot tell its state");
            return;
        }
        _seed = random.State;
        _start = start;
        // A restart while a round still falls: that round's steps go on over the new game's board.
        _roundRunning = PuzzleGame.Cur is { IsCheckRunning: true };
        _starting = true;
        IsRecording = true;
        Round = 0;
        _lines.Clear();
        _moves.Clear();
        _lastFrame = Services.Frame.FrameCount;
    }

    /// <summary>Called once the game has set itself up: the header names the colours and board it starts with.</summary>
    public void Started(PuzzleGame game)
    {
        ArgumentNullException.ThrowIfNull(game);
        if (!_starting || _start is null)
        {
            return;
        }
        _starting = false;
        if (!_givenUp)
        {
            try
            {
                _sink = _openSink(_start);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                GiveUp(e);
            }
        }
        Write(Header(game, _start), flush: true);
    }

    /// <summary>A next-row block at <paramref name="column"/> moved one cell (+1 right, -1 left).</summary>
    public void Slide(int column, int dir)
    {
        if (!IsRecording || _starting)
        {
            return;
        }
        AppendMove();
        _moves.Append(dir > 0 ? ReplayFormat.SlideRight : ReplayFormat.SlideLeft)
            .Append(column.ToString(CultureInfo.InvariantCulture));
    }

    public void Tool(string name)
    {
        if (IsRecording && !_starting)
        {
            AppendMove();
            _moves.Append(ReplayFormat.ToolMark).Append(name);
        }
    }

    public void Revive() => Mark(ReplayFormat.ReviveMark);

    public void NextLevel() => Mark(ReplayFormat.NextLevelMark);

    /// <summary>The player dropped the row: the round's line, with the score and board it was dropped on.</summary>
    public void Drop(PuzzleGame game)
    {
        ArgumentNullException.ThrowIfNull(game);
        if (!IsRecording || _starting)
        {
            return;
        }
        Round++;
        Utf8JsonWriter json = Writer();
        json.WriteStartArray();
        json.WriteNumberValue(FramesSinceLast());
        json.WriteNumberValue(game.Score);
        bool hashed = Round % ReplayFormat.HashEvery == 0;
        if (_moves.Length > 0 || hashed)
        {
            json.WriteStringValue(_moves.ToString());
        }
        if (hashed)
        {
            json.WriteStringValue(ReplayBoardHash.Of(game));
        }
        json.WriteEndArray();
        _moves.Clear();
        Write(Finish(json), flush: true);
    }

    /// <summary>The game is over for good (<paramref name="why"/>): its final score and board close the replay.</summary>
    public void End(PuzzleGame game, string why)
    {
        ArgumentNullException.ThrowIfNull(game);
        if (!IsRecording || _starting)
        {
            return;
        }
        Utf8JsonWriter json = Writer();
        json.WriteStartObject();
        json.WriteString(ReplayFormat.End, why);
        json.WriteNumber(ReplayFormat.Frames, FramesSinceLast());
        json.WriteString(ReplayFormat.Moves, _moves.ToString());
        json.WriteNumber(ReplayFormat.Round, Round);
        json.WriteNumber(ReplayFormat.Score, game.Score);
        // A game left while a round still falls ends on a board no still board matches.
        json.WriteBoolean(ReplayFormat.Still, !game.IsCheckRunning);
        WriteBoard(json, BoardText.Write(game));
        json.WriteEndObject();
        _moves.Clear();
        Write(Finish(json), flush: true);
        IsRecording = false;
        CloseSink();
    }

    /// <summary>The game being recorded, if any, ends as it is (the game is closing, say).</summary>
    public void EndRunning(string why)
    {
        if (IsRecording && PuzzleGame.Cur is { } game)
        {
            End(game, why);
        }
    }

    /// <summary>Writes the current (or last) game's replay to <paramref name="path"/>, for a bug report; false with a log line when it cannot.</summary>
    public bool CopyTo(string path)
    {
        try
        {
            File.WriteAllLines(path, _lines);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            SLog.E(Tag, $"the replay could not be saved as {path}: {e.Message}");
            return false;
        }
    }

    private void Mark(char mark)
    {
        if (IsRecording && !_starting)
        {
            AppendMove();
            _moves.Append(mark);
        }
    }

    private void AppendMove()
    {
        if (_moves.Length > 0)
        {
            _moves.Append(' ');
        }
        _moves.Append(FramesSinceLast().ToString(CultureInfo.InvariantCulture));
    }

    private long FramesSinceLast()
    {
        long now = Services.Frame.FrameCount;
        long frames = Math.Max(0, now - _lastFrame);
        _lastFrame = now;
        return frames;
    }

    private string Header(PuzzleGame game, ReplayStart start)
    {
        Utf8JsonWriter json = Writer();
        json.WriteStartObject();
        json.WriteNumber(ReplayFormat.Format, ReplayFormat.FormatVersion);
        json.WriteNumber(ReplayFormat.Rules, ReplayFormat.RuleVersion);
        json.WriteString(ReplayFormat.Game, Services.Build.Version);
        json.WriteString(ReplayFormat.Mode, start.Mode.ToString());
        json.WriteNumber(ReplayFormat.Level, start.Level);
        json.WriteString(ReplayFormat.Seed, _seed);
        json.WriteStartArray(ReplayFormat.Colors);
        foreach (Color color in PuzzleGame.BlockColors)
        {
            json.WriteStringValue("#" + color.ToHexDigits());
        }
        json.WriteEndArray();
        json.WriteString(ReplayFormat.SavedBoard, start.SavedBoard);
        json.WriteStartObject(ReplayFormat.Tools);
        foreach (KeyValuePair<string, int> tool in start.Tools)
        {
            json.WriteNumber(tool.Key, tool.Value);
        }
        json.WriteEndObject();
        if (start.ColdDown is { } coldDown)
        {
            json.WriteNumber(ReplayFormat.ColdDown, coldDown);
        }
        if (start.ChallengeRunning)
        {
            json.WriteBoolean(ReplayFormat.Challenge, true);
        }
        if (_roundRunning)
        {
            json.WriteBoolean(ReplayFormat.RoundRunning, true);
        }
        if (start.Daily is { } day)
        {
            json.WriteString(ReplayFormat.Daily, day);
            json.WriteBoolean(ReplayFormat.Practice, start.Practice);
        }
        WriteBoard(json, BoardText.Write(game));
        json.WriteEndObject();
        return Finish(json);
    }

    // The empty rows above the blocks are left out: most of a board is empty, and the reader puts them back.
    private static void WriteBoard(Utf8JsonWriter json, string[] rows)
    {
        int top = 0;
        while (top < rows.Length && rows[top] == BoardText.EmptyRow)
        {
            top++;
        }
        WriteRows(json, ReplayFormat.Board, rows[top..]);
    }

    private static void WriteRows(Utf8JsonWriter json, string name, string[] rows)
    {
        json.WriteStartArray(name);
        foreach (string row in rows)
        {
            json.WriteStringValue(row);
        }
        json.WriteEndArray();
    }

    private Utf8JsonWriter Writer()
    {
        _buffer.Clear();
        return new Utf8JsonWriter(_buffer, _json);
    }

    private string Finish(Utf8JsonWriter json)
    {
        json.Flush();
        json.Dispose();
        return Encoding.UTF8.GetString(_buffer.WrittenSpan);
    }

    private void Write(string line, bool flush)
    {
        _lines.Add(line);
        if (_sink is null)
        {
            return;
        }
        try
        {
            _sink.WriteLine(line);
            if (flush)
            {
                _sink.Flush();
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GiveUp(e);
        }
    }

    private void CloseSink()
    {
        IReplaySink? sink = _sink;
        _sink = null;
        try
        {
            sink?.Close();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GiveUp(e);
        }
    }

    private void GiveUp(Exception e)
    {
        _sink = null;
        if (!_givenUp)
        {
            _givenUp = true;
            SLog.E(Tag, "replays are not recorded for the rest of this run: " + e.Message);
        }
    }
}
