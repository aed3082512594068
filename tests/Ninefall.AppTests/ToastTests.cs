/*
 * Drives the toast strip and the new-colour tip through a headless app, with time advanced by
 * RunSeconds instead of a real clock. Each test takes a fresh app from AppFixture.AtHome, asks
 * app.UI to show something, then reads the element's nodes, text and colours. Because the elements
 * move and fade over time, the moment of each check matters as much as its value, and the waits
 * within a test add up.
 */
using System.Linq;
using System.Numerics;
using Platform;
using UI;
using Xunit;

namespace Ninefall.AppTests;

public sealed class ToastTests
{
    [Fact]
    public void Queued_toasts_show_one_after_another_for_four_and_a_half_seconds_each()
    {
        HeadlessApp app = AppFixture.AtHome();
        ToastElement strip = app.UI.TopStack.ToastElement;
        Vector2 rest = strip.OriginPos;

        app.UI.ShowToast(ToastType.Info, "one");
        app.UI.ShowToast(ToastType.Warning, "two");
        app.UI.ShowToast(ToastType.Error, "three");

        // The first three checks fall at 0.5, 5.0 and 9.5 seconds, one turn of 4.5 seconds apart,
        // so each lands early in the next toast's turn. The last falls at 13.0, when the strip
        // must be empty, faded out and back at rest.
        app.RunSeconds(0.5);
        Assert.Equal(rest + new Vector2(0f, ToastElement.Drop), strip.Node.Position);
        Assert.Equal(1f, strip.Node.GroupAlpha, 3);
        Assert.Equal("one", strip.text.Text);
        Assert.Equal(ToastElement.InfoColor, strip.type.Color);
        app.RunSeconds(4.5);
        Assert.Equal("two", strip.text.Text);
        Assert.Equal(GameManager.Language.ToastWarningType, strip.type.Text);
        app.RunSeconds(4.5);
        Assert.Equal("three", strip.text.Text);
        Assert.Equal(ToastElement.ErrorColor, strip.type.Color);
        app.RunSeconds(3.5);
        Assert.Empty(strip.Queue);
        Assert.Equal(rest, strip.Node.Position);
        Assert.Equal(0f, strip.Node.GroupAlpha, 3);
    }

    [Fact]
    public void A_toast_on_the_same_topic_replaces_the_waiting_one_in_its_place()
    {
        HeadlessApp app = AppFixture.AtHome();
        ToastElement strip = app.UI.TopStack.ToastElement;

        app.UI.ShowToast(ToastType.Info, "showing");
        app.UI.ShowToast(ToastType.Info, "off", "sound");
        app.UI.ShowToast(ToastType.Error, "other");
        app.UI.ShowToast(ToastType.Warning, "on", "sound");

        // The toast on show stays at the head of the queue. "on" shares the topic "sound" with
        // "off", so it takes index 1 with its own type and does not go behind "other".
        Assert.Equal(["showing", "on", "other"], strip.Queue.Select(t => t.msg));
        Assert.Equal(ToastType.Warning, strip.Queue[1].Type);
        Assert.Equal("showing", strip.text.Text);
    }

    [Fact]
    public void A_waiting_toast_gets_the_label_of_the_language_current_when_it_shows()
    {
        HeadlessApp app = AppFixture.AtHome();
        ToastElement strip = app.UI.TopStack.ToastElement;
        app.UI.ShowToast(ToastType.Info, "first");
        app.UI.ShowToast(ToastType.Info, "waits");
        app.RunSeconds(1);

        // At one second "waits" is still queued, so its label must be looked up when it shows. A
        // label fixed at the time of the call would keep the earlier language.
        GameManager.LanguageType = ELanguage.English;
        app.RunSeconds(4);

        Assert.Equal("waits", strip.text.Text);
        Assert.Equal("INFO", strip.type.Text);
    }

    [Fact]
    public void A_second_tip_recolours_at_once_and_the_first_still_sends_it_back()
    {
        HeadlessApp app = AppFixture.AtHome();
        AddBlockTip tip = app.UI.TopStack.AddBlockTip;
        Color red = Color.FromHex("#C24347");
        Color blue = Color.FromHex("#3DB3D0");

        app.UI.ShowAddBlockTip(red);
        app.RunSeconds(1);
        app.UI.ShowAddBlockTip(blue);
        Assert.Equal(blue, tip.block.Color);
        app.RunSeconds(0.5);
        Assert.Equal(Vector2.Zero, tip.content.Position);

        // This is 2.3 seconds after the first tip. The content was still out 1.5 seconds after
        // that tip, so a stay restarted by the second one would last beyond 2.5 seconds and fail
        // here.
        app.RunSeconds(0.8);
        Assert.Equal(tip.OriginPos, tip.content.Position);
    }

    [Theory]
    [InlineData("#1E588D")]
    [InlineData("#F7D967")]
    public void The_new_colour_tip_shows_the_colour_in_the_tone_its_tiles_are_drawn(string code)
    {
        HeadlessApp app = AppFixture.AtHome();
        Color colour = Color.FromHex(code);

        app.UI.ShowAddBlockTip(colour);

        Assert.True(app.UI.TopStack.AddBlockTip.block.Color.IsSame(Common.BlockTone.Face(colour)), $"#{app.UI.TopStack.AddBlockTip.block.Color.ToHexDigits()}");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_new_colour_tip_carries_the_colours_symbol_only_under_the_colour_blind_option(bool option)
    {
        HeadlessApp app = AppFixture.AtHome();
        Common.ColorBlindOption.Enabled = option;
        Color colour = Common.ColorSymbols.Palette[6];

        app.UI.ShowAddBlockTip(colour);
        // The symbol's picture arrives through an asset load, so its address can be compared only
        // once no load is pending.
        app.RunUntil(() => Services.Assets.PendingLoads == 0);

        Platform.Display.ImageNode symbol = app.UI.TopStack.AddBlockTip.symbol!;
        Assert.Equal(option, symbol.Active);
        if (option)
        {
            Assert.Equal(Common.ColorSymbols.AddressFor(colour), symbol.Sprite?.Address);
        }
    }

    [Fact]
    public void The_tip_is_hidden_at_rest_off_the_canvas_and_shown_while_it_is_out()
    {
        HeadlessApp app = AppFixture.AtHome();
        AddBlockTip tip = app.UI.TopStack.AddBlockTip;
        Assert.False(tip.content.Active);

        app.UI.ShowAddBlockTip(Color.FromHex("#C24347"));
        app.RunSeconds(1);
        Assert.True(tip.content.Active);

        app.RunSeconds(1.5);
        Assert.Equal(tip.OriginPos, tip.content.Position);
        Assert.False(tip.content.Active);
    }
}
