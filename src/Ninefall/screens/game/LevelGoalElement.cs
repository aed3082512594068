using System.Collections.Generic;
using Common;
using GameMode.LevelGame;
using Platform.Assets;
using Platform.Display;

namespace UI;

/// <summary>
/// The goal list: one row per goal, made from the row template its goal names. Rows appear in the
/// order their templates arrive, side by side and centred (the content is a row that sizes to them).
/// </summary>
public sealed class LevelGoalElement : Element
{
    public const float RowGap = 16f;

    private readonly List<LevelGoalItemElement> _items = new();
    private IReadOnlyList<LevelGoal> _levelGoals = new List<LevelGoal>();
    private int _generation;
    private float _maxWidth = float.PositiveInfinity;

    internal readonly Node content;

    /// <summary>The rows are made under <paramref name="content"/>, a row that lays them out.</summary>
    public LevelGoalElement(HorizontalStack content) => this.content = content;

    public IReadOnlyList<LevelGoalItemElement> Items => _items;

    /// <summary>The widest the rows may be seen; a longer list is shrunk to it (a side column is narrower than the portrait row).</summary>
    public float MaxWidth
    {
        get => _maxWidth;
        set
        {
            _maxWidth = value;
            FitWidth();
        }
    }

    public IReadOnlyList<LevelGoal> LevelGoals => _levelGoals;

    public void SetGoal(IReadOnlyList<LevelGoal> goals) => GenerateItem(goals);

    public void GenerateItem(IReadOnlyList<LevelGoal> goals)
    {
        System.ArgumentNullException.ThrowIfNull(goals);
        foreach (LevelGoalItemElement item in _items)
        {
            item.Node.Destroy();
        }
        _items.Clear();
        _levelGoals = goals;
        // Rows of an earlier list that arrive late are not this list's.
        int generation = ++_generation;
        foreach (LevelGoal goal in goals)
        {
            LevelGoal shown = goal;
            AssetMgr.Load<NodeTemplate>(ViewTemplates.ElementAddressPrefix + goal.ElementPath, template =>
            {
                if (template is null || IsDestroyed || generation != _generation)
                {
                    return;
                }
                Node row = template.Instantiate(content);
                LevelGoalItemElement? item = row.GetComponent<LevelGoalItemElement>();
                if (item is null)
                {
                    row.Destroy();
                    return;
                }
                item.Init(shown);
                _items.Add(item);
                LayoutPass.Run(content);
                FitWidth();
            });
        }
    }

    // The rows' scale is the stack's own to set: the layout pass leaves it, and the goals' flight moves the list above it.
    private void FitWidth()
    {
        float width = content.Size.X;
        content.Scale = new System.Numerics.Vector2(width > _maxWidth ? _maxWidth / width : 1f);
    }

    public void RefreshGoal()
    {
        foreach (LevelGoalItemElement item in _items)
        {
            item.RefreshData();
        }
    }
}
