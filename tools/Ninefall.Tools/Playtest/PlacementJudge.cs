using System;
using System.Collections.Generic;

namespace Ninefall.Tools.Playtest;

/// <summary>
/// Values one drop for the greedy bot by playing it on a copy of the board: a lost round is worst
/// and a won level best; between them come the goals' progress, then the score, then a board that
/// stays low and holds pairs that the next rows can finish (pairs of a goal's colour, in a goal's
/// direction, on a shadow, beside a static block, of radiation blocks count more).
/// </summary>
internal sealed class PlacementJudge
{
    private const double Lost = -1e9;
    private const double Won = 1e7;
    private const double ProgressWeight = 1000;
    private const double CompletedWeight = 300;
    private const double ScoreWeight = 1;
    private const double PairWeight = 4;
    private const double FourOfFiveWeight = 40;
    private const double RadiationLeftWeight = 30;
    private const double HeightWeight = 3;
    private const double BlockWeight = 8;
    private const double NearTopWeight = 250;
    private const double HighWeight = 40;

    private readonly bool _looksAhead;
    private readonly ModelBoard _trial = new();
    private readonly List<ModelGroup> _groups = new();
    private ModelBoard _current = new();
    private IReadOnlyList<ModelGoal> _goals = Array.Empty<ModelGoal>();
    private bool _horizontalWanted;
    private bool _verticalWanted;
    private bool _fiveWanted;
    private bool _specialWanted;

    /// <param name="looksAhead">Whether a drop's value includes what the board it leaves promises the next rows; without, only what the drop itself does counts.</param>
    public PlacementJudge(bool looksAhead = true)
    {
        _looksAhead = looksAhead;
    }

    public void Begin(ModelBoard current, IReadOnlyList<ModelGoal> goals)
    {
        _current = current ?? throw new ArgumentNullException(nameof(current));
        _goals = goals ?? throw new ArgumentNullException(nameof(goals));
        _horizontalWanted = _verticalWanted = _fiveWanted = _specialWanted = false;
        foreach (ModelGoal goal in goals)
        {
            if (goal.IsMet)
            {
                continue;
            }
            _horizontalWanted |= goal.Kind is ModelGoalKind.Horizontal or ModelGoalKind.ColorHorizontal;
            _verticalWanted |= goal.Kind is ModelGoalKind.Vertical or ModelGoalKind.ColorVertical;
            _fiveWanted |= goal.Kind is ModelGoalKind.FiveBlock or ModelGoalKind.ColorFiveBlock;
            _specialWanted |= goal.Kind is ModelGoalKind.StaticBlock or ModelGoalKind.ShadowBlock
                or ModelGoalKind.StopRadiationBlock or ModelGoalKind.CountRadiationBlock;
        }
    }

    /// <summary>The value of dropping <c>drop[x]</c> into each column (<see cref="ModelPalette.None"/> for no block).</summary>
    public double Judge(ReadOnlySpan<int> drop)
    {
        _trial.CopyFrom(_current);
        _groups.Clear();
        int score = _trial.Drop(drop, _groups);
        if (_trial.IsOver())
        {
            return Lost;
        }

        double value = score * ScoreWeight;
        bool allMet = true;
        bool radiationGoalOpen = false;
        bool countRadiationOpen = false;
        foreach (ModelGoal goal in _goals)
        {
            if (goal.IsMet)
            {
                continue;
            }
            int gain = 0;
            foreach (ModelGroup group in _groups)
            {
                gain += goal.Gain(group);
            }
            int counted = Math.Min(gain, goal.Remaining);
            value += ProgressWeight * counted / Math.Max(1, goal.Target);
            if (counted >= goal.Remaining)
            {
                value += CompletedWeight;
                continue;
            }
            allMet = false;
            radiationGoalOpen |= goal.Kind is ModelGoalKind.StopRadiationBlock;
            countRadiationOpen |= goal.Kind is ModelGoalKind.CountRadiationBlock;
        }
        if (allMet)
        {
            // Among the winning drops, the one that leaves the next level the better board.
            return Won + value + Shape();
        }

        if (radiationGoalOpen || countRadiationOpen)
        {
            _trial.SpreadRadiation();
            int left = _trial.Count(CellKind.Radiation);
            if (countRadiationOpen && left == 0)
            {
                // No radiation left to remove: the level is lost at this round's end.
                return Lost;
            }
            if (radiationGoalOpen)
            {
                value -= RadiationLeftWeight * left;
            }
        }
        return value + Shape();
    }

    /// <summary>What the board left by the drop promises: low columns, few blocks, pairs worth finishing.</summary>
    private double Shape()
    {
        if (!_looksAhead)
        {
            return 0;
        }
        double value = 0;
        int blocks = 0;
        int highest = 0;
        for (int x = 0; x < ModelBoard.Width; x++)
        {
            int height = _trial.ColumnHeight(x);
            highest = Math.Max(highest, height);
            if (height >= ModelBoard.Height - 1)
            {
                value -= NearTopWeight;
            }
            else if (height >= ModelBoard.Height - 2)
            {
                value -= HighWeight;
            }
        }
        for (int y = 0; y < ModelBoard.Height; y++)
        {
            for (int x = 0; x < ModelBoard.Width; x++)
            {
                if (_trial.KindAt(x, y) == CellKind.Empty)
                {
                    continue;
                }
                blocks++;
                value += PairWeight * (PairValue(x, y, (x + 1) % ModelBoard.Width, y, _horizontalWanted)
                    + (y + 1 < ModelBoard.Height ? PairValue(x, y, x, y + 1, _verticalWanted) : 0));
            }
        }
        if (_fiveWanted)
        {
            value += FourOfFiveWeight * FourOfFiveRows();
        }
        return value - HeightWeight * highest - BlockWeight * blocks;
    }

    private int PairValue(int x1, int y1, int x2, int y2, bool directionWanted)
    {
        if (!Matchable(x1, y1) || !Matchable(x2, y2))
        {
            return 0;
        }
        int color = _trial.ColorAt(x1, y1);
        if (color == ModelPalette.None || color != _trial.ColorAt(x2, y2))
        {
            return 0;
        }
        int value = 1 + (directionWanted ? 2 : 0);
        foreach (ModelGoal goal in _goals)
        {
            if (!goal.IsMet && goal.WantsColor(color))
            {
                value += 2;
            }
        }
        if (_specialWanted && (IsSpecialTarget(x1, y1) || IsSpecialTarget(x2, y2)))
        {
            value += 3;
        }
        return value;
    }

    private bool Matchable(int x, int y) =>
        _trial.KindAt(x, y) is CellKind.Normal or CellKind.Gift or CellKind.Radiation;

    /// <summary>A cell whose removal the special goals count: on a shadow, a radiation block, or beside a removable static block.</summary>
    private bool IsSpecialTarget(int x, int y)
    {
        if (_trial.ShadowAt(x, y) || _trial.KindAt(x, y) == CellKind.Radiation)
        {
            return true;
        }
        return IsRemoveStatic((x + 1) % ModelBoard.Width, y) || IsRemoveStatic((x + ModelBoard.Width - 1) % ModelBoard.Width, y)
            || IsRemoveStatic(x, y - 1) || IsRemoveStatic(x, y + 1);
    }

    private bool IsRemoveStatic(int x, int y) =>
        y >= 0 && y < ModelBoard.Height && _trial.KindAt(x, y) == CellKind.RemoveStatic;

    /// <summary>
    /// Windows of five cells of a row (round its ends) holding four blocks of one colour and one
    /// empty cell that a dropped block would land in: one more block there removes exactly five.
    /// </summary>
    private int FourOfFiveRows()
    {
        int found = 0;
        for (int y = 0; y < ModelBoard.Height; y++)
        {
            for (int start = 0; start < ModelBoard.Width; start++)
            {
                int color = ModelPalette.None;
                int same = 0;
                int gap = -1;
                bool broken = false;
                for (int k = 0; k < 5 && !broken; k++)
                {
                    int x = (start + k) % ModelBoard.Width;
                    if (_trial.KindAt(x, y) == CellKind.Empty)
                    {
                        broken = gap >= 0;
                        gap = x;
                        continue;
                    }
                    int c = _trial.ColorAt(x, y);
                    if (!Matchable(x, y) || (color != ModelPalette.None && c != color))
                    {
                        broken = true;
                        continue;
                    }
                    color = c;
                    same++;
                }
                bool lands = gap >= 0 && (y + 1 == ModelBoard.Height || _trial.KindAt(gap, y + 1) != CellKind.Empty);
                if (!broken && same == 4 && lands)
                {
                    found++;
                }
            }
        }
        return found;
    }
}
