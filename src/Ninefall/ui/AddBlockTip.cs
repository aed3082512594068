using System.Numerics;
using Platform;
using Platform.Display;

namespace UI;

/// <summary>
/// The new-block tip: slides in to show the colour that has just joined an endless game and slides
/// back 2 s later. It does not queue: a second tip recolours it at once and adds its own return.
/// Its resting place is off the canvas, where a letterboxed window would still show it, so it is
/// hidden whenever it is back there.
/// </summary>
public sealed class AddBlockTip : Element
{
    public const float SlideTime = 0.2f;
    public const float StayTime = 2f;

    private Vector2 _originPos;

    internal Node content = null!;
    internal ImageNode block = null!;

    /// <summary>Ours: the colour's symbol when the colour-blind option is on.</summary>
    internal ImageNode? symbol;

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
        if (symbol is not null)
        {
            Common.ColorSymbols.Apply(symbol, color);
        }
        content.Active = true;
        Services.Tweens.Move(content, Vector2.Zero, SlideTime);
        Vector2 home = new(_originPos.X, _originPos.Y);
        Services.Tweens.Sequence()
            .AppendInterval(StayTime)
            .Append(Services.Tweens.Move(content, home, SlideTime))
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
