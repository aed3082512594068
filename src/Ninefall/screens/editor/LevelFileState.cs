using System;
using System.Collections.Generic;
using System.Collections.Immutable;
using System.Linq;
using GameMode.LevelGame;

namespace LevelEditing;

/// <summary>
/// A whole level file as the editor holds it: the levels in play order and the introductions by
/// level index. Every edit gives a new value; the introductions follow their level when levels are
/// added, removed or moved.
/// </summary>
public sealed record LevelFileState(ImmutableArray<EditorLevel> Levels, ImmutableSortedDictionary<int, EditorIntro> Intros)
{
    public static LevelFileState Empty { get; } = new([], ImmutableSortedDictionary<int, EditorIntro>.Empty);

    /// <summary>What the game's reader read, in its order; entries the game would skip are kept for the checker to name.</summary>
    public static LevelFileState From(LevelConfigs configs)
    {
        ArgumentNullException.ThrowIfNull(configs);
        ImmutableArray<EditorLevel> levels = (configs.Levels ?? []).Select(level => level is null ? EditorLevel.New : new EditorLevel(
            (level.Goal ?? []).Select(g => new EditorGoal(g?.Type ?? "", g?.Count ?? 0)).ToImmutableArray(),
            level.BlockCount,
            level.RoundCount,
            (level.Blocks ?? []).Select(b => new EditorBlock(b.Key, b.Value)).ToImmutableArray())).ToImmutableArray();
        var intros = ImmutableSortedDictionary.CreateBuilder<int, EditorIntro>();
        foreach ((int index, LevelNewBlockConfig? intro) in configs.LevelNewBlock ?? [])
        {
            if (intro is null)
            {
                continue;
            }
            ImmutableArray<EditorIntroText> texts = (intro.Info ?? [])
                .Select(t => new EditorIntroText(t.Key, t.Value?.BlockName ?? "", t.Value?.Des ?? "")).ToImmutableArray();
            intros[index] = new EditorIntro(intro.Type, texts, intro.Path, intro.Color);
        }
        return new LevelFileState(levels, intros.ToImmutable());
    }

    public LevelFileState WithLevel(int index, EditorLevel level) => this with { Levels = Levels.SetItem(index, level) };

    public LevelFileState WithIntro(int index, EditorIntro? intro) =>
        this with { Intros = intro is null ? Intros.Remove(index) : Intros.SetItem(index, intro) };

    /// <summary>A level put in at <paramref name="index"/>; the introductions from there on move up one.</summary>
    public LevelFileState Insert(int index, EditorLevel level) =>
        new(Levels.Insert(index, level), Shift(Intros, i => i >= index ? i + 1 : i));

    /// <summary>The level at <paramref name="index"/> taken out with its introduction; those after it move down one.</summary>
    public LevelFileState Remove(int index) =>
        new(Levels.RemoveAt(index), Shift(Intros.Remove(index), i => i > index ? i - 1 : i));

    /// <summary>Two levels change places, each with its introduction.</summary>
    public LevelFileState Swap(int a, int b) =>
        new(Levels.SetItem(a, Levels[b]).SetItem(b, Levels[a]), Shift(Intros, i => i == a ? b : i == b ? a : i));

    private static ImmutableSortedDictionary<int, EditorIntro> Shift(ImmutableSortedDictionary<int, EditorIntro> intros, Func<int, int> to) =>
        intros.ToImmutableSortedDictionary(pair => to(pair.Key), pair => pair.Value);

    public bool Equals(LevelFileState? other) =>
        other is not null && Levels.AsSpan().SequenceEqual(other.Levels.AsSpan())
        && Intros.Count == other.Intros.Count
        && Intros.All(pair => other.Intros.TryGetValue(pair.Key, out EditorIntro? intro) && intro.Equals(pair.Value));

    public override int GetHashCode() => HashCode.Combine(Levels.Length, Intros.Count);

    /// <summary>The introductions in index order, as the writer puts them.</summary>
    public IEnumerable<KeyValuePair<int, EditorIntro>> IntrosInOrder => Intros;
}
