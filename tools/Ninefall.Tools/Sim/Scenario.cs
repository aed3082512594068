using System.Collections.Generic;
using Platform;

namespace Ninefall.Tools.Sim;

/// <summary>
/// A checked board scenario: the colours in play, the 81 cells row-major (row 0 on top), the
/// optional next row (a colour index or null per column), and whether the block effects of the
/// round end run afterwards.
/// </summary>
internal sealed record Scenario(
    IReadOnlyList<Color> Colors,
    IReadOnlyList<CellToken> Cells,
    IReadOnlyList<int?>? Next,
    bool RoundEndEffects);
