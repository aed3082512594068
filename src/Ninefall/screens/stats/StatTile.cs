using System.Numerics;
using Platform.Display;

namespace UI.Popup;

/// <summary>One figure of the statistics page: the value large in the accent colour, its caption under it.</summary>
internal sealed class StatTile
{
    public static readonly Vector2 Size = new(272f, 140f);

    public StatTile(Node row, string name)
    {
        Root = row.AddChild(Kit.Image(name, UiSprites.Round24, Size, UiColors.PanelInset, sliced: true));
        Value = Root.AddChild(Kit.Text("Value", UiFont.Title, new Vector2(Size.X - 24f, 56f), UiColors.Accent));
        Value.Position = new Vector2(0f, -34f);
        Label = Root.AddChild(Kit.Text("Label", UiFont.Small, new Vector2(Size.X - 24f, 76f), UiColors.TextSecondary, wrap: true));
        Label.Position = new Vector2(0f, 28f);
    }

    public ImageNode Root { get; }

    public TextNode Value { get; }

    public TextNode Label { get; }
}
