using System;
using Blocks;
using Common;
using GameMode;
using GameMode.Daily;
using GameMode.EndlessGame;
using Platform;

/// <summary>
/// Endless mode: the first row drops at once, colours join as the score grows, full clears of the
/// bottom row are tallied, challenges start at random round ends, and a game that is over can be
/// revived.
/// </summary>
public class EndlessGameMode : PuzzleGame
{
    public new const string Tag = "Endless Game";

    /// <summary>Round ends that must pass after a challenge before another may start.</summary>
    public const int ChallengeColdDown = 3;

    /// <summary>The chance that a round end free to start a challenge starts one.</summary>
    public const float ChallengeChance = 0.1f;

    private int _coldDown = ChallengeColdDown;
    private readonly GameMode.LevelGame.GoalRefresher _goalRefresher = new();

    /// <summary>The running challenge, if any.</summary>
    public Challenge? Challenge { get; private set; }

    /// <summary>Round ends left before a challenge may start; a board carries it from one game to the next.</summary>
    public int ColdDown
    {
        get => _coldDown;
        internal set => _coldDown = value;
    }

    public override ReplayStart? ReplayStartState() =>
        new(PuzzleGameMode.Unlimited, 0, string.Empty, GameManager.User.ToolStock(), _coldDown, Challenge is not null,
            DailyGame.Current is { } daily ? DailyDate.Text(daily.Day) : null, DailyGame.Current?.IsPractice == true);

    /// <summary>The day's game starts every attempt the same way: from the day's seed, no challenge carried over, a full wait before the first.</summary>
    public override void StartGame()
    {
        if (DailyGame.Current is { } daily)
        {
            daily.BeginAttempt();
            Challenge?.End();
            Challenge = null;
            _coldDown = ChallengeColdDown;
        }
        base.StartGame();
    }

    /// <summary>
    /// The points still needed for the next colour. Before the first game starts (behind a new
    /// player's instructions) it counts from the colours that game will start with.
    /// </summary>
    public float ScoreToNextColour => (HasStarted ? NextBlockScore : NextBlockScoreFor(StartColorCount)) - Score;

    /// <summary>Clears the lowest three rows' plain blocks and every special block, then plays on.</summary>
    public void Revive()
    {
        ReplayRecorder.Current?.Revive();
        for (int y = BoardLength - 1; y >= BoardLength - 3; y--)
        {
            for (int x = 0; x < BoardWidth; x++)
            {
                BlockSlot slot = BlockSlots[y * BoardWidth + x];
                if (slot.SubBlock is NormalBlock)
                {
                    slot.RemoveMainBlock(true);
                    slot.RemoveSecondBlock(true);
                }
            }
        }
        ClearSlots(ClearSlotType.NotNormal, false);
        GameStatus = true;
        StartCheck(true);
        EventCenter.Invoke(GameView.EventKeys.ModifyStartBtnStatus, true);
    }

    protected override void OnRefresh() => NextRound();

    protected override void OnRoundStart()
    {
        DailyGame.Current?.NoteRound(Score);
        if (Challenge is { } challenge)
        {
            challenge.RoundCount--;
        }
    }

    protected override void OnBlocksRemove(RemoveUnit unit)
    {
        Challenge?.CheckGoal(unit);
        EventCenter.Invoke(GameView.EventKeys.RefreshGoal);
    }

    protected override void OnRoundEnd()
    {
        CheckAddBlockType();
        CheckAllRemove();
        Challenge?.OnRoundEnd();
        CheckRefreshChallenge();
        RunBlockEffects();
        if (Challenge is { } running)
        {
            _goalRefresher.RefreshAll(running.Goals);
            running.CheckResult();
        }
    }

    /// <summary>What kind of game the statistics count this one as: the day's game is counted apart.</summary>
    private static StatsMode StatsMode => DailyGame.IsDaily ? StatsMode.Daily : StatsMode.Endless;

    protected override void OnGameOver()
    {
        GameManager.Stats.RecordGameEnd(StatsMode, Score);
        Challenge?.End();
        ModeScreens.Current.PushGameResult();
    }

    /// <summary>One colour more once the score has reached the next colour's threshold.</summary>
    private void CheckAddBlockType()
    {
        if (Score < NextBlockScore)
        {
            return;
        }
        int count = BlockColors.Count;
        Color added = AddColor(n => n < count + 1);
        ModeScreens.Current.ShowAddBlockTip(added);
    }

    private void CheckAllRemove()
    {
        int bottom = (BoardLength - 1) * BoardWidth;
        for (int i = bottom; i < bottom + BoardWidth; i++)
        {
            if (BlockSlots[i].SubBlock is not null)
            {
                return;
            }
        }
        GameManager.User.UpdateAllRemoveCount(BlockColors.Count);
    }

    private void CheckRefreshChallenge()
    {
        _coldDown--;
        if (_coldDown >= 0 || Challenge is not null)
        {
            return;
        }
        if (Services.Random.Value() > ChallengeChance)
        {
            return;
        }
        if (Config?.Levels is not { Count: > 0 } levels)
        {
            // Without a level file there is nothing to borrow: endless mode plays without challenges.
            return;
        }
        Challenge challenge;
        try
        {
            challenge = new Challenge(levels);
        }
        catch (InvalidOperationException e)
        {
            SLog.E(Tag, "no challenge: " + e.Message);
            return;
        }
        Challenge = challenge;
        challenge.OnComplete += _ =>
        {
            Challenge = null;
            _coldDown = ChallengeColdDown;
        };
        EventCenter.Invoke(EndlessGameView.EndlessEventKeys.SetChallenge, challenge.Goals);
    }
}
