using System;
using System.Collections.Generic;
using FontStashSharp;
using Microsoft.Xna.Framework.Graphics;
using Platform;
using Platform.Assets;
using Platform.Display;
using Matrix3x2 = System.Numerics.Matrix3x2;
using Vector2 = System.Numerics.Vector2;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaMatrix = Microsoft.Xna.Framework.Matrix;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Ninefall.Desktop.Rendering;

/// <summary>
/// Draws a display tree with one sprite batch: one Begin/End per frame, premultiplied alpha
/// throughout (pictures are premultiplied when loaded, tints when drawn). Pictures, the white of
/// plain rectangles and the glyphs all live on one atlas page (a few at most), so a frame is one
/// or two draw calls. Text goes through FontStashSharp with the fonts given in order, later ones
/// filling in glyphs the earlier ones lack (Latin first, then CJK). Glyphs are rasterised at their
/// on-screen size for the window's scale, so text stays sharp in any window.
/// A frame at rest allocates nothing: the display list and every buffer are reused.
/// </summary>
public sealed class DisplayRenderer : IDisposable
{
    /// <summary>The side of an atlas page where the driver allows it: room for every picture and many glyph sizes.</summary>
    public const int PreferredPageSize = 2048;

    private readonly SpriteBatch _batch;
    private readonly SpriteAtlas _atlas;
    private readonly GlyphAtlas _glyphs;
    // An opaque quad at least this share of the screen gets a batch without blending of its own;
    // smaller ones stay in the blended batch, where they cost less than another draw call.
    private const float OwnBatchShare = 1f / 64f;

    private readonly DisplayList _list = new();
    private readonly FramePlan _plan = new();
    private readonly UnderLayer _under = new();
    private readonly UnderLayerTarget _underTarget = new();
    private readonly QuadPiece[] _keptPieces = new QuadPiece[QuadSplit.MaxPieces];

    /// <summary>
    /// Makes the atlas and packs the pictures read ahead (the assets' pictures) at once; pictures
    /// from elsewhere are packed when first drawn.
    /// </summary>
    internal DisplayRenderer(GraphicsDevice device, IReadOnlyList<string> fontFiles, PicturePreload pictures)
    {
        ArgumentNullException.ThrowIfNull(device);
        ArgumentNullException.ThrowIfNull(fontFiles);
        ArgumentNullException.ThrowIfNull(pictures);
        _batch = new SpriteBatch(device);
        int maxTexture = GlLimits.MaxTextureSize();
        int pageSize = maxTexture > 0 ? Math.Min(PreferredPageSize, maxTexture) : PreferredPageSize;
        Services.Log.Info($"Renderer -> atlas pages of {pageSize} x {pageSize} (the driver allows {maxTexture})");
        _atlas = new SpriteAtlas(device, pageSize);
        _atlas.Pack(pictures.Wait());
        _glyphs = new GlyphAtlas(_atlas.FirstPage, _atlas.ReservePictureBand(), fontFiles);
        Measurer = _glyphs.HasFonts ? new FontTextMeasurer(_glyphs.Fonts) : new FixedWidthTextMeasurer();
    }

    /// <summary>Metrics of the fonts drawn with; set it as the default text measurer at start.</summary>
    public ITextMeasurer Measurer { get; }

    /// <summary>How many commands the last frame held.</summary>
    public int LastCommandCount => _list.Count;

    /// <summary>The last frame's drawn and blended area, in screens.</summary>
    public OverdrawFigures LastFigures { get; private set; }

    /// <summary>The list the next <see cref="Draw"/> draws, built from the tree as it is now.</summary>
    public DisplayList Prepared => _list;

    /// <summary>Builds the frame's list from the tree; <see cref="Draw"/> then draws it.</summary>
    public DisplayList Prepare(Node root)
    {
        ArgumentNullException.ThrowIfNull(root);
        _list.Build(root);
        return _list;
    }

    /// <summary>Builds the frame's list and draws it at once.</summary>
    public void Draw(Node root, Matrix3x2 canvasToScreen, XnaColor clear)
    {
        Prepare(root);
        Draw(canvasToScreen, clear);
    }

    /// <summary>
    /// Clears the back buffer to <paramref name="clear"/> and draws the prepared list.
    /// <paramref name="canvasToScreen"/> maps canvas units to back-buffer pixels (the host's uniform
    /// scale and letterbox offset). Whatever lies wholly under an opaque quad drawn later is left
    /// out, and large opaque quads are drawn without blending; the order of everything drawn stays
    /// the list's. The screen under a popup that stays the same is drawn from a kept picture.
    /// </summary>
    public void Draw(Matrix3x2 canvasToScreen, XnaColor clear)
    {
        float screenScale = MathF.Sqrt(MathF.Abs(canvasToScreen.GetDeterminant()));
        _glyphs.BeginFrame(screenScale);
        ReadOnlySpan<DrawCommand> commands = _list.Commands;
        GraphicsDevice device = _batch.GraphicsDevice;
        Viewport viewport = device.Viewport;
        var screen = new RectF(0f, 0f, viewport.Width, viewport.Height);
        float screenArea = MathF.Max(1f, screen.Width * screen.Height);
        _plan.Plan(commands, canvasToScreen, screen, _atlas);
        UnderLayerStep step = _underTarget.Refused ? default : _under.Choose(commands, _plan.Areas, canvasToScreen, viewport.Width, viewport.Height);
        RenderTarget2D? target = step.Build ? _underTarget.For(device, viewport.Width, viewport.Height) : _underTarget.Target;
        if (target is null && step.Count > 0)
        {
            _under.Drop();
            step = default;
        }
        var figures = new FigureSums();
        if (step.Build && target is not null)
        {
            // The kept picture holds the leading part alone: planned without what is drawn over it.
            device.SetRenderTarget(target);
            device.Clear(clear);
            _plan.Plan(commands[..step.Count], canvasToScreen, screen, _atlas);
            DrawItems(commands[..step.Count], 0, canvasToScreen, screenScale, screenArea, ref figures, UpsideDown(viewport.Height));
            device.SetRenderTarget(null);
            _plan.Plan(commands, canvasToScreen, screen, _atlas);
        }
        if (step.Count > 0)
        {
            figures.Drawn += DrawKeptLayer(target!, _plan.LargestOpaqueFrom(step.Count), screenArea);
        }
        else
        {
            device.Clear(clear);
        }
        _underTarget.Used(step.Count > 0);
        DrawItems(commands, step.Count, canvasToScreen, screenScale, screenArea, ref figures, null);
        double listed = 0;
        for (int i = 0; i < commands.Length; i++)
        {
            listed += _plan.Area(i);
        }
        LastFigures = new OverdrawFigures(listed / screenArea, figures.Drawn / screenArea, figures.Blended / screenArea, _plan.HiddenCount);
    }

    // The kept picture, pixel for pixel, round the largest opaque quad drawn over it; returns the
    // area filled.
    private float DrawKeptLayer(RenderTarget2D target, RectF cover, float screenArea)
    {
        var source = new XnaRectangle(0, 0, target.Width, target.Height);
        int count = QuadSplit.Pieces(Matrix3x2.Identity, Vector2.Zero, Vector2.One, source, plain: false, cover, screenArea * FramePlan.SplitShare, _keptPieces);
        _batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone);
        float filled = 0f;
        if (count == 0)
        {
            _batch.Draw(target, XnaVector2.Zero, source, XnaColor.White, 0f, XnaVector2.Zero, XnaVector2.One, SpriteEffects.FlipVertically, 0f);
            filled = source.Width * source.Height;
        }
        for (int i = 0; i < count; i++)
        {
            QuadPiece piece = _keptPieces[i];
            // The picture was drawn upside down (see UpsideDown): its rows are taken from the other end.
            var stored = new XnaRectangle(piece.Source.X, target.Height - piece.Source.Bottom, piece.Source.Width, piece.Source.Height);
            _batch.Draw(target, new XnaVector2(piece.Corner.X, piece.Corner.Y), stored, XnaColor.White, 0f, XnaVector2.Zero, XnaVector2.One, SpriteEffects.FlipVertically, 0f);
            filled += piece.Source.Width * piece.Source.Height;
        }
        _batch.End();
        return filled;
    }

    // A render target's rows run the other way from the window's, so the same quads drawn into it
    // would meet the rasteriser mirrored, and an edge on a pixel centre (a glyph's) would take or
    // leave a row the window's drawing does not. Drawn upside down into the target they meet it
    // as in the window, pixel for pixel; the picture is then drawn flipped back.
    private static XnaMatrix UpsideDown(int height) => XnaMatrix.CreateScale(1f, -1f, 1f) * XnaMatrix.CreateTranslation(0f, height, 0f);

    private struct FigureSums
    {
        public double Drawn;
        public double Blended;
    }

    // Draws the planned items from index `from` on, in the plan's order.
    private void DrawItems(ReadOnlySpan<DrawCommand> commands, int from, in Matrix3x2 canvasToScreen, float screenScale, float screenArea, ref FigureSums figures, XnaMatrix? flip)
    {
        float unblendedFrom = screenArea * OwnBatchShare;
        BlendState? open = null;
        for (int i = from; i < commands.Length; i++)
        {
            if (_plan.IsHidden(i))
            {
                continue;
            }
            CoverItem cover = _plan.Cover(i);
            BlendState blend = cover.Opaque && cover.Area >= unblendedFrom ? BlendState.Opaque : BlendState.AlphaBlend;
            if (!ReferenceEquals(blend, open))
            {
                if (open is not null)
                {
                    _batch.End();
                }
                _batch.Begin(SpriteSortMode.Deferred, blend, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone, null, flip);
                open = blend;
            }
            float drawnArea = _plan.DrawnArea(i);
            figures.Drawn += drawnArea;
            if (!ReferenceEquals(blend, BlendState.Opaque))
            {
                figures.Blended += drawnArea;
            }
            ref readonly DrawCommand command = ref commands[i];
            Matrix3x2 full = command.World * canvasToScreen;
            if (command.Kind == DrawKind.Quad)
            {
                DrawQuad(command, full, _plan.Region(i)!, _plan.Source(i), _plan.Pieces(i));
            }
            else
            {
                DrawText(command, full, screenScale);
            }
        }
        if (open is not null)
        {
            _batch.End();
        }
    }

    private void DrawQuad(in DrawCommand command, in Matrix3x2 full, AtlasRegion region, XnaRectangle source, ReadOnlySpan<QuadPiece> pieces)
    {
        XnaColor color = Premultiplied(command.Color);
        if (pieces.IsEmpty)
        {
            (Vector2 corner, Vector2 scale) = QuadSplit.Placement(command.Destination, full, source);
            _batch.Draw(region.Page, new XnaVector2(corner.X, corner.Y), source, color, new AffineParts(full).Rotation, XnaVector2.Zero, new XnaVector2(scale.X, scale.Y), SpriteEffects.None, 0f);
            return;
        }
        foreach (QuadPiece piece in pieces)
        {
            _batch.Draw(region.Page, new XnaVector2(piece.Corner.X, piece.Corner.Y), piece.Source, color, 0f, XnaVector2.Zero, new XnaVector2(piece.Scale.X, piece.Scale.Y), SpriteEffects.None, 0f);
        }
    }

    private void DrawText(in DrawCommand command, in Matrix3x2 full, float screenScale)
    {
        if (!_glyphs.HasFonts || string.IsNullOrEmpty(command.Text))
        {
            return;
        }
        var parts = new AffineParts(full);
        // One glyph size per font size and window scale, whatever the node's own scale: a zooming
        // popup scales its glyphs instead of rasterising a new size every frame.
        float pixelSize = MathF.Min(MathF.Round(command.FontSize * screenScale), _glyphs.MaxPixelSize);
        if (parts.IsDegenerate || pixelSize < 1f)
        {
            return;
        }
        DynamicSpriteFont font = _glyphs.Fonts.GetFont(pixelSize);
        Vector2 corner = Vector2.Transform(new Vector2(command.Destination.X, command.Destination.Y), full);
        float glyphScale = command.FontSize / pixelSize;
        var scale = new XnaVector2(parts.ScaleX * glyphScale, parts.ScaleY * glyphScale);
        font.DrawText(_batch, command.Text, new XnaVector2(corner.X, corner.Y), Premultiplied(command.Color), parts.Rotation, XnaVector2.Zero, scale);
    }

    internal static XnaColor Premultiplied(Color c)
    {
        float a = Math.Clamp(c.A, 0f, 1f);
        return new XnaColor(c.R * a, c.G * a, c.B * a, a);
    }

    public void Dispose()
    {
        _underTarget.Dispose();
        _glyphs.Dispose();
        _atlas.Dispose();
        _batch.Dispose();
    }
}
