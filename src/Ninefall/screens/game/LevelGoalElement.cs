using System.Collections.Generic;
using Common;
using GameMode.LevelGame;
using Platform.Assets;
using Platform.Display;

namespace UI;

/// <summary>
/// The goal list: one row per goal, made from the row template its goal names. Rows appear in the
/// order their templates arrive, side by side and centred (the content is a row that sizes to them);
/// where the rows side by side would be wider than <see cref="MaxWidth"/> (a side column), they stand
/// one above another instead, so they keep their size and stay readable.
/// </summary>
public sealed class LevelGoalElement : Element
{
    public const float RowGap = 16f;

    private readonly List<LevelGoalItemElement> _items = new();
    private IReadOnlyList<LevelGoal> _levelGoals = new List<LevelGoal>();
    private int _generation;
    private float _maxWidth = float.PositiveInfinity;

    internal readonly Node content;

    // The rows one above another, beside the row, for a list too wide for its room.
    private readonly VerticalStack _column;

    /// <summary>The rows are made under <paramref name="content"/>, a row that lays them out.</summary>
    public LevelGoalElement(HorizontalStack content)
    {
        System.ArgumentNullException.ThrowIfNull(content);
        this.content = content;
        _column = content.Parent!.AddChild(new VerticalStack("Column") { Spacing = RowGap, Active = false });
    }

    /// <summary>True while the rows stand one above another.</summary>
    public bool Stacked => _column.Active;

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
                Node row = template.Instantiate(Stacked ? _column : content);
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

    // Side by side while they fit, one above another when not. The rows' scale is the stack's own to
    // set: the layout pass leaves it, and the goals' flight moves the list above it; a column still too
    // wide (one very long row) is shrunk to the room.
    private void FitWidth()
    {
        content.Active = true;
        foreach (LevelGoalItemElement item in _items)
        {
            item.Node.SetParent(content);
        }
        LayoutPass.Run(content);
        bool stack = content.Size.X > _maxWidth && _items.Count > 1;
        _column.Active = stack;
        content.Active = !stack;
        if (stack)
        {
            foreach (LevelGoalItemElement item in _items)
            {
                item.Node.SetParent(_column);
            }
            LayoutPass.Run(_column);
        }
        Node shown = stack ? _column : content;
        float width = shown.Size.X;
        shown.Scale = new System.Numerics.Vector2(width > _maxWidth ? _maxWidth / width : 1f);
    }

    public void RefreshGoal()
    {
        foreach (LevelGoalItemElement item in _items)
        {
            item.RefreshData();
        }
    }
}
