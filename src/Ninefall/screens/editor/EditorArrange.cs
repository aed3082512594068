/*
 * Sets sizes and positions on nodes that EditorView has already built, and creates none itself.
 * Apply sizes the page to the canvas and picks Wide or Tall; both work out their column origins
 * and hand them to the shared block methods (ToolBar, Problems, Levels, Board, Goals), which place
 * their parts relative to the x and y given. No state is kept here, so the view can call Apply
 * again when the canvas changes. The nodes must exist before the first call.
 */
using System.Numerics;
using Platform.Display;
using static LevelEditing.EditorWidgets;

namespace LevelEditing;

/// <summary>
/// Where the editor's parts go. Wide: the level list, the board with its paints and problems, and
/// the goals and texts in three columns under the tool bar. Tall: the tool bar, the board with its
/// paints beside it, the problems, then the level list and the goals side by side.
/// </summary>
internal static class EditorArrange
{
    public const float Margin = 24f;
    public const float SideWidth = 500f;
    public const float LabelWidth = 190f;
    /// <summary>
    /// Three of these and two gaps fill SideWidth exactly; the half and fifth widths below divide
    /// it by the same rule.
    /// </summary>
    public const float ThirdWidth = (SideWidth - 2 * Gap) / 3f;
    public const float HalfWidth = (SideWidth - Gap) / 2f;
    public const float FifthWidth = (SideWidth - 4 * Gap) / 5f;
    public const float CellSize = 64f;
    public const float CellStep = 68f;
    public const float PaletteSize = 72f;
    public const float PaletteStep = 80f;
    public const float MiddleWidth = 720f;
    public const float ProblemsHeight = 192f;
    public const float Row = RowHeight + Gap;
    public const float AlertWidth = 6f;

    /// <summary>The most characters the problems box shows: one message, cut with an ellipsis.</summary>
    public const int ProblemChars = 130;

    /// <summary>
    /// Nine steps make 612; the extra 28 is a 16 inset on both sides less the 4 left after the last
    /// cell, which gives 640.
    /// </summary>
    public static readonly Vector2 BoardSize = new(9 * CellStep + 28f, 9 * CellStep + 28f);

    public static void Apply(EditorView view, Vector2 canvas, Arrangement arrangement)
    {
        view.page.Size = canvas;
        // Any arrangement other than Landscape gets the tall layout.
        if (arrangement == Arrangement.Landscape)
        {
            Wide(view, canvas);
        }
        else
        {
            Tall(view, canvas);
        }
    }

    private static void Wide(EditorView view, Vector2 canvas)
    {
        float total = SideWidth + 32f + MiddleWidth + 32f + SideWidth;
        // Centres the 1784-wide block but keeps it Margin from the left edge on a narrower canvas:
        // 1920 gives 68, 1600 gives 24.
        float x0 = System.MathF.Max(Margin, (canvas.X - total) / 2f);
        float middle = x0 + SideWidth + 32f;
        float right = middle + MiddleWidth + 32f;
        float top = Margin + Row + 16f;
        // The status text gets what the seven 140-wide buttons and their gaps leave of the block.
        ToolBar(view, x0, Margin, total - 7 * (140f + Gap));
        Levels(view, x0, top);
        // Levels takes nine rows and 8 units, so this is the first free line under its page
        // buttons.
        Place(view.paintTxt, x0, top + 9 * Row + 8f);
        float boardX = middle + (MiddleWidth - BoardSize.X) / 2f;
        Board(view, boardX, top);
        for (int i = 0; i < view.paletteBtns.Length; i++)
        {
            // The sum centres a row of exactly eight paints in the middle column; another kind
            // would need a new count here.
            Place(view.paletteBtns[i], middle + (MiddleWidth - (8 * PaletteStep - Gap)) / 2f + i * PaletteStep, top + BoardSize.Y + 16f);
        }
        Problems(view, middle, top + BoardSize.Y + 16f + PaletteStep + 8f, new Vector2(MiddleWidth, ProblemsHeight));
        view.desField.Size = new Vector2(SideWidth, 2 * RowHeight);
        Goals(view, right, top);
    }

    private static void Tall(EditorView view, Vector2 canvas)
    {
        float width = canvas.X - 2 * Margin;
        float x0 = Margin;
        ToolBar(view, x0, Margin, -1f);
        view.statusTxt.Size = new Vector2(width, RowHeight);
        Place(view.statusTxt, x0, Margin + Row);
        float top = Margin + 2 * Row + 8f;
        Board(view, x0, top);
        float paletteX = x0 + BoardSize.X + 16f;
        for (int i = 0; i < view.paletteBtns.Length; i++)
        {
            Place(view.paletteBtns[i], paletteX, top + i * PaletteStep);
        }
        // Takes what is left up to the right margin: the palette column ends at 760, so a
        // 1080-wide canvas leaves 296.
        view.paintTxt.Size = new Vector2(canvas.X - Margin - (paletteX + PaletteStep), RowHeight * 3);
        view.paintTxt.WordWrap = true;
        Place(view.paintTxt, paletteX + PaletteStep, top);
        float problemsTop = top + BoardSize.Y + 16f;
        Problems(view, x0, problemsTop, new Vector2(width, 160f));
        float columns = problemsTop + 160f + 16f;
        Levels(view, x0, columns);
        view.desField.Size = new Vector2(SideWidth, RowHeight);
        // Aligned to the right margin. The level column ends at 524, so the two columns stay apart
        // only on a canvas wider than 1048.
        Goals(view, canvas.X - Margin - SideWidth, columns);
    }

    // The seven buttons in a row, the status after them when there is room (a width of -1 puts it under them).
    private static void ToolBar(EditorView view, float x, float y, float statusWidth)
    {
        float at = x;
        foreach (Node button in new Node[] { view.undoBtn, view.redoBtn, view.copyBtn, view.pasteBtn, view.checkBtn, view.saveBtn, view.playBtn })
        {
            Place(button, at, y);
            at += button.Size.X + Gap;
        }
        if (statusWidth > 0f)
        {
            view.statusTxt.Size = new Vector2(statusWidth - 16f, RowHeight);
            Place(view.statusTxt, at + 16f, y);
        }
    }

    private static void Problems(EditorView view, float x, float y, Vector2 size)
    {
        // Text and button share one rectangle, so a press anywhere on the message falls on the
        // button.
        view.problemsTxt.Size = size;
        view.problemsBtn.Size = size;
        Place(view.problemsTxt, x, y);
        Place(view.problemsBtn, x, y);
    }

    private static void Levels(EditorView view, float x, float y)
    {
        Place(view.levelTitle, x, y);
        Place(view.addBtn, x, y + Row);
        Place(view.duplicateBtn, x + ThirdWidth + Gap, y + Row);
        Place(view.deleteBtn, x + 2 * (ThirdWidth + Gap), y + Row);
        Place(view.upBtn, x, y + 2 * Row);
        Place(view.downBtn, x + HalfWidth + Gap, y + 2 * Row);
        float grid = y + 3 * Row + 8f;
        for (int i = 0; i < view.levelBtns.Length; i++)
        {
            // The integer division runs before the multiplication: button 7 lands in column 2 of
            // row 1. The page buttons start five rows down, which leaves room for 25.
            Place(view.levelBtns[i], x + i % 5 * (FifthWidth + Gap), grid + i / 5 * Row);
        }
        float pages = grid + 5 * Row;
        Place(view.previousPageBtn, x, pages);
        Place(view.nextPageBtn, x + HalfWidth + Gap, pages);
    }

    private static void Board(EditorView view, float x, float y)
    {
        Place(view.boardAlert, x - AlertWidth, y - AlertWidth);
        Place(view.boardFrame, x, y);
        for (int i = 0; i < view.cells.Length; i++)
        {
            // Cell 40 is column 4 of row 4, so it starts 16 + 4 * 68 = 288 into the frame, the
            // middle of the 640.
            Place(view.cells[i], x + 16f + i % 9 * CellStep, y + 16f + i / 9 * CellStep);
        }
    }

    private static void Goals(EditorView view, float x, float y)
    {
        for (int i = 0; i < view.goalRows.Length; i++)
        {
            view.goalRows[i].Place(x, y + i * Row);
        }
        float at = y + view.goalRows.Length * Row;
        Place(view.addGoalBtn, x, at);
        view.colours.Place(x, at + Row);
        view.rounds.Place(x, at + 2 * Row);
        Place(view.newBlockLabel, x, at + 3 * Row);
        Place(view.newBlockBtn, x + LabelWidth + Gap, at + 3 * Row);
        for (int i = 0; i < view.languageBtns.Length; i++)
        {
            Place(view.languageBtns[i], x + i * (ThirdWidth + Gap), at + 4 * Row);
        }
        Place(view.nameField, x, at + 5 * Row);
        // Stands last because its height differs between the two layouts and nothing below has to
        // move with it.
        Place(view.desField, x, at + 6 * Row);
    }
}
