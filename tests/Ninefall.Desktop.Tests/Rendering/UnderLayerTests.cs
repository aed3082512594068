using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Ninefall.Desktop.Rendering;
using Platform;
using Platform.Display;
using Xunit;

namespace Ninefall.Desktop.Tests.Rendering;

/// <summary>
/// The screen under a popup is kept in a picture only while it stays the same, and is never drawn
/// from a picture that no longer shows it.
/// </summary>
public sealed class UnderLayerTests
{
    private const int Width = 100;
    private const int Height = 200;
    private static readonly Matrix3x2 Fit = Matrix3x2.Identity;

    [Fact]
    public void A_still_screen_under_a_moving_popup_is_kept_once_and_then_taken()
    {
        var layer = new UnderLayer();
        Frame popup = Frame.HomeScreen().Dimmer().Panel().Score("1");

        UnderLayerStep first = Choose(layer, popup);
        UnderLayerStep second = Choose(layer, popup.Score("2"));
        UnderLayerStep third = Choose(layer, popup.Score("3"));

        Assert.Equal(default, first); // nothing is known to stay yet
        Assert.Equal(new UnderLayerStep(popup.DimmerEnd, Build: true), second);
        Assert.Equal(new UnderLayerStep(popup.DimmerEnd, Build: false), third);
    }

    // The popup's frame holds the home screen's five commands, the dimmer (the sixth) and the
    // popup's two: the kept part is the first six. A second popup's dimmer is the ninth command.
    public static TheoryData<string, Func<Frame, Frame>, UnderLayerStep, UnderLayerStep> Changes => new()
    {
        // what changes in the third frame; the steps of the third frame and of a fourth, the same again
        { "a countdown under the dimmer ticks", f => f.Retext(1, "0:59"), default, new(6, Build: true) },
        { "the dimmer fades", f => f.Recolor(5, new Color(0f, 0f, 0f, 0.4f)), default, new(6, Build: true) },
        { "the popup closes", _ => Frame.HomeScreen().Score("3"), default, default },
        { "a second popup opens on the first", f => f.Dimmer().Panel(), new(6, Build: false), new(9, Build: true) },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_under_the_kept_part_is_never_drawn_from_the_old_picture(string what, Func<Frame, Frame> change, UnderLayerStep third, UnderLayerStep fourth)
    {
        var layer = new UnderLayer();
        Frame popup = Frame.HomeScreen().Dimmer().Panel().Score("1");
        Choose(layer, popup);
        Choose(layer, popup);

        Frame changed = change(popup);
        UnderLayerStep changedStep = Choose(layer, changed);
        UnderLayerStep againStep = Choose(layer, changed);

        Assert.True(third == changedStep, $"{what}: {changedStep} in the frame it changes");
        Assert.True(fourth == againStep, $"{what}: {againStep} in the frame after");
    }

    [Theory]
    [InlineData(Width + 1, Height, 1f)]
    [InlineData(Width, Height - 1, 1f)]
    [InlineData(Width, Height, 1.5f)]
    public void A_resize_or_a_new_fit_drops_the_picture(int width, int height, float scale)
    {
        var layer = new UnderLayer();
        Frame popup = Frame.HomeScreen().Dimmer().Panel().Score("1");
        Choose(layer, popup);
        Choose(layer, popup);

        UnderLayerStep resized = layer.Choose(popup.Commands, popup.Areas(), Matrix3x2.CreateScale(scale), width, height);

        Assert.Equal(default, resized);
        Assert.Equal(0, layer.HeldCount);
    }

    public static TheoryData<string, Frame> NotWorthKeeping => new()
    {
        { "a screen without a popup", Frame.HomeScreen().Score("1") },
        { "an opaque page over the screen", Frame.HomeScreen().Page().Score("1") },
        { "a dimmer over almost nothing", new Frame().Dimmer().Panel().Score("1") },
        { "a see-through quad over a small part of the screen", Frame.HomeScreen().Panel().Score("1") },
        { "a large see-through quad over a backdrop the rest hides", new Frame().Page().MostlyHidden(0.2f).BoardPanel().MostlyHidden(0.5f).Score("1") },
    };

    [Theory]
    [MemberData(nameof(NotWorthKeeping))]
    public void Only_a_large_see_through_quad_over_enough_of_the_screen_ends_a_kept_part(string what, Frame frame)
    {
        var layer = new UnderLayer();

        Choose(layer, frame);
        UnderLayerStep again = Choose(layer, frame);

        Assert.True(again == default, $"{what}: {again}");
    }

    [Fact]
    public void A_list_shorter_than_the_kept_part_is_drawn_whole()
    {
        var layer = new UnderLayer();
        Frame popup = Frame.HomeScreen().Dimmer().Panel();
        Choose(layer, popup);
        Choose(layer, popup);

        Frame shorter = Frame.HomeScreen();
        UnderLayerStep step = Choose(layer, shorter);

        Assert.Equal(default, step);
    }

    [Fact]
    public void A_dimmed_screen_mostly_under_an_opaque_card_is_kept_round_the_card()
    {
        var layer = new UnderLayer();
        // The card hides most of the screen and of the dimmer: little of them is drawn, but the
        // kept picture is drawn round the card, so it fills less still.
        Frame popup = new Frame().Page().MostlyHidden(0.3f).Dimmer().MostlyHidden(0.3f).Card().Score("1");

        Choose(layer, popup);
        UnderLayerStep again = Choose(layer, popup.Score("2"));

        Assert.Equal(new UnderLayerStep(popup.DimmerEnd, Build: true), again);
    }

    private static UnderLayerStep Choose(UnderLayer layer, Frame frame) =>
        layer.Choose(frame.Commands, frame.Areas(), Fit, Width, Height);

    /// <summary>A frame's list with each command's screen rectangle, built from the bottom up.</summary>
    public sealed class Frame
    {
        private readonly List<(DrawCommand Command, CoverItem Cover)> _items = new();
        private readonly Dictionary<int, float> _drawnShares = new();

        public DrawCommand[] Commands => _items.Select(i => i.Command).ToArray();

        /// <summary>Each command's rectangle, what drawing it fills, and the largest opaque area from each on.</summary>
        internal FrameAreas Areas()
        {
            CoverItem[] covers = _items.Select(i => i.Cover).ToArray();
            float[] drawn = _items.Select((item, i) => item.Cover.Area * _drawnShares.GetValueOrDefault(i, 1f)).ToArray();
            var largest = new RectF[covers.Length + 1];
            for (int i = covers.Length - 1; i >= 0; i--)
            {
                bool larger = covers[i].Opaque && covers[i].Area > largest[i + 1].Width * largest[i + 1].Height;
                largest[i] = larger ? covers[i].Bounds : largest[i + 1];
            }
            return new FrameAreas(covers, drawn, largest);
        }

        /// <summary>How many commands there are up to and including the last dimmer.</summary>
        public int DimmerEnd { get; private set; }

        /// <summary>A backdrop, a countdown text and a few buttons: about 1.4 screens.</summary>
        public static Frame HomeScreen() => new Frame()
            .Quad(0, 0, Width, Height, Color.FromHex("#202040"), opaque: true)
            .Text("1:00", 10, 10)
            .Quad(10, 40, 80, 50, Color.FromHex("#5BAB3C"), opaque: false)
            .Quad(10, 100, 80, 50, Color.FromHex("#5BAB3C"), opaque: false)
            .Text("Play", 20, 120);

        public Frame Dimmer()
        {
            Frame next = Quad(0, 0, Width, Height, new Color(0f, 0f, 0f, 0.6f), opaque: false);
            next.DimmerEnd = next._items.Count;
            return next;
        }

        public Frame Panel() => Quad(10, 50, 80, 80, new Color(1f, 1f, 1f, 0.9f), opaque: false);

        /// <summary>Only this share of the last command's rectangle is drawn: later opaque quads hide the rest.</summary>
        public Frame MostlyHidden(float share)
        {
            Frame next = Copy();
            next._drawnShares[_items.Count - 1] = share;
            return next;
        }

        /// <summary>A see-through panel over most of the screen, as the game screen's board has.</summary>
        public Frame BoardPanel() => Quad(0, 20, Width, 160, new Color(1f, 1f, 1f, 0.3f), opaque: false);

        /// <summary>An opaque card over most of the screen.</summary>
        public Frame Card() => Quad(5, 10, 90, 180, Color.FromHex("#F4EEDC"), opaque: true);

        public Frame Page() => Quad(0, 0, Width, Height, Color.FromHex("#101020"), opaque: true);

        public Frame Score(string text) => Text(text, 40, 80);

        public Frame Retext(int index, string text) => Replace(index, (c, cover) =>
            (new DrawCommand(c.Kind, c.Sprite, c.Source, c.Destination, c.World, c.Color, text, c.FontSize), cover));

        public Frame Recolor(int index, Color color) => Replace(index, (c, cover) =>
            (new DrawCommand(c.Kind, c.Sprite, c.Source, c.Destination, c.World, color, c.Text, c.FontSize), cover));

        private Frame Quad(float x, float y, float w, float h, Color color, bool opaque)
        {
            var rect = new RectF(x, y, w, h);
            return With(new DrawCommand(DrawKind.Quad, null, default, rect, Matrix3x2.Identity, color, null, 0f), new CoverItem(rect, opaque));
        }

        private Frame Text(string text, float x, float y)
        {
            var rect = new RectF(x, y, 60f, 20f);
            return With(new DrawCommand(DrawKind.Text, null, default, rect, Matrix3x2.Identity, Color.FromHex("#FFFFFF"), text, 16f), new CoverItem(rect, false));
        }

        private Frame With(DrawCommand command, CoverItem cover)
        {
            Frame next = Copy();
            next._items.Add((command, cover));
            return next;
        }

        private Frame Replace(int index, Func<DrawCommand, CoverItem, (DrawCommand, CoverItem)> change)
        {
            Frame next = Copy();
            next._items[index] = change(_items[index].Command, _items[index].Cover);
            return next;
        }

        private Frame Copy()
        {
            var next = new Frame { DimmerEnd = DimmerEnd };
            next._items.AddRange(_items);
            foreach ((int index, float share) in _drawnShares)
            {
                next._drawnShares[index] = share;
            }
            return next;
        }
    }
}
