using System.Collections.Generic;
using System.Globalization;
using System.Linq;

namespace LevelEditing;

/// <summary>
/// What the file's check cannot see but a player would meet at once: a board the game cannot start
/// from (a block in the top row ends the game at the first drop), a level without goals or with a
/// goal its board or rounds cannot give, texts the game would read as markup. A block over a hole
/// is a warning: the game lets it fall when the level starts, as some shipped levels mean it to.
/// Each problem is put at its level and field.
/// </summary>
public static class PlayableChecks
{
    public const int Size = PuzzleGame.BoardWidth;

    /// <summary>The kinds that fall into a hole below them; the statics and the shadow stay where they are put.</summary>
    private static readonly HashSet<string> Falling = new(System.StringComparer.Ordinal) { "Normal", "Any", "Gift", "Radiation" };

    // A goal on the board's own blocks needs such a block on the board.
    private static readonly Dictionary<string, string> GoalNeeds = new(System.StringComparer.Ordinal)
    {
        ["ShadowBlock"] = "Shadow",
        ["StaticBlock"] = "RemoveStatic",
        ["StopRadiationBlock"] = "Radiation",
        ["CountRadiationBlock"] = "Radiation",
    };

    // The blocks one count of a goal takes at the least: a block, a line of three, a line of five.
    private static readonly Dictionary<string, int> BlocksPerCount = new(System.StringComparer.Ordinal)
    {
        ["SingleColor"] = 1,
        ["Horizontal"] = 3,
        ["ColorHorizontal"] = 3,
        ["Vertical"] = 3,
        ["ColorVertical"] = 3,
        ["FiveBlock"] = 5,
        ["ColorFiveBlock"] = 5,
    };

    public static IEnumerable<EditorProblem> Of(LevelFileState state)
    {
        System.ArgumentNullException.ThrowIfNull(state);
        for (int i = 0; i < state.Levels.Length; i++)
        {
            foreach (EditorProblem problem in OfLevel(i, state.Levels[i]))
            {
                yield return problem;
            }
        }
        foreach ((int index, EditorIntro intro) in state.Intros)
        {
            foreach (EditorIntroText text in intro.Texts)
            {
                if (Markup(text.BlockName) || Markup(text.Des))
                {
                    yield return new EditorProblem(index, EditorField.Intro,
                        $"level {index + 1}: the {text.Language} text holds markup or a control character, which the game would not show as typed");
                }
            }
        }
    }

    public static IEnumerable<EditorProblem> OfLevel(int index, EditorLevel level)
    {
        System.ArgumentNullException.ThrowIfNull(level);
        string name = "level " + (index + 1).ToString(CultureInfo.InvariantCulture);
        if (level.Goals.IsEmpty)
        {
            yield return new EditorProblem(index, EditorField.Goals, $"{name}: has no goals, so it is passed before it starts; add one");
        }
        for (int x = 0; x < Size; x++)
        {
            string? top = level.KindAt(x, 0);
            if (top is not null && top != "Shadow")
            {
                yield return new EditorProblem(index, EditorField.Board, $"{name}: the top row must stay empty; the block at {x},0 ends the game at the first drop");
            }
            for (int y = 0; y < Size - 1; y++)
            {
                if (level.KindAt(x, y) is { } kind && Falling.Contains(kind) && !Holds(level.KindAt(x, y + 1)))
                {
                    yield return new EditorProblem(index, EditorField.Board, $"{name}: the {kind} block at {x},{y} floats over a hole and falls at the start", Warning: true);
                }
            }
        }
        int placed = level.Blocks.Length;
        int canDeal = System.Math.Max(0, level.RoundCount) * Size + placed;
        foreach (EditorGoal goal in level.Goals)
        {
            if (GoalNeeds.TryGetValue(goal.Type, out string? needs) && !level.Blocks.Any(b => b.Kind == needs))
            {
                yield return new EditorProblem(index, EditorField.Goals, $"{name}: the {goal.Type} goal needs a {needs} block on the board, and there is none");
            }
            if (BlocksPerCount.TryGetValue(goal.Type, out int per) && (long)goal.Count * per > canDeal)
            {
                yield return new EditorProblem(index, EditorField.Goals,
                    $"{name}: the {goal.Type} goal asks for {goal.Count}, more than {level.RoundCount} rounds can deal ({canDeal} blocks at most)");
            }
        }
    }

    // A cell a falling block rests on: a block of any kind but the shadow, which lies under the cell.
    private static bool Holds(string? kind) => kind is not null && kind != "Shadow";

    // A tag the text renderer reads ("<color=…>", "</color>") or anything like one, or a control character.
    private static bool Markup(string text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            if (char.IsControl(text[i]))
            {
                return true;
            }
            if (text[i] == '<')
            {
                int next = i + 1;
                while (next < text.Length && (text[next] == '/' || char.IsWhiteSpace(text[next])))
                {
                    next++;
                }
                if (next < text.Length && char.IsAsciiLetter(text[next]))
                {
                    return true;
                }
            }
        }
        return false;
    }
}

