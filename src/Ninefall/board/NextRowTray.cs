using System.Numerics;
using Common;
using Platform;
using Platform.Assets;
using Platform.Display;

/// <summary>
/// The rounded panel under the next row and its preview, a surface of its own set apart from the
/// board's frame by a gap, so the row waiting to drop never reads as the board's bottom row.
/// </summary>
public static class NextRowTray
{
    public const string Name = "NextRowTray";
    public const string SpriteAddress = "Textures/UI/round_24";

    /// <summary>A shade lighter than the board's frame, so the two surfaces read as two.</summary>
    public static readonly Color Tint = Color.FromHex("#21405C");

    /// <summary>The tray's margin round the cells it holds.</summary>
    public const float Padding = 12f;

    /// <summary>Makes the tray under the board, behind the given container of the next row.</summary>
    public static ImageNode AddTo(Node board, Node behind)
    {
        System.ArgumentNullException.ThrowIfNull(board);
        System.ArgumentNullException.ThrowIfNull(behind);
        float top = BoardLayout.NextRowCentre.Y - (BoardLayout.CellSize / 2f) - Padding;
        float bottom = BoardLayout.NextRowCentre.Y + BoardLayout.PreviewGap + (BoardLayout.CellSize * GridControl.PreviewScale / 2f) + Padding;
        float width = (BoardLayout.CellPitch * (PuzzleGame.BoardWidth - 1)) + BoardLayout.CellSize + (2f * Padding);
        var tray = new ImageNode(Name)
        {
            Size = new Vector2(width, bottom - top),
            Position = new Vector2(0f, (top + bottom) / 2f),
            Color = Tint,
            Type = ImageType.Sliced,
            RaycastTarget = false,
        };
        board.AddChild(tray);
        tray.SetSiblingIndex(behind.SiblingIndex);
        AssetMgr.Load<Sprite>(SpriteAddress, sprite =>
        {
            if (sprite is not null && !tray.IsDestroyed)
            {
                tray.Sprite = sprite;
            }
        });
        return tray;
    }
}
