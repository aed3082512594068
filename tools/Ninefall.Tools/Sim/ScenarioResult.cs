using System.Collections.Generic;

namespace Ninefall.Tools.Sim;

/// <summary>What a scenario came to: the score, the groups of each pass, the board rows as tokens, game over, tools granted.</summary>
internal sealed record ScenarioResult(
    int Score,
    IReadOnlyList<IReadOnlyList<ScenarioGroup>> Passes,
    IReadOnlyList<string> Board,
    bool GameOver,
    int Gifts);
