using System;
using System.IO;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Ninefall.Desktop.Host;

/// <summary>
/// Writes the first frame of a settled scene to a PNG, then asks the window to close. A scene
/// counts as settled once it has been so for two frames in a row, so the frame written is one
/// drawn after the last animation ended.
/// </summary>
internal sealed class SceneShot
{
    private const int SettledFrames = 2;

    private readonly Func<bool> _settled;
    private readonly string _file;
    private int _settledFor;

    public SceneShot(Func<bool> settled, string file)
    {
        _settled = settled;
        _file = file;
    }

    public bool Written { get; private set; }

    /// <summary>Why the picture could not be written, once that was tried and failed; null otherwise.</summary>
    public string? Failure { get; private set; }

    /// <summary>Called after the frame is drawn and before it is presented; true once the picture was written or failed to be.</summary>
    public bool TryCapture(GraphicsDevice device)
    {
        if (Written || Failure is not null)
        {
            return false;
        }
        _settledFor = _settled() ? _settledFor + 1 : 0;
        if (_settledFor < SettledFrames)
        {
            return false;
        }
        int width = device.PresentationParameters.BackBufferWidth;
        int height = device.PresentationParameters.BackBufferHeight;
        var pixels = new XnaColor[width * height];
        device.GetBackBufferData(pixels);
        // The back buffer keeps whatever alpha the blending left; a picture file is opaque.
        for (int i = 0; i < pixels.Length; i++)
        {
            pixels[i].A = 255;
        }
        using var texture = new Texture2D(device, width, height);
        texture.SetData(pixels);
        using var png = new MemoryStream();
        texture.SaveAsPng(png, width, height);
        Written = ShotFile.TryWrite(_file, png.GetBuffer().AsSpan(0, (int)png.Length), out string? problem);
        Failure = problem;
        return true;
    }
}
