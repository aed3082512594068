/// <summary>
/// The replay file's names and versions. A file is JSON lines: a header object, one array per
/// round (the frames from the last action to the drop, the score before the drop, the round's
/// other actions, and every <see cref="HashEvery"/> rounds the board's hash before the drop),
/// and an end object. Raise <see cref="RuleVersion"/> with any change that makes a recorded game
/// play differently, so old replays say so instead of departing.
/// </summary>
public static class ReplayFormat
{
    /// <summary>2: a board leaves out its empty top rows and a round without actions its empty text (format 1 wrote both); both read.</summary>
    public const int FormatVersion = 2;
    public const int RuleVersion = 1;

    /// <summary>Rounds between board hashes; the score is checked at every round.</summary>
    public const int HashEvery = 10;

    public const string Format = "replay";
    public const string Rules = "rules";
    public const string Game = "game";
    public const string Mode = "mode";
    public const string Level = "level";
    public const string Seed = "seed";
    public const string Colors = "colors";
    public const string Board = "board";
    public const string SavedBoard = "savedBoard";
    public const string Tools = "tools";
    public const string ColdDown = "coldDown";
    public const string Challenge = "challenge";
    public const string RoundRunning = "roundRunning";
    public const string Daily = "daily";
    public const string Practice = "practice";
    public const string End = "end";
    public const string Frames = "frames";
    public const string Moves = "moves";
    public const string Score = "score";
    public const string Round = "round";
    public const string Still = "still";

    /// <summary>The level mode's own tools, which act through the mode rather than the stock.</summary>
    public const string ClearBoardTool = "clear-board";
    public const string RefreshBarTool = "refresh-bar";

    public const char SlideRight = '>';
    public const char SlideLeft = '<';
    public const char ToolMark = 'T';
    public const char ReviveMark = 'R';
    public const char NextLevelMark = 'N';

    public const string EndRestart = "restart";
    public const string EndLeft = "left";
    public const string EndQuit = "quit";
}
