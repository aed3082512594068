namespace Ninefall.Tools.Chart;

/// <summary>Something a level brings first in the set: a goal kind, or a block kind placed or introduced.</summary>
internal readonly record struct ChartMark(int Level, string Name, bool IsGoal);
