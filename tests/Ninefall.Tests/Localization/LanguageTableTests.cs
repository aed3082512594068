/*
 * Checks the game's text tables, one per language, through reflection over the string properties
 * of LanguageBase. The property list built once in Keys feeds KeyNames, which turns each property
 * into its own case for the theories on completeness, on difference between languages and on
 * placeholders. Those theories read their texts through Text, which looks a property up by name on
 * the table that Table picks. The remaining tests pin the order of the tables, the number of keys
 * and the exact wording of chosen texts. SameInBothScripts and OwnTexts are kept by hand, so
 * adding or rewording a text can mean changing them too.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using System.Reflection;
using Xunit;

namespace Ninefall.Tests.Localization;

public sealed class LanguageTableTests
{
    /// <summary>
    /// Takes in inherited properties as well as declared ones, and leaves out those of a type other
    /// than string. A new string property on LanguageBase therefore joins the theories below by
    /// itself, with no case to write.
    /// </summary>
    private static readonly PropertyInfo[] Keys = typeof(LanguageBase)
        .GetProperties(BindingFlags.Public | BindingFlags.Instance)
        .Where(p => p.PropertyType == typeof(string))
        .ToArray();

    // Chinese texts that are written the same in both scripts; every other key must differ.
    private static readonly HashSet<string> SameInBothScripts = new()
    {
        nameof(LanguageBase.EnglishText), nameof(LanguageBase.LevelModeStartBtn), nameof(LanguageBase.UnlimitedModeStartBtn),
        nameof(LanguageBase.ToolNotEnoughTitle), nameof(LanguageBase.CancelText), nameof(LanguageBase.SoundEffectText),
        nameof(LanguageBase.Done), nameof(LanguageBase.TipTitle), nameof(LanguageBase.ToastInfoType),
        nameof(LanguageBase.ToastWarningType), nameof(LanguageBase.BestScoreLabel), nameof(LanguageBase.ScoreLabel),

        // The statistics page, the daily game and the replays.
        nameof(LanguageBase.StatsBestScore), nameof(LanguageBase.StatsAverageScore),
        nameof(LanguageBase.DailyRoundsLabel), nameof(LanguageBase.DailyMonthTitle), nameof(LanguageBase.DailyMonthNames),
        nameof(LanguageBase.DailyWeekdays),
        nameof(LanguageBase.ReplayBadge), nameof(LanguageBase.ReplayRowScore), nameof(LanguageBase.ReplayRowDetail),
        nameof(LanguageBase.ReplayRowUnfinished), nameof(LanguageBase.ReplayRound),
        // The level editor's, written alike in both scripts.
        nameof(LanguageBase.EditorRedo), nameof(LanguageBase.EditorMoveUp), nameof(LanguageBase.EditorMoveDown),
        nameof(LanguageBase.EditorKindEmpty), nameof(LanguageBase.EditorKindShadow), nameof(LanguageBase.EditorGoalShadowBlock),
    };

    // The texts of our own beyond the table: the missing level file, the simulated advertisements,
    // the top bars, the colour-blind option, the keyboard line, the damaged-data notice, the mute key,
    // the replay list and playback.
    // the level editor.
    private static readonly string[] OwnTexts =
    {
        nameof(LanguageBase.LevelConfigMissingTip), nameof(LanguageBase.AdBadge), nameof(LanguageBase.AdSkip),
        nameof(LanguageBase.AdRewardCountdown), nameof(LanguageBase.AdRewardEarned), nameof(LanguageBase.AdProductName),
        nameof(LanguageBase.BestScoreLabel), nameof(LanguageBase.ScoreLabel), nameof(LanguageBase.EnergyFull),
        nameof(LanguageBase.EnergyNextIn), nameof(LanguageBase.ColorBlindText), nameof(LanguageBase.KeyboardHelpDes),
        nameof(LanguageBase.DataRecoveredTitle), nameof(LanguageBase.DataRecoveredDes), nameof(LanguageBase.SoundOffTip),
        nameof(LanguageBase.SoundOnTip), nameof(LanguageBase.NewBestLabel), nameof(LanguageBase.LevelFailProgress),
        nameof(LanguageBase.LevelFailFarDes), nameof(LanguageBase.ToolNoneLeftTip), nameof(LanguageBase.LevelFileReloadFailedTip),

        // The statistics page.
        nameof(LanguageBase.StatsTitle), nameof(LanguageBase.StatsEndlessGames), nameof(LanguageBase.StatsLevelGames),
        nameof(LanguageBase.StatsDailyGames), nameof(LanguageBase.StatsBestScore), nameof(LanguageBase.StatsMedianScore),
        nameof(LanguageBase.StatsAverageScore), nameof(LanguageBase.StatsLongestCombo), nameof(LanguageBase.StatsBlocksRemoved),
        nameof(LanguageBase.StatsLevelsPassed), nameof(LanguageBase.StatsDailyStreak), nameof(LanguageBase.StatsBestStreak),
        nameof(LanguageBase.StatsHistogramTitle), nameof(LanguageBase.StatsLevelChartTitle), nameof(LanguageBase.StatsPassedLegend),
        nameof(LanguageBase.StatsNotPassedLegend), nameof(LanguageBase.StatsNoEndlessGames), nameof(LanguageBase.StatsNoLevelGames),
        nameof(LanguageBase.StatsReplaysBtn),
        nameof(LanguageBase.AnimationSpeedText), nameof(LanguageBase.ReducedMotionText),
        // The daily game's.
        nameof(LanguageBase.DailyModeStartBtn), nameof(LanguageBase.DailyPracticeBtn), nameof(LanguageBase.DailyFreeTag),
        nameof(LanguageBase.DailyGameTag), nameof(LanguageBase.DailyPracticeGameTag), nameof(LanguageBase.DailyRoundsLabel),
        nameof(LanguageBase.DailyBestComboLabel), nameof(LanguageBase.DailyStreakLabel), nameof(LanguageBase.DailyScoredNote),
        nameof(LanguageBase.DailyPracticeNote), nameof(LanguageBase.DailyCopyResultBtn), nameof(LanguageBase.DailyPlayAgainBtn),
        nameof(LanguageBase.DailyCopiedTip), nameof(LanguageBase.DailyCopyFailedTip), nameof(LanguageBase.DailyCalendarTitle),
        nameof(LanguageBase.DailyCalendarNote), nameof(LanguageBase.DailyMonthTitle), nameof(LanguageBase.DailyMonthNames),
        nameof(LanguageBase.DailyWeekdays), nameof(LanguageBase.DailyShareText), nameof(LanguageBase.DailySharePractice),
        nameof(LanguageBase.DailyNotCopiedTip),
        nameof(LanguageBase.ReplaysTitle), nameof(LanguageBase.ReplayListEmpty), nameof(LanguageBase.ReplayModeEndless),
        nameof(LanguageBase.ReplayModeLevel), nameof(LanguageBase.ReplayRowScore), nameof(LanguageBase.ReplayRowDetail),
        nameof(LanguageBase.ReplayRowUnfinished), nameof(LanguageBase.ReplayRowDamaged), nameof(LanguageBase.ReplayRowOtherVersion),
        nameof(LanguageBase.ReplayRound), nameof(LanguageBase.ReplayBadge),
        nameof(LanguageBase.ReplayDamagedTip), nameof(LanguageBase.ReplayTooLargeTip), nameof(LanguageBase.ReplayNewerTip),
        nameof(LanguageBase.ReplayOtherRulesTip), nameof(LanguageBase.ReplayDepartedTip),
        // The level editor's buttons, captions and messages.
        nameof(LanguageBase.EditorUndo), nameof(LanguageBase.EditorRedo), nameof(LanguageBase.EditorCopyBoard),
        nameof(LanguageBase.EditorPasteBoard), nameof(LanguageBase.EditorCheck), nameof(LanguageBase.EditorSave),
        nameof(LanguageBase.EditorPlay), nameof(LanguageBase.EditorAddLevel), nameof(LanguageBase.EditorDuplicateLevel),
        nameof(LanguageBase.EditorDeleteLevel), nameof(LanguageBase.EditorMoveUp), nameof(LanguageBase.EditorMoveDown),
        nameof(LanguageBase.EditorPreviousPage), nameof(LanguageBase.EditorNextPage), nameof(LanguageBase.EditorAddGoal),
        nameof(LanguageBase.EditorColours), nameof(LanguageBase.EditorRounds), nameof(LanguageBase.EditorNewBlock),
        nameof(LanguageBase.EditorNoNewBlock), nameof(LanguageBase.EditorBlockName), nameof(LanguageBase.EditorDescription),
        nameof(LanguageBase.EditorNoProblems), nameof(LanguageBase.EditorUnsaved), nameof(LanguageBase.EditorAllSaved),
        nameof(LanguageBase.EditorSaved), nameof(LanguageBase.EditorChangedOnDisk), nameof(LanguageBase.EditorCopied),
        nameof(LanguageBase.EditorCopyFailed), nameof(LanguageBase.EditorPasted),
        nameof(LanguageBase.EditorPastedWithoutShadows), nameof(LanguageBase.EditorPasteNothing),
        nameof(LanguageBase.EditorPasteFault), nameof(LanguageBase.EditorPlayRefused), nameof(LanguageBase.EditorLevelOf),
        nameof(LanguageBase.EditorProblemsOf), nameof(LanguageBase.EditorProblemsElsewhere), nameof(LanguageBase.EditorPainting),
        nameof(LanguageBase.EditorKindEmpty), nameof(LanguageBase.EditorKindNormal), nameof(LanguageBase.EditorKindAny),
        nameof(LanguageBase.EditorKindGift), nameof(LanguageBase.EditorKindRadiation), nameof(LanguageBase.EditorKindShadow),
        nameof(LanguageBase.EditorKindRemoveStatic), nameof(LanguageBase.EditorKindUnRemoveStatic),
        nameof(LanguageBase.EditorGoalSingleColor), nameof(LanguageBase.EditorGoalHorizontal),
        nameof(LanguageBase.EditorGoalColorHorizontal), nameof(LanguageBase.EditorGoalVertical),
        nameof(LanguageBase.EditorGoalColorVertical), nameof(LanguageBase.EditorGoalStaticBlock),
        nameof(LanguageBase.EditorGoalShadowBlock), nameof(LanguageBase.EditorGoalFiveBlock),
        nameof(LanguageBase.EditorGoalColorFiveBlock), nameof(LanguageBase.EditorGoalStopRadiationBlock),
        nameof(LanguageBase.EditorGoalCountRadiationBlock),
    };

    /// <summary>
    /// Must stay public and static, because xUnit finds it by name through MemberData. Handing out
    /// names rather than PropertyInfo objects gives each case a plain string, so a failing case
    /// shows which key is at fault.
    /// </summary>
    public static TheoryData<string> KeyNames() => new(Keys.Select(k => k.Name));

    private static LanguageBase Table(ELanguage language) => LanguageBase.Languages[language];

    /// <summary>
    /// Reads a property by its name. The null-forgiving marks only quiet the compiler: a name that
    /// is no public property ends in a NullReferenceException, while a property whose value is null
    /// comes back as null, which the completeness test then catches.
    /// </summary>
    private static string Text(ELanguage language, string key) =>
        (string)typeof(LanguageBase).GetProperty(key)!.GetValue(Table(language))!;

    [Fact]
    public void Languages_holds_one_table_per_language_in_order_each_knowing_its_own_language()
    {
        // Compared as a sequence, so the order of the keys counts and not just their presence:
        // Simplified Chinese, Traditional Chinese, then English. A language added to the table
        // fails here until it is added to both expected arrays.
        Assert.Equal(new[] { ELanguage.SimplifiedChinese, ELanguage.TraditionalChinese, ELanguage.English }, LanguageBase.Languages.Keys);
        // GetType gives the concrete class, so a table of the wrong class, or one of a class
        // derived from the expected one, fails even when its texts would be right.
        Assert.Equal(new[] { typeof(SimplifiedChinese), typeof(TraditionalChinese), typeof(English) },
            LanguageBase.Languages.Values.Select(t => t.GetType()));
        // Catches two tables swapped under each other's keys, or a table class copied from another
        // and still carrying the other's language.
        Assert.All(LanguageBase.Languages, pair => Assert.Equal(pair.Key, pair.Value.L));
        // Two lookups of one language must give the same object, so an indexer that built a fresh
        // table on each call would fail here.
        Assert.Same(Table(ELanguage.English), LanguageBase.Languages[ELanguage.English]);
    }

    /// <summary>
    /// Guards the set of keys itself. The theories run over whatever properties exist, so they
    /// would not notice a key that was removed; this count does.
    /// </summary>
    [Fact]
    public void There_are_the_61_shown_texts_and_the_games_own_ones()
    {
        // A new text has to be named in OwnTexts as well, or the left side falls one short. A name
        // entered there twice also breaks the sum, since the array's length counts it twice while
        // the property exists once.
        Assert.Equal(61 + OwnTexts.Length, Keys.Length);
        // The sum alone would still hold if one own text were dropped and an unrelated one added.
        // Looking up each name closes that gap for the own texts.
        Assert.All(OwnTexts, own => Assert.Contains(Keys, k => k.Name == own));
    }

    [Theory]
    [MemberData(nameof(KeyNames))]
    public void Every_language_has_a_text_for_the_key(string key)
    {
        // The languages come from the enum and not from the table's keys, so an enum member
        // without a table fails here too. Blank text counts as missing, and the message names the
        // language and key because one case covers all languages.
        Assert.All(Enum.GetValues<ELanguage>(), language => Assert.False(string.IsNullOrWhiteSpace(Text(language, key)), $"{language}.{key}"));
    }

    /// <summary>
    /// Finds texts left untranslated or pasted from another table. A key whose text is rightly the
    /// same in English and Chinese would fail, as there is no list of exceptions for English.
    /// </summary>
    [Theory]
    [MemberData(nameof(KeyNames))]
    public void English_differs_from_both_Chinese_texts_and_the_two_scripts_differ_unless_written_alike(string key)
    {
        string english = Text(ELanguage.English, key);
        string simplified = Text(ELanguage.SimplifiedChinese, key);
        string traditional = Text(ELanguage.TraditionalChinese, key);

        Assert.NotEqual(english, simplified);
        Assert.NotEqual(english, traditional);
        // Works in both directions: a listed key must be equal in the two scripts and an unlisted
        // one must differ. LevelModeStartBtn is listed and reads the same in both, so it passes;
        // rewriting only its Traditional text would fail until the name is taken off the list.
        Assert.Equal(SameInBothScripts.Contains(key), simplified == traditional);
    }

    /// <summary>
    /// Callers fill these texts by argument position, so a translation that loses or renumbers a
    /// placeholder would drop a value or throw when formatted. The test compares the numbers across
    /// languages first and then formats each text.
    /// </summary>
    [Theory]
    [MemberData(nameof(KeyNames))]
    public void A_placeholder_in_one_language_is_in_all_three_and_fills_in_by_position(string key)
    {
        var texts = Enum.GetValues<ELanguage>().Select(language => Text(language, key)).ToList();
        // Any of the texts could serve as the yardstick, since the next check holds each of them
        // to it, this one included.
        int[] placeholders = Placeholders(texts[0]);

        Assert.All(texts, text => Assert.Equal(placeholders, Placeholders(text)));
        // Placeholders count from {0} without a gap, so positional arguments fill them all.
        Assert.Equal(Enumerable.Range(0, placeholders.Length), placeholders);
        // Gives each position its own value, so one argument cannot stand in for another: two
        // placeholders get 120 and 121. A text without placeholders gives an empty array.
        object[] args = Enumerable.Range(0, placeholders.Length).Select(i => (object)(120 + i)).ToArray();
        // Each argument has to turn up in each formatted text. With no arguments the inner check
        // has nothing to go through and passes without formatting. The invariant culture keeps the
        // result the same on machines with other regional settings.
        Assert.All(texts, text => Assert.All(args, arg => Assert.Contains(arg.ToString()!, string.Format(CultureInfo.InvariantCulture, text, args), StringComparison.Ordinal)));
    }

    /// <summary>
    /// Returns the different placeholder numbers in rising order, so a translation may reorder or
    /// repeat them: a text with 1, 0 and 1 gives 0 and 1, the same as one with 0 and 1. Only digits
    /// directly between braces match; a placeholder with a format or width after the number is not
    /// counted.
    /// </summary>
    private static int[] Placeholders(string text) =>
        System.Text.RegularExpressions.Regex.Matches(text, @"\{(\d+)\}")
            .Select(m => int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture))
            .Distinct()
            .Order()
            .ToArray();

    /// <summary>
    /// These rows are compared character by character, with spaces and full-width punctuation
    /// included. Tidying a text in a table, even by one space, fails here until its row is changed
    /// to match. Placeholders and colour tags are part of the stored text, so they appear here
    /// unfilled.
    /// </summary>
    [Theory]
    [InlineData(ELanguage.SimplifiedChinese, nameof(LanguageBase.SimplifiedChineseText), "中文（简体）")]
    [InlineData(ELanguage.TraditionalChinese, nameof(LanguageBase.SimplifiedChineseText), "中文（簡體）")]
    [InlineData(ELanguage.English, nameof(LanguageBase.TraditionalChineseText), "Traditional Chinese")]
    [InlineData(ELanguage.TraditionalChinese, nameof(LanguageBase.LevelModeStartBtn), "关卡模式")]
    [InlineData(ELanguage.English, nameof(LanguageBase.NextNewBlockTipBottom), "need <color=#C24347>{0}</color> point(s)")]
    [InlineData(ELanguage.SimplifiedChinese, nameof(LanguageBase.NextNewBlockTipBottom), "还差<color=#C24347>{0}</color>分")]
    [InlineData(ELanguage.TraditionalChinese, nameof(LanguageBase.NextNewBlockTipBottom), "還差<color=#C24347>{0}</color>分")]
    [InlineData(ELanguage.English, nameof(LanguageBase.ToolNotEnoughDes), "The item 「{0}」 is insufficient and cannot be used!")]
    [InlineData(ELanguage.SimplifiedChinese, nameof(LanguageBase.ToolNotEnoughDes), "道具「{0}」数量不足，无法使用！")]
    [InlineData(ELanguage.TraditionalChinese, nameof(LanguageBase.ToolNotEnoughDes), "道具「{0}」數量不足，無法使用！")]
    [InlineData(ELanguage.SimplifiedChinese, nameof(LanguageBase.LevelFailDes), "还差一点就过关了！！！")]
    [InlineData(ELanguage.TraditionalChinese, nameof(LanguageBase.LevelFailDes), "還差一點就過關了！ ！ ！")]
    [InlineData(ELanguage.English, nameof(LanguageBase.GetPowerBtnText), "Get (5)")]
    [InlineData(ELanguage.SimplifiedChinese, nameof(LanguageBase.GetPowerBtnText), "获得5点体力")]
    [InlineData(ELanguage.TraditionalChinese, nameof(LanguageBase.GetPowerTip), "恭喜獲得5點體力!")]
    [InlineData(ELanguage.English, nameof(LanguageBase.ClosePopupAdCheckDes), "If you confirm, developer income will reduce , are you sure to close it?")]
    [InlineData(ELanguage.TraditionalChinese, nameof(LanguageBase.FPSText), "30/60幀")]
    [InlineData(ELanguage.English, nameof(LanguageBase.LevelConfigMissingTip), "The level list could not be loaded. Please reinstall the game or try again later.")]
    [InlineData(ELanguage.SimplifiedChinese, nameof(LanguageBase.LevelConfigMissingTip), "关卡配置无法读取，请重新安装游戏或稍后再试。")]
    [InlineData(ELanguage.TraditionalChinese, nameof(LanguageBase.LevelConfigMissingTip), "關卡配置無法讀取，請重新安裝遊戲或稍後再試。")]
    public void Texts_are_exactly_as_shown(ELanguage language, string key, string text)
    {
        Assert.Equal(text, Text(language, key));
    }

    /// <summary>
    /// The Simplified Chinese instruction is pinned word for word, while the other languages are
    /// held only to its shape of two numbered lines.
    /// </summary>
    [Fact]
    public void The_game_instruction_is_two_lines_in_every_language()
    {
        Assert.Equal(
            "1. 拖动下方控制栏中的小方块可以控制下次方块的生成位置。调整完成后，点击下方小人后，会在游戏棋盘中生成方块落下。\n"
            + "2. 当新生成的方块落下后，游戏棋盘中如果存在三个及以上相邻的方块，则消除这些色块，从而获得分数。",
            Table(ELanguage.SimplifiedChinese).GameIntroductionDes);
        Assert.All(LanguageBase.Languages.Values, table =>
        {
            // Splitting at each line feed means a trailing one would add a third, empty piece and
            // fail the count, as would a line wrapped by hand.
            string[] lines = table.GameIntroductionDes.Split('\n');
            // Comes before the prefix checks so that a text on a single line fails on its count,
            // and not with an index out of range on the second line.
            Assert.Equal(2, lines.Length);
            Assert.StartsWith("1. ", lines[0], StringComparison.Ordinal);
            Assert.StartsWith("2. ", lines[1], StringComparison.Ordinal);
        });
    }

    /// <summary>
    /// The colour belongs to the translated text and not to the code that shows it, so each
    /// language must carry the tag around its own placeholder. Word order differs, which is why the
    /// whole sentence is compared.
    /// </summary>
    [Theory]
    [InlineData(ELanguage.SimplifiedChinese, "还差<color=#C24347>120</color>分")]
    [InlineData(ELanguage.TraditionalChinese, "還差<color=#C24347>120</color>分")]
    [InlineData(ELanguage.English, "need <color=#C24347>120</color> point(s)")]
    public void The_points_still_needed_are_shown_in_the_error_red(ELanguage language, string shown)
    {
        // Only the number in braces is replaced and the tag passes through string.Format
        // untouched: with 120, the English text becomes the word need, the tagged 120, and
        // point(s).
        Assert.Equal(shown, string.Format(CultureInfo.InvariantCulture, Table(language).NextNewBlockTipBottom, 120));
    }
}
