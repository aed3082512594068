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
        if (Apply(end.Moves, end.Line) && ReplayChecks.AtEnd(Game, end) is { } problem)
        {
            Depart(end.Line, problem);
        }
    }

    private void Restart()
    {
        Round = 0;
        Departure = null;
        _endApplied = false;
        _game = _file.Header.Mode == PuzzleGameMode.Level ? Build<LevelGameMode>() : Build<EndlessGameMode>();
        ReplayStartRecord.CarryOver(_game, _file.Header);
        if (ReplayChecks.CannotStart(_file.Header) is { } problem)
        {
            Depart(1, problem);
            return;
        }
        try
        {
            _game.StartGame();
            if (ReplayChecks.AtStart(_game, _file.Header) is { } differs)
            {
                Depart(1, differs);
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
        Services.Preferences = new MemoryPreferenceStore();
        Services.Log = new MemoryLogSink();
        Services.Analytics = new MemoryAnalyticsService();
        GameManager.User.Init(0);
        ReplayStartRecord.Install(_file.Header, GameManager.User);
        ReplayStartRecord.SeedRandom(_file.Header);
        PuzzleGame.Config = _configs;
        return board.Game;
    }

    private void PlayRound(ReplayRound round)
    {
        if (!Apply(round.Moves, round.Line))
        {
            return;
        }
        if (ReplayChecks.Drop(Game, round) is { } problem)
        {
            Depart(round.Line, problem);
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

    private void Depart(int line, string message) => Departure ??= new ReplayDeparture(Round, line, message);

    private void Idle()
    {
        for (int i = 0; i < MaxIdleFrames && (Game.IsCheckRunning || Game.Tools.IsPlaying); i++)
        {
            _frames(1);
        }
    }
}
