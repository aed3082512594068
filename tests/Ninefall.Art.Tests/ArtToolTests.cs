/*
 * Runs the art tool inside throwaway repositories made by TempArt and judges it by exit status,
 * standard error and the files it leaves. The check tests follow one path: render everything, make
 * one named change from Changes, run again with --check, and look for the matching message from
 * OutOfDate. Other tests cover repeatable output, straight alpha, and the refusal of bad sources
 * and arguments. The contact sheet test differs in using the repository's shipped art and calling
 * SheetCommand directly.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Xunit;

namespace Ninefall.Art.Tests;

/// <summary>The tool on a repository of its own: rendering, checking, and what it refuses.</summary>
public sealed class ArtToolTests
{
    /// <summary>
    /// The edits are kept apart from the theory data so that each case is passed as a plain string.
    /// An edit must put just one thing out of step with the render before it. For instance, 'PNG of
    /// another size' copies the 12 x 10 picture b over the 8 x 8 picture a, which leaves b itself
    /// intact.
    /// </summary>
    private static readonly Dictionary<string, Action<TempArt>> Changes = new()
    {
        ["source edited"] = art => art.Write("art/Textures/a.svg", TempArt.Square.Replace("#FFFFFF", "#FF0000", StringComparison.Ordinal)),
        ["source deleted"] = art => art.Delete("art/Textures/a.svg"),
        ["PNG deleted"] = art => art.Delete("assets/Textures/a.png"),
        ["PNG of another size"] = art => art.WriteBytes("assets/Textures/a.png", art.Read("assets/Textures/UI/b.png")),
        ["PNG broken"] = art => art.Write("assets/Textures/a.png", "not a picture"),
        ["stray PNG"] = art => art.WriteBytes("assets/Textures/old.png", art.Read("assets/Textures/a.png")),
        ["stray source"] = art => art.Write("art/Textures/extra.svg", TempArt.Square),
        ["slice border deleted"] = art => art.Delete("assets/Textures/UI/b.slice.json"),
        ["slice border edited"] = art => art.Write("assets/Textures/UI/b.slice.json", "{ \"left\": 2 }"),
        ["stray slice border"] = art => art.Write("assets/Textures/a.slice.json", "{ \"left\": 2 }"),
    };

    /// <summary>
    /// The first value of each row must be a key of Changes, or the lookup in the test throws. A
    /// new case therefore needs an entry in both tables.
    /// </summary>
    public static TheoryData<string, string> OutOfDate => new()
    {
        { "source edited", "differs from its source: assets/Textures/a.png" },
        { "source deleted", "no source for Textures/a: art/Textures/a.svg" },
        { "PNG deleted", "no PNG for its source: assets/Textures/a.png" },
        { "PNG of another size", "assets/Textures/a.png is 12 x 10, not 8 x 8" },
        { "PNG broken", "unreadable PNG: assets/Textures/a.png" },
        { "stray PNG", "PNG without a source: assets/Textures/old.png" },
        { "stray source", "source not in the manifest: art/Textures/extra.svg" },
        { "slice border deleted", "no slice border for a sliced picture: assets/Textures/UI/b.slice.json" },
        { "slice border edited", "slice border differs from the manifest: assets/Textures/UI/b.slice.json" },
        { "stray slice border", "slice border of no sliced picture: assets/Textures/a.slice.json" },
    };

    [Fact]
    public void A_fresh_render_passes_the_check()
    {
        using var art = new TempArt();

        Assert.Equal(0, art.Run().Status);
        // Comparing the whole tuple also demands that a passing check writes nothing to standard
        // error.
        Assert.Equal((0, string.Empty), art.Run("--check"));
        Assert.Equal("{ \"left\": 4, \"top\": 4, \"right\": 4, \"bottom\": 4 }\n", File.ReadAllText(Path.Combine(art.Paths.Root, "assets/Textures/UI/b.slice.json")));
    }

    [Theory]
    [MemberData(nameof(OutOfDate))]
    public void The_check_fails_naming_what_is_out_of_date(string change, string problem)
    {
        using var art = new TempArt();
        // The render comes first so that the repository is up to date and the change below is the
        // one thing wrong with it.
        art.Run();
        Changes[change](art);

        (int status, string errors) = art.Run("--check");

        Assert.Equal(Program.Stale, status);
        Assert.Contains(problem, errors, StringComparison.Ordinal);
        // One change must give one line. A broken PNG, for example, must not also be reported as
        // differing from its source.
        Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void Rendering_again_writes_the_same_bytes()
    {
        using var art = new TempArt();
        art.Run();
        // Read before the second run, which writes to the same path.
        byte[] first = art.Read("assets/Textures/UI/b.png");

        art.Run();

        Assert.Equal(first, art.Read("assets/Textures/UI/b.png"));
    }

    [Fact]
    public void Pngs_are_written_with_straight_alpha_for_the_renderer_to_premultiply()
    {
        using var art = new TempArt();
        // A half-transparent fill tells the two alpha forms apart: straight colour stays 80 40 20,
        // while premultiplied colour would be near 40 20 10.
        art.Write("art/Textures/a.svg", "<svg xmlns='http://www.w3.org/2000/svg' width='8' height='8'><rect width='8' height='8' fill='#804020' fill-opacity='0.5'/></svg>");
        art.Run();

        RgbaImage written = PngCodec.Decode(art.Read("assets/Textures/a.png"));

        // Looks at the red, green and blue of the first pixel only. Subtracting bytes gives an
        // int, so a value one too low shows as -1 and does not wrap.
        Assert.All(written.Pixels[..3].Zip(new byte[] { 0x80, 0x40, 0x20 }), c => Assert.InRange(c.First - c.Second, -1, 1));
        // Half of 255 is 127.5, so rounding either way is accepted.
        Assert.InRange(written.Alpha(0, 0), 127, 128);
    }

    [Fact]
    public void A_source_that_is_not_svg_is_refused_by_name()
    {
        using var art = new TempArt();
        art.Write("art/Textures/a.svg", "<svg");

        (int status, string errors) = art.Run();

        Assert.Equal(Program.BadInput, status);
        Assert.Contains("art/Textures/a.svg", errors, StringComparison.Ordinal);
    }

    /// <summary>
    /// The inline values are gathered into the params array, so the second row is one call with two
    /// arguments.
    /// </summary>
    [Theory]
    [InlineData("--sheet")]
    [InlineData("--check", "--sheet")]
    [InlineData("--render")]
    public void Unknown_arguments_print_the_usage(params string[] args)
    {
        using var art = new TempArt();

        (int status, string errors) = art.Run(args);

        Assert.Equal(Program.BadInput, status);
        Assert.StartsWith("usage:", errors, StringComparison.Ordinal);
    }

    [Fact]
    public void The_sheet_draws_every_shipped_picture_on_one_png()
    {
        // The random part of the name keeps test runs at the same time from sharing a file.
        string file = Path.Combine(Path.GetTempPath(), $"ninefall-sheet-{Guid.NewGuid():N}.png");
        try
        {
            using var stdout = new StringWriter();
            using var stderr = new StringWriter();

            Assert.Equal(0, SheetCommand.Run(ShippedArt.Paths, ShippedArt.Manifest, file, stdout, stderr));
            Assert.Equal(string.Empty, stderr.ToString());
            RgbaImage sheet = PngCodec.Decode(File.ReadAllBytes(file));
            Assert.Equal(ContactSheet.Width, sheet.Width);
            Assert.True(sheet.Height > 2000, $"the sheet is only {sheet.Height} high");
        }
        finally
        {
            // File.Delete accepts a file that does not exist, so a failure before the sheet was
            // written is still the one reported.
            File.Delete(file);
        }
    }
}
