/*
 * Paints a review sheet in two passes, because its height is known only once everything has been
 * placed. RenderPng first records DrawAll's sections, in which each helper asks the SheetCanvas
 * for a spot and then draws a picture, tile or symbol there. It then makes a surface of the
 * resulting height, fills the background, replays the recording over it and returns the PNG bytes.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using SkiaSharp;

namespace Ninefall.Art;

/// <summary>
/// Every picture on one sheet over the game's background: the board's tiles as the game stacks
/// them (in colour, in grey and at preview size), the symbols on their colours, each picture at
/// its own size, the tintable ones over a few tints, and a few controls put together.
/// </summary>
internal sealed class ContactSheet
{
    public const int Width = 2000;

    private static readonly SKColor[] Tints =
    [
        SKColor.Parse("#F7D967"), SKColor.Parse("#2FA36B"), SKColor.Parse("#D9544F"), SKColor.Parse("#A9B8C6"),
    ];

    private readonly ArtManifest _manifest;
    private readonly SheetImages _images;
    private readonly BoardTileDrawer _tiles;

    public ContactSheet(ArtManifest manifest, SheetImages images)
    {
        _manifest = manifest;
        _images = images;
        _tiles = new BoardTileDrawer(images);
    }

    public byte[] RenderPng(SKTypeface typeface)
    {
        using var recorder = new SKPictureRecorder();
        // Recording needs bounds before the layout has a height, so 20000 is only an upper limit.
        // Drawing below it is not sure to be kept, which matters when sections are added.
        SKCanvas canvas = recorder.BeginRecording(new SKRect(0, 0, Width, 20000));
        int height;
        // The block ends the sheet before EndRecording, after which the recorder's canvas may no
        // longer be used. The height has to be read inside it, once DrawAll has placed everything.
        using (var sheet = new SheetCanvas(canvas, Width, typeface))
        {
            DrawAll(sheet);
            height = sheet.Bottom;
        }
        using SKPicture picture = recorder.EndRecording();
        using SKSurface surface = SKSurface.Create(new SKImageInfo(Width, height, SKColorType.Rgba8888, SKAlphaType.Premul))
            ?? throw new InvalidOperationException($"no surface of {Width} x {height} for the sheet");
        // The background cannot go into the recording, since its gradient runs over the final
        // height. It is painted first so that the pictures land on top of it.
        DrawBackground(surface.Canvas, height);
        surface.Canvas.DrawPicture(picture);
        using SKImage image = surface.Snapshot();
        using SKData data = image.Encode(SKEncodedImageFormat.Png, 100);
        // Copies the bytes out before the using declarations release Skia's own buffer.
        return data.ToArray();
    }

    private void DrawAll(SheetCanvas sheet)
    {
        IReadOnlyList<BoardSample> samples = BoardSamples.All();
        sheet.Heading("Board tiles as the game stacks them");
        BoardRow(sheet, samples, 1f);
        sheet.Heading("The same in grey");
        // Disposing the scope before the next heading restores the canvas. A layer left open would
        // turn the later sections grey as well.
        using (Greyscale(sheet.Canvas))
        {
            BoardRow(sheet, samples, 1f);
        }
        sheet.Heading("At the preview's 0.3");
        BoardRow(sheet, samples, 0.3f);
        sheet.Heading("Colour-blind symbols on the palette's colours, in order (and in grey)");
        SymbolRow(sheet);
        // The layer changes colours and not positions: SymbolRow starts a new row on the same
        // sheet, so the grey symbols do not cover the coloured ones.
        using (Greyscale(sheet.Canvas))
        {
            SymbolRow(sheet);
        }
        sheet.Heading("Every picture at its own size");
        foreach (ArtPicture picture in _manifest.Pictures)
        {
            SKPoint at = sheet.Place(picture.Width, picture.Height, Name(picture));
            _images.Draw(sheet.Canvas, picture.Address, SKRect.Create(at, new SKSize(picture.Width, picture.Height)), SKColors.White);
        }
        TintRows(sheet);
        ControlSamples.Draw(sheet, _images);
    }

    private void BoardRow(SheetCanvas sheet, IReadOnlyList<BoardSample> samples, float scale)
    {
        sheet.NewRow();
        foreach (BoardSample sample in samples)
        {
            int side = BoardTileDrawer.Side(scale);
            // Labels appear only at full size, where the tile is wide enough to carry them. The
            // exact comparison holds because the callers pass the literal 1f. At 0.3 a frame of 92
            // units gives 27.6, which Side rounds up to 28 pixels.
            _tiles.Draw(sheet.Canvas, sample, sheet.Place(side, side, scale == 1f ? sample.Label : null), scale);
        }
    }

    private void SymbolRow(SheetCanvas sheet)
    {
        sheet.NewRow();
        List<ArtPicture> symbols = _manifest.Symbols.ToList();
        for (int i = 0; i < symbols.Count; i++)
        {
            // Pairs symbols with colours by position and starts over at the first colour when
            // there are more symbols than colours: with 12 colours, the symbol at index 12 would
            // take colour 0.
            SKColor colour = BoardSamples.Palette[i % BoardSamples.Palette.Count];
            int side = BoardTileDrawer.Side(1f);
            _tiles.DrawSymbolTile(sheet.Canvas, symbols[i].Address, colour, sheet.Place(side, side), 32f);
        }
    }

    private void TintRows(SheetCanvas sheet)
    {
        // Both sides must be 96 pixels or less, so a 96 x 96 picture is repeated for each tint
        // while a 97 x 20 one is left out.
        List<ArtPicture> tinted = _manifest.Pictures.Where(p => p.Kind == PictureKind.Tint && p.Width <= 96 && p.Height <= 96).ToList();
        foreach (SKColor tint in Tints)
        {
            sheet.Heading($"Tinted #{tint.Red:X2}{tint.Green:X2}{tint.Blue:X2}");
            foreach (ArtPicture picture in tinted)
            {
                SKPoint at = sheet.Place(picture.Width, picture.Height);
                _images.Draw(sheet.Canvas, picture.Address, SKRect.Create(at, new SKSize(picture.Width, picture.Height)), tint);
            }
        }
    }

    private static string Name(ArtPicture picture) => Path.GetFileName(picture.Address);

    private static void DrawBackground(SKCanvas canvas, int height)
    {
        using var paint = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(
                new SKPoint(0, 0), new SKPoint(0, height), [SKColor.Parse("#0F1E2E"), SKColor.Parse("#152B40")], SKShaderTileMode.Clamp),
        };
        canvas.DrawRect(0, 0, Width, height, paint);
    }

    /// <summary>Everything drawn until the result is disposed is turned to grey by its lightness.</summary>
    private static IDisposable Greyscale(SKCanvas canvas)
    {
        // Each row gives one output channel from red, green, blue, alpha and a constant. The first
        // three rows are alike, so the outputs are equal and therefore grey: pure green (0, 255,
        // 0) becomes about 182 in all three. The last row keeps alpha as it was.
        float[] matrix =
        [
            0.2126f, 0.7152f, 0.0722f, 0, 0,
            0.2126f, 0.7152f, 0.0722f, 0, 0,
            0.2126f, 0.7152f, 0.0722f, 0, 0,
            0, 0, 0, 1, 0,
        ];
        // Not in a using, because the LayerScope takes the paint over and disposes it after
        // restoring the canvas.
        var paint = new SKPaint { ColorFilter = SKColorFilter.CreateColorMatrix(matrix) };
        canvas.SaveLayer(paint);
        return new LayerScope(canvas, paint);
    }
}
