using System;
using Platform;
using Platform.Tweens;

namespace Ninefall.TestSupport;

/// <summary>
/// The soak bot's game mode: radiation spreads at every round end, a colour is added when the score
/// passes the next colour's mark, and the hooks note what they saw, when, so the bot can check the
/// cycle from the outside. A hook that sees the board break a rule throws.
/// </summary>
public sealed class SoakMode : PuzzleGame
{
    private const int MaxColors = 8;

    private long _lastPassTick = -1;

    /// <summary>How many ticks a board animation lasts.</summary>
    public static long AnimaTicks => TweenScheduler.ToTicks(AnimaTime);

    /// <summary>Round ends that went to <see cref="OnRoundEnd"/>.</summary>
    public int RoundEnds { get; private set; }

    public int GameOvers { get; private set; }

    /// <summary>Removal passes of the current check, counted from its first group.</summary>
    public int PassesThisCheck { get; private set; }

    /// <summary>Scheduler time of the current check's first pass with groups, and of its last.</summary>
    public long FirstPassTick { get; private set; }

    public long LastPassTick => _lastPassTick;

    /// <summary>Scheduler time of the last round end (normal or game over).</summary>
    public long EndTick { get; private set; }

    /// <summary>Set before a drop or a placement: the pass count and its times start afresh.</summary>
    public void BeginCheck()
    {
        PassesThisCheck = 0;
        FirstPassTick = -1;
        _lastPassTick = -1;
        EndTick = -1;
    }

    protected override void OnBlocksRemove(RemoveUnit unit)
    {
        // Every group of one pass is handed over at the same instant; a new instant is a new pass.
        long now = Services.Tweens.NowTicks;
        if (now != _lastPassTick)
        {
            if (PassesThisCheck == 0)
            {
                FirstPassTick = now;
            }
            PassesThisCheck++;
            _lastPassTick = now;
        }
    }

    protected override void OnRoundEnd()
    {
        if (TopRowHolder() is { } holder)
        {
            throw new InvalidOperationException($"round end without game over while {holder} holds a main block");
        }
        RoundEnds++;
        EndTick = Services.Tweens.NowTicks;
        RunBlockEffects();
        if (Score >= NextBlockScore && BlockColors.Count < MaxColors)
        {
            int wanted = BlockColors.Count + 1;
            AddColor(n => n < wanted);
        }
    }

    protected override void OnGameOver()
    {
        if (TopRowHolder() is null)
        {
            throw new InvalidOperationException("game over with the top row empty");
        }
        GameOvers++;
        EndTick = Services.Tweens.NowTicks;
    }

    private string? TopRowHolder()
    {
        for (int x = 0; x < BoardWidth; x++)
        {
            if (BlockSlots[x].SubBlock is { } block)
            {
                return $"({x}, 0) {block.GetType().Name}";
            }
        }
        return null;
    }
}
