using System;
using System.Linq;
using System.Numerics;
using Ninefall.Desktop.Host;
using Ninefall.Desktop.Sandbox;

namespace Ninefall.EndToEnd;

/// <summary>
/// Reads the sandbox's rows off a screenshot: each cell's middle shows either the empty cell or a
/// block, whose colour is given as seen. Blocks are told apart by colour only.
/// </summary>
internal sealed class SandboxView
{
    public const int Tolerance = SceneLayoutCheck.Tolerance;

    private static readonly Lazy<Rgb> CellShade = new(() => SceneLayoutCheck.ShadeAtCentre("cell.png"));

    private readonly Screenshot _shot;
    private readonly CanvasViewport _viewport;

    public SandboxView(Screenshot shot)
    {
        _shot = shot;
        _viewport = SceneLayoutCheck.ViewportOf(shot);
    }

    private static Rgb EmptyNextCell => Rgb.Parse(GridControl.NextCellColor).Times(CellShade.Value);

    private static Rgb EmptyBoardCell => Rgb.From(BoardTemplates.CellTint).Times(CellShade.Value);

    /// <summary>The nine next-row cells, left to right: null where the cell is empty.</summary>
    public Rgb?[] NextRow() => Read(SandboxLayout.NextRowCell, EmptyNextCell);

    /// <summary>Board row <paramref name="y"/> (0 the top), left to right: null where the cell is empty.</summary>
    public Rgb?[] BoardRow(int y) => Read(x => SandboxLayout.BoardCell(x, y), EmptyBoardCell);

    /// <summary>The window pixel in the middle of next-row cell <paramref name="column"/>.</summary>
    public (int X, int Y) NextRowPixel(int column) => SceneLayoutCheck.ToWindow(_viewport, SandboxLayout.NextRowCell(column));

    /// <summary>How many window pixels one canvas unit takes.</summary>
    public float Scale => _viewport.Scale;

    public static bool Same(Rgb? a, Rgb? b) => a is null ? b is null : b is not null && a.Value.IsNear(b.Value, Tolerance);

    /// <summary>
    /// Whether this row, dropped on an empty board, would hold a run of three of one colour (the
    /// bottom row wraps round from column 8 to column 0) and so be removed at once.
    /// </summary>
    public static bool HoldsRun(Rgb?[] row) =>
        Enumerable.Range(0, row.Length).Any(i =>
            row[i] is not null && Same(row[i], row[(i + 1) % row.Length]) && Same(row[i], row[(i + 2) % row.Length]));

    public static string Describe(Rgb?[] row) => string.Join(' ', row.Select(c => c?.ToString() ?? "·······"));

    private Rgb?[] Read(Func<int, Vector2> cellCentre, Rgb empty)
    {
        var row = new Rgb?[PuzzleGame.BoardWidth];
        for (int x = 0; x < row.Length; x++)
        {
            (int px, int py) = SceneLayoutCheck.ToWindow(_viewport, cellCentre(x));
            Rgb seen = _shot.PixelAt(px, py);
            row[x] = seen.IsNear(empty, Tolerance) ? null : seen;
        }

        return row;
    }
}
