using System;
using System.Collections.Generic;
using System.IO;
using FontStashSharp;
using Microsoft.Xna.Framework.Graphics;
using Platform;
using Platform.Assets;
using Platform.Display;
using Matrix3x2 = System.Numerics.Matrix3x2;
using Vector2 = System.Numerics.Vector2;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Ninefall.Desktop.Rendering;

/// <summary>
/// Draws a display tree with one sprite batch: one Begin/End per frame, premultiplied alpha
/// throughout (pictures are premultiplied when loaded, tints when drawn). Untextured rectangles
/// use a 1 x 1 white texture. Text goes through FontStashSharp with the fonts given in order,
/// later ones filling in glyphs the earlier ones lack (Latin first, then CJK). Glyphs are
/// rasterised at their on-screen size for the window's scale, so text stays sharp in any window.
/// A frame at rest allocates nothing: the display list and every buffer are reused.
/// </summary>
public sealed class DisplayRenderer : IDisposable
{
    private readonly SpriteBatch _batch;
    private readonly Texture2D _white;
    private readonly FontSystem _fonts;
    private readonly SpriteTextures _textures;
    private readonly DisplayList _list = new();
    private readonly bool _hasFonts;

    public DisplayRenderer(GraphicsDevice device, IReadOnlyList<string> fontFiles)
    {
        ArgumentNullException.ThrowIfNull(device);
        ArgumentNullException.ThrowIfNull(fontFiles);
        _batch = new SpriteBatch(device);
        _white = new Texture2D(device, 1, 1);
        _white.SetData(new[] { XnaColor.White });
        _textures = new SpriteTextures(device);
        _fonts = new FontSystem();
        foreach (string path in fontFiles)
        {
            if (!File.Exists(path))
            {
                Services.Log.Error($"Renderer -> font file not found, skipped: {path}");
                continue;
            }
            _fonts.AddFont(File.ReadAllBytes(path));
            _hasFonts = true;
        }
        if (!_hasFonts)
        {
            Services.Log.Error("Renderer -> no font could be loaded; texts are not drawn");
        }
        Measurer = _hasFonts ? new FontTextMeasurer(_fonts) : new FixedWidthTextMeasurer();
    }

    /// <summary>Metrics of the fonts drawn with; set it as the default text measurer at start.</summary>
    public ITextMeasurer Measurer { get; }

    /// <summary>How many commands the last frame drew.</summary>
    public int LastCommandCount => _list.Count;

    /// <summary>
    /// Draws the tree. <paramref name="canvasToScreen"/> maps canvas units to back-buffer pixels
    /// (the host's uniform scale and letterbox offset).
    /// </summary>
    public void Draw(Node root, Matrix3x2 canvasToScreen)
    {
        ArgumentNullException.ThrowIfNull(root);
        _list.Build(root);
        float screenScale = MathF.Sqrt(MathF.Abs(canvasToScreen.GetDeterminant()));
        _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
        foreach (ref readonly DrawCommand command in _list.Commands)
        {
            Matrix3x2 full = command.World * canvasToScreen;
            if (command.Kind == DrawKind.Quad)
            {
                DrawQuad(command, full);
            }
            else
            {
                DrawText(command, full, screenScale);
            }
        }
        _batch.End();
    }

    private void DrawQuad(in DrawCommand command, in Matrix3x2 full)
    {
        Sprite? sprite = command.Sprite;
        Texture2D? texture = sprite is null ? _white : _textures.Get(sprite);
        if (texture is null)
        {
            return;
        }
        var parts = new AffineParts(full);
        if (parts.IsDegenerate)
        {
            return;
        }
        RectF s = command.Source;
        XnaRectangle source = sprite is null || s.Width <= 0f || s.Height <= 0f
            ? texture.Bounds
            : new XnaRectangle((int)s.X, (int)s.Y, (int)s.Width, (int)s.Height);
        RectF d = command.Destination;
        Vector2 corner = Vector2.Transform(new Vector2(d.X, d.Y), full);
        var scale = new XnaVector2(d.Width * parts.ScaleX / source.Width, d.Height * parts.ScaleY / source.Height);
        _batch.Draw(texture, new XnaVector2(corner.X, corner.Y), source, Premultiplied(command.Color), parts.Rotation, XnaVector2.Zero, scale, SpriteEffects.None, 0f);
    }

    private void DrawText(in DrawCommand command, in Matrix3x2 full, float screenScale)
    {
        if (!_hasFonts || string.IsNullOrEmpty(command.Text))
        {
            return;
        }
        var parts = new AffineParts(full);
        // One glyph size per font size and window scale, whatever the node's own scale: a zooming
        // popup scales its glyphs instead of rasterising a new size every frame.
        float pixelSize = MathF.Round(command.FontSize * screenScale);
        if (parts.IsDegenerate || pixelSize < 1f)
        {
            return;
        }
        DynamicSpriteFont font = _fonts.GetFont(pixelSize);
        Vector2 corner = Vector2.Transform(new Vector2(command.Destination.X, command.Destination.Y), full);
        float glyphScale = command.FontSize / pixelSize;
        var scale = new XnaVector2(parts.ScaleX * glyphScale, parts.ScaleY * glyphScale);
        font.DrawText(_batch, command.Text, new XnaVector2(corner.X, corner.Y), Premultiplied(command.Color), parts.Rotation, XnaVector2.Zero, scale);
    }

    private static XnaColor Premultiplied(Color c)
    {
        float a = Math.Clamp(c.A, 0f, 1f);
        return new XnaColor(c.R * a, c.G * a, c.B * a, a);
    }

    public void Dispose()
    {
        _textures.Dispose();
        _fonts.Dispose();
        _white.Dispose();
        _batch.Dispose();
    }
}
