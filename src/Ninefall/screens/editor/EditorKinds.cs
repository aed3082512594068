using System.Collections.Generic;
using Platform;

namespace LevelEditing;

/// <summary>What a board cell can be painted with: empty, or a kind the level file names, each with its mark and tint.</summary>
public sealed record EditorKind(string? Name, string Mark, Color Tint, Color Ink)
{
    /// <summary>The kind's caption in the language in play.</summary>
    public string Caption => EditorTexts.KindCaption(Name) ?? "";

    private static readonly Color Dark = Color.FromHex("#1B3147");
    private static readonly Color Light = Color.FromHex("#F2F5F8");

    public static IReadOnlyList<EditorKind> All { get; } =
    [
        new(null, "", Color.FromHex("#233E58"), Light),
        new("Normal", "N", Color.FromHex("#E6E6E6"), Dark),
        new("Any", "A", Color.FromHex("#F7D967"), Dark),
        new("Gift", "G", Color.FromHex("#F2A541"), Dark),
        new("Radiation", "R", Color.FromHex("#7ED957"), Dark),
        new("Shadow", "Sh", Color.FromHex("#6A6F78"), Light),
        new("RemoveStatic", "St", Color.FromHex("#A7A9AC"), Dark),
        new("UnRemoveStatic", "Ir", Color.FromHex("#3E4A57"), Light),
    ];

    /// <summary>The kind of that name; a name the game does not know is shown as a warning mark.</summary>
    public static EditorKind Of(string? name)
    {
        foreach (EditorKind kind in All)
        {
            if (kind.Name == name)
            {
                return kind;
            }
        }
        return new EditorKind(name, "?", Color.FromHex("#D9544F"), Light);
    }
}
