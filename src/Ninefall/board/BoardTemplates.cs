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
        var block = new Node("Block");
        ImageNode icon = block.AddChild(new ImageNode(Block.IconName));
        // Light and shade over the tinted face, untinted so every colour gets the same gloss; a
        // kind's own mark goes over it.
        icon.AddChild(new ImageNode(Block.GlossName));
        icon.AddChild(new ImageNode(Block.SpecialIconName));
        icon.AddChild(new ImageNode(Block.SymbolName));
        Dress(block);
        return block;
    }

    /// <summary>
    /// Puts a block node built from the template back as the template builds it, whatever a block
    /// did to it since (moved, shrunk, tinted, marked); false when it is no longer of the
    /// template's shape (something was added to it), and so cannot be used again.
    /// </summary>
    internal static bool TryRedress(Node block)
    {
        if (block.Children.Count != 1 || block.Children[0] is not ImageNode icon || icon.Children.Count != 3)
        {
            return false;
        }
        foreach (Node part in icon.Children)
        {
            if (part is not ImageNode || part.Children.Count != 0 || part.Components.Count != 0)
            {
                return false;
            }
        }
        if (icon.Components.Count != 0 || block.Components.Count != 0)
        {
            return false;
        }
        Dress(block);
        return true;
    }

    // Every property of the block's nodes that the template sets or a block may change.
    private static void Dress(Node block)
    {
        var size = new Vector2(BoardLayout.BlockSize, BoardLayout.BlockSize);
        ResetNode(block, "Block", size, active: true, raycast: false);
        block.Position = Vector2.Zero;
        var icon = (ImageNode)block.Children[0];
        ResetImage(icon, Block.IconName, size, active: true, raycast: true);
        ShowSprite(icon, BlockSpriteAddress);
        var gloss = (ImageNode)icon.Children[0];
        ResetImage(gloss, Block.GlossName, size, active: true, raycast: false);
        ShowSprite(gloss, GlossSpriteAddress);
        ResetImage((ImageNode)icon.Children[1], Block.SpecialIconName, size, active: false, raycast: false);
        ResetImage((ImageNode)icon.Children[2], Block.SymbolName, size * Block.SymbolScale, active: false, raycast: false);
    }

    private static void ResetImage(ImageNode image, string name, Vector2 size, bool active, bool raycast)
    {
        ResetNode(image, name, size, active, raycast);
        image.Sprite = null;
        image.Color = Color.White;
        image.Type = ImageType.Simple;
        image.PixelsPerUnitMultiplier = 1f;
        image.PreserveAspect = false;
    }

    private static void ResetNode(Node node, string name, Vector2 size, bool active, bool raycast)
    {
        node.Name = name;
        node.Active = active;
        node.Position = Vector2.Zero;
        node.Size = size;
        node.Pivot = new Vector2(0.5f, 0.5f);
        node.Scale = Vector2.One;
        node.Rotation = 0f;
        node.GroupAlpha = 1f;
        node.StretchToParent = false;
        node.BlocksInput = true;
        node.Interactable = true;
        node.RaycastTarget = raycast;
        node.Anchors = null;
        node.SizeToContent = default;
        node.Grow = 0f;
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
