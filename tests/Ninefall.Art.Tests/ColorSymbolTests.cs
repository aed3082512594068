/*
 * Checks the game's ColorSymbols against the shipped art, from palette colour to address to
 * decoded picture. The first test demands a symbol for each colour, then distinct addresses, then
 * masks that differ enough. The second ties the game's list of names to the manifest's order.
 */
using System.Collections.Generic;
using System.Linq;
using Common;
using Xunit;

namespace Ninefall.Art.Tests;

/// <summary>Under the colour-blind option every palette colour must be told by its symbol alone.</summary>
public sealed class ColorSymbolTests
{
    [Fact]
    public void No_two_palette_colours_share_a_symbol_by_name_or_by_picture()
    {
        var symbols = ColorSymbols.Palette.Select(c => (Colour: "#" + c.ToHexDigits(), Address: ColorSymbols.AddressFor(c))).ToList();

        // Must come before the masks are built, since the null-forgiving use of Address there
        // relies on it.
        Assert.All(symbols, s => Assert.True(s.Address is not null, $"{s.Colour} has no symbol"));
        // Two colours with one address would also fail the mask comparison, but grouping them
        // first names every such clash at once.
        var shared = symbols.GroupBy(s => s.Address).Where(g => g.Count() > 1).Select(g => $"{g.Key}: {string.Join(", ", g.Select(s => s.Colour))}").ToList();
        Assert.True(shared.Count == 0, "colours sharing a symbol: " + string.Join("; ", shared));
        var masks = symbols.ToDictionary(s => $"{s.Colour} ({s.Address})", s => SymbolMasks.Of(ShippedArt.Shipped(s.Address!)));
        (string a, string b, double difference) = SymbolMasks.MostAlike(masks);
        Assert.True(difference >= SymbolMasks.LeastDifference, $"{a} and {b} differ in only {difference:P1} of their pixels");
    }

    [Fact]
    public void The_game_takes_the_symbols_in_the_order_the_manifest_renders_them()
    {
        IEnumerable<string> manifest = ShippedArt.Manifest.Symbols.Select(s => s.Address);

        // Compares the sequences item by item, so a missing, extra or moved name fails.
        Assert.Equal(manifest, ColorSymbols.Names.Select(n => ColorSymbols.AddressPrefix + n));
    }
}
