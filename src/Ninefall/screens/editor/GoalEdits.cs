using System;
using System.Collections.Generic;
using System.Linq;
using GameMode.LevelGame;
using GameMode.LevelGame.Check;

namespace LevelEditing;

/// <summary>
/// The edits of a level's goals and figures, each held to what the file's check accepts: a count
/// from its kind's least, colours from one for each goal to the palette's, rounds from one.
/// </summary>
public static class GoalEdits
{
    public const int MaxFigure = 999;

    /// <summary>The goal kinds in the order the lists offer them.</summary>
    public static IReadOnlyList<string> Types => LevelGoalFactory.TypeNames;

    /// <summary>The least count a goal of the kind may have: an added count may be 0, a target may not.</summary>
    public static int Least(string type) => type == "StaticBlock" ? 0 : 1;

    public static bool CanAdd(EditorLevel level) => level.Goals.Length < LevelFileChecker.MaxBlockCount;

    /// <summary>A goal of the first kind the level does not have yet, with a colour for it.</summary>
    public static EditorLevel Add(EditorLevel level)
    {
        ArgumentNullException.ThrowIfNull(level);
        if (!CanAdd(level))
        {
            return level;
        }
        string type = Types.FirstOrDefault(t => level.Goals.All(g => g.Type != t)) ?? Types[0];
        var goals = level.Goals.Add(new EditorGoal(type, Math.Max(Least(type), type == "StaticBlock" ? 0 : 6)));
        return level with { Goals = goals, BlockCount = Math.Max(level.BlockCount, goals.Length) };
    }

    public static EditorLevel Remove(EditorLevel level, int goal)
    {
        ArgumentNullException.ThrowIfNull(level);
        return goal < 0 || goal >= level.Goals.Length ? level : level with { Goals = level.Goals.RemoveAt(goal) };
    }

    /// <summary>The goal's kind moved along the list by <paramref name="by"/>, its count raised to the new kind's least.</summary>
    public static EditorLevel Type(EditorLevel level, int goal, int by)
    {
        ArgumentNullException.ThrowIfNull(level);
        if (goal < 0 || goal >= level.Goals.Length)
        {
            return level;
        }
        EditorGoal old = level.Goals[goal];
        int at = Math.Max(0, IndexOf(old.Type));
        string type = Types[((at + by) % Types.Count + Types.Count) % Types.Count];
        return level with { Goals = level.Goals.SetItem(goal, new EditorGoal(type, Math.Clamp(old.Count, Least(type), MaxFigure))) };
    }

    public static EditorLevel Count(EditorLevel level, int goal, int by)
    {
        ArgumentNullException.ThrowIfNull(level);
        if (goal < 0 || goal >= level.Goals.Length)
        {
            return level;
        }
        EditorGoal old = level.Goals[goal];
        return level with { Goals = level.Goals.SetItem(goal, old with { Count = Math.Clamp(old.Count + by, Least(old.Type), MaxFigure) }) };
    }

    public static EditorLevel Colours(EditorLevel level, int by)
    {
        ArgumentNullException.ThrowIfNull(level);
        int least = Math.Max(1, level.Goals.Length);
        return level with { BlockCount = Math.Clamp(level.BlockCount + by, least, LevelFileChecker.MaxBlockCount) };
    }

    public static EditorLevel Rounds(EditorLevel level, int by)
    {
        ArgumentNullException.ThrowIfNull(level);
        return level with { RoundCount = Math.Clamp(level.RoundCount + by, 1, MaxFigure) };
    }

    /// <summary>The new block after <paramref name="kind"/> in the list: none, then each kind the file may name.</summary>
    public static string? NextKind(string? kind)
    {
        IReadOnlyList<string> kinds = LevelFileChecker.BlockKindNames;
        int at = kind is null ? -1 : kinds.ToList().IndexOf(kind);
        return at + 1 < kinds.Count ? kinds[at + 1] : null;
    }

    private static int IndexOf(string type)
    {
        for (int i = 0; i < Types.Count; i++)
        {
            if (Types[i] == type)
            {
                return i;
            }
        }
        return -1;
    }
}
