using System;
using System.Collections.Generic;
using System.IO;
using FontStashSharp;
using Microsoft.Xna.Framework.Graphics;
using Platform;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Ninefall.Desktop.Rendering;

/// <summary>
/// The fonts, with their glyphs rasterised into the first atlas page below the pictures, so that
/// text and pictures share one texture. When that part fills (many sizes after window resizes),
/// FontStashSharp goes on in pages of its own: a second texture, never a lost glyph. Once the
/// window's scale changes after such a spill, the glyphs of the old sizes are dropped and the text
/// is rasterised afresh on the first page, so the pages do not pile up.
/// </summary>
internal sealed class GlyphAtlas : IDisposable
{
    private readonly Texture2D _firstPage;
    private float _screenScale = float.NaN;

    public GlyphAtlas(Texture2D firstPage, int pictureBandHeight, IReadOnlyList<string> fontFiles)
    {
        ArgumentNullException.ThrowIfNull(firstPage);
        ArgumentNullException.ThrowIfNull(fontFiles);
        _firstPage = firstPage;
        var loader = new WeightedFontLoader();
        Fonts = new FontSystem(new FontSystemSettings
        {
            FontLoader = loader,
            TextureWidth = firstPage.Width,
            TextureHeight = firstPage.Height,
            ExistingTexture = firstPage,
            ExistingTextureUsedSpace = new XnaRectangle(0, 0, firstPage.Width, pictureBandHeight),
        });
        Fonts.CurrentAtlasFull += (_, _) =>
            Services.Log.Info($"Renderer -> glyph page {Fonts.Atlases.Count} is full; glyphs go on in a new page");
        foreach (string path in fontFiles)
        {
            loader.NextSpread = SpreadFor(path);
            HasFonts |= TryAddFont(path);
        }
        if (!HasFonts)
        {
            Services.Log.Error("Renderer -> no font could be loaded; texts are not drawn");
        }
    }

    /// <summary>The Chinese font, whose strokes are thinner than the Latin font's at the same size.</summary>
    public const string LighterFontFile = "DroidSansFallback-subset.ttf";

    /// <summary>How far its ink is spread, as a share of the size, to draw it at the Latin font's weight.</summary>
    public const float LighterFontSpread = 0.011f;

    public FontSystem Fonts { get; }

    /// <summary>The spread a font file is drawn with: only the lighter Chinese font is thickened.</summary>
    public static float SpreadFor(string path) =>
        Path.GetFileName(path) == LighterFontFile ? LighterFontSpread : 0f;

    public bool HasFonts { get; }

    /// <summary>The largest glyph rasterised, in pixels; larger text scales these up, so a glyph always fits a page.</summary>
    public float MaxPixelSize => _firstPage.Width / 8f;

    private bool TryAddFont(string path)
    {
        if (!File.Exists(path))
        {
            Services.Log.Error($"Renderer -> font file not found, skipped: {path}");
            return false;
        }
        try
        {
            Fonts.AddFont(File.ReadAllBytes(path));
            return true;
        }
#pragma warning disable CA1031 // A damaged font file must not stop the game; the other fonts still draw.
        catch (Exception e)
#pragma warning restore CA1031
        {
            Services.Log.Error($"Renderer -> font file cannot be read, skipped: {path}: {e.Message}");
            return false;
        }
    }

    /// <summary>Call before each frame's batch begins, with the window's scale.</summary>
    public void BeginFrame(float screenScale)
    {
        if (screenScale == _screenScale)
        {
            return;
        }
        _screenScale = screenScale;
        if (Fonts.Atlases.Count > 1)
        {
            DropGlyphs();
        }
    }

    private void DropGlyphs()
    {
        Services.Log.Info($"Renderer -> glyphs had spilled onto {Fonts.Atlases.Count - 1} more page(s); they start again on the first page");
        DisposeOwnPages();
        Fonts.Reset();
    }

    private void DisposeOwnPages()
    {
        foreach (FontAtlas atlas in Fonts.Atlases)
        {
            if (!ReferenceEquals(atlas.Texture, _firstPage))
            {
                atlas.Texture?.Dispose();
            }
        }
    }

    public void Dispose()
    {
        DisposeOwnPages();
        Fonts.Dispose();
    }
}
