/*
 * Feeds ArtManifest.Parse small JSON texts and checks both what it refuses and what it builds.
 * Most texts come from Manifest, which puts one picture object into an otherwise complete document
 * with two shared symbols, so a refusal stems from that picture or from its clash with a symbol.
 * The last test takes a bad manifest through the whole tool in a temporary repository, where the
 * refusal must become an exit status and a line on standard error.
 */
using System.IO;
using System.Linq;
using Xunit;

namespace Ninefall.Art.Tests;

/// <summary>The manifest is read strictly, and a bad one is refused saying where.</summary>
public sealed class ArtManifestTests
{
    private const string Symbols = "\"symbols\": { \"folder\": \"Textures/Symbols\", \"size\": [64, 64], \"order\": [\"circle\", \"ring\"] }";

    /// <summary>
    /// Each row pairs a manifest with a fragment its refusal must contain. In the 'no middle' row,
    /// left 4 and right 4 use up the whole width of 8. In the 'listed twice' row, the picture's
    /// address equals the one built from the symbol folder and the name 'ring'.
    /// </summary>
    public static TheoryData<string, string> Malformed => new()
    {
        { "[]", "does not hold an object" },
        { "{", "not JSON" },
        { "{ " + Symbols + " }", "has no 'pictures'" },
        { Manifest("{ \"address\": \"Textures/a\", \"size\": [8], \"kind\": \"tint\" }"), "pictures[0].size is not [width, height]" },
        { Manifest("{ \"address\": \"Textures/a\", \"size\": [8, 0], \"kind\": \"tint\" }"), "pictures[0].size" },
        { Manifest("{ \"address\": \"Textures/a\", \"size\": [8, 8], \"kind\": \"grey\" }"), "pictures[0].kind is 'grey'" },
        { Manifest("{ \"address\": \"../a\", \"size\": [8, 8], \"kind\": \"tint\" }"), "'../a' is not a relative address" },
        { Manifest("{ \"address\": \"/a\", \"size\": [8, 8], \"kind\": \"tint\" }"), "'/a' is not a relative address" },
        { Manifest("{ \"address\": \"Textures/a\", \"size\": [8, 8], \"kind\": \"tint\", \"slice\": { \"left\": 4, \"top\": 1, \"right\": 4, \"bottom\": 1 } }"), "pictures[0].slice leaves no middle" },
        { Manifest("{ \"address\": \"Textures/a\", \"size\": [8, 8], \"kind\": \"tint\", \"slice\": { \"left\": -1, \"top\": 1, \"right\": 1, \"bottom\": 1 } }"), "pictures[0].slice.left" },
        { Manifest("{ \"address\": \"Textures/Symbols/ring\", \"size\": [8, 8], \"kind\": \"tint\" }"), "'Textures/Symbols/ring' is listed twice" },
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void A_malformed_manifest_is_refused_saying_where(string json, string message)
    {
        InvalidDataException refused = Assert.Throws<InvalidDataException>(() => ArtManifest.Parse(json));

        Assert.Contains(message, refused.Message, System.StringComparison.Ordinal);
    }

    [Fact]
    public void Symbols_become_tinted_pictures_in_their_folder_in_the_listed_order()
    {
        ArtManifest manifest = ArtManifest.Parse(Manifest("{ \"address\": \"Textures/a\", \"size\": [8, 8], \"kind\": \"colour\" }"));

        Assert.Equal(["Textures/Symbols/circle", "Textures/Symbols/ring"], manifest.Symbols.Select(s => s.Address));
        // The JSON gives symbols no kind and only one common size, so the tint kind and the 64 x
        // 64 on each come from the parser.
        Assert.All(manifest.Symbols, s => Assert.Equal((64, 64, PictureKind.Tint), (s.Width, s.Height, s.Kind)));
        Assert.Equal(PictureKind.Colour, manifest.Pictures[0].Kind);
    }

    [Fact]
    public void A_bad_manifest_stops_the_tool_with_its_message()
    {
        using var art = new TempArt();
        art.Write("art/manifest.json", "{ \"pictures\": 3 }");

        (int status, string errors) = art.Run("--check");

        Assert.Equal(Program.BadInput, status);
        // Carriage returns are dropped so that the same text matches where lines end in CR LF.
        Assert.Equal("art: the manifest.pictures is not a list\n", errors.Replace("\r", string.Empty, System.StringComparison.Ordinal));
    }

    private static string Manifest(string picture) => "{ \"pictures\": [" + picture + "], " + Symbols + " }";
}
