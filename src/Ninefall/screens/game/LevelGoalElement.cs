using System.Collections.Generic;
using System.Numerics;
using Common;
using GameMode.LevelGame;
using Platform.Assets;
using Platform.Display;

namespace UI;

/// <summary>
/// The goal list: one row per goal, made from the row template its goal names. Rows appear in the
/// order their templates arrive and are laid out side by side, centred.
/// </summary>
public sealed class LevelGoalElement : Element
{
    public const float RowGap = 16f;

    private readonly List<LevelGoalItemElement> _items = new();
    private IReadOnlyList<LevelGoal> _levelGoals = new List<LevelGoal>();
    private int _generation;

    internal readonly Node content;

    /// <summary>The rows are made under <paramref name="content"/>.</summary>
    public LevelGoalElement(Node content) => this.content = content;

    public IReadOnlyList<LevelGoalItemElement> Items => _items;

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
                Arrange();
            });
        }
    }

    public void RefreshGoal()
    {
        foreach (LevelGoalItemElement item in _items)
        {
            item.RefreshData();
        }
    }

    private void Arrange()
    {
        float total = -RowGap;
        foreach (LevelGoalItemElement item in _items)
        {
            total += item.Node.Size.X + RowGap;
        }
        float x = -total / 2f;
        foreach (LevelGoalItemElement item in _items)
        {
            float width = item.Node.Size.X;
            item.Node.Position = new Vector2(x + width / 2f, 0f);
            x += width + RowGap;
        }
    }
}
