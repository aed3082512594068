/// <summary>The texts in English.</summary>
public sealed class English : LanguageBase
{
    /// <summary>
    /// Has to be the key under which LanguageBase.Languages holds this table. The player's choice
    /// is stored as this value's name, so "English" must go on leading here.
    /// </summary>
    public override ELanguage L => ELanguage.English;

    /// <summary>
    /// The three language names are worded in English, not each in its own language, so a list
    /// built from this table reads in English throughout.
    /// </summary>
    public override string SimplifiedChineseText => "Simplified Chinese";
    public override string TraditionalChineseText => "Traditional Chinese";
    public override string EnglishText => "English";
    public override string LanguageTitle => "Language";
    public override string LevelModeStartBtn => "Level Mode";
    public override string UnlimitedModeStartBtn => "Endless Mode";
    /// <summary>
    /// {0} takes the count: with 3 the line reads "Completed a total of 3 times to eliminate all".
    /// Dropping the slot would lose the number without an error, since formatting ignores unused
    /// arguments.
    /// </summary>
    public override string AllRemoveTxt => "Completed a total of {0} times to eliminate all";
    public override string Level => "Level {0}";
    /// <summary>
    /// First half of a sentence that NextNewBlockTipBottom ends, hence no full stop. Reword the two
    /// together.
    /// </summary>
    public override string NextNewBlockTipUpper => "The next new block";
    /// <summary>
    /// The colour tag is rich-text markup around the number alone; with 500 only "500" is tinted.
    /// Keep the opening and closing tags paired and the slot between them.
    /// </summary>
    public override string NextNewBlockTipBottom => "need <color=#C24347>{0}</color> point(s)";
    public override string GameOverText => "Game Over";
    public override string Restart => "Restart";
    public override string Revive => "Continue";
    public override string ToolNotEnoughTitle => "Lack of Game Props";
    /// <summary>
    /// The slot takes a tool's name, not a count: with ToolClearSlotsName it reads "The item 「Clear
    /// The Board」 is insufficient and cannot be used!". The corner brackets belong to this text, so
    /// the name comes without any.
    /// </summary>
    public override string ToolNotEnoughDes => "The item 「{0}」 is insufficient and cannot be used!";
    public override string ToolClearSlotsName => "Clear The Board";
    public override string ToolClearControlName => "Refresh Control Bar";
    public override string GetToolBtnText => "Get";
    public override string CancelText => "Cancel";
    public override string LevelFailTitle => "Fail";
    /// <summary>
    /// Worded for a near miss. LevelFailFarDes is the wording for a loss that was not close.
    /// </summary>
    public override string LevelFailDes => "Only a little to pass the level!!!";
    public override string BackToHomeText => "Home";
    public override string NewSpecialBlockTitle => "New Special Block";
    public override string SureText => "OK";
    public override string GameIntroductionTitle => "Game Instruction";
    /// <summary>
    /// One string holding two numbered steps, parted by a single line break. The rule of three or
    /// more adjacent blocks is plain text here, so a change to that rule must be carried over by
    /// hand.
    /// </summary>
    public override string GameIntroductionDes =>
        "1. Drag the small block in the lower control bar to control the next generation position of the block(s). After the adjustment is completed, click on the human below, and block(s) will be generated on the game board to fall.\n" +
        "2. When the newly generated blocks fall, if there are three or more adjacent blocks on the game board, eliminate these color blocks to get points.";
    public override string GotItText => "Got it";
    public override string LevelSuccessTitle => "Success";
    public override string NextLevelText => "Next Level";
    public override string PowerNotEnoughTitle => "Lack of Energy";
    /// <summary>
    /// The 10 minutes and the 1 point are written out, not filled in. If the recovery rate changes,
    /// this sentence must be edited with it.
    /// </summary>
    public override string PowerNotEnoughDes => "Every 10 minutes will restore 1 point of energy.";
    /// <summary>
    /// The 5 is fixed text and appears again in GetPowerTip; the two must agree with each other and
    /// with the amount granted.
    /// </summary>
    public override string GetPowerBtnText => "Get (5)";
    public override string GetPowerTip => "Get 5 points of energy.";
    public override string GameSettingTitle => "Setting";
    public override string SoundText => "Sound";
    public override string BGMText => "BGM";
    public override string SoundEffectText => "Sound Effect";
    public override string GameText => "Game";
    public override string FPSText => "FPS";
    public override string AdText => "AD";
    public override string PopupAdText => "Native Ad";
    public override string Done => "Done";
    public override string TipTitle => "Tip";
    public override string CheckBoxTitle => "Check";
    public override string Confirm => "Confirm";
    public override string BackToHomeCheckDes => "If you confirm, All operations after entering the game will not be saved. Are you sure to exit?";
    public override string ClosePopupAdCheckDes => "If you confirm, developer income will reduce , are you sure to close it?";
    public override string LevelEndTipDes => "You have passed all available levels! Stay tuned for future level updates.";
    public override string GetPermissionFail => "Failed to obtain permission, unable to enter the game.";
    public override string RewardLabel => "REWARD";
    public override string PunishmentLabel => "PUNISHMENT";
    public override string PowerRewardTip => "Reward a point of energy!";
    public override string ClearSingleColorAllBlocksRewardTip => "Eliminate all blocks of any color from the board!";
    public override string ClearBottomRowAllBlocksRewardTip => "Eliminate all the blocks in the bottom row!";
    /// <summary>
    /// N is a plain letter, not a slot, so the player is told that blocks will fall but not how
    /// many.
    /// </summary>
    public override string GenerateRandomNormalBlockAtTopPunishmentTip => "Generate N blocks of random colors to fall!";
    public override string ToastInfoType => "INFO";
    public override string ToastWarningType => "WARNING";
    public override string ToastErrorType => "ERROR";
    public override string RoundCountLabel => "Rounds";
    public override string GetRewardTip => "Get Reward Successfully!";
    public override string AdLoadFail => "Ad load failed, please try again!";

    // The game's own text: level mode was asked for but the level file could not be read.
    public override string LevelConfigMissingTip => "The level list could not be loaded. Please reinstall the game or try again later.";

    /// <summary>
    /// Unlike LevelConfigMissingTip, this one reports a failure that leaves levels to play, so it
    /// asks nothing of the reader.
    /// </summary>
    public override string LevelFileReloadFailedTip => "The level file no longer reads; the last good levels are kept.";

    /// <summary>
    /// Same wording as AdText but a separate entry; changing one leaves the other as it was.
    /// </summary>
    public override string AdBadge => "AD";
    public override string AdSkip => "Skip";
    /// <summary>
    /// The unit is part of the text, so the slot takes a bare number of seconds: 5 gives "Reward in
    /// 5 s".
    /// </summary>
    public override string AdRewardCountdown => "Reward in {0} s";
    public override string AdRewardEarned => "Reward earned, you may close";
    public override string AdProductName => "Nine Juice";
    public override string BestScoreLabel => "Best Score";
    public override string ScoreLabel => "Score";
    public override string EnergyFull => "Full";
    /// <summary>
    /// No unit follows the slot, so the value must arrive as readable time: "4:05" gives "+1 in
    /// 4:05".
    /// </summary>
    public override string EnergyNextIn => "+1 in {0}";
    public override string ColorBlindText => "Colour-blind symbols";
    /// <summary>
    /// The key names are fixed text. Rebinding a key means editing this line too, or the help will
    /// name the wrong one.
    /// </summary>
    public override string KeyboardHelpDes => "Keyboard: Tab or a click picks a block, ← → move it, Space or Enter drops the row, Esc goes back, M mutes, F11 toggles full screen.";
    public override string DataRecoveredTitle => "Saved Data Repaired";
    /// <summary>
    /// {0} is the number of entries saved and {1} the name of the kept copy, which lets the player
    /// find the damaged data again.
    /// </summary>
    public override string DataRecoveredDes => "Your saved data was damaged and has been repaired: {0} entries were recovered. The damaged copy is kept as {1}.";
    public override string SoundOffTip => "Sound off";
    public override string SoundOnTip => "Sound on";

    public override string NewBestLabel => "New best!";
    /// <summary>
    /// The percent sign is literal, so {2} must be a figure from 0 to 100 and not a fraction: 2, 3
    /// and 75 give "Goals met: 2 of 3 · 75% of the way".
    /// </summary>
    public override string LevelFailProgress => "Goals met: {0} of {1} · {2}% of the way";
    public override string LevelFailFarDes => "Not this time. Every try gets you closer!";
    /// <summary>
    /// Takes the tool's name between brackets, as ToolNotEnoughDes does, but tells the player where
    /// more come from.
    /// </summary>
    public override string ToolNoneLeftTip => "No 「{0}」 left. Gift blocks give you more.";

    // The statistics page.
    public override string StatsTitle => "Statistics";
    /// <summary>
    /// This caption and those down to StatsBestStreak have no slot, so their figures must be set
    /// beside them rather than formatted in.
    /// </summary>
    public override string StatsEndlessGames => "Endless games";
    public override string StatsLevelGames => "Level games";
    public override string StatsDailyGames => "Daily games";
    public override string StatsBestScore => "Best score";
    public override string StatsMedianScore => "Median score";
    public override string StatsAverageScore => "Average score";
    public override string StatsLongestCombo => "Longest combo";
    public override string StatsBlocksRemoved => "Blocks removed";
    public override string StatsLevelsPassed => "Levels passed";
    public override string StatsDailyStreak => "Daily streak";
    public override string StatsBestStreak => "Best streak";
    public override string StatsHistogramTitle => "Endless scores";
    public override string StatsLevelChartTitle => "Attempts per level";
    /// <summary>
    /// The two legend entries name opposite states of a level and should stay short and alike in
    /// form.
    /// </summary>
    public override string StatsPassedLegend => "Passed";
    public override string StatsNotPassedLegend => "Not yet";
    /// <summary>
    /// Stands in for figures when there are no games to count, as StatsNoLevelGames does for
    /// levels.
    /// </summary>
    public override string StatsNoEndlessGames => "No endless games yet";
    public override string StatsNoLevelGames => "No levels played yet";
    public override string StatsReplaysBtn => "Replays";
    // Animation speed and reduced motion in the settings.
    public override string AnimationSpeedText => "Animation speed";
    public override string ReducedMotionText => "Reduce motion";
    // The daily game: the home button, the game screen's tag, the result card, the calendar and the shared text.
    public override string DailyModeStartBtn => "Daily Game";
    public override string DailyPracticeBtn => "Daily Practice";
    public override string DailyFreeTag => "Free";
    /// <summary>
    /// With 42 this gives "Daily #42". DailyPracticeGameTag repeats the wording and adds a suffix,
    /// so change both together.
    /// </summary>
    public override string DailyGameTag => "Daily #{0}";
    public override string DailyPracticeGameTag => "Daily #{0} · Practice";
    public override string DailyRoundsLabel => "Rounds";
    public override string DailyBestComboLabel => "Best combo";
    public override string DailyStreakLabel => "Streak";
    /// <summary>
    /// Counterpart of DailyPracticeNote: this one promises that the game counts for the streak, the
    /// other that the streak stays as it was.
    /// </summary>
    public override string DailyScoredNote => "Today's game counts for your streak";
    public override string DailyPracticeNote => "Practice: your streak is unchanged";
    public override string DailyCopyResultBtn => "Copy result";
    public override string DailyPlayAgainBtn => "Play again";
    public override string DailyCopiedTip => "Result copied";
    /// <summary>
    /// Ends in a colon because the result itself is meant to follow. DailyNotCopiedTip reports the
    /// same failure as a message complete in itself.
    /// </summary>
    public override string DailyCopyFailedTip => "The result could not be copied. Here it is:";
    public override string DailyCalendarTitle => "Daily calendar";
    public override string DailyCalendarNote => "Past days play as practice and leave your streak alone";
    /// <summary>
    /// The slots are reversed on purpose of word order: {0} is the year and {1} the month's name,
    /// so 2030 and "May" give "May 2030".
    /// </summary>
    public override string DailyMonthTitle => "{1} {0}";
    /// <summary>
    /// Twelve names in calendar order, found by position once split at the commas: May, month 5, is
    /// at index 4. A space after a comma would become part of the name.
    /// </summary>
    public override string DailyMonthNames => "January,February,March,April,May,June,July,August,September,October,November,December";
    /// <summary>
    /// The week starts on Monday, whereas .NET's DayOfWeek starts with Sunday as 0. The index for a
    /// day is therefore (day + 6) % 7: Monday 1 gives 0, Sunday 0 gives 6.
    /// </summary>
    public override string DailyWeekdays => "Mo,Tu,We,Th,Fr,Sa,Su";
    /// <summary>
    /// {2} touches the number because the practice suffix brings its own space. With 42, that
    /// suffix, 900, 12, 3 and 5, the text after the name in {0} reads "Daily #42 (practice)", then
    /// "Score 900 · Rounds 12", then "Best combo 3 · Streak 5".
    /// </summary>
    public override string DailyShareText => "{0} Daily #{1}{2}\nScore {3} · Rounds {4}\nBest combo {5} · Streak {6}";
    /// <summary>
    /// The leading space is needed: without it the shared text would read "Daily #42(practice)".
    /// </summary>
    public override string DailySharePractice => " (practice)";
    public override string DailyNotCopiedTip => "Could not copy the result";
    // Replays: the list of stored games and a game played again on the game screen.
    public override string ReplaysTitle => "Replays";
    public override string ReplayListEmpty => "No games recorded yet. Every game you play is kept here.";
    public override string ReplayModeEndless => "Endless";
    public override string ReplayModeLevel => "Level {0}";
    public override string ReplayRowScore => "Score {0}";
    /// <summary>
    /// Shares its slots with ReplayRowUnfinished, so the same two arguments fit either; with 12 as
    /// the second, both say "12 rounds".
    /// </summary>
    public override string ReplayRowDetail => "{0} · {1} rounds";
    public override string ReplayRowUnfinished => "{0} · {1} rounds · unfinished";
    public override string ReplayRowDamaged => "Damaged replay";
    public override string ReplayRowOtherVersion => "From another version of the game";
    /// <summary>
    /// {0} is the round reached and {1} the total, as in "Round 3 / 12".
    /// </summary>
    public override string ReplayRound => "Round {0} / {1}";
    public override string ReplayBadge => "Replay";
    /// <summary>
    /// This tip and the next three each give a different reason why a replay is not played, so the
    /// player can tell a broken file from one that another version or rule set made.
    /// </summary>
    public override string ReplayDamagedTip => "This replay is damaged or cut short and cannot be played.";
    public override string ReplayTooLargeTip => "This file is far too large to be a replay and cannot be played.";
    public override string ReplayNewerTip => "This replay was recorded by a newer version of the game and cannot be played here.";
    public override string ReplayOtherRulesTip => "This replay was recorded under other game rules; played here it would be a different game, so it is not played.";
    /// <summary>
    /// Differs from the refusals above: the replay did run, and {0} is the round at which it parted
    /// from the recorded game.
    /// </summary>
    public override string ReplayDepartedTip => "At round {0} this replay no longer matches the recorded game, so it stops there.";
}
