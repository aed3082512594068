/*
 * Adds the last section of the contact sheet: a mock popup, then single pictures at chosen sizes,
 * each drawn at a spot the sheet hands out. DrawPopup works from one panel rectangle, and
 * everything inside it is placed by fixed offsets from the panel's corner, so the sizes asked of
 * Place and the offsets have to be changed together.
 */
using System;
using SkiaSharp;

namespace Ninefall.Art;

/// <summary>A few controls put together from the interface pictures, the way the screens will use them.</summary>
internal static class ControlSamples
{
    private const string Ui = "Textures/UI/";
    private static readonly SKColor Panel = SKColor.Parse("#1B3147");
    private static readonly SKColor Primary = SKColor.Parse("#2FA36B");
    private static readonly SKColor Secondary = SKColor.Parse("#2C4A66");
    private static readonly SKColor Warning = SKColor.Parse("#D9544F");
    private static readonly SKColor Accent = SKColor.Parse("#F7D967");
    private static readonly SKColor Text = SKColor.Parse("#F2F5F8");

    public static void Draw(SheetCanvas sheet, SheetImages images)
    {
        ArgumentNullException.ThrowIfNull(sheet);
        ArgumentNullException.ThrowIfNull(images);
        sheet.Heading("Put together: a popup with its shadow, buttons, the drop figure at 120, the marks at their sizes");
        DrawPopup(sheet.Canvas, images, sheet.Place(560, 400));
        SKPoint figure = sheet.Place(100, 120, "drop_figure at 120");
        images.Draw(sheet.Canvas, Ui + "drop_figure", SKRect.Create(figure, new SKSize(100, 120)), SKColors.White);
        SKPoint logo = sheet.Place(256, 256, "logo at 256");
        images.Draw(sheet.Canvas, Ui + "logo", SKRect.Create(logo, new SKSize(256, 256)), SKColors.White);
        foreach (int side in new[] { 64, 48, 32, 16 })
        {
            SKPoint icon = sheet.Place(side, side, $"{side}");
            images.Draw(sheet.Canvas, Ui + "app_icon", SKRect.Create(icon, new SKSize(side, side)), SKColors.White);
        }
        SKPoint stretched = sheet.Place(540, 480, "background, a corner stretched 4x");
        sheet.Canvas.Save();
        // Only a 540 x 480 window of the 1080 x 1920 drawing shows: the left half of its top
        // quarter. Without the clip the rest would run over its surroundings and past the reserved
        // spot, and Restore lifts it again for later drawing.
        sheet.Canvas.ClipRect(SKRect.Create(stretched, new SKSize(540, 480)));
        images.Draw(sheet.Canvas, Ui + "background", SKRect.Create(stretched, new SKSize(1080, 1920)), SKColors.White);
        sheet.Canvas.Restore();
    }

    private static void DrawPopup(SKCanvas canvas, SheetImages images, SKPoint corner)
    {
        // The margins leave room for the shadow inside the 560 x 400 spot. Grown by 24 on each
        // side and moved down 8, the shadow spans 16 to 544 across and 8 to 396 down, counted from
        // the corner.
        SKRect panel = SKRect.Create(corner.X + 40, corner.Y + 24, 480, 340);
        SKRect shadow = panel;
        shadow.Inflate(24, 24);
        shadow.Offset(0, 8);
        // The shadow goes first so that the panel covers its middle and only the rim shows.
        images.DrawSliced(canvas, Ui + "shadow_32", shadow, SKColors.White);
        images.DrawSliced(canvas, Ui + "round_32", panel, Panel);
        Button(canvas, images, "pill", SKRect.Create(panel.Left + 40, panel.Top + 40, 400, 64), Primary, "icon_play");
        // The two 190-wide buttons with a gap of 20 end at 440, level with the 400-wide pill
        // above, which also starts at 40.
        Button(canvas, images, "round_24", SKRect.Create(panel.Left + 40, panel.Top + 128, 190, 80), Secondary, "icon_gear");
        Button(canvas, images, "round_24", SKRect.Create(panel.Left + 250, panel.Top + 128, 190, 80), Warning, "icon_restart");
        images.DrawSliced(canvas, Ui + "round_24_outline", SKRect.Create(panel.Left + 40, panel.Top + 232, 190, 80), Accent);
        // Centred in the outline by hand: 40 + (190 - 64) / 2 = 103 across and 232 + (80 - 64) / 2
        // = 240 down. The close icon sits in its circle the same way, 8 in from each edge.
        images.Draw(canvas, Ui + "icon_video", SKRect.Create(panel.Left + 103, panel.Top + 240, 64, 64), Accent);
        images.Draw(canvas, Ui + "circle", SKRect.Create(panel.Left + 300, panel.Top + 240, 64, 64), Secondary);
        images.Draw(canvas, Ui + "icon_close", SKRect.Create(panel.Left + 308, panel.Top + 248, 48, 48), Text);
        images.Draw(canvas, Ui + "spinner", SKRect.Create(panel.Left + 384, panel.Top + 248, 48, 48), Accent);
    }

    private static void Button(SKCanvas canvas, SheetImages images, string shape, SKRect box, SKColor colour, string icon)
    {
        images.DrawSliced(canvas, Ui + shape, box, colour);
        // Keeps at least 8 units free above and below the icon, up to a side of 48. Boxes 64 and
        // 80 high both give 48, while one 50 high would give 34. The height must exceed 16 for any
        // icon to be left, and the width is not considered.
        float side = Math.Min(48, box.Height - 16);
        images.Draw(canvas, Ui + icon, SKRect.Create(box.MidX - (side / 2), box.MidY - (side / 2), side, side), Text);
    }
}
