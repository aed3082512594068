using System.Collections.Generic;
using Common;
using GameMode.LevelGame;
using Platform.Display;

namespace UI;

/// <summary>One goal's row: its icons in the goal's colour (or its own picture) and what is left to do.</summary>
public sealed class LevelGoalItemElement : Element
{
    internal readonly List<ImageNode> icons = new();
    internal readonly TextNode countTxt;

    /// <summary>Ours: the colour-blind symbols over the icons, one per icon, and the light and shade that make a plain icon a block.</summary>
    internal readonly List<ImageNode> symbols = new();
    internal readonly List<ImageNode> glosses = new();

    private LevelGoal? _levelGoal;

    /// <summary>The row's count text; its icons are added to the lists as the row is made.</summary>
    public LevelGoalItemElement(TextNode countTxt) => this.countTxt = countTxt;

    public LevelGoal? LevelGoal => _levelGoal;

    public void Init(LevelGoal goal)
    {
        System.ArgumentNullException.ThrowIfNull(goal);
        _levelGoal = goal;
        bool ownPicture = !string.IsNullOrEmpty(goal.SpritePath);
        foreach (ImageNode icon in icons)
        {
            icon.Color = BlockTone.Face(goal.Pattern);
            if (ownPicture)
            {
                UiUtil.SetImage(icon, goal.SpritePath!);
            }
        }
        foreach (ImageNode gloss in glosses)
        {
            gloss.Active = !ownPicture;
        }
        foreach (ImageNode symbol in symbols)
        {
            ColorSymbols.Apply(symbol, goal.Pattern, !ownPicture);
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
