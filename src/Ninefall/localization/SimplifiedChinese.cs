/// <summary>The texts in Simplified Chinese, the language of a first start.</summary>
public sealed class SimplifiedChinese : LanguageBase
{
    /// <summary>
    /// Identifies this table among the languages, so its value must differ from that of each other
    /// LanguageBase subclass. Like the texts below, it is a getter over a constant: there is no
    /// state and nothing to load first.
    /// </summary>
    public override ELanguage L => ELanguage.SimplifiedChinese;

    /// <summary>
    /// The three language names are themselves translated, so English reads 英文 here and is not
    /// written in its own script.
    /// </summary>
    public override string SimplifiedChineseText => "中文（简体）";
    public override string TraditionalChineseText => "中文（繁体）";
    public override string EnglishText => "英文";
    public override string LanguageTitle => "语言";
    public override string LevelModeStartBtn => "关卡模式";
    public override string UnlimitedModeStartBtn => "无尽模式";
    /// <summary>
    /// {0} takes the count in mid-sentence: 3 gives 共完成过3次全部消除.
    /// </summary>
    public override string AllRemoveTxt => "共完成过{0}次全部消除";
    public override string Level => "第{0}关";
    /// <summary>
    /// Reads as one sentence with NextNewBlockTipBottom after it; this half has no number and no
    /// closing mark, so reword the two together.
    /// </summary>
    public override string NextNewBlockTipUpper => "距离下一个新方块";
    /// <summary>
    /// The colour tag closes right after {0}, so just the number is tinted: 120 gives 还差120分 with
    /// the 120 coloured. Both halves of the tag must stay around the placeholder.
    /// </summary>
    public override string NextNewBlockTipBottom => "还差<color=#C24347>{0}</color>分";
    public override string GameOverText => "游戏结束";
    public override string Restart => "再次挑战";
    public override string Revive => "复活继续";
    public override string ToolNotEnoughTitle => "道具不足";
    /// <summary>
    /// {0} takes a tool's shown name, such as the text of ToolClearSlotsName. The corner brackets
    /// belong to this sentence, so the name must come without its own.
    /// </summary>
    public override string ToolNotEnoughDes => "道具「{0}」数量不足，无法使用！";
    public override string ToolClearSlotsName => "清空棋盘";
    public override string ToolClearControlName => "重置控制栏";
    public override string GetToolBtnText => "获得一个道具";
    public override string CancelText => "取消";
    public override string LevelFailTitle => "过关失败";
    public override string LevelFailDes => "还差一点就过关了！！！";
    public override string BackToHomeText => "返回大厅";
    public override string NewSpecialBlockTitle => "新增特殊方块";
    public override string SureText => "确定";
    public override string GameIntroductionTitle => "玩法说明";
    /// <summary>
    /// Two numbered steps in one string: the \n parts them, and the second has none, so no empty
    /// line follows. The rule of three or more adjacent blocks is fixed wording and must be kept in
    /// step with the game by hand.
    /// </summary>
    public override string GameIntroductionDes =>
        "1. 拖动下方控制栏中的小方块可以控制下次方块的生成位置。调整完成后，点击下方小人后，会在游戏棋盘中生成方块落下。\n" +
        "2. 当新生成的方块落下后，游戏棋盘中如果存在三个及以上相邻的方块，则消除这些色块，从而获得分数。";
    public override string GotItText => "我会了";
    public override string LevelSuccessTitle => "恭喜过关";
    public override string NextLevelText => "下一关";
    public override string PowerNotEnoughTitle => "体力不足";
    /// <summary>
    /// The 10 minutes and the 1 point are fixed words, not placeholders, so a change of the
    /// recovery rate has to be made here as well.
    /// </summary>
    public override string PowerNotEnoughDes => "每10分钟会恢复1点体力";
    /// <summary>
    /// The 5 points are written here and again in GetPowerTip; change both together. PowerRewardTip
    /// names another amount, one point.
    /// </summary>
    public override string GetPowerBtnText => "获得5点体力";
    public override string GetPowerTip => "恭喜获得5点体力！";
    public override string GameSettingTitle => "游戏设置";
    public override string SoundText => "声音";
    public override string BGMText => "背景音乐";
    public override string SoundEffectText => "音效";
    public override string GameText => "游戏";
    public override string FPSText => "30/60帧";
    public override string AdText => "广告";
    public override string PopupAdText => "弹窗广告";
    public override string Done => "完成";
    public override string TipTitle => "提示";
    public override string CheckBoxTitle => "需要确认";
    public override string Confirm => "确认";
    public override string BackToHomeCheckDes => "退出后进入关卡后的所有操作都不会保存，是否确认退出？";
    public override string ClosePopupAdCheckDes => "关闭展示弹窗广告将减少开发者收入，是否确认关闭？";
    public override string LevelEndTipDes => "您已通过现有所有的关卡！敬请期待之后的关卡更新。";
    public override string GetPermissionFail => "权限获取失败，无法进入游戏";
    public override string RewardLabel => "奖励";
    public override string PunishmentLabel => "惩罚";
    public override string PowerRewardTip => "恭喜获得一点体力！";
    public override string ClearSingleColorAllBlocksRewardTip => "消除棋盘中任意一种颜色的所有方块！";
    public override string ClearBottomRowAllBlocksRewardTip => "消除最下面一行所有的方块！";
    /// <summary>
    /// N is a plain letter, not a placeholder: formatting leaves it as it stands, so the player
    /// reads no actual count.
    /// </summary>
    public override string GenerateRandomNormalBlockAtTopPunishmentTip => "生成N个随机颜色的方块落下！";
    public override string ToastInfoType => "信息";
    public override string ToastWarningType => "警告";
    public override string ToastErrorType => "错误";
    public override string RoundCountLabel => "剩余步数";
    public override string GetRewardTip => "恭喜获得奖励！";
    public override string AdLoadFail => "广告读取失败，请重试！";

    // The game's own text: level mode was asked for but the level file could not be read.
    public override string LevelConfigMissingTip => "关卡配置无法读取，请重新安装游戏或稍后再试。";

    /// <summary>
    /// Unlike LevelConfigMissingTip, this one tells the player that play goes on, with the levels
    /// that were last usable.
    /// </summary>
    public override string LevelFileReloadFailedTip => "关卡文件无法读取，继续使用上次可用的关卡。";

    public override string AdBadge => "广告";
    public override string AdSkip => "跳过";
    public override string AdRewardCountdown => "{0}秒后获得奖励";
    public override string AdRewardEarned => "奖励已获得，可以关闭";
    public override string AdProductName => "九号果汁";
    public override string BestScoreLabel => "最高分";
    public override string ScoreLabel => "得分";
    public override string EnergyFull => "已满";
    /// <summary>
    /// {0} is a waiting time that must arrive already formatted, since no unit is added here: 04:30
    /// gives 04:30后+1.
    /// </summary>
    public override string EnergyNextIn => "{0}后+1";
    public override string ColorBlindText => "色盲辅助符号";
    public override string KeyboardHelpDes => "键盘：Tab 或点击选中方块，← → 移动，空格或回车落下，Esc 返回，M 静音，F11 切换全屏。";
    public override string DataRecoveredTitle => "存档已修复";
    /// <summary>
    /// {0} is the number of recovered items and {1} the place of the damaged copy; swapped
    /// arguments would still format, but into nonsense.
    /// </summary>
    public override string DataRecoveredDes => "存档文件已损坏，现已修复：恢复了{0}项数据。损坏的副本保存在{1}。";
    public override string SoundOffTip => "已静音";
    public override string SoundOnTip => "声音已开启";

    public override string NewBestLabel => "新纪录！";
    /// <summary>
    /// {0} and {1} are goals met and goals in all, {2} a bare number because the percent sign is
    /// already here: 1, 3 and 45 give 已完成目标 1/3 · 进度 45%.
    /// </summary>
    public override string LevelFailProgress => "已完成目标 {0}/{1} · 进度 {2}%";
    public override string LevelFailFarDes => "这次没能过关，再试一次会更近！";
    public override string ToolNoneLeftTip => "道具「{0}」已用完，消除礼物方块可以获得更多。";

    // The statistics page.
    public override string StatsTitle => "数据统计";
    public override string StatsEndlessGames => "无尽模式局数";
    public override string StatsLevelGames => "关卡局数";
    public override string StatsDailyGames => "每日挑战局数";
    public override string StatsBestScore => "最高分";
    public override string StatsMedianScore => "中位分数";
    public override string StatsAverageScore => "平均分";
    public override string StatsLongestCombo => "最长连击";
    public override string StatsBlocksRemoved => "消除方块";
    public override string StatsLevelsPassed => "已过关卡";
    public override string StatsDailyStreak => "每日连续天数";
    public override string StatsBestStreak => "最长连续天数";
    public override string StatsHistogramTitle => "无尽模式得分分布";
    public override string StatsLevelChartTitle => "各关尝试次数";
    public override string StatsPassedLegend => "已通过";
    public override string StatsNotPassedLegend => "未通过";
    public override string StatsNoEndlessGames => "还没有玩过无尽模式";
    public override string StatsNoLevelGames => "还没有玩过关卡";
    public override string StatsReplaysBtn => "回放";
    // Animation speed and reduced motion in the settings.
    public override string AnimationSpeedText => "动画速度";
    public override string ReducedMotionText => "减少动态效果";
    // The daily game: the home button, the game screen's tag, the result card, the calendar and the shared text.
    public override string DailyModeStartBtn => "每日挑战";
    public override string DailyPracticeBtn => "每日练习";
    public override string DailyFreeTag => "免费";
    /// <summary>
    /// {0} is a day number as DailyDate counts it, from 1 on FirstDay, so the day after FirstDay
    /// shows #2.
    /// </summary>
    public override string DailyGameTag => "每日挑战 #{0}";
    public override string DailyPracticeGameTag => "每日挑战 #{0} · 练习";
    /// <summary>
    /// DailyGame.Rounds leaves out the game's own first row, so five noted rows make 4 rounds under
    /// this label.
    /// </summary>
    public override string DailyRoundsLabel => "回合";
    public override string DailyBestComboLabel => "最高连击";
    public override string DailyStreakLabel => "连续天数";
    public override string DailyScoredNote => "今日挑战已计入连续天数";
    public override string DailyPracticeNote => "练习局：连续天数不变";
    public override string DailyCopyResultBtn => "复制结果";
    public override string DailyPlayAgainBtn => "再来一局";
    public override string DailyCopiedTip => "结果已复制";
    /// <summary>
    /// Ends in a colon because the result is meant to follow it; DailyNotCopiedTip is the wording
    /// that stands alone.
    /// </summary>
    public override string DailyCopyFailedTip => "无法复制结果，请手动记下：";
    public override string DailyCalendarTitle => "每日日历";
    public override string DailyCalendarNote => "往日的挑战为练习，不影响连续天数";
    /// <summary>
    /// {1} takes a name from DailyMonthNames, which already ends in 月, so 2027 and 1月 give 2027年1月.
    /// </summary>
    public override string DailyMonthTitle => "{0}年{1}";
    /// <summary>
    /// Twelve names in calendar order, parted by plain ASCII commas without spaces. Once split,
    /// month m is at index m - 1; a full-width comma would join two names into one.
    /// </summary>
    public override string DailyMonthNames => "1月,2月,3月,4月,5月,6月,7月,8月,9月,10月,11月,12月";
    /// <summary>
    /// Monday comes first, while .NET's DayOfWeek starts with Sunday as 0. An index from it needs
    /// (d + 6) % 7, which takes Sunday to 6, 日.
    /// </summary>
    public override string DailyWeekdays => "一,二,三,四,五,六,日";
    /// <summary>
    /// {2} follows the number without a space and can be empty, leaving room for a mark such as
    /// DailySharePractice: day 5 then reads #5（练习）. {3} to {6} are score, rounds, best combo and
    /// streak, in that order.
    /// </summary>
    public override string DailyShareText => "{0} 每日挑战 #{1}{2}\n得分 {3} · 回合 {4}\n最高连击 {5} · 连续 {6} 天";
    public override string DailySharePractice => "（练习）";
    public override string DailyNotCopiedTip => "无法复制结果";
    // Replays: the list of stored games and a game played again on the game screen.
    public override string ReplaysTitle => "录像";
    public override string ReplayListEmpty => "还没有录下的对局。你玩的每一局都会保存在这里。";
    public override string ReplayModeEndless => "无尽模式";
    public override string ReplayModeLevel => "第 {0} 关";
    public override string ReplayRowScore => "得分 {0}";
    public override string ReplayRowDetail => "{0} · {1} 回合";
    /// <summary>
    /// Keeps the placeholders of ReplayRowDetail in the same order and adds a closing mark, so the
    /// same two arguments fit either text.
    /// </summary>
    public override string ReplayRowUnfinished => "{0} · {1} 回合 · 未完成";
    public override string ReplayRowDamaged => "录像已损坏";
    public override string ReplayRowOtherVersion => "来自其他版本的游戏";
    public override string ReplayRound => "回合 {0} / {1}";
    public override string ReplayBadge => "回放";
    public override string ReplayDamagedTip => "这段录像已损坏或不完整，无法播放。";
    public override string ReplayTooLargeTip => "这个文件太大，不是录像，无法播放。";
    public override string ReplayNewerTip => "这段录像来自更新版本的游戏，无法在这里播放。";
    public override string ReplayOtherRulesTip => "这段录像是在其他规则下录制的，在这里播放会变成另一局游戏，因此不播放。";
    /// <summary>
    /// {0} is the round at which the replay stopped matching the recorded game, which is also where
    /// playback ends.
    /// </summary>
    public override string ReplayDepartedTip => "回放到第 {0} 回合时与录下的对局不再一致，因此在此停止。";
}
