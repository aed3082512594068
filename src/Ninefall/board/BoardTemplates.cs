using System.Numerics;
using Blocks;
using Common;
using Platform;
using Platform.Assets;
using Platform.Display;

/// <summary>
/// The board's two templates, built in code and served by address: a cell is its background
/// image; a block is a node holding its face "Icon" and, under the face, the overlay "SpecialIcon".
/// </summary>
public static class BoardTemplates
{
    public const string CellSpriteAddress = "Textures/cell";
    public const string BlockSpriteAddress = "Textures/block";
    public const string GlossSpriteAddress = "Textures/block_gloss";
    // The cell picture carries its own colour and inner shadow.
    public static readonly Color CellTint = Color.White;

    public static void Register(AssetStore store)
    {
        System.ArgumentNullException.ThrowIfNull(store);
        store.RegisterTemplate(PuzzleGame.SlotTemplateAddress, BuildCell);
        store.RegisterTemplate(PuzzleGame.BlockTemplateAddress, BuildBlock);
    }

    private static Node BuildCell()
    {
        var cell = new ImageNode("GridSlot")
        {
            Size = new Vector2(BoardLayout.CellSize, BoardLayout.CellSize),
            Color = CellTint,
            RaycastTarget = false,
        };
        ShowSprite(cell, CellSpriteAddress);
        return cell;
    }

    private static Node BuildBlock()
    {
        var block = new Node("Block") { Size = new Vector2(BoardLayout.BlockSize, BoardLayout.BlockSize) };
        var icon = block.AddChild(new ImageNode(Block.IconName) { Size = block.Size });
        ShowSprite(icon, BlockSpriteAddress);
        // Light and shade over the tinted face, untinted so every colour gets the same gloss; a
        // kind's own mark goes over it.
        ImageNode gloss = icon.AddChild(new ImageNode(Block.GlossName) { Size = block.Size, RaycastTarget = false });
        ShowSprite(gloss, GlossSpriteAddress);
        icon.AddChild(new ImageNode(Block.SpecialIconName) { Size = block.Size, Active = false, RaycastTarget = false });
        icon.AddChild(new ImageNode(Block.SymbolName)
        {
            Size = block.Size * Block.SymbolScale,
            Active = false,
            RaycastTarget = false,
        });
        return block;
    }

    // A cached picture is set at once: every block is built from this template, and a callback
    // made for each of its images would be garbage of every round.
    private static void ShowSprite(ImageNode image, string address)
    {
        if (AssetMgr.TryGetCached(address, out Sprite? sprite))
        {
            if (!image.IsDestroyed && image.Sprite is null)
            {
                image.Sprite = sprite;
            }
            return;
        }
        ShowSpriteWhenLoaded(image, address);
    }

    private static void ShowSpriteWhenLoaded(ImageNode image, string address) =>
        AssetMgr.Load<Sprite>(address, sprite =>
        {
            if (sprite is not null && !image.IsDestroyed && image.Sprite is null)
            {
                image.Sprite = sprite;
            }
        });
}
