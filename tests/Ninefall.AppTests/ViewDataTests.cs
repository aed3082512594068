/*
 * Holds a table with one record per kind of view and runs a single test over its rows. The test
 * checks the four settings of the record, then builds the expected template address from the kind
 * and the name and compares it with what the two address lookups give.
 */
using UI;
using UI.Popup;
using Xunit;

namespace Ninefall.AppTests;

/// <summary>Each view kind's record: its name and kind come from the view's class, its backdrop and animation as set.</summary>
public sealed class ViewDataTests
{
    /// <summary>
    /// The columns are the record, view name, kind, Mask and AnimaSwitch. Names do not always
    /// follow the record's class: EndlessGameViewData stands for "UnlimitedGameView". LevelGameView
    /// is the one row without a mask, and PopGM the one popup that does not animate. A new kind of
    /// view needs a row here to be checked.
    /// </summary>
    public static TheoryData<ViewData, string, ViewType, bool, bool> Kinds => new()
    {
        { new HomeViewData(), "HomeView", ViewType.View, true, false },
        { new EndlessGameViewData(), "UnlimitedGameView", ViewType.View, true, false },
        { new LevelGameViewData(), "LevelGameView", ViewType.View, false, false },
        { new PopGameResultData(), "PopGameResult", ViewType.Popup, true, true },
        { new PopSettingData(), "PopSetting", ViewType.Popup, true, true },
        { new PopCheckBoxData("?", null, null), "PopCheckBox", ViewType.Popup, true, true },
        { new PopGameToolNotEnoughData(User.ClearSlotsCountKey, "x"), "PopGameToolNotEnough", ViewType.Popup, true, true },
        { new PopGMData(), "PopGM", ViewType.Popup, true, false },
        { new PopLanguageData(), "PopLanguage", ViewType.Popup, true, true },
        { new PopLevelGameOverData(), "PopLevelGameOver", ViewType.Popup, true, true },
        { new PopNewBlockIntroduceData(null), "PopNewBlockIntroduce", ViewType.Popup, true, true },
        { new PopNewPlayerGuideData(), "PopNewPlayerGuide", ViewType.Popup, true, true },
        { new PopPassLevelData(3), "PopPassLevel", ViewType.Popup, true, true },
        { new PopPowerNotEnoughData(), "PopPowerNotEnough", ViewType.Popup, true, true },
        { new PopTipData("!", null), "PopTip", ViewType.Popup, true, true },
        { new PopPrivacyPolicyData(), "PopPrivacyPolicy", ViewType.Popup, true, true },
        { new PopDailyResultData(new GameMode.Daily.DailyResult(1, 0, 0, 0, 0, false, [])), "PopDailyResult", ViewType.Popup, true, true },
        { new PopDailyCalendarData(), "PopDailyCalendar", ViewType.Popup, true, true },
        { new PopReplayListData(), "PopReplayList", ViewType.Popup, true, true },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_record_names_its_view_and_its_template_address(ViewData data, string name, ViewType type, bool mask, bool animates)
    {
        Assert.Equal(name, data.ViewName);
        Assert.Equal(type, data.ViewType);
        Assert.Equal(mask, data.Mask);
        Assert.Equal(animates, data.AnimaSwitch);
        // The folder follows the kind, so PopTip is expected at "Prefabs/UI/Popup/PopTip" and
        // HomeView at "Prefabs/UI/View/HomeView".
        string prefix = type == ViewType.Popup ? "Prefabs/UI/Popup/" : "Prefabs/UI/View/";
        Assert.Equal(prefix + name, BaseView.AddressOf(data));
        // The address can be reached from a record or from the view's class alone, and both ways
        // must lead to the same template.
        Assert.Equal(BaseView.AddressOf(data), ViewTemplates.AddressOf(data.ViewClass));
    }
}
