using System.Collections.Generic;
using Common;
using GameMode.LevelGame;
using Platform.Display;

namespace UI;

/// <summary>One goal's row: its icons in the goal's colour (or its own picture) and what is left to do.</summary>
public sealed class LevelGoalItemElement : Element
{
    internal readonly List<ImageNode> icons = new();
    internal TextNode countTxt = null!;

    /// <summary>Ours: the colour-blind symbols over the icons, one per icon.</summary>
    internal readonly List<ImageNode> symbols = new();

    private LevelGoal? _levelGoal;

    public LevelGoal? LevelGoal => _levelGoal;

    public void Init(LevelGoal goal)
    {
        System.ArgumentNullException.ThrowIfNull(goal);
        _levelGoal = goal;
        foreach (ImageNode icon in icons)
        {
            icon.Color = goal.Pattern;
            if (!string.IsNullOrEmpty(goal.SpritePath))
            {
                UiUtil.SetImage(icon, goal.SpritePath);
            }
        }
        foreach (ImageNode symbol in symbols)
        {
            ColorSymbols.Apply(symbol, goal.Pattern, string.IsNullOrEmpty(goal.SpritePath));
        }
        RefreshData();
    }

    public void RefreshData()
    {
        if (_levelGoal is not null)
        {
            countTxt.Text = _levelGoal.CountTipStr;
        }
    }
}
