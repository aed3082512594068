/*
 * Builds the editor's rows of controls: GoalRow edits a goal of the chosen level, and NumberRow
 * shows a captioned figure whose edits the caller supplies. The constructors put the nodes on the
 * page, Place sets their positions, Bind connects the buttons and Show refreshes what is seen. A
 * press changes the level and not the row, so new values appear at the next Show. Bind adds
 * handlers without removing earlier ones, so binding a row twice would apply a press twice.
 */
using System.Globalization;
using System.Numerics;
using Platform.Display;
using UI;
using static LevelEditing.EditorWidgets;

namespace LevelEditing;

/// <summary>One goal's row: its kind (a press moves along the list), its count with − and +, and a remove button.</summary>
internal sealed class GoalRow
{
    public const float TypeWidth = 272f;
    public const float SmallWidth = 52f;
    public const float CountWidth = 56f;
    public const float RemoveWidth = 36f;

    /// <summary>
    /// A position in the level's goal list, not a goal's identity: once goal 1 is removed, row 1
    /// edits what was goal 2.
    /// </summary>
    private readonly int _index;

    public GoalRow(Node page, int index)
    {
        _index = index;
        string name = "Goal" + index.ToString(CultureInfo.InvariantCulture);
        TypeBtn = Button(page, name + "TypeBtn", "", TypeWidth);
        MinusBtn = Button(page, name + "MinusBtn", EditorTexts.Minus, SmallWidth);
        CountTxt = Label(page, name + "Count", new Vector2(CountWidth, RowHeight), HorizontalTextAlignment.Center);
        PlusBtn = Button(page, name + "PlusBtn", EditorTexts.Plus, SmallWidth);
        RemoveBtn = Button(page, name + "RemoveBtn", EditorTexts.RemoveGoal, RemoveWidth, UiColors.Warning);
    }

    public ButtonNode TypeBtn { get; }

    public ButtonNode MinusBtn { get; }

    public TextNode CountTxt { get; }

    public ButtonNode PlusBtn { get; }

    public ButtonNode RemoveBtn { get; }

    /// <summary>
    /// Left-to-right order, used by Place; Show hides the same nodes, so a control missing here
    /// would be neither placed nor hidden.
    /// </summary>
    public Node[] Parts => [TypeBtn, MinusBtn, CountTxt, PlusBtn, RemoveBtn];

    public void Bind(LevelEditor editor)
    {
        // The lambdas run at the press, so they edit the level selected then, not the one selected
        // at binding.
        TypeBtn.Clicked += () => editor.EditLevel(l => GoalEdits.Type(l, _index, 1));
        MinusBtn.Clicked += () => editor.EditLevel(l => GoalEdits.Count(l, _index, -1));
        PlusBtn.Clicked += () => editor.EditLevel(l => GoalEdits.Count(l, _index, 1));
        RemoveBtn.Clicked += () => editor.EditLevel(l => GoalEdits.Remove(l, _index));
    }

    /// <summary>
    /// A null goal hides the row, for an index past the level's last goal.
    /// </summary>
    public void Show(EditorGoal? goal, bool problem)
    {
        foreach (Node part in Parts)
        {
            part.Active = goal is not null;
        }
        if (goal is null)
        {
            return;
        }
        SetCaption(TypeBtn, EditorTexts.GoalCaption(goal.Type));
        // Set on both outcomes, so the warning colour goes once the problem is solved.
        TypeBtn.Color = problem ? UiColors.Warning : UiColors.Secondary;
        CountTxt.Text = goal.Count.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Lays the row out from its top-left corner.</summary>
    public void Place(float x, float y)
    {
        float at = x;
        foreach (Node part in Parts)
        {
            // Qualified because this class's own Place hides the statically imported one.
            EditorWidgets.Place(part, at, y);
            // From x = 0 the parts start at 0, 280, 340, 404 and 464, and the row ends at 500.
            at += part.Size.X + Gap;
        }
    }
}

/// <summary>A figure's row: its caption, − and +, and the figure between them.</summary>
internal sealed class NumberRow
{
    public NumberRow(Node page, string name, string caption)
    {
        Caption = Label(page, name + "Label", new Vector2(EditorArrange.LabelWidth, RowHeight));
        Caption.Text = caption;
        MinusBtn = Button(page, name + "MinusBtn", EditorTexts.Minus, GoalRow.SmallWidth);
        Value = Label(page, name + "Value", new Vector2(GoalRow.CountWidth + 24f, RowHeight), HorizontalTextAlignment.Center);
        PlusBtn = Button(page, name + "PlusBtn", EditorTexts.Plus, GoalRow.SmallWidth);
    }

    public TextNode Caption { get; }

    public ButtonNode MinusBtn { get; }

    public TextNode Value { get; }

    public ButtonNode PlusBtn { get; }

    public void Bind(System.Action less, System.Action more)
    {
        MinusBtn.Clicked += less;
        PlusBtn.Clicked += more;
    }

    public void Show(int value, bool problem)
    {
        Value.Text = value.ToString(CultureInfo.InvariantCulture);
        // The caption carries the warning here, where a goal's row colours its kind button.
        Caption.Color = problem ? UiColors.Warning : UiColors.TextPrimary;
    }

    public void Place(float x, float y)
    {
        float at = x;
        foreach (Node part in new Node[] { Caption, MinusBtn, Value, PlusBtn })
        {
            EditorWidgets.Place(part, at, y);
            at += part.Size.X + Gap;
        }
    }
}
