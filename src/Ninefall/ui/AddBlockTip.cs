using System.Numerics;
using Common;
using Platform;
using Platform.Display;

namespace UI;

/// <summary>
/// The new-block tip: slides in to show the colour that has just joined an endless game and slides
/// back 2 s later (under reduced motion it fades in and out instead). It does not queue: a second tip recolours it at once and adds its own return.
/// Its resting place is off the canvas, where a letterboxed window would still show it, so it is
/// hidden whenever it is back there.
/// </summary>
public sealed class AddBlockTip : Element
{
    public const float SlideTime = 0.2f;
    public const float StayTime = 2f;

    /// <summary>Where the content waits, off the right edge of the hint it slides over.</summary>
    public static readonly Vector2 ContentRest = new(900f, 0f);

    /// <summary>As wide as the next-new-block hint it slides over.</summary>
    public static readonly Vector2 CardSize = new(656f, 112f);

    private Vector2 _originPos;

    internal readonly Node content;
    internal readonly ImageNode block;

    /// <summary>Ours: the colour's symbol when the colour-blind option is on.</summary>
    internal readonly ImageNode symbol;

    /// <summary>The card with a spark either side, a plus and a block of the new colour, waiting at its rest.</summary>
    public AddBlockTip()
    {
        var root = new Node("AddBlockTip");
        content = root.AddChild(new Node("Content") { Position = ContentRest });
        Kit.Panel(content, "Card", CardSize, UiColors.Panel, 24f).Body.RaycastTarget = false;
        content.AddChild(Kit.Icon("SparkLeft", UiSprites.IconStar, 40f, UiColors.Accent)).Position = new Vector2(-200f, 0f);
        content.AddChild(Kit.Icon("SparkRight", UiSprites.IconStar, 40f, UiColors.Accent)).Position = new Vector2(200f, 0f);
        TextNode plus = content.AddChild(Kit.Text("Plus", UiFont.Huge, new Vector2(96f, 112f), UiColors.Accent));
        plus.Text = "+";
        plus.Position = new Vector2(-64f, -4f);
        block = content.AddChild(Kit.Image("Block", BoardTemplates.BlockSpriteAddress, new Vector2(88f, 88f), Color.White));
        block.Position = new Vector2(56f, 0f);
        block.AddChild(Kit.Image("Gloss", BoardTemplates.GlossSpriteAddress, block.Size, Color.White));
        // Where and how large the board's blocks carry theirs.
        symbol = block.AddChild(Kit.Image(Blocks.Block.SymbolName, null, block.Size * Blocks.Block.SymbolScale, Color.White));
        symbol.Active = false;
        root.AddComponent(this);
    }

    public Vector2 OriginPos => _originPos;

    /// <summary>Takes the content's resting place; call once the layout has placed it.</summary>
    public void Init()
    {
        _originPos = content.Position;
        content.Active = false;
    }

    public void ShowTip(Color color)
    {
        block.Color = Common.BlockTone.Face(color);
        Common.ColorSymbols.Apply(symbol, color);
        content.Active = true;
        Vector2 home = new(_originPos.X, _originPos.Y);
        if (AnimationPace.ReducedMotion)
        {
            // No slide: the card fades in over the hint and fades out before going back unseen.
            content.Position = Vector2.Zero;
            MotionFade.In(content);
            Services.Tweens.Sequence()
                .AppendInterval(StayTime)
                .Append(MotionFade.Group(content, 0f))
                .AppendCallback(() => content.Position = home)
                .AppendCallback(HideAtRest)
                .SetTarget(content);
            return;
        }
        content.GroupAlpha = 1f;
        float slide = AnimationPace.Seconds(SlideTime);
        Services.Tweens.Move(content, Vector2.Zero, slide);
        Services.Tweens.Sequence()
            .AppendInterval(StayTime)
            .Append(Services.Tweens.Move(content, home, slide))
            .AppendCallback(HideAtRest)
            .SetTarget(content);
    }

    private void HideAtRest()
    {
        if (content.Position == _originPos)
        {
            content.Active = false;
        }
    }
}
