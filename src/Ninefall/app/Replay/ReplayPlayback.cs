using System;
using System.Collections.Generic;
using Platform;

/// <summary>
/// A replay played again on the real game screen. The screen's own mode plays the recorded actions
/// on a record of the replay's own (<see cref="ReplayPlaybackScope"/>), seeded as recorded, so the
/// live game's services are never taken over. Each action waits its recorded frames (as 60 a
/// second, times the speed) and then for the board to be still, exactly as the headless
/// re-simulation applies them, so every speed plays the same game; a speed above 1× also runs the
/// animations that much faster. Pausing stops the actions, not a round already falling. A step or a
/// seek forward plays the actions at once, the board stepped in long frames as the re-simulation
/// steps it, and then shows; a seek back opens a fresh screen that replays from the start to
/// the round asked for. Every recorded score and board hash is checked on the way: where the game
/// departs the playback stops and says so, and plays nothing the recording did not.
/// </summary>
public sealed class ReplayPlayback : IFrameStep
{
    /// <summary>The recording's frames are taken as 60 a second.</summary>
    public const int RecordedFramesPerSecond = 60;

    private const int MaxIdleFrames = 100_000;

    public static readonly IReadOnlyList<int> Speeds = [1, 2, 4, 8];

    private readonly ReplayPlaybackScope _scope;
    private PuzzleGame? _game;
    private int _move;
    private double _waited;
    private bool _begun;

    public ReplayPlayback(ReplayFile file, ReplayPlaybackScope scope, Action? onLeave = null)
    {
        File = file ?? throw new ArgumentNullException(nameof(file));
        _scope = scope ?? throw new ArgumentNullException(nameof(scope));
        OnLeave = onLeave;
    }

    public ReplayFile File { get; }

    /// <summary>Runs once the playback is over and its screen closed: back to the list, say.</summary>
    public Action? OnLeave { get; }

    /// <summary>Rounds dropped so far.</summary>
    public int Round { get; private set; }

    public int RoundCount => File.Rounds.Count;

    public int Speed { get; private set; } = 1;

    public bool IsPaused { get; private set; }

    /// <summary>Every recorded action has been played.</summary>
    public bool IsFinished { get; private set; }

    /// <summary>Where the game left the recording; the playback stops there.</summary>
    public ReplayDeparture? Departure { get; private set; }

    /// <summary>The round the screen goes to as soon as it starts (a seek back's target).</summary>
    public int StartAt { get; init; }

    /// <summary>Raised when the round, the speed or the state changes, for the controls.</summary>
    public event Action? Changed;

    /// <summary>Raised after a seek has played rounds at once: what counts over time (the combo) starts again.</summary>
    public event Action? Jumped;

    /// <summary>Raised once when the game departs from the recording.</summary>
    public event Action<ReplayDeparture>? Departed;

    /// <summary>Raised when a seek back needs a fresh screen: the new playback to open.</summary>
    public event Action<ReplayPlayback>? Reopen;

    public PuzzleGame Game => _game ?? throw new InvalidOperationException("the playback has not begun");

    public bool IsStopped => IsFinished || Departure is not null;

    /// <summary>The board is built and the replay's start is on it.</summary>
    public bool HasBegun => _begun;

    /// <summary>The board is built: the replay's start goes in and the game starts as recorded.</summary>
    public void Begin(PuzzleGame game)
    {
        _game = game ?? throw new ArgumentNullException(nameof(game));
        _begun = true;
        ReplayHeader header = File.Header;
        ReplayStartRecord.CarryOver(game, header);
        if (ReplayChecks.CannotStart(header) is { } problem)
        {
            Depart(1, problem);
            return;
        }
        ReplayStartRecord.SeedRandom(header);
        if (!Guard(1, () =>
            {
                game.StartGame();
                if (ReplayChecks.AtStart(game, header) is { } differs)
                {
                    Depart(1, differs);
                }
            }))
        {
            return;
        }
        if (StartAt > 0)
        {
            SeekTo(StartAt);
        }
        Changed?.Invoke();
    }

    /// <summary>The frame's share of the recording: actions fall due by their frames, the animations run at the speed.</summary>
    public void Step(float deltaSeconds)
    {
        if (!_begun)
        {
            return;
        }
        if (Speed > 1)
        {
            Services.Tweens.Step(deltaSeconds * (Speed - 1));
        }
        if (!IsPaused && !IsStopped)
        {
            Advance(deltaSeconds * RecordedFramesPerSecond * Speed);
        }
    }

    public void TogglePause()
    {
        IsPaused = !IsPaused;
        Changed?.Invoke();
    }

    /// <summary>The next speed of 1×, 2×, 4×, 8×, round again after the last.</summary>
    public void NextSpeed()
    {
        int at = 0;
        for (int i = 0; i < Speeds.Count; i++)
        {
            at = Speeds[i] == Speed ? i : at;
        }
        SetSpeed(Speeds[(at + 1) % Speeds.Count]);
    }

    public void SetSpeed(int speed)
    {
        if (!((IList<int>)Speeds).Contains(speed))
        {
            throw new ArgumentOutOfRangeException(nameof(speed), speed, "1, 2, 4 or 8");
        }
        Speed = speed;
        Changed?.Invoke();
    }

    /// <summary>The rest of this round's actions at once and its drop, which then falls as it would; the playback pauses.</summary>
    public void StepRound()
    {
        IsPaused = true;
        if (_begun && !IsStopped)
        {
            int target = Round + 1;
            while (!IsStopped && Round < target)
            {
                Next(instant: true);
            }
        }
        Changed?.Invoke();
    }

    /// <summary>
    /// To just before the drop of round <paramref name="round"/> + 1, the board still: forward here at
    /// once, back through a fresh screen from the start (a round already passed is never undone in place).
    /// </summary>
    public void SeekTo(int round)
    {
        round = Math.Clamp(round, 0, RoundCount);
        if (round < Round || (round == Round && _move > 0))
        {
            Reopen?.Invoke(new ReplayPlayback(File, _scope, OnLeave) { StartAt = round, Speed = Speed, IsPaused = IsPaused });
            return;
        }
        while (!IsStopped && Round < round)
        {
            Next(instant: true);
        }
        Idle();
        Jumped?.Invoke();
        Changed?.Invoke();
    }

    /// <summary>A fresh record of the replay's start, for the screen about to be built.</summary>
    public void PrepareRecord() => _scope.Reset(File.Header);

    /// <summary>The playback is over for good: the player's services come back.</summary>
    public void End() => _scope.Dispose();

    private void Advance(double frames)
    {
        int before = Round;
        while (!IsStopped && !Busy)
        {
            long due = DueFrames();
            if (_waited + frames < due)
            {
                _waited += frames;
                break;
            }
            frames -= Math.Max(0, due - _waited);
            Next(instant: false);
        }
        if (Round != before || IsStopped)
        {
            Changed?.Invoke();
        }
    }

    private bool Busy => Game.IsCheckRunning || Game.Tools.IsPlaying;

    // The frames the next action (or the drop, or the end) waits after the one before it.
    private long DueFrames()
    {
        IReadOnlyList<ReplayMove> moves = ReplayChecks.MovesOf(File, Round);
        if (_move < moves.Count)
        {
            return moves[_move].Frames;
        }
        // The end's own frames are not kept: it follows its last action at once.
        return Round < RoundCount ? File.Rounds[Round].Frames : 0;
    }

    // One action, the drop, or the end; instant play lets the board settle first, as the re-simulation does.
    private void Next(bool instant)
    {
        if (instant)
        {
            Idle();
        }
        _waited = 0;
        int line = ReplayChecks.LineOf(File, Round);
        IReadOnlyList<ReplayMove> moves = ReplayChecks.MovesOf(File, Round);
        if (_move < moves.Count)
        {
            ReplayMove move = moves[_move++];
            Guard(line, () =>
            {
                if (ReplayMoveApplier.Apply(Game, move) is { } problem)
                {
                    Depart(line, problem);
                }
            });
            return;
        }
        if (Round < RoundCount)
        {
            ReplayRound round = File.Rounds[Round];
            if (Guard(line, () =>
                {
                    if (ReplayChecks.Drop(Game, round) is { } problem)
                    {
                        Depart(line, problem);
                    }
                }) && Departure is null)
            {
                Round++;
                _move = 0;
            }
            return;
        }
        Finish(line);
    }

    private void Finish(int line)
    {
        if (File.End is { } end)
        {
            Idle();
            if (ReplayChecks.AtEnd(Game, end) is { } problem)
            {
                Depart(line, problem);
            }
        }
        IsFinished = true;
    }

    // The board's steps all run on the tick scheduler: long steps play a round whole, as the re-simulation's frames do.
    private void Idle()
    {
        for (int i = 0; i < MaxIdleFrames && Busy; i++)
        {
            Services.Tweens.Step(ReplaySimulation.IdleFrameSeconds);
        }
    }

    // A file changed by hand can ask for what no game reaches; it says so instead of ending the screen.
    private bool Guard(int line, Action play)
    {
        try
        {
            play();
            return true;
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or IndexOutOfRangeException)
        {
            Depart(line, "the game cannot play this: " + e.Message);
            return false;
        }
    }

    private void Depart(int line, string message)
    {
        if (Departure is not null)
        {
            return;
        }
        Departure = new ReplayDeparture(Round, line, message);
        Common.SLog.E(ReplayRecorder.Tag, $"{File.Name}:{line}: departs at round {Round}: {message}");
        IsPaused = true;
        Departed?.Invoke(Departure);
        Changed?.Invoke();
    }
}
