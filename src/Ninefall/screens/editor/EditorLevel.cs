using System;
using System.Collections.Immutable;

namespace LevelEditing;

/// <summary>One goal as the file holds it: its kind's registered name and its count.</summary>
public sealed record EditorGoal(string Type, int Count);

/// <summary>A placed block: its cell as the file keys it ("x,y") and its kind's short name.</summary>
public sealed record EditorBlock(string Cell, string Kind);

/// <summary>
/// One level as the editor holds it, every list in file order. The value never changes: an edit
/// makes a new one, so the undo history is a list of values.
/// </summary>
public sealed record EditorLevel(ImmutableArray<EditorGoal> Goals, int BlockCount, int RoundCount, ImmutableArray<EditorBlock> Blocks)
{
    /// <summary>What "add" makes: one goal the game can always meet, three colours, a round count a player can pass in.</summary>
    public static EditorLevel New { get; } = new([new EditorGoal("SingleColor", 6)], 3, 15, []);

    /// <summary>The kind at the cell, or null for an empty cell.</summary>
    public string? KindAt(int x, int y)
    {
        string cell = CellKey(x, y);
        foreach (EditorBlock block in Blocks)
        {
            if (block.Cell == cell)
            {
                return block.Kind;
            }
        }
        return null;
    }

    /// <summary>The level with the cell painted; null empties it. A painted cell keeps its place in the file's order.</summary>
    public EditorLevel Paint(int x, int y, string? kind)
    {
        string cell = CellKey(x, y);
        int at = Blocks.FindIndex(b => b.Cell == cell);
        if (kind is null)
        {
            return at < 0 ? this : this with { Blocks = Blocks.RemoveAt(at) };
        }
        var block = new EditorBlock(cell, kind);
        return this with { Blocks = at < 0 ? Blocks.Add(block) : Blocks.SetItem(at, block) };
    }

    public static string CellKey(int x, int y) => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{x},{y}");

    public bool Equals(EditorLevel? other) =>
        other is not null && BlockCount == other.BlockCount && RoundCount == other.RoundCount
        && Goals.AsSpan().SequenceEqual(other.Goals.AsSpan()) && Blocks.AsSpan().SequenceEqual(other.Blocks.AsSpan());

    public override int GetHashCode() => HashCode.Combine(BlockCount, RoundCount, Goals.Length, Blocks.Length);
}

internal static class ImmutableArrayFind
{
    public static int FindIndex<T>(this ImmutableArray<T> items, Func<T, bool> match)
    {
        for (int i = 0; i < items.Length; i++)
        {
            if (match(items[i]))
            {
                return i;
            }
        }
        return -1;
    }
}
