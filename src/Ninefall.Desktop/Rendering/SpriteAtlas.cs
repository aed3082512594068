using System;
using System.Collections.Generic;
using System.IO;
using Microsoft.Xna.Framework.Graphics;
using Platform;
using Platform.Assets;
using StbImageSharp;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Ninefall.Desktop.Rendering;

/// <summary>
/// Every picture on a few large texture pages, so that a frame's quads share one texture and the
/// sprite batch is not broken by texture changes. The pictures of a folder, read ahead on worker
/// threads, are packed at start, the tallest first; a picture drawn later from elsewhere gets the first free room. Each picture keeps
/// an extruded border, and plain rectangles draw from a white patch on the first page. The first
/// page's lower part is left to the glyphs (<see cref="ReservePictureBand"/>). Pixels are
/// premultiplied, as the renderer's blend state expects. A picture that cannot be read is logged
/// once and then drawn as nothing; one larger than a page gets a texture of its own.
/// </summary>
internal sealed class SpriteAtlas : IDisposable
{
    /// <summary>Pixels of extruded edge round each picture: enough for linear filtering at any scale.</summary>
    public const int Border = 2;

    private static readonly object Unreadable = new();

    private readonly GraphicsDevice _device;
    private readonly AtlasPacker _packer;
    private readonly List<Texture2D> _pages = new();
    private readonly List<Texture2D> _ownTextures = new();
    private readonly Dictionary<string, object> _byPath = new(StringComparer.Ordinal);

    public SpriteAtlas(GraphicsDevice device, int pageSize)
    {
        _device = device;
        _packer = new AtlasPacker(pageSize, pageSize, Border);
        White = Place(ExtrudedPixels.Make(new byte[] { 255, 255, 255, 255 }, 1, 1, Border), 1, 1) ?? throw new InvalidOperationException("an empty atlas has no room for one pixel");
    }

    /// <summary>A white pixel, its border white too: the picture of a plain rectangle.</summary>
    public AtlasRegion White { get; }

    /// <summary>The page that the pictures packed at start share with the glyphs.</summary>
    public Texture2D FirstPage => _pages[0];

    public int PageSize => _packer.PageWidth;

    /// <summary>Packs pictures read ahead (<see cref="PicturePreload"/>), in the order given: the tallest first.</summary>
    public void Pack(PreloadedPictures preloaded)
    {
        if (preloaded.ListingProblem is { } listing)
        {
            Services.Log.Error($"Renderer -> cannot list the pictures in '{preloaded.Folder}', they are packed as they are drawn: {listing}");
        }
        foreach (DecodedPicture picture in preloaded.Pictures)
        {
            _byPath[picture.Path] = Add(picture);
        }
    }

    /// <summary>
    /// Ends the pictures' part of the first page a little below what it holds (room for a few
    /// pictures drawn later) and returns its height; the glyphs take the page from there down.
    /// </summary>
    public int ReservePictureBand()
    {
        int band = Math.Min(PageSize, _packer.UsedHeight(0) + PageSize / 16);
        _packer.LimitPage(0, band);
        return band;
    }

    public AtlasRegion? Get(Sprite sprite)
    {
        object? handle = sprite.RendererHandle;
        if (handle is AtlasRegion region && !region.Page.IsDisposed)
        {
            return region;
        }
        if (ReferenceEquals(handle, Unreadable))
        {
            return null;
        }
        string path = FullPath(sprite.Path);
        if (!_byPath.TryGetValue(path, out object? found))
        {
            found = Add(PicturePreload.Read(path, Border));
            _byPath[path] = found;
        }
        sprite.RendererHandle = found;
        return found as AtlasRegion;
    }

    private static string FullPath(string path)
    {
        try
        {
            return Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return path;
        }
    }

    private object Add(DecodedPicture picture)
    {
        if (picture.Extruded is null)
        {
            Services.Log.Error($"Renderer -> cannot read the picture '{picture.Path}', it is drawn as nothing: {picture.Problem}");
            return Unreadable;
        }
        return Place(picture.Extruded, picture.Width, picture.Height) ?? OwnTexture(picture.Path) ?? Unreadable;
    }

    /// <summary>Puts already extruded pixels on a page; null when they fit on none.</summary>
    private AtlasRegion? Place(byte[] extruded, int width, int height)
    {
        if (!_packer.TryPlace(width, height, out AtlasSlot slot))
        {
            return null;
        }
        while (_pages.Count <= slot.Page)
        {
            _pages.Add(new Texture2D(_device, PageSize, PageSize));
        }
        Texture2D page = _pages[slot.Page];
        var outer = new XnaRectangle(slot.X - Border, slot.Y - Border, slot.Width + 2 * Border, slot.Height + 2 * Border);
        page.SetData(0, outer, extruded, 0, outer.Width * outer.Height * 4);
        return new AtlasRegion(page, new XnaRectangle(slot.X, slot.Y, slot.Width, slot.Height), PictureOpacity.FromExtruded(extruded, width, height, Border));
    }

    // Rare enough to read the file again: only a picture larger than a page comes here.
    private AtlasRegion? OwnTexture(string path)
    {
        if (PicturePreload.Decode(path, out string? problem) is not { } image)
        {
            Services.Log.Error($"Renderer -> cannot read the picture '{path}', it is drawn as nothing: {problem}");
            return null;
        }
        Services.Log.Info($"Renderer -> a {image.Width} x {image.Height} picture is larger than an atlas page and gets a texture of its own");
        var texture = new Texture2D(_device, image.Width, image.Height);
        texture.SetData(image.Data);
        _ownTextures.Add(texture);
        return new AtlasRegion(texture, texture.Bounds);
    }

    public void Dispose()
    {
        foreach (Texture2D texture in _pages)
        {
            texture.Dispose();
        }
        foreach (Texture2D texture in _ownTextures)
        {
            texture.Dispose();
        }
        _pages.Clear();
        _ownTextures.Clear();
        _byPath.Clear();
    }
}
