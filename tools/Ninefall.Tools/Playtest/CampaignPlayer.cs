using System.Collections.Generic;
using GameMode;

namespace Ninefall.Tools.Playtest;

/// <summary>
/// Plays the level set in order as a player meets it, from a fresh player record: each level on
/// the board the one before left, a lost level restarted from the board it started on, and after
/// <see cref="LossesBeforeClearing"/> losses in a row the board cleared with the level's tool (a
/// rewarded advertisement buying a use when none is left). Energy is not counted. A level lost
/// <see cref="MaxAttempts"/> times in a row ends the campaign there.
/// </summary>
internal sealed class CampaignPlayer
{
    public const int MaxAttempts = 30;
    public const int LossesBeforeClearing = 3;

    private readonly LevelSession _session;
    private readonly string _bot;
    private readonly ulong _seed;

    public CampaignPlayer(LevelSession session, string bot, ulong seed)
    {
        _session = session;
        _bot = bot;
        _seed = seed;
    }

    /// <summary>The seed of a campaign: apart from those of the single plays, which number levels from 0.</summary>
    public static ulong CampaignSeed(ulong seed, int run) => LevelSession.RunSeed(seed, PlayJob.CampaignLevel, run);

    /// <summary>Campaign number <paramref name="run"/>, up to and including the level of index <paramref name="lastLevel"/>.</summary>
    public CampaignRun Play(int run, int lastLevel)
    {
        ulong seed = CampaignSeed(_seed, run);
        _session.Begin(seed, 0);
        IPlaytestBot bot = PlaytestBots.Create(_bot, LevelSession.BotRandom(seed));
        var levels = new List<CampaignLevel>();
        int rounds = 0;
        _session.StartGame();
        while (GameManager.User.GameLevel <= lastLevel)
        {
            CampaignLevel level = PlayLevel(bot, ref rounds);
            levels.Add(level);
            if (!level.Passed)
            {
                break;
            }
            // The level-passed popup's next level: set up on the board the passed level left.
            _session.NextLevel();
        }
        return new CampaignRun(levels, rounds);
    }

    /// <summary>The level in play until it is passed, restarting it after each loss.</summary>
    private CampaignLevel PlayLevel(IPlaytestBot bot, ref int rounds)
    {
        bool cleared = false;
        for (int attempt = 1; ; attempt++)
        {
            LevelRun played = _session.PlayOut(bot);
            rounds += played.RoundsUsed;
            if (played.Passed || attempt == MaxAttempts)
            {
                return new CampaignLevel(attempt, cleared, played.Passed);
            }
            // The game's restart: the same level from the board it started on.
            _session.StartGame();
            if (attempt == LossesBeforeClearing)
            {
                _session.ClearBoard();
                cleared = true;
            }
        }
    }
}
