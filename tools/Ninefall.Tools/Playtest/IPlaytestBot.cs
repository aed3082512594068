namespace Ninefall.Tools.Playtest;

/// <summary>A player of the playtest, in either mode: before each drop it arranges the next row, by dragging its blocks as a player would.</summary>
internal interface IPlaytestBot
{
    string Name { get; }

    void Arrange(PuzzleGame game);
}
