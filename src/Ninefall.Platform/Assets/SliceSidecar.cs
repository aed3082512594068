using System;
using System.IO;
using System.Text.Json;

namespace Platform.Assets;

/// <summary>
/// The nine-slice borders of a picture, kept beside it: "Textures/frame.png" is sliced by
/// "Textures/frame.slice.json", an object with "left", "top", "right" and "bottom" in pixels
/// (absent ones are 0). A picture without that file is not sliced.
/// </summary>
internal static class SliceSidecar
{
    public const string Extension = ".slice.json";

    public static SliceBorder Parse(string json, int width, int height)
    {
        using JsonDocument document = JsonDocument.Parse(json);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
        {
            throw new InvalidDataException("the slice file does not hold an object");
        }
        var border = new SliceBorder(
            Side(document.RootElement, "left"),
            Side(document.RootElement, "top"),
            Side(document.RootElement, "right"),
            Side(document.RootElement, "bottom"));
        if (border.Left + border.Right > width || border.Top + border.Bottom > height)
        {
            throw new InvalidDataException($"the slice borders {border} do not fit a {width} x {height} picture");
        }
        return border;
    }

    private static int Side(JsonElement root, string name)
    {
        if (!root.TryGetProperty(name, out JsonElement value))
        {
            return 0;
        }
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out int pixels) || pixels < 0)
        {
            throw new InvalidDataException($"the slice border '{name}' is not a whole number of pixels");
        }
        return pixels;
    }
}
