using System;
using System.Numerics;
using Platform.Assets;
using Platform.Tweens;

namespace Platform.Display;

/// <summary>
/// A picture, or with no sprite a plain rectangle of its tint (what placeholder art uses).
/// Images are hit by the pointer by default, so a full-screen image is an input blocker;
/// turn <see cref="Node.RaycastTarget"/> off for decoration that must let input through.
/// </summary>
public class ImageNode : Node, IFadeable
{
    public ImageNode(string name = "Image")
        : base(name)
    {
        RaycastTarget = true;
    }

    public Sprite? Sprite { get; set; }

    /// <summary>The tint, alpha included; multiplies the picture's pixels.</summary>
    public Color Color { get; set; } = Color.White;

    public ImageType Type { get; set; } = ImageType.Simple;

    /// <summary>Nine-slice borders are the sprite's border pixels divided by this.</summary>
    public float PixelsPerUnitMultiplier { get; set; } = 1f;

    /// <summary>A simple image keeps the picture's proportions, centred in its rectangle.</summary>
    public bool PreserveAspect { get; set; }

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>The tint as drawn; widgets change it with their state (a pressed button darkens).</summary>
    public virtual Color DrawColor => Color;

    /// <summary>The part of the node's rectangle that a simple image covers.</summary>
    public RectF PictureRect
    {
        get
        {
            RectF rect = LocalRect;
            if (!PreserveAspect || Sprite is null || Sprite.Width <= 0 || Sprite.Height <= 0 || rect.Width <= 0f || rect.Height <= 0f)
            {
                return rect;
            }
            float scale = MathF.Min(rect.Width / Sprite.Width, rect.Height / Sprite.Height);
            float w = Sprite.Width * scale;
            float h = Sprite.Height * scale;
            return new RectF(rect.X + (rect.Width - w) / 2f, rect.Y + (rect.Height - h) / 2f, w, h);
        }
    }

    protected internal override void AppendDrawCommands(DisplayList list, in Matrix3x2 world, float alpha)
    {
        Color color = ColorMath.MultiplyAlpha(DrawColor, alpha);
        RectF rect = LocalRect;
        if (color.A <= 0f || rect.Width <= 0f || rect.Height <= 0f)
        {
            return;
        }
        Sprite? sprite = Sprite;
        if (sprite is not null && Type == ImageType.Sliced && !sprite.Border.IsEmpty)
        {
            Span<SlicePatch> patches = stackalloc SlicePatch[NineSlice.MaxPatches];
            int count = NineSlice.Compute(rect, sprite, PixelsPerUnitMultiplier, patches);
            for (int i = 0; i < count; i++)
            {
                list.Add(new DrawCommand(DrawKind.Quad, sprite, patches[i].Source, patches[i].Destination, world, color, null, 0f));
            }
            return;
        }
        RectF source = sprite is null ? default : new RectF(0f, 0f, sprite.Width, sprite.Height);
        list.Add(new DrawCommand(DrawKind.Quad, sprite, source, PictureRect, world, color, null, 0f));
    }
}
