using System.Collections.Generic;

namespace Ninefall.Tools.Sim;

/// <summary>One scored group as the output shows it: its kind, its colour token and its cells.</summary>
internal sealed record ScenarioGroup(RemoveType Type, string Color, IReadOnlyList<Pos> Cells);
