using System.Collections.Generic;
using System.Numerics;
using Blocks;
using Common;
using Platform;
using Platform.Display;

/// <summary>
/// The control bar under the board: the next row, whose one to five blocks the player slides
/// sideways before dropping them, and a small preview of the row after it, both on a tray of their own.
/// </summary>
public sealed class GridControl : SMonoSingleton<GridControl>
{
    // The cell picture carries its own colour; the bar's cells show it as the board's do.
    public const string NextCellColor = "#FFFFFF";
    public const float PreviewScale = 0.3f;
    public const int MinBlocks = 1;
    public const int MaxBlocks = 5;

    private static readonly int[] _indexs = [0, 1, 2, 3, 4, 5, 6, 7, 8];

    private readonly List<BlockSlot> _nextGridSlots = new(PuzzleGame.BoardWidth);
    private readonly List<BlockSlot> _nextNextGridSlots = new(PuzzleGame.BoardWidth);
    private readonly List<int> _remaining = new(PuzzleGame.BoardWidth);

    /// <summary>Where the next-row cells are shown; the game screen's layout sets it.</summary>
    public Node? mainCtrlContent;

    /// <summary>Where the preview cells are shown; the game screen's layout sets it.</summary>
    public Node? secondaryCtrlContent;

    public IReadOnlyList<BlockSlot> NextGridSlots => _nextGridSlots;

    internal IReadOnlyList<BlockSlot> NextNextGridSlots => _nextNextGridSlots;

    /// <summary>Makes the nine next-row cells and the nine preview cells, once per board.</summary>
    public void Init()
    {
        _nextGridSlots.Clear();
        _nextNextGridSlots.Clear();
        EnsureContainers();
        var template = PuzzleGame.SlotTemplate ?? throw new System.InvalidOperationException("The cell template has not been loaded yet.");
        Color barTint = Color.FromHex(NextCellColor);
        for (int i = 0; i < _indexs.Length; i++)
        {
            Node node = template.Instantiate(mainCtrlContent);
            node.Name = "NextSlot_" + i;
            node.Position = BoardLayout.BarCellCentre(i, BoardLayout.CellPitch);
            if (node is ImageNode background)
            {
                background.Color = barTint;
            }
            _nextGridSlots.Add(node.AddComponent<BlockSlot>());
        }
        for (int i = 0; i < _indexs.Length; i++)
        {
            Node node = template.Instantiate(secondaryCtrlContent);
            node.Name = "PreviewSlot_" + i;
            node.Size *= PreviewScale;
            node.Position = BoardLayout.BarCellCentre(i, BoardLayout.CellPitch * PreviewScale);
            _nextNextGridSlots.Add(node.AddComponent<BlockSlot>());
        }
    }

    /// <summary>The preview moves into the next row, where its blocks can be dragged; a new preview is drawn.</summary>
    public void NextRow()
    {
        for (int i = 0; i < _nextNextGridSlots.Count; i++)
        {
            BlockSlot preview = _nextNextGridSlots[i];
            if (preview.SubBlock is not { } block)
            {
                continue;
            }
            BlockSlot next = _nextGridSlots[i];
            next.SetGrid(block, false);
            preview.ClearMainLayer();
            block.Node.Scale = Vector2.One;
            block.Node.AddComponent(new GridDrag(this, next));
        }
        GeneratePreview();
    }

    /// <summary>Empties both rows and fills them afresh.</summary>
    public void Refresh()
    {
        if (_nextGridSlots.Count == 0)
        {
            // No board has built the bar yet: there is nothing to refresh.
            return;
        }
        foreach (BlockSlot slot in _nextGridSlots)
        {
            slot.RemoveAllBlock(false);
        }
        foreach (BlockSlot slot in _nextNextGridSlots)
        {
            slot.RemoveAllBlock(false);
        }
        GeneratePreview();
        NextRow();
    }

    public void Regenerate() => Refresh();

    private void GeneratePreview()
    {
        _remaining.AddRange(_indexs);
        int count = Services.Random.Range(MinBlocks, MaxBlocks + 1);
        for (int n = 0; n < count; n++)
        {
            int pick = Services.Random.Range(0, _remaining.Count);
            int column = _remaining[pick];
            _remaining.RemoveAt(pick);
            Block block = _nextNextGridSlots[column].GenerateBlock(typeof(NormalBlock), PuzzleGame.RandomColor);
            block.Node.Scale = new Vector2(PreviewScale);
        }
        _remaining.Clear();
    }

    /// <summary>Without containers from a screen, the bar lays itself out under the current board.</summary>
    private void EnsureContainers()
    {
        Node? board = PuzzleGame.Cur?.Node;
        if (mainCtrlContent is null || mainCtrlContent.IsDestroyed)
        {
            mainCtrlContent = new Node("MainCtrlContent") { Position = BoardLayout.NextRowCentre };
            board?.AddChild(mainCtrlContent);
        }
        if (board is not null && mainCtrlContent.Parent == board && board.Find(NextRowTray.Name) is null)
        {
            NextRowTray.AddTo(board, mainCtrlContent);
        }
        if (secondaryCtrlContent is null || secondaryCtrlContent.IsDestroyed)
        {
            secondaryCtrlContent = new Node("SecondaryCtrlContent")
            {
                Position = mainCtrlContent.Position + new Vector2(0f, BoardLayout.PreviewGap),
            };
            board?.AddChild(secondaryCtrlContent);
        }
    }
}
