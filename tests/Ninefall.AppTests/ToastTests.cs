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
    public void A_waiting_toast_gets_the_label_of_the_language_current_when_it_shows()
    {
        HeadlessApp app = AppFixture.AtHome();
        ToastElement strip = app.UI.TopStack.ToastElement;
        app.UI.ShowToast(ToastType.Info, "first");
        app.UI.ShowToast(ToastType.Info, "waits");
        app.RunSeconds(1);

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

        app.RunSeconds(0.8);
        Assert.Equal(tip.OriginPos, tip.content.Position);
    }
}
