using Common;

namespace GameMode.LevelGame;

/// <summary>What reading a level file gave: its records, or the one reason it cannot be played.</summary>
public sealed record LevelFileRead(LevelConfigs? Config, string? Problem)
{
    public bool IsGood => Config is not null;
}
