using System;
using System.Collections.Generic;
using Microsoft.Xna.Framework.Graphics;
using Platform;
using Platform.Assets;

namespace Ninefall.Desktop.Rendering;

/// <summary>
/// Makes a texture from a sprite's PNG the first time it is drawn and keeps it in the sprite's
/// renderer slot. Pixels are premultiplied on load, as the renderer's blend state expects.
/// A picture that cannot be read is logged once and then drawn as nothing. Loads of one address
/// that ran side by side give separate sprite objects for the same file, so textures are shared by
/// file path: one texture per picture keeps consecutive draws in one batch.
/// </summary>
internal sealed class SpriteTextures : IDisposable
{
    private static readonly object Unreadable = new();

    private readonly GraphicsDevice _device;
    private readonly List<Texture2D> _loaded = new();
    private readonly Dictionary<string, object> _byPath = new(StringComparer.Ordinal);

    public SpriteTextures(GraphicsDevice device)
    {
        _device = device;
    }

    public Texture2D? Get(Sprite sprite)
    {
        object? handle = sprite.RendererHandle;
        if (handle is Texture2D texture && !texture.IsDisposed)
        {
            return texture;
        }
        if (ReferenceEquals(handle, Unreadable))
        {
            return null;
        }
        if (_byPath.TryGetValue(sprite.Path, out object? shared))
        {
            sprite.RendererHandle = shared;
            return shared as Texture2D;
        }
        try
        {
            texture = Texture2D.FromFile(_device, sprite.Path, DefaultColorProcessors.PremultiplyAlpha);
        }
#pragma warning disable CA1031 // A broken or missing picture must not stop the frame.
        catch (Exception e)
#pragma warning restore CA1031
        {
            Services.Log.Error($"Renderer -> cannot load '{sprite.Address}' from '{sprite.Path}': {e.Message}");
            sprite.RendererHandle = Unreadable;
            _byPath[sprite.Path] = Unreadable;
            return null;
        }
        sprite.RendererHandle = texture;
        _byPath[sprite.Path] = texture;
        _loaded.Add(texture);
        return texture;
    }

    public void Dispose()
    {
        foreach (Texture2D texture in _loaded)
        {
            texture.Dispose();
        }
        _loaded.Clear();
        _byPath.Clear();
    }
}
