/*
 * Checks that a recovery notice stored in the preferences opens a tip at home, and that confirming
 * the tip removes the stored notice.
 */
using Platform;
using UI.Popup;
using Xunit;

namespace Ninefall.AppTests;

public sealed class DataRecoveryTipTests
{
    [Fact]
    public void A_recovered_record_is_told_once_in_the_current_language_with_where_the_copy_is()
    {
        HeadlessApp app = AppFixture.AtHome(prepare: w =>
        {
            // The folder is set here because the tip joins it with the notice's file name to say
            // where the copy is.
            w.Build.DataFolder = "/data/ninefall";
            w.Preferences.SetString(GameManager.LanguageKey, "English");
            new DataRecoveryNotice("preferences.damaged-20261225-101500.json", 7, DataRecoveryNotice.LostUnknown).WriteTo(w.Preferences);
        });

        PopTip tip = app.View<PopTip>()!;
        Assert.Equal("Saved Data Repaired", tip.title.Text);
        Assert.Contains("7 entries were recovered", tip.des.Text, System.StringComparison.Ordinal);
        Assert.Contains(System.IO.Path.Combine("/data/ninefall", "preferences.damaged-20261225-101500.json"), tip.des.Text, System.StringComparison.Ordinal);

        app.Click(tip.sureBtn);
        app.RunUntilSettled();
        Assert.Null(app.View<PopTip>());
        // The stored notice must go along with the tip, or a later start would find it and tell it
        // again.
        Assert.Null(DataRecoveryNotice.Read(app.World.Preferences));
    }

    [Fact]
    public void Without_damage_nothing_is_told()
    {
        HeadlessApp app = AppFixture.AtHome();
        Assert.Null(app.View<PopTip>());
    }
}
