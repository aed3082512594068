/// <summary>The texts in Traditional Chinese.</summary>
public sealed class TraditionalChinese : LanguageBase
{
    /// <summary>
    /// The one member that is not a text: it tells this table from SimplifiedChinese, which
    /// overrides the same members. Because a caller sees just LanguageBase, a text here must use
    /// the same placeholders with the same meaning as its counterpart there.
    /// </summary>
    public override ELanguage L => ELanguage.TraditionalChinese;

    public override string SimplifiedChineseText => "中文（簡體）";
    public override string TraditionalChineseText => "中文（繁體）";
    public override string EnglishText => "英文";
    public override string LanguageTitle => "語言";
    public override string LevelModeStartBtn => "关卡模式";
    public override string UnlimitedModeStartBtn => "无尽模式";
    /// <summary>
    /// The placeholder may stand anywhere in the sentence, but its index must stay 0: 12 gives
    /// 共完成過12次全部消除.
    /// </summary>
    public override string AllRemoveTxt => "共完成過{0}次全部消除";
    public override string Level => "第{0}關";
    public override string NextNewBlockTipUpper => "距離下一個新方塊";
    /// <summary>
    /// Completes NextNewBlockTipUpper. The tag is markup for the text renderer, so translate around
    /// it and leave its name, colour value and closing half alone.
    /// </summary>
    public override string NextNewBlockTipBottom => "還差<color=#C24347>{0}</color>分";
    public override string GameOverText => "遊戲結束";
    public override string Restart => "再次挑戰";
    public override string Revive => "復活繼續";
    public override string ToolNotEnoughTitle => "道具不足";
    /// <summary>
    /// The name put into {0} should come from this same table, for example 清空棋盤 from
    /// ToolClearSlotsName; otherwise one sentence would mix two scripts.
    /// </summary>
    public override string ToolNotEnoughDes => "道具「{0}」數量不足，無法使用！";
    public override string ToolClearSlotsName => "清空棋盤";
    public override string ToolClearControlName => "重置控制欄";
    public override string GetToolBtnText => "獲得一個道具";
    public override string CancelText => "取消";
    public override string LevelFailTitle => "過關失敗";
    public override string LevelFailDes => "還差一點就過關了！ ！ ！";
    public override string BackToHomeText => "返回大廳";
    public override string NewSpecialBlockTitle => "新增特殊方塊";
    public override string SureText => "確定";
    public override string GameIntroductionTitle => "玩法說明";
    /// <summary>
    /// The + joins two literals at compile time, so the break the player sees comes from the \n
    /// alone, not from the line break in the source.
    /// </summary>
    public override string GameIntroductionDes =>
        "1. 拖動下方控制欄中的小方塊可以控制下次方塊的生成位置。調整完成後，點擊下方小人後，會在遊戲棋盤中生成方塊落下。\n" +
        "2. 當新生成的方塊落下後，遊戲棋盤中如果存在三個及以上相鄰的方塊，則消除這些方塊，從而獲得分數。";
    public override string GotItText => "我會了";
    public override string LevelSuccessTitle => "恭喜過關";
    public override string NextLevelText => "下一關";
    public override string PowerNotEnoughTitle => "體力不足";
    /// <summary>
    /// Rate and interval are part of the wording, as in the Simplified text, so a new rate means an
    /// edit in each language.
    /// </summary>
    public override string PowerNotEnoughDes => "每10分鐘會恢復1點體力";
    public override string GetPowerBtnText => "獲得5點體力";
    public override string GetPowerTip => "恭喜獲得5點體力!";
    public override string GameSettingTitle => "遊戲設置";
    public override string SoundText => "聲音";
    public override string BGMText => "背景音樂";
    public override string SoundEffectText => "音效";
    public override string GameText => "遊戲";
    public override string FPSText => "30/60幀";
    public override string AdText => "廣告";
    public override string PopupAdText => "彈窗廣告";
    public override string Done => "完成";
    public override string TipTitle => "提示";
    public override string CheckBoxTitle => "需要確認";
    public override string Confirm => "確認";
    /// <summary>
    /// Warns that what was done since entering the level is not kept. The wording has to change if
    /// leaving a level ever stores progress.
    /// </summary>
    public override string BackToHomeCheckDes => "退出後進入關卡後的所有操作都不會保存，是否確認退出？";
    public override string ClosePopupAdCheckDes => "關閉展示彈窗廣告將減少開發者收入，是否確認關閉？";
    public override string LevelEndTipDes => "您已通過現有所有的關卡！敬請期待之後的關卡更新。";
    public override string GetPermissionFail => "權限獲取失敗，無法進入遊戲";
    /// <summary>
    /// A Challenge holds a reward and a punishment from its start, but executes just one: the
    /// reward when the goals were met in time, the punishment when the rounds ran out.
    /// </summary>
    public override string RewardLabel => "獎勵";
    public override string PunishmentLabel => "懲罰";
    public override string PowerRewardTip => "恭喜獲得一點體力！";
    public override string ClearSingleColorAllBlocksRewardTip => "消除棋盤中任意一種顏色的所有方塊！";
    public override string ClearBottomRowAllBlocksRewardTip => "消除最下面一行所有的方塊！";
    /// <summary>
    /// The N is shown as a letter. Putting {0} in its place would show the braces to the player
    /// unless the caller formats the text.
    /// </summary>
    public override string GenerateRandomNormalBlockAtTopPunishmentTip => "生成N個隨機顏色的方塊落下！";
    public override string ToastInfoType => "信息";
    public override string ToastWarningType => "警告";
    public override string ToastErrorType => "錯誤";
    public override string RoundCountLabel => "剩餘步數";
    public override string GetRewardTip => "恭喜獲得獎勵！";
    public override string AdLoadFail => "廣告讀取失敗，請重試！";

    // The game's own text: level mode was asked for but the level file could not be read.
    public override string LevelConfigMissingTip => "關卡配置無法讀取，請重新安裝遊戲或稍後再試。";

    public override string LevelFileReloadFailedTip => "關卡檔案無法讀取，繼續使用上次可用的關卡。";

    public override string AdBadge => "廣告";
    public override string AdSkip => "跳過";
    /// <summary>
    /// {0} is a bare number of seconds, with the unit already in the text: 5 gives 5秒後獲得獎勵.
    /// </summary>
    public override string AdRewardCountdown => "{0}秒後獲得獎勵";
    public override string AdRewardEarned => "獎勵已獲得，可以關閉";
    public override string AdProductName => "九號果汁";
    public override string BestScoreLabel => "最高分";
    public override string ScoreLabel => "得分";
    public override string EnergyFull => "已滿";
    public override string EnergyNextIn => "{0}後+1";
    public override string ColorBlindText => "色盲輔助符號";
    /// <summary>
    /// The key names are fixed wording, so a changed key binding must be carried into this sentence
    /// by hand, in each language.
    /// </summary>
    public override string KeyboardHelpDes => "鍵盤：Tab 或點擊選中方塊，← → 移動，空格或回車落下，Esc 返回，M 靜音，F11 切換全螢幕。";
    public override string DataRecoveredTitle => "存檔已修復";
    /// <summary>
    /// The count in {0} goes before the unit 項, so pass a plain number; {1} closes the sentence and
    /// is followed by a full stop that is not part of the path.
    /// </summary>
    public override string DataRecoveredDes => "存檔文件已損壞，現已修復：恢復了{0}項數據。損壞的副本保存在{1}。";
    public override string SoundOffTip => "已靜音";
    public override string SoundOnTip => "聲音已開啟";

    public override string NewBestLabel => "新紀錄！";
    /// <summary>
    /// Three arguments in fixed order: goals met, goals in all, percent without its sign. 2, 4 and
    /// 60 give 已完成目標 2/4 · 進度 60%.
    /// </summary>
    public override string LevelFailProgress => "已完成目標 {0}/{1} · 進度 {2}%";
    /// <summary>
    /// A milder text than LevelFailDes, which says the player was very close; this one makes no
    /// such claim and so also fits a poor attempt.
    /// </summary>
    public override string LevelFailFarDes => "這次沒能過關，再試一次會更近！";
    public override string ToolNoneLeftTip => "道具「{0}」已用完，消除禮物方塊可以獲得更多。";

    // The statistics page.
    public override string StatsTitle => "數據統計";
    public override string StatsEndlessGames => "無盡模式局數";
    public override string StatsLevelGames => "關卡局數";
    public override string StatsDailyGames => "每日挑戰局數";
    public override string StatsBestScore => "最高分";
    /// <summary>
    /// The median is the middle score and StatsAverageScore the mean. For 10, 20 and 90 they are 20
    /// and 40, so the two labels must not be swapped.
    /// </summary>
    public override string StatsMedianScore => "中位分數";
    public override string StatsAverageScore => "平均分";
    public override string StatsLongestCombo => "最長連擊";
    public override string StatsBlocksRemoved => "消除方塊";
    public override string StatsLevelsPassed => "已過關卡";
    public override string StatsDailyStreak => "每日連續天數";
    public override string StatsBestStreak => "最長連續天數";
    public override string StatsHistogramTitle => "無盡模式得分分佈";
    public override string StatsLevelChartTitle => "各關嘗試次數";
    public override string StatsPassedLegend => "已通過";
    public override string StatsNotPassedLegend => "未通過";
    public override string StatsNoEndlessGames => "還沒有玩過無盡模式";
    public override string StatsNoLevelGames => "還沒有玩過關卡";
    public override string StatsReplaysBtn => "回放";
    // Animation speed and reduced motion in the settings.
    public override string AnimationSpeedText => "動畫速度";
    public override string ReducedMotionText => "減少動態效果";
    // The daily game: the home button, the game screen's tag, the result card, the calendar and the shared text.
    public override string DailyModeStartBtn => "每日挑戰";
    public override string DailyPracticeBtn => "每日練習";
    public override string DailyFreeTag => "免費";
    public override string DailyGameTag => "每日挑戰 #{0}";
    /// <summary>
    /// DailyGameTag with a practice mark added, for attempts where DailyGame.IsPractice is true;
    /// keep the shared beginning the same in both.
    /// </summary>
    public override string DailyPracticeGameTag => "每日挑戰 #{0} · 練習";
    public override string DailyRoundsLabel => "回合";
    public override string DailyBestComboLabel => "最高連擊";
    public override string DailyStreakLabel => "連續天數";
    public override string DailyScoredNote => "今日挑戰已計入連續天數";
    /// <summary>
    /// Matches DailyGame: an attempt at a past day, or a further one on the same day, is practice
    /// and leaves the streak alone.
    /// </summary>
    public override string DailyPracticeNote => "練習局：連續天數不變";
    public override string DailyCopyResultBtn => "複製結果";
    public override string DailyPlayAgainBtn => "再來一局";
    public override string DailyCopiedTip => "結果已複製";
    public override string DailyCopyFailedTip => "無法複製結果，請手動記下：";
    public override string DailyCalendarTitle => "每日日曆";
    public override string DailyCalendarNote => "往日的挑戰為練習，不影響連續天數";
    /// <summary>
    /// The year sign 年 is here and the month sign 月 comes with the name, so passing a bare month
    /// number would lose it: 2027 and 3 would give 2027年3.
    /// </summary>
    public override string DailyMonthTitle => "{0}年{1}";
    /// <summary>
    /// Order carries the meaning: the names have no keys, so a missing or moved entry would
    /// mislabel the months after it.
    /// </summary>
    public override string DailyMonthNames => "1月,2月,3月,4月,5月,6月,7月,8月,9月,10月,11月,12月";
    /// <summary>
    /// Seven one-character names from Monday to Sunday; a calendar using them must start its
    /// columns on Monday too, or the days stand under wrong headings.
    /// </summary>
    public override string DailyWeekdays => "一,二,三,四,五,六,日";
    /// <summary>
    /// Three lines with seven placeholders. {2} sits directly behind the day number, so a scored
    /// game passes an empty string and the line ends at the number.
    /// </summary>
    public override string DailyShareText => "{0} 每日挑戰 #{1}{2}\n得分 {3} · 回合 {4}\n最高連擊 {5} · 連續 {6} 天";
    /// <summary>
    /// The full-width brackets bring their own spacing, which is why DailyShareText has no space
    /// before {2}.
    /// </summary>
    public override string DailySharePractice => "（練習）";
    public override string DailyNotCopiedTip => "無法複製結果";
    // Replays: the list of stored games and a game played again on the game screen.
    public override string ReplaysTitle => "錄影";
    public override string ReplayListEmpty => "還沒有錄下的對局。你玩的每一局都會保存在這裡。";
    public override string ReplayModeEndless => "無盡模式";
    /// <summary>
    /// Spaced around the number, unlike Level: 7 gives 第 7 關 here and 第7關 there.
    /// </summary>
    public override string ReplayModeLevel => "第 {0} 關";
    public override string ReplayRowScore => "得分 {0}";
    /// <summary>
    /// {0} leads the row and {1} is the round count. ReplayRowUnfinished repeats this pattern, so
    /// change the two together.
    /// </summary>
    public override string ReplayRowDetail => "{0} · {1} 回合";
    public override string ReplayRowUnfinished => "{0} · {1} 回合 · 未完成";
    public override string ReplayRowDamaged => "錄影已損壞";
    public override string ReplayRowOtherVersion => "來自其他版本的遊戲";
    public override string ReplayRound => "回合 {0} / {1}";
    public override string ReplayBadge => "回放";
    public override string ReplayDamagedTip => "這段錄影已損壞或不完整，無法播放。";
    public override string ReplayTooLargeTip => "這個檔案太大，不是錄影，無法播放。";
    /// <summary>
    /// Speaks of a newer game version only; ReplayRowOtherVersion leaves the direction open and so
    /// fits older recordings as well.
    /// </summary>
    public override string ReplayNewerTip => "這段錄影來自更新版本的遊戲，無法在這裡播放。";
    /// <summary>
    /// Gives the reason for the refusal: a recording made under other rules would turn into a
    /// different game when played back, so it is not started at all.
    /// </summary>
    public override string ReplayOtherRulesTip => "這段錄影是在其他規則下錄製的，在這裡播放會變成另一局遊戲，因此不播放。";
    public override string ReplayDepartedTip => "回放到第 {0} 回合時與錄下的對局不再一致，因此在此停止。";
}
