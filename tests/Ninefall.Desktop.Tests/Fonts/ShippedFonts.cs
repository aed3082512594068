using System.Collections.Generic;

namespace Ninefall.Desktop.Tests.Fonts;

internal static class ShippedFonts
{
    public static readonly ShippedFont DejaVuSans = new("DejaVuSans.ttf", "LICENSE-DejaVu.txt");

    public static readonly ShippedFont DroidSansFallback = new("DroidSansFallback-subset.ttf", "LICENSE-DroidSansFallback.txt");

    /// <summary>In the order the game gives them to its font system: Latin first, then Chinese.</summary>
    public static readonly IReadOnlyList<ShippedFont> All = new[] { DejaVuSans, DroidSansFallback };
}
