using GameMode.LevelGame;

namespace Ninefall.Tools.Playtest;

/// <summary>
/// Plays levels from an empty saved board, one play after another in one built world: each play
/// gets its own seed from the playtest's seed, the level and the play's number, so a play goes
/// the same whichever player plays it and whatever it played before.
/// </summary>
internal sealed class LevelPlayer
{
    private readonly LevelSession _session;
    private readonly string _bot;
    private readonly ulong _seed;

    public LevelPlayer(LevelConfigs configs, string bot, ulong seed)
        : this(new LevelSession(configs), bot, seed)
    {
    }

    public LevelPlayer(LevelSession session, string bot, ulong seed)
    {
        _session = session;
        _bot = bot;
        _seed = seed;
    }

    public LevelRun Play(int level, int run)
    {
        ulong runSeed = LevelSession.RunSeed(_seed, level, run);
        _session.Begin(runSeed, level);
        IPlaytestBot bot = PlaytestBots.Create(_bot, LevelSession.BotRandom(runSeed));
        _session.StartGame();
        return _session.PlayOut(bot);
    }
}
