using System;
using System.Collections.Immutable;

namespace LevelEditing;

/// <summary>A new block's name and description in one language table.</summary>
public sealed record EditorIntroText(string Language, string BlockName, string Des);

/// <summary>
/// The introduction a level shows when it starts: the kind introduced, its texts by language in
/// file order, the picture's address and the tint. Absent fields stay absent when written.
/// </summary>
public sealed record EditorIntro(string? Type, ImmutableArray<EditorIntroText> Texts, string? Path, string? Color)
{
    /// <summary>The texts of one language, or empty texts when the file has none for it.</summary>
    public EditorIntroText TextOf(string language)
    {
        foreach (EditorIntroText text in Texts)
        {
            if (text.Language == language)
            {
                return text;
            }
        }
        return new EditorIntroText(language, "", "");
    }

    public EditorIntro WithText(EditorIntroText text)
    {
        int at = Texts.FindIndex(t => t.Language == text.Language);
        return this with { Texts = at < 0 ? Texts.Add(text) : Texts.SetItem(at, text) };
    }

    public bool Equals(EditorIntro? other) =>
        other is not null && Type == other.Type && Path == other.Path && Color == other.Color
        && Texts.AsSpan().SequenceEqual(other.Texts.AsSpan());

    public override int GetHashCode() => HashCode.Combine(Type, Path, Color, Texts.Length);
}
