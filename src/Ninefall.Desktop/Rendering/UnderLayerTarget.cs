using System;
using Microsoft.Xna.Framework.Graphics;

namespace Ninefall.Desktop.Rendering;

/// <summary>
/// The texture the under layer is kept in, the back buffer's size and format. It is made when first
/// needed and kept while popups come and go; after a long run of frames without one it is let go,
/// so a window that shows no popup holds no second screen of pixels.
/// </summary>
internal sealed class UnderLayerTarget : IDisposable
{
    // Drawn frames without a kept layer after which the texture is let go: some ten seconds of
    // animation at 60 frames a second.
    private const int IdleFramesBeforeRelease = 600;

    private int _idleFrames;

    public RenderTarget2D? Target { get; private set; }

    /// <summary>Whether making the texture failed once: the driver is not asked again, and nothing is kept.</summary>
    public bool Refused { get; private set; }

    /// <summary>
    /// The texture for a back buffer of this size, made anew when the size changed; null when the
    /// driver refuses one (out of memory, no render targets), after one log line.
    /// </summary>
    public RenderTarget2D? For(GraphicsDevice device, int width, int height)
    {
        if (Target is { IsDisposed: false } target && target.Width == width && target.Height == height)
        {
            return target;
        }
        Target?.Dispose();
        Target = null;
        if (Refused)
        {
            return null;
        }
        try
        {
            SurfaceFormat format = device.PresentationParameters.BackBufferFormat;
            Target = new RenderTarget2D(device, width, height, false, format, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or ArgumentException or OutOfMemoryException or NoSuitableGraphicsDeviceException)
        {
            Refused = true;
            Platform.Services.Log.Error($"Renderer -> no texture of {width} x {height} for the screen under a popup ({e.GetType().Name}): popups are drawn whole");
        }
        return Target;
    }

    /// <summary>Counts a drawn frame, with or without the kept layer.</summary>
    public void Used(bool held)
    {
        _idleFrames = held ? 0 : _idleFrames + 1;
        if (_idleFrames >= IdleFramesBeforeRelease && Target is not null)
        {
            Target.Dispose();
            Target = null;
        }
    }

    public void Dispose()
    {
        Target?.Dispose();
        Target = null;
    }
}
