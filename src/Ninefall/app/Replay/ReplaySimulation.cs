using System;
using System.Collections.Generic;
using System.Linq;
using Common;
using GameMode;
using GameMode.LevelGame;
using Platform;

/// <summary>
/// Plays a replay again on a headless board, round by round: the recorded actions are applied to
/// the mode as the screens apply them, each drop once the board is still, and every recorded
/// score and board hash is compared with the board's own. The board's steps all run on the tick
/// scheduler, so big frames reach the same board as the recording's frames did. It takes over the
/// process's headless world, as every headless board does.
/// </summary>
public sealed class ReplaySimulation
{
    /// <summary>The frame rate the board is built at.</summary>
    public const int FramesPerSecond = 10;

    /// <summary>
    /// Seconds of one frame between actions. The scheduler runs everything falling due within a step,
    /// end actions started inside it included, in order of their end and then their start, so one
    /// long frame plays a whole round, cascades and round end included, as short frames would.
    /// </summary>
    public const float IdleFrameSeconds = 60f;

    private const int MaxIdleFrames = 100_000;

    private readonly ReplayFile _file;
    private readonly LevelConfigs? _configs;
    private Action<int> _frames = _ => { };
    private PuzzleGame? _game;
    private bool _endApplied;

    private ReplaySimulation(ReplayFile file, LevelConfigs? configs)
    {
        _file = file;
        _configs = configs;
    }

    /// <summary>Rounds dropped so far.</summary>
    public int Round { get; private set; }

    public ReplayFile File => _file;

    /// <summary>Where the game left the recording; none while it agrees.</summary>
    public ReplayDeparture? Departure { get; private set; }

    /// <summary>Every recorded action has been played (or the game departed).</summary>
    public bool IsFinished => Departure is not null || _endApplied || (Round == _file.Rounds.Count && _file.End is null);

    public PuzzleGame Game => _game ?? throw new InvalidOperationException("the replay has not started");

    public int Score => Game.Score;

    public string[] Board => BoardText.Write(Game);

    /// <summary>The replay at its start: the game set up as recorded, no round dropped yet.</summary>
    public static ReplaySimulation Start(ReplayFile file, LevelConfigs? configs)
    {
        ArgumentNullException.ThrowIfNull(file);
        var simulation = new ReplaySimulation(file, configs);
        simulation.Restart();
        return simulation;
    }

    /// <summary>Plays the whole replay; the departure, if any, says where it left the recording.</summary>
    public ReplaySimulation RunToEnd()
    {
        while (!IsFinished)
        {
            Step();
        }
        return this;
    }

    /// <summary>Goes to just before the drop of round <paramref name="round"/> + 1 (a round already passed plays again from the start).</summary>
    public void Seek(int round)
    {
        if (round < Round)
        {
            Restart();
        }
        while (Round < round && !IsFinished)
        {
            Step();
        }
    }

    /// <summary>Plays the next round (its actions, its checks, its drop), or the actions after the last drop.</summary>
    public void Step()
    {
        if (IsFinished)
        {
            return;
        }
        int line = Round < _file.Rounds.Count ? _file.Rounds[Round].Line : _file.End!.Line;
        try
        {
            PlayNext();
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or IndexOutOfRangeException)
        {
            // A file changed by hand can ask for what no game reaches; it says so instead of ending the caller.
            Depart(line, "the game cannot play this: " + e.Message);
        }
    }

    private void PlayNext()
    {
        if (Round < _file.Rounds.Count)
        {
            PlayRound(_file.Rounds[Round]);
            return;
        }
        ReplayEnd end = _file.End!;
        _endApplied = true;
        if (Apply(end.Moves, end.Line) && end.Still)
        {
            Compare(end.Line, end.Score, end.Board);
        }
    }

    private void Restart()
    {
        Round = 0;
        Departure = null;
        _endApplied = false;
        _game = _file.Header.Mode == PuzzleGameMode.Level ? Build<LevelGameMode>() : Build<EndlessGameMode>();
        if (_game is EndlessGameMode endless && _file.Header.ColdDown is { } coldDown)
        {
            endless.ColdDown = coldDown;
        }
        if (_file.Header.RoundRunning)
        {
            Depart(1, "the game began while a round of the game before still fell on its board, which a replay cannot carry");
            return;
        }
        if (_file.Header.ChallengeRunning)
        {
            // A challenge is more than a number: its goals, rounds and blocks are not in the file.
            Depart(1, "the game began while a challenge of the game before still ran, which a replay cannot carry");
            return;
        }
        try
        {
            _game.StartGame();
            // The header was written as the start returned, before the mode's own first row had
            // settled: the board is compared at that moment, not once still.
            if (!_file.Header.Board.SequenceEqual(Board))
            {
                Depart(1, "the board at the start differs from the recorded one");
            }
            Idle();
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or IndexOutOfRangeException)
        {
            Depart(1, "the game cannot start as recorded: " + e.Message);
        }
    }

    private TGame Build<TGame>()
        where TGame : PuzzleGame, new()
    {
        var board = HeadlessBoard<TGame>.Create(0, FramesPerSecond, developmentBuild: false);
        _frames = count => board.World.RunFrames(count, IdleFrameSeconds);
        ReplayHeader header = _file.Header;
        Services.Preferences = new MemoryPreferenceStore();
        Services.Log = new MemoryLogSink();
        Services.Analytics = new MemoryAnalyticsService();
        User user = GameManager.User;
        user.Init(0);
        user.GameLevel = header.Level;
        Services.Preferences.SetString(SavedBoard.Key, header.SavedBoard);
        user.ClearSlotsCount = Stock(ReplayFormat.ClearBoardTool, User.InitialLevelToolCount);
        user.ClearControlPanelCount = Stock(ReplayFormat.RefreshBarTool, User.InitialLevelToolCount);
        foreach (GameTool tool in user.Tools.Values)
        {
            tool.Number = Stock(tool.GetType().Name, tool.Number);
        }
        Services.Random = SeededRandom.FromState(header.Seed)!;
        ModeScreens.Current = new LoggedModeScreens();
        PuzzleGame.Config = _configs;
        return board.Game;
    }

    private int Stock(string tool, int otherwise) => _file.Header.Tools.TryGetValue(tool, out int count) ? count : otherwise;

    private void PlayRound(ReplayRound round)
    {
        if (!Apply(round.Moves, round.Line))
        {
            return;
        }
        if (Game.Score != round.Score)
        {
            Depart(round.Line, $"the score before the drop is {Game.Score}, recorded {round.Score}");
            return;
        }
        if (round.Hash is { } hash && ReplayBoardHash.Of(Game) != hash)
        {
            Depart(round.Line, "the board before the drop differs from the recorded one");
            return;
        }
        if (!Game.GameStatus)
        {
            Depart(round.Line, "a drop after the game was over");
            return;
        }
        Game.NextRound();
        if (!Game.IsCheckRunning)
        {
            Depart(round.Line, "a drop the board refuses (the top row is blocked)");
            return;
        }
        Round++;
        Idle();
    }

    private bool Apply(IReadOnlyList<ReplayMove> moves, int line)
    {
        foreach (ReplayMove move in moves)
        {
            if (ReplayMoveApplier.Apply(Game, move) is { } problem)
            {
                Depart(line, problem);
                return false;
            }
            Idle();
        }
        return true;
    }

    private void Compare(int line, int score, IReadOnlyList<string> board)
    {
        if (Game.Score != score)
        {
            Depart(line, $"the score is {Game.Score}, recorded {score}");
        }
        else if (!board.SequenceEqual(Board))
        {
            Depart(line, "the board differs from the recorded one");
        }
    }

    private void Depart(int line, string message) => Departure ??= new ReplayDeparture(Round, line, message);

    private void Idle()
    {
        for (int i = 0; i < MaxIdleFrames && (Game.IsCheckRunning || Game.Tools.IsPlaying); i++)
        {
            _frames(1);
        }
    }
}
