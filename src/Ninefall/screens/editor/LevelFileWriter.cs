/*
 * Builds the JSON text of a LevelFileState by hand, appending piece by piece to a StringBuilder.
 * Write lays down the outer object and hands each level to WriteLevel and each introduction to
 * WriteIntro, which gets its nested texts from Info. Whoever loops over items adds the commas and
 * line ends between them, so WriteLevel and WriteIntro stop right after their closing brace.
 * Strings taken from the state pass through Quote, the one place that escapes, and numbers use the
 * invariant culture, so the machine's locale cannot alter the output.
 */
using System.Collections.Immutable;
using System.Globalization;
using System.Text;

namespace LevelEditing;

/// <summary>
/// Writes a level file in the shipped file's layout, so that a saved file reads well in a diff: one
/// level on two lines (its goals and figures, then its blocks), one introduction field a line, two
/// spaces an indent, keys in the order the game's records declare them, text as it is (no escapes
/// beyond those JSON needs), a newline at the end.
/// </summary>
public static class LevelFileWriter
{
    public static string Write(LevelFileState state)
    {
        System.ArgumentNullException.ThrowIfNull(state);
        var text = new StringBuilder();
        text.Append("{\n  \"levels\": ");
        if (state.Levels.IsEmpty)
        {
            text.Append("[]");
        }
        else
        {
            text.Append("[\n");
            for (int i = 0; i < state.Levels.Length; i++)
            {
                WriteLevel(text, state.Levels[i]);
                // JSON allows no trailing comma, so the last level gets a bare line end.
                text.Append(i < state.Levels.Length - 1 ? ",\n" : "\n");
            }
            text.Append("  ]");
        }
        // Both keys are written even when there is nothing under them, as an empty array or an
        // empty object.
        text.Append(",\n  \"levelNewBlock\": ");
        if (state.Intros.IsEmpty)
        {
            text.Append("{}");
        }
        else
        {
            text.Append("{\n");
            // The dictionary gives no position while it is walked, so this count finds the last
            // entry: with two introductions it reaches 1 and adds a comma, then 2 and adds none.
            int written = 0;
            foreach ((int index, EditorIntro intro) in state.IntrosInOrder)
            {
                WriteIntro(text, index, intro);
                text.Append(++written < state.Intros.Count ? ",\n" : "\n");
            }
            text.Append("  }");
        }
        text.Append("\n}\n");
        return text.ToString();
    }

    private static void WriteLevel(StringBuilder text, EditorLevel level)
    {
        text.Append("    { \"goal\": [");
        for (int i = 0; i < level.Goals.Length; i++)
        {
            EditorGoal goal = level.Goals[i];
            text.Append(i == 0 ? " " : ", ").Append("{ \"type\": ");
            Quote(text, goal.Type);
            text.Append(", \"count\": ").Append(goal.Count.ToString(CultureInfo.InvariantCulture)).Append(" }");
        }
        // The inner space depends on there being goals: none gives "[]", one gives "[ { ... } ]".
        text.Append(level.Goals.IsEmpty ? "]" : " ]");
        text.Append(", \"blockCount\": ").Append(level.BlockCount.ToString(CultureInfo.InvariantCulture));
        text.Append(", \"roundCount\": ").Append(level.RoundCount.ToString(CultureInfo.InvariantCulture)).Append(",\n");
        // Cells become object keys in the array's own order, neither sorted nor merged, so an
        // untouched level is written the same way again.
        text.Append("      \"blocks\": {");
        for (int i = 0; i < level.Blocks.Length; i++)
        {
            text.Append(i == 0 ? " " : ", ");
            Quote(text, level.Blocks[i].Cell);
            text.Append(": ");
            Quote(text, level.Blocks[i].Kind);
        }
        // Closes two objects at once, the blocks and the level that WriteLevel opened.
        text.Append(level.Blocks.IsEmpty ? "} }" : " } }");
    }

    private static void WriteIntro(StringBuilder text, int index, EditorIntro intro)
    {
        text.Append("    ");
        // The key is the zero-based level index, quoted because JSON keys must be strings; the
        // first level's introduction is under "0".
        Quote(text, index.ToString(CultureInfo.InvariantCulture));
        text.Append(": {\n");
        // The fields are gathered first and joined afterwards, so that leaving out an optional one
        // cannot leave a stray comma. The order of the Add calls is the order in the file.
        var fields = ImmutableArray.CreateBuilder<string>();
        // Only null leaves the field out; an empty string is still written, as "". The same holds
        // for path and color.
        if (intro.Type is not null)
        {
            fields.Add("\"type\": " + Quoted(intro.Type));
        }
        fields.Add("\"info\": " + Info(intro));
        if (intro.Path is not null)
        {
            fields.Add("\"path\": " + Quoted(intro.Path));
        }
        if (intro.Color is not null)
        {
            fields.Add("\"color\": " + Quoted(intro.Color));
        }
        text.Append("      ").AppendJoin(",\n      ", fields).Append("\n    }");
    }

    /// <summary>
    /// Returns the value only, starting at its brace because the caller has already written the
    /// key; the later lines carry their full indent, so the closing brace lines up under "info".
    /// </summary>
    private static string Info(EditorIntro intro)
    {
        if (intro.Texts.IsEmpty)
        {
            return "{}";
        }
        var text = new StringBuilder("{\n");
        for (int i = 0; i < intro.Texts.Length; i++)
        {
            EditorIntroText entry = intro.Texts[i];
            text.Append("        ");
            Quote(text, entry.Language);
            text.Append(": { \"blockName\": ");
            Quote(text, entry.BlockName);
            text.Append(", \"des\": ");
            Quote(text, entry.Des);
            text.Append(i < intro.Texts.Length - 1 ? " },\n" : " }\n");
        }
        return text.Append("      }").ToString();
    }

    private static string Quoted(string value)
    {
        var text = new StringBuilder();
        Quote(text, value);
        return text.ToString();
    }

    // Only what JSON requires is escaped: the quote, the backslash and the control characters.
    private static void Quote(StringBuilder text, string value)
    {
        text.Append('"');
        foreach (char c in value)
        {
            switch (c)
            {
                case '"':
                    text.Append("\\\"");
                    break;
                case '\\':
                    text.Append("\\\\");
                    break;
                case '\n':
                    text.Append("\\n");
                    break;
                case '\t':
                    text.Append("\\t");
                    break;
                case < ' ':
                    text.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    break;
                default:
                    // Characters outside ASCII go through unchanged, and the two halves of a
                    // surrogate pair are appended one after the other, so the pair stays whole.
                    text.Append(c);
                    break;
            }
        }
        text.Append('"');
    }
}
