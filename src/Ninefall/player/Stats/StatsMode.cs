/// <summary>The kinds of game the statistics count apart.</summary>
public enum StatsMode
{
    Endless,
    Level,
    Daily,
}
