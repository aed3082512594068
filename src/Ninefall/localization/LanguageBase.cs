/*
 * Defines the texts that a language has to supply and holds one shared table object per language.
 * Languages creates the tables once, when this type is first initialised, and its ordered
 * dictionary lists them in the order in which they are added. A text is an abstract property, so
 * adding one here calls for an override in each concrete language class, or that class does not
 * compile. Some texts carry numbered slots such as {0}; the code that fills them does not know
 * which language is current, so a slot's number must mean the same thing in each table, while its
 * place in the sentence may differ.
 */
using System.Collections.Generic;

/// <summary>
/// One language's texts, one property per text the interface shows. Callers read the current
/// table (<see cref="GameManager.Language"/>), never a particular language class.
/// </summary>
public abstract class LanguageBase
{
    /// <summary>The one table of each language, in the order of <see cref="ELanguage"/>.</summary>
    public static IReadOnlyDictionary<ELanguage, LanguageBase> Languages { get; } = new OrderedDictionary<ELanguage, LanguageBase>
    {
        [ELanguage.SimplifiedChinese] = new SimplifiedChinese(),
        [ELanguage.TraditionalChinese] = new TraditionalChinese(),
        [ELanguage.English] = new English(),
    };

    /// <summary>
    /// Must equal the key this table has in Languages, so that looking up a table's own L gives
    /// back that same table.
    /// </summary>
    public abstract ELanguage L { get; }

    /// <summary>
    /// There is one name property per ELanguage value. A further language needs a name here as well
    /// as its enum value and its entry in Languages.
    /// </summary>
    public abstract string SimplifiedChineseText { get; }
    public abstract string TraditionalChineseText { get; }
    public abstract string EnglishText { get; }
    public abstract string LanguageTitle { get; }
    public abstract string LevelModeStartBtn { get; }
    public abstract string UnlimitedModeStartBtn { get; }
    /// <summary>
    /// Takes one slot, the number of times the board was cleared.
    /// </summary>
    public abstract string AllRemoveTxt { get; }
    public abstract string Level { get; }
    /// <summary>
    /// The tip is one sentence shown in two parts. A translation may divide it where its grammar
    /// allows, but the points needed must stay in the bottom part, where the slot is.
    /// </summary>
    public abstract string NextNewBlockTipUpper { get; }
    public abstract string NextNewBlockTipBottom { get; }
    public abstract string GameOverText { get; }
    public abstract string Restart { get; }
    public abstract string Revive { get; }
    public abstract string ToolNotEnoughTitle { get; }
    /// <summary>
    /// Its slot is filled with a tool's name, so the sentence must read well around a phrase such
    /// as ToolClearControlName.
    /// </summary>
    public abstract string ToolNotEnoughDes { get; }
    /// <summary>
    /// The tool names may land inside other sentences, so they should be bare phrases without
    /// closing punctuation or brackets.
    /// </summary>
    public abstract string ToolClearSlotsName { get; }
    public abstract string ToolClearControlName { get; }
    public abstract string GetToolBtnText { get; }
    public abstract string CancelText { get; }
    public abstract string LevelFailTitle { get; }
    /// <summary>
    /// Has no slot; how far the goals got is told by LevelFailProgress.
    /// </summary>
    public abstract string LevelFailDes { get; }
    public abstract string BackToHomeText { get; }
    public abstract string NewSpecialBlockTitle { get; }
    public abstract string SureText { get; }
    public abstract string GameIntroductionTitle { get; }
    /// <summary>
    /// May run over several lines, with the line breaks inside the string, so whatever shows it
    /// must allow for more than one line.
    /// </summary>
    public abstract string GameIntroductionDes { get; }
    public abstract string GotItText { get; }
    public abstract string LevelSuccessTitle { get; }
    public abstract string NextLevelText { get; }
    public abstract string PowerNotEnoughTitle { get; }
    /// <summary>
    /// This text and the two after it quote energy amounts as fixed words. A change to those
    /// amounts has to be repeated in each language.
    /// </summary>
    public abstract string PowerNotEnoughDes { get; }
    public abstract string GetPowerBtnText { get; }
    public abstract string GetPowerTip { get; }
    public abstract string GameSettingTitle { get; }
    public abstract string SoundText { get; }
    public abstract string BGMText { get; }
    public abstract string SoundEffectText { get; }
    public abstract string GameText { get; }
    public abstract string FPSText { get; }
    public abstract string AdText { get; }
    public abstract string PopupAdText { get; }
    public abstract string Done { get; }
    public abstract string TipTitle { get; }
    public abstract string CheckBoxTitle { get; }
    public abstract string Confirm { get; }
    /// <summary>
    /// A warning shown before something is lost, so a translation must keep both the consequence
    /// and the closing question.
    /// </summary>
    public abstract string BackToHomeCheckDes { get; }
    public abstract string ClosePopupAdCheckDes { get; }
    public abstract string LevelEndTipDes { get; }
    public abstract string GetPermissionFail { get; }
    public abstract string RewardLabel { get; }
    public abstract string PunishmentLabel { get; }
    /// <summary>
    /// The four tips from here describe effects on the player or the board: three rewards and one
    /// punishment. They have no slots, so they cannot state a varying amount.
    /// </summary>
    public abstract string PowerRewardTip { get; }
    public abstract string ClearSingleColorAllBlocksRewardTip { get; }
    public abstract string ClearBottomRowAllBlocksRewardTip { get; }
    public abstract string GenerateRandomNormalBlockAtTopPunishmentTip { get; }
    /// <summary>
    /// Three headings for the kinds of toast, from mildest to most serious; keep them short and
    /// distinct from one another.
    /// </summary>
    public abstract string ToastInfoType { get; }
    public abstract string ToastWarningType { get; }
    public abstract string ToastErrorType { get; }
    public abstract string RoundCountLabel { get; }
    public abstract string GetRewardTip { get; }
    public abstract string AdLoadFail { get; }

    // The game's own text: level mode was asked for but the level file could not be read.
    public abstract string LevelConfigMissingTip { get; }

    // The game's own text: a designer's level file changed on disk but no longer reads; the last good levels play on.
    public abstract string LevelFileReloadFailedTip { get; }

    // The game's own texts beyond the table: the desktop's simulated advertisements, the top bars,
    // the settings' colour-blind option, the keyboard line, the damaged-data notice, the mute key.
    public abstract string AdBadge { get; }
    public abstract string AdSkip { get; }
    /// <summary>
    /// Takes the seconds left before the reward. AdRewardEarned replaces it in meaning once the
    /// wait is over and so needs no slot.
    /// </summary>
    public abstract string AdRewardCountdown { get; }
    public abstract string AdRewardEarned { get; }
    public abstract string AdProductName { get; }
    public abstract string BestScoreLabel { get; }
    public abstract string ScoreLabel { get; }
    public abstract string EnergyFull { get; }
    /// <summary>
    /// The time comes in already formatted, so a translation adds no unit of its own.
    /// </summary>
    public abstract string EnergyNextIn { get; }
    public abstract string ColorBlindText { get; }
    public abstract string KeyboardHelpDes { get; }
    public abstract string DataRecoveredTitle { get; }
    /// <summary>
    /// Two slots, the count first and the copy's name second. Exchanging the numbers would print
    /// the name where the count belongs, and nothing would report it.
    /// </summary>
    public abstract string DataRecoveredDes { get; }
    public abstract string SoundOffTip { get; }
    public abstract string SoundOnTip { get; }

    // The game's own texts of the result popups and the tools: a new best score, how far a lost
    // level's goals got and what it says then, an endless tool with none left.
    public abstract string NewBestLabel { get; }
    /// <summary>
    /// Three slots: goals met, goals in total, and the percentage reached. The percent sign belongs
    /// to the translation, not to the value.
    /// </summary>
    public abstract string LevelFailProgress { get; }
    /// <summary>
    /// Alternative to LevelFailDes for a loss that was not close, so it should encourage without
    /// claiming that little was missing.
    /// </summary>
    public abstract string LevelFailFarDes { get; }
    /// <summary>
    /// Its slot is a tool's name, as in ToolNotEnoughDes, so the same names must fit both
    /// sentences.
    /// </summary>
    public abstract string ToolNoneLeftTip { get; }

    // The statistics page.
    public abstract string StatsTitle { get; }
    public abstract string StatsEndlessGames { get; }
    public abstract string StatsLevelGames { get; }
    public abstract string StatsDailyGames { get; }
    public abstract string StatsBestScore { get; }
    public abstract string StatsMedianScore { get; }
    public abstract string StatsAverageScore { get; }
    public abstract string StatsLongestCombo { get; }
    public abstract string StatsBlocksRemoved { get; }
    public abstract string StatsLevelsPassed { get; }
    public abstract string StatsDailyStreak { get; }
    public abstract string StatsBestStreak { get; }
    /// <summary>
    /// Heads the spread of endless scores, while StatsLevelChartTitle heads the attempts per level;
    /// the two legend texts below tell passed levels from the others.
    /// </summary>
    public abstract string StatsHistogramTitle { get; }
    public abstract string StatsLevelChartTitle { get; }
    public abstract string StatsPassedLegend { get; }
    public abstract string StatsNotPassedLegend { get; }
    public abstract string StatsNoEndlessGames { get; }
    public abstract string StatsNoLevelGames { get; }
    public abstract string StatsReplaysBtn { get; }
    // Animation speed and reduced motion in the settings.
    public abstract string AnimationSpeedText { get; }
    public abstract string ReducedMotionText { get; }
    // The daily game: the home button, the game screen's tag, the result card, the calendar and the shared text.
    public abstract string DailyModeStartBtn { get; }
    public abstract string DailyPracticeBtn { get; }
    public abstract string DailyFreeTag { get; }
    /// <summary>
    /// Takes the number of the daily game. The practice tag takes the same one, so a caller can
    /// choose between them without changing its argument.
    /// </summary>
    public abstract string DailyGameTag { get; }
    public abstract string DailyPracticeGameTag { get; }
    public abstract string DailyRoundsLabel { get; }
    public abstract string DailyBestComboLabel { get; }
    public abstract string DailyStreakLabel { get; }
    /// <summary>
    /// Pairs with DailyPracticeNote. The wording must make clear whether the streak is affected, as
    /// that is the difference between the two.
    /// </summary>
    public abstract string DailyScoredNote { get; }
    public abstract string DailyPracticeNote { get; }
    public abstract string DailyCopyResultBtn { get; }
    public abstract string DailyPlayAgainBtn { get; }
    public abstract string DailyCopiedTip { get; }
    /// <summary>
    /// Introduces the result text itself, so a translation should end in a way that leads on to it.
    /// </summary>
    public abstract string DailyCopyFailedTip { get; }
    public abstract string DailyCalendarTitle { get; }
    public abstract string DailyCalendarNote { get; }
    /// <summary>
    /// {0} is the year and {1} the month's name. Because the slots are numbered, a language that
    /// puts the year first only reorders them here and the call stays the same.
    /// </summary>
    public abstract string DailyMonthTitle { get; }
    /// <summary>
    /// A whole list packed into one string and parted by commas. A translation must keep twelve
    /// entries in calendar order, with no comma inside a name.
    /// </summary>
    public abstract string DailyMonthNames { get; }
    /// <summary>
    /// Packed like the month names: seven short names, Monday first. Starting a translation on
    /// another day would put the wrong heading over each column.
    /// </summary>
    public abstract string DailyWeekdays { get; }
    /// <summary>
    /// Seven slots: the game's name, the daily number, the practice suffix, score, rounds, best
    /// combo and streak. Leaving one out loses that figure silently, while a slot numbered above 6
    /// makes formatting throw.
    /// </summary>
    public abstract string DailyShareText { get; }
    /// <summary>
    /// Goes straight after the daily number in DailyShareText, so it must bring whatever space or
    /// bracket its language wants there.
    /// </summary>
    public abstract string DailySharePractice { get; }
    public abstract string DailyNotCopiedTip { get; }
    // Replays: the list of stored games and a game played again on the game screen.
    public abstract string ReplaysTitle { get; }
    public abstract string ReplayListEmpty { get; }
    public abstract string ReplayModeEndless { get; }
    public abstract string ReplayModeLevel { get; }
    public abstract string ReplayRowScore { get; }
    /// <summary>
    /// Takes the same two slots as ReplayRowUnfinished, the second being the rounds played; a new
    /// slot in one has to be added to the other.
    /// </summary>
    public abstract string ReplayRowDetail { get; }
    public abstract string ReplayRowUnfinished { get; }
    /// <summary>
    /// Tells of a replay that cannot be read, whereas ReplayRowOtherVersion tells of one that is
    /// foreign to this version; keep the two distinguishable in a list row.
    /// </summary>
    public abstract string ReplayRowDamaged { get; }
    public abstract string ReplayRowOtherVersion { get; }
    /// <summary>
    /// Two slots in fixed meaning: the current round, then the number of rounds.
    /// </summary>
    public abstract string ReplayRound { get; }
    public abstract string ReplayBadge { get; }
    public abstract string ReplayDamagedTip { get; }
    public abstract string ReplayTooLargeTip { get; }
    /// <summary>
    /// Blames the game's version, and ReplayOtherRulesTip the rules the game was recorded under. A
    /// translation should not merge them, since only the first suggests that a newer game would
    /// help.
    /// </summary>
    public abstract string ReplayNewerTip { get; }
    public abstract string ReplayOtherRulesTip { get; }
    /// <summary>
    /// Takes the round at which playback stops; the text should say that the replay ended early,
    /// not that it was refused.
    /// </summary>
    public abstract string ReplayDepartedTip { get; }
    // The level editor (development builds): its buttons, captions and messages.
    public abstract string EditorUndo { get; }
    public abstract string EditorRedo { get; }
    /// <summary>
    /// Copying and pasting a board have their own outcome messages further down, from EditorCopied
    /// to EditorPasteFault.
    /// </summary>
    public abstract string EditorCopyBoard { get; }
    public abstract string EditorPasteBoard { get; }
    public abstract string EditorCheck { get; }
    public abstract string EditorSave { get; }
    public abstract string EditorPlay { get; }
    public abstract string EditorAddLevel { get; }
    public abstract string EditorDuplicateLevel { get; }
    public abstract string EditorDeleteLevel { get; }
    public abstract string EditorMoveUp { get; }
    public abstract string EditorMoveDown { get; }
    public abstract string EditorPreviousPage { get; }
    public abstract string EditorNextPage { get; }
    public abstract string EditorAddGoal { get; }
    public abstract string EditorColours { get; }
    public abstract string EditorRounds { get; }
    public abstract string EditorNewBlock { get; }
    public abstract string EditorNoNewBlock { get; }
    public abstract string EditorBlockName { get; }
    public abstract string EditorDescription { get; }
    public abstract string EditorNoProblems { get; }
    /// <summary>
    /// A lasting state, with EditorAllSaved as its opposite. EditorSaved instead reports the act of
    /// saving, so the wording of the two should differ.
    /// </summary>
    public abstract string EditorUnsaved { get; }
    public abstract string EditorAllSaved { get; }
    public abstract string EditorSaved { get; }
    public abstract string EditorChangedOnDisk { get; }
    public abstract string EditorCopied { get; }
    public abstract string EditorCopyFailed { get; }
    public abstract string EditorPasted { get; }
    /// <summary>
    /// A paste that succeeded only in part, so it must not read like EditorPasted: the shadows did
    /// not come along.
    /// </summary>
    public abstract string EditorPastedWithoutShadows { get; }
    /// <summary>
    /// Separates having nothing to paste from EditorPasteFault, where something was there but could
    /// not be used.
    /// </summary>
    public abstract string EditorPasteNothing { get; }
    public abstract string EditorPasteFault { get; }
    public abstract string EditorPlayRefused { get; }
    public abstract string EditorLevelOf { get; }
    public abstract string EditorProblemsOf { get; }
    /// <summary>
    /// Complements EditorProblemsOf by pointing to problems that lie outside the level being looked
    /// at.
    /// </summary>
    public abstract string EditorProblemsElsewhere { get; }
    public abstract string EditorPainting { get; }
    /// <summary>
    /// Eight captions for kinds of cell content, from empty to static. A new kind needs its own
    /// property here, as there is no general fallback text.
    /// </summary>
    public abstract string EditorKindEmpty { get; }
    public abstract string EditorKindNormal { get; }
    public abstract string EditorKindAny { get; }
    public abstract string EditorKindGift { get; }
    public abstract string EditorKindRadiation { get; }
    public abstract string EditorKindShadow { get; }
    /// <summary>
    /// This and the next caption differ only in whether the static block can be removed, so a
    /// translation must make that difference plain.
    /// </summary>
    public abstract string EditorKindRemoveStatic { get; }
    public abstract string EditorKindUnRemoveStatic { get; }
    /// <summary>
    /// Eleven goal captions start here. Line, column and five-block goals have a separate colour
    /// variant, which lets a language word the whole phrase instead of joining a colour to a
    /// general caption.
    /// </summary>
    public abstract string EditorGoalSingleColor { get; }
    public abstract string EditorGoalHorizontal { get; }
    public abstract string EditorGoalColorHorizontal { get; }
    public abstract string EditorGoalVertical { get; }
    public abstract string EditorGoalColorVertical { get; }
    public abstract string EditorGoalStaticBlock { get; }
    public abstract string EditorGoalShadowBlock { get; }
    public abstract string EditorGoalFiveBlock { get; }
    public abstract string EditorGoalColorFiveBlock { get; }
    /// <summary>
    /// Two goals concern radiation blocks, one about stopping them and one about counting them; the
    /// captions must not be interchangeable.
    /// </summary>
    public abstract string EditorGoalStopRadiationBlock { get; }
    public abstract string EditorGoalCountRadiationBlock { get; }
}
