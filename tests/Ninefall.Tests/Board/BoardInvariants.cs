/*
 * Checks a resting soak board and throws InvalidOperationException at the first rule that does not
 * hold. Check is the way in: CheckCells collects the blocks the cells hold into _held, and
 * CheckTree then compares the node tree with that set, so the two must run in this order. The
 * stage name both labels a failure and picks the rules: "start", "drags", "placement" and "round"
 * treat score and round ends differently, and "round" also has its timing measured. _score and
 * _ends carry over from one call to the next, so a single instance has to follow the bot through
 * its stages in sequence.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Blocks;
using Ninefall.TestSupport;
using Platform;
using Platform.Display;

namespace Ninefall.Tests.Board;

/// <summary>
/// What must hold whenever the soak bot's board is still: each block in one layer of one cell, its
/// node under that cell's node and nowhere else, nothing destroyed still referenced, a control bar
/// of one to five draggable plain blocks, a score that only grows within a game, one round end per
/// check, and passes and round ends on the board's fixed beat. Throws on the first breach.
/// </summary>
public sealed class BoardInvariants
{
    private const float PreviewScale = GridControl.PreviewScale;

    private readonly SoakBot _bot;
    /// <summary>
    /// Compares by reference, so two distinct blocks count as two even if they were to compare
    /// equal. CheckHeld fills it and CheckTree reads it.
    /// </summary>
    private readonly HashSet<Block> _held = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Score at the previous check, the floor for the next one; the "start" stage ignores it and
    /// sets it anew.
    /// </summary>
    private int _score;
    /// <summary>
    /// Round ends plus game overs at the previous check. The sum runs on across games, since
    /// "start" demands that it has not changed.
    /// </summary>
    private int _ends;

    public BoardInvariants(SoakBot bot)
    {
        _bot = bot;
    }

    private SoakMode Game => _bot.Game;

    public void Check(string stage)
    {
        if (Game.IsCheckRunning)
        {
            Fail(stage, "a check is still running");
        }
        // A block that stays on the board is met again at each check; without the clear, its
        // second visit would be reported as a block held twice.
        _held.Clear();
        CheckCells(stage);
        CheckTree(stage, Game.Node);
        CheckBar(stage, Game.Control.NextGridSlots, draggable: true);
        CheckBar(stage, Game.Control.NextNextGridSlots, draggable: false);
        CheckScoreAndEnds(stage);
        if (stage == "round")
        {
            CheckBeat(stage);
        }
    }

    /// <summary>
    /// The list is row by row, so with nine columns entry 13 must be the cell at (4, 1): 13 % 9 = 4
    /// and 13 / 9 = 1. The next row is expected at full size and the preview at PreviewScale.
    /// </summary>
    private void CheckCells(string stage)
    {
        IReadOnlyList<BlockSlot> cells = Game.BlockSlots;
        if (cells.Count != PuzzleGame.BoardWidth * PuzzleGame.BoardLength)
        {
            Fail(stage, $"the board has {cells.Count} cells");
        }
        for (int i = 0; i < cells.Count; i++)
        {
            BlockSlot cell = cells[i];
            if (cell.Pos != new Pos(i % PuzzleGame.BoardWidth, i / PuzzleGame.BoardWidth))
            {
                Fail(stage, $"entry {i} is the cell at {cell.Pos}");
            }
            CheckLayers(stage, cell, 1f);
        }
        foreach (BlockSlot cell in Game.Control.NextGridSlots)
        {
            CheckLayers(stage, cell, 1f);
        }
        foreach (BlockSlot cell in Game.Control.NextNextGridSlots)
        {
            CheckLayers(stage, cell, PreviewScale);
        }
    }

    /// <summary>
    /// Only the main layer follows the given scale; a second-layer block is expected at full size
    /// in any cell.
    /// </summary>
    private void CheckLayers(string stage, BlockSlot cell, float scale)
    {
        if (cell.SubBlock is { } main)
        {
            CheckHeld(stage, cell, main, scale, mainLayer: true);
        }
        if (cell.SecondBlock is { } second)
        {
            CheckHeld(stage, cell, second, 1f, mainLayer: false);
        }
    }

    /// <summary>
    /// Tests one block against the cell that refers to it, in both directions: the cell's layer,
    /// the block's Slot and the node's parent must agree. The closing limits are squared lengths,
    /// so a block may lie 0.001 off its cell's centre and its scale may be 0.0001 off.
    /// </summary>
    private void CheckHeld(string stage, BlockSlot cell, Block block, float scale, bool mainLayer)
    {
        string where = $"{Describe(cell)} ({(mainLayer ? "main" : "second")} layer, {block.GetType().Name})";
        if (block.IsDestroyed || block.Node.IsDestroyed)
        {
            Fail(stage, $"{where} refers to a destroyed block");
        }
        if (block.MainBlock != mainLayer)
        {
            Fail(stage, $"{where} holds a block of the other layer");
        }
        // Add does two jobs: it records the block for CheckTree, and it returns false when an
        // earlier layer or cell already recorded it.
        if (!_held.Add(block))
        {
            Fail(stage, $"{where} holds a block that another layer holds too");
        }
        if (block.Slot != cell)
        {
            Fail(stage, $"{where} holds a block whose Slot is {Describe(block.Slot)}");
        }
        if (block.Node.Parent != cell.Node)
        {
            Fail(stage, $"{where} holds a block whose node is under '{block.Node.Parent?.Name}'");
        }
        // At rest every move has reached its cell's centre and nothing is left half shrunk.
        if (block.Node.Position.LengthSquared() > 1e-6f || Vector2.DistanceSquared(block.Node.Scale, new Vector2(scale)) > 1e-8f)
        {
            Fail(stage, $"{where} shows its block at {block.Node.Position}, scale {block.Node.Scale}");
        }
    }

    /// <summary>Every live block in the tree is one the cells hold; every drag handler and frame belongs to a next-row block.</summary>
    private void CheckTree(string stage, Node root)
    {
        int live = 0;
        var pending = new Stack<Node>();
        pending.Push(root);
        while (pending.Count > 0)
        {
            Node node = pending.Pop();
            foreach (NodeComponent component in node.Components)
            {
                // A destroyed component can still be listed on its node; it is neither counted as
                // live nor checked as a drag handler.
                if (component.IsDestroyed)
                {
                    continue;
                }
                if (component is Block block)
                {
                    live++;
                    if (!_held.Contains(block))
                    {
                        Fail(stage, $"block node under '{node.Parent?.Name}' ({block.GetType().Name}, Slot {Describe(block.Slot)}) is held by no cell");
                    }
                }
                else if (component is GridDrag handler && (node.GetComponent<Block>() is not { } dragged || dragged.Slot != handler.Slot || !IsNextRow(handler.Slot)))
                {
                    Fail(stage, $"a drag handler under '{node.Parent?.Name}' is not on the next-row block of its cell");
                }
            }
            // The name pattern is tested as a whole before the &&, so both names need a parent
            // that carries a GridDrag.
            if (node.Name is "Frame" or "Hover" && node.Parent?.GetComponent<GridDrag>() is null)
            {
                Fail(stage, $"a drag frame ({node.Name}) is left on '{node.Parent?.Name}'");
            }
            foreach (Node child in node.Children)
            {
                pending.Push(child);
            }
        }
        // Each live block found was in _held, so a lower count, say 4 live against 5 held, means
        // that a cell holds a block whose node cannot be reached from the root.
        if (live != _held.Count)
        {
            Fail(stage, $"{live} live blocks in the tree, {_held.Count} held by cells");
        }
    }

    /// <summary>
    /// Checks either bar; draggable turns the handler rule round. A next-row block must have a
    /// handler that names its own cell and is not highlighted, while a preview block must have
    /// none. Cells without a main block are skipped, and the number of filled ones must lie from
    /// MinBlocks to MaxBlocks, both included.
    /// </summary>
    private void CheckBar(string stage, IReadOnlyList<BlockSlot> row, bool draggable)
    {
        string name = draggable ? "next row" : "preview";
        int count = 0;
        foreach (BlockSlot cell in row)
        {
            if (cell.SubBlock is not { } block)
            {
                continue;
            }
            count++;
            if (block is not NormalBlock || cell.SecondBlock is not null)
            {
                Fail(stage, $"the {name} holds a {block.GetType().Name} in {Describe(cell)}");
            }
            if (!InPlay(block.Pattern))
            {
                Fail(stage, $"the {name} block in {Describe(cell)} has a colour not in play");
            }
            GridDrag? handler = block.Node.GetComponent<GridDrag>();
            if (draggable && (handler is null || handler.Slot != cell || handler.IsHighlighted))
            {
                Fail(stage, $"the next-row block in {Describe(cell)} has no idle drag handler for its cell");
            }
            if (!draggable && handler is not null)
            {
                Fail(stage, $"the preview block in {Describe(cell)} can be dragged");
            }
        }
        if (count < GridControl.MinBlocks || count > GridControl.MaxBlocks)
        {
            Fail(stage, $"the {name} holds {count} blocks");
        }
    }

    /// <summary>
    /// Compares the counters with those of the previous check and stores the new ones only once the
    /// rules have held. A "start" expects score 0 and a running game instead of comparing with the
    /// old score, which belongs to the game before.
    /// </summary>
    private void CheckScoreAndEnds(string stage)
    {
        int ends = Game.RoundEnds + Game.GameOvers;
        if (stage == "start")
        {
            if (Game.Score != 0 || !Game.GameStatus)
            {
                Fail(stage, $"a new game has score {Game.Score}, status {Game.GameStatus}");
            }
        }
        else if (Game.Score < _score)
        {
            Fail(stage, $"the score fell from {_score} to {Game.Score}");
        }
        // A game over counts as the end of its round, so the sum must rise by exactly one: from
        // 12, a "round" or "placement" has to give 13. After "start" or "drags" it must still be
        // 12.
        if (stage is "round" or "placement" && ends != _ends + 1)
        {
            Fail(stage, $"{ends - _ends} round ends for one check");
        }
        else if (stage is "start" or "drags" && ends != _ends)
        {
            Fail(stage, "a round end without a check");
        }
        _score = Game.Score;
        _ends = ends;
    }

    /// <summary>
    /// A drop falls for one animation, so pass i runs at 0.3 + 0.6 i s; after the last pass the
    /// round ends when the come-down moves nothing (0.6 p) or after one more, empty pass (0.6 p + 0.6).
    /// </summary>
    private void CheckBeat(string stage)
    {
        // Times are exact tick counts from the bot's drop, with one animation as the step. With
        // two passes, the first runs at 1 step, the last at 3, and the round ends at 4 or 6.
        long step = SoakMode.AnimaTicks;
        int passes = Game.PassesThisCheck;
        long end = Game.EndTick - _bot.DropTick;
        if (passes == 0)
        {
            // With no pass to measure from, the only end allowed is two steps after the drop.
            if (end != 2 * step)
            {
                Fail(stage, $"a round without removal ended after {end} ticks");
            }
            return;
        }
        long first = Game.FirstPassTick - _bot.DropTick;
        long last = Game.LastPassTick - _bot.DropTick;
        // Only the first and last pass are compared. With a single pass both formulas give one
        // step, so the two ticks must be equal.
        if (first != step || last != step + 2 * step * (passes - 1))
        {
            Fail(stage, $"{passes} passes from tick {first} to {last} after the drop");
        }
        if (end != 2 * step * passes && end != 2 * step * (passes + 1))
        {
            Fail(stage, $"{passes} passes, round end after {end} ticks");
        }
    }

    private bool IsNextRow(BlockSlot cell)
    {
        foreach (BlockSlot next in Game.Control.NextGridSlots)
        {
            if (next == cell)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Reads the shared colour list at the time of the check, so a bar block must match the colours
    /// in play now, not those at the time it was made.
    /// </summary>
    private static bool InPlay(Color color)
    {
        foreach (Color c in PuzzleGame.BlockColors)
        {
            if (c.IsSame(color))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Names a cell for the failure text. Both bars are searched first, and only a cell found in
    /// neither is given by its board coordinates; null is accepted because a block's Slot may be
    /// unset.
    /// </summary>
    private string Describe(BlockSlot? cell)
    {
        if (cell is null)
        {
            return "no cell";
        }
        int next = IndexOf(Game.Control.NextGridSlots, cell);
        if (next >= 0)
        {
            return $"next-row cell {next}";
        }
        int preview = IndexOf(Game.Control.NextNextGridSlots, cell);
        return preview >= 0 ? $"preview cell {preview}" : $"cell ({cell.Pos.X}, {cell.Pos.Y})";
    }

    /// <summary>
    /// Gives -1 when the cell is not in the row, which Describe takes as a sign to look further.
    /// </summary>
    private static int IndexOf(IReadOnlyList<BlockSlot> row, BlockSlot cell)
    {
        for (int i = 0; i < row.Count; i++)
        {
            if (row[i] == cell)
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>
    /// It always throws, so the checks after a failed one do not run, and callers need no return of
    /// their own. A message reads like "after round: the preview holds 0 blocks".
    /// </summary>
    private static void Fail(string stage, string what) => throw new InvalidOperationException($"after {stage}: {what}");
}
