using System;
using System.Linq;
using System.Numerics;
using Ninefall.Desktop.Rendering;
using Platform.Display;
using Xunit;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Ninefall.Desktop.Tests.Rendering;

/// <summary>
/// A large quad partly under an opaque one drawn later is drawn as the strips round it: which
/// quads are cut, where, and that the strips show the very source pixels the whole would.
/// </summary>
public sealed class QuadSplitTests
{
    private static readonly RectF Screen = new(0f, 0f, 540f, 960f);
    private static readonly float MinSaved = Screen.Width * Screen.Height / 16f;

    // A 1080 x 1920 backdrop picture on its page, drawn at half size over the whole screen.
    private static readonly XnaRectangle Backdrop = new(100, 200, 1080, 1920);
    private static readonly RectF BackdropNode = new(0f, 0f, 1080f, 1920f);

    public static TheoryData<string, RectF, bool, float, string> Cases => new()
    {
        // why, the quad drawn over the backdrop, whether it is opaque, the backdrop's rotation, the strips' sources
        { "a cover in the middle leaves a strip on each side", new RectF(100f, 200f, 300f, 400f), true, 0f,
            "100,200,1080,400 100,1400,1080,720 100,600,200,800 900,600,280,800" },
        { "a cover across the full width leaves the strips above and below", new RectF(0f, 300f, 540f, 400f), true, 0f,
            "100,200,1080,600 100,1600,1080,520" },
        { "a cover at the top left corner leaves the strip below and the one on the right", new RectF(0f, 0f, 270f, 480f), true, 0f,
            "100,1160,1080,960 640,200,540,960" },
        { "a cover off pixel boundaries is shrunk to whole source pixels inside it", new RectF(100.3f, 200.3f, 300f, 400f), true, 0f,
            "100,200,1080,401 100,1400,1080,720 100,601,201,799 900,601,280,799" },
        { "a translucent cover does not cut it", new RectF(100f, 200f, 300f, 400f), false, 0f, "" },
        { "a cover too small to be worth the strips does not cut it", new RectF(100f, 200f, 100f, 100f), true, 0f, "" },
        { "a rotated quad is not cut", new RectF(100f, 200f, 300f, 400f), true, 90f, "" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_large_quad_is_cut_round_an_opaque_cover_only_when_exact_and_worth_it(string because, RectF over, bool overOpaque, float degrees, string expected)
    {
        Matrix3x2 full = Matrix3x2.CreateScale(0.5f);
        if (degrees != 0f)
        {
            // Turned about the screen's centre, so it still reaches under the cover.
            full *= Matrix3x2.CreateRotation(degrees * MathF.PI / 180f, new Vector2(270f, 480f));
        }

        QuadPiece[] pieces = Split(BackdropNode, full, Backdrop, plain: false, over, overOpaque);

        Assert.True(expected == string.Join(' ', pieces.Select(p => $"{p.Source.X},{p.Source.Y},{p.Source.Width},{p.Source.Height}")), because);
    }

    [Fact]
    public void The_strips_of_a_picture_keep_its_scale_and_tile_it_round_the_cover()
    {
        Matrix3x2 full = Matrix3x2.CreateScale(0.5f);
        var cover = new RectF(100.3f, 200.3f, 300f, 400f);

        QuadPiece[] pieces = Split(BackdropNode, full, Backdrop, plain: false, cover, true);

        Assert.All(pieces, p => Assert.Equal(new Vector2(0.5f, 0.5f), p.Scale));
        // Each strip sits where its source pixels sit in the whole quad, so it samples them alike.
        Assert.All(pieces, p => Assert.Equal(new Vector2((p.Source.X - Backdrop.X) * 0.5f, (p.Source.Y - Backdrop.Y) * 0.5f), p.Corner));
        AssertTiles(pieces, Screen, cover);
    }

    public static TheoryData<string, RectF, RectF> PlainCases => new()
    {
        // why, a dimmer's screen rectangle, the opaque card over it
        { "a dimmer over the whole screen round a card", Screen, new RectF(62.5f, 181.5f, 415f, 597f) },
        { "a panel off pixel boundaries round a card", new RectF(20.25f, 100.75f, 499.5f, 700.3f), new RectF(40.5f, 150.5f, 420f, 500f) },
    };

    [Theory]
    [MemberData(nameof(PlainCases))]
    public void A_plain_rectangle_is_cut_on_whole_pixels_and_ends_where_the_whole_did(string because, RectF dimmer, RectF card)
    {
        // A plain rectangle stretches one white pixel.
        var white = new XnaRectangle(1, 1, 1, 1);
        Matrix3x2 full = Matrix3x2.CreateScale(dimmer.Width, dimmer.Height) * Matrix3x2.CreateTranslation(dimmer.X, dimmer.Y);

        QuadPiece[] pieces = Split(new RectF(0f, 0f, 1f, 1f), full, white, plain: true, card, true);

        Assert.True(pieces.Length == 4, because);
        Assert.All(pieces, p => Assert.Equal(white, p.Source));
        // Summed as the sprite batch sums them, the far edges are the whole's own floats.
        float right = dimmer.X + dimmer.Width, bottom = dimmer.Y + dimmer.Height;
        Assert.Contains(pieces, p => p.Corner.X + p.Scale.X == right);
        Assert.Contains(pieces, p => p.Corner.Y + p.Scale.Y == bottom);
        AssertTiles(pieces, dimmer, card);
    }

    private static QuadPiece[] Split(RectF node, Matrix3x2 full, XnaRectangle source, bool plain, RectF over, bool overOpaque)
    {
        RectF bounds = FramePlan.Clip(FramePlan.ScreenBounds(node, full, 0f), Screen);
        CoverItem[] items = [new CoverItem(bounds, true), new CoverItem(FramePlan.Clip(over, Screen), overOpaque)];
        var hidden = new bool[2];
        var covered = new RectF[2];
        new OcclusionCuller().Cull(items, hidden, covered);
        (Vector2 corner, Vector2 scale) = QuadSplit.Placement(node, full, source);
        var pieces = new QuadPiece[QuadSplit.MaxPieces];
        int count = QuadSplit.Pieces(full, corner, scale, source, plain, covered[0], MinSaved, pieces);
        return pieces[..count];
    }

    // Every pixel centre of the whole is in exactly one strip, or under the cover and in none.
    private static void AssertTiles(QuadPiece[] pieces, RectF whole, RectF cover)
    {
        for (float y = MathF.Floor(whole.Y) + 0.5f; y < whole.Bottom; y += 1f)
        {
            for (float x = MathF.Floor(whole.X) + 0.5f; x < whole.Right; x += 1f)
            {
                if (x < whole.X || y < whole.Y)
                {
                    continue;
                }
                int inStrips = pieces.Count(p => Contains(p.Screen, x, y));
                bool underCover = Contains(cover, x, y);
                Assert.True(inStrips == 1 || (inStrips == 0 && underCover), $"pixel ({x}, {y}) is in {inStrips} strips");
            }
        }
    }

    private static bool Contains(RectF r, float x, float y) => x >= r.X && x < r.Right && y >= r.Y && y < r.Bottom;
}
