/*
 * Covers the replay list popup and the opening of single files, from the row texts to the notice
 * shown for a file that cannot be played. Each test has a temporary folder of its own, filled
 * through Write or WriteLarge, and the list tests point StoredReplays.Folder at it before the
 * popup opens. Expected texts come from the current language, so the checks do not depend on its
 * wording. Rows belong to a page and are reused when it changes, which is why unused ones are
 * recognised by an inactive button.
 */
using System;
using System.Globalization;
using System.IO;
using System.Linq;
using Platform.Input;
using UI;
using UI.Popup;
using Xunit;

namespace Ninefall.AppTests;

/// <summary>The replay list over a folder of good and damaged files, and the one notice a file that cannot be played gets.</summary>
public sealed class ReplayListTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so no case sees the files of another.
    /// </summary>
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("replay-list-");

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void The_list_shows_the_newest_first_marks_damage_and_plays_a_game_from_its_page()
    {
        string endless = RecordedReplays.Text("endless-60fps.jsonl");
        // The time stamp at the start of the name sets the order in the list, so the files are
        // written oldest first to show that the list sorts them.
        Write("20270101-100000-000-Unlimited.jsonl", endless);
        Write("20270102-100000-000-Level.jsonl", RecordedReplays.Text("level-1.jsonl"));
        // Cutting the text at 300 characters leaves a file that breaks off early, as after an
        // interrupted write.
        Write("20270103-100000-000-Unlimited.jsonl", endless[..300]);
        Write("20270104-100000-000-Unlimited.jsonl", "");
        Write("20270105-100000-000-Unlimited.jsonl", "{\"replay\":9}\n");
        Write("20270106-100000-000-Unlimited.jsonl", endless.Replace("\"rules\":1", "\"rules\":2", StringComparison.Ordinal));
        Write("20270107-100000-000-Unlimited.jsonl", "\u0000\u0001garbage\n]]]\n");
        Write("notes.txt", "not a replay");
        HeadlessApp app = AppFixture.AtHome();
        StoredReplays.Folder = _folder.FullName;
        LanguageBase language = GameManager.Language;

        app.Click(app.View<HomeView>()!.replaysBtn);
        app.RunUntilSettled();
        PopReplayList list = app.View<PopReplayList>()!;

        // Seven of the eight files are replays and a page holds four, so the first page runs from
        // the 7th back to the 4th. The text file is left out.
        Assert.Equal(
            ["20270107", "20270106", "20270105", "20270104"],
            list.Rows.Select(r => r.Entry!.Name[..8]));
        // From the top: garbage, rules 2, format 9 and an empty file. Both an unknown format and
        // unknown rules read as another version, while unreadable or missing content reads as
        // damaged.
        Assert.Equal(
            [language.ReplayRowDamaged, language.ReplayRowOtherVersion, language.ReplayRowOtherVersion, language.ReplayRowDamaged],
            list.Rows.Select(r => r.ModeText));

        // Row 1 is the file with changed rules; a click on it must end in a notice and leave no
        // game screen behind.
        app.Click(list.Rows[1].Button);
        app.RunUntilSettled();
        Assert.Equal(language.ReplayOtherRulesTip, app.View<PopTip>()!.des.Text);
        app.Click(app.View<PopTip>()!.sureBtn);
        app.RunUntilSettled();
        Assert.Null(app.View<GameView>());

        app.Click(list.nextBtn);
        // Three files remain for the second page, so its fourth row is inactive and has to be
        // filtered out before Entry is read.
        Assert.Equal(["20270103", "20270102", "20270101"], list.Rows.Where(r => r.Button.Active).Select(r => r.Entry!.Name[..8]));
        Assert.Equal(language.ReplayRowDamaged, list.Rows[0].ModeText);
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, language.ReplayModeLevel, 1), list.Rows[1].ModeText);
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, language.ReplayRowDetail, LocalStamp("20270101-100000"), 66), list.Rows[2].DetailText);

        app.Click(list.Rows[2].Button);
        ReplayPlayback playback = ReplayPlaybackTests.Begun(app);
        // Paused so that the game does not play on while the popup closes and the app settles.
        playback.TogglePause();
        app.RunUntilSettled();
        Assert.Null(app.View<PopReplayList>());
        Assert.Equal("20270101-100000-000-Unlimited.jsonl", playback.File.Name);

        app.World.Input.Keyboard.KeyDown(Key.Escape);
        app.World.Input.Keyboard.KeyUp(Key.Escape);
        app.RunFrames(1);
        app.RunUntilSettled();
        Assert.Null(app.View<GameView>());
        // Pages count from 0, so leaving the replay returns to the second page, where it was
        // opened, and not to the top of the list.
        Assert.Equal(1, app.View<PopReplayList>()!.Page);
    }

    [Fact]
    public void A_daily_game_is_listed_by_its_day_number()
    {
        Write("20270103-100000-000-Unlimited.jsonl", RecordedReplays.Text("daily-screens.jsonl"));
        HeadlessApp app = AppFixture.AtHome();
        StoredReplays.Folder = _folder.FullName;

        app.UI.PushPop(new PopReplayListData());
        app.RunUntilSettled();

        // The expected number comes from the day in the recording's header. The file name carries
        // a different mode word, so the row has to be read from the content.
        string day = ReplayReader.Read("daily", RecordedReplays.Text("daily-screens.jsonl")).Header.Daily!;
        int number = GameMode.Daily.DailyDate.NumberOf(DateOnly.ParseExact(day, "yyyy-MM-dd", CultureInfo.InvariantCulture));
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, GameManager.Language.DailyGameTag, number), app.View<PopReplayList>()!.Rows[0].ModeText);
    }

    [Fact]
    public void An_empty_folder_says_that_no_game_is_kept_yet()
    {
        HeadlessApp app = AppFixture.AtHome();
        // This subfolder is never created, so a missing folder must behave like an empty one.
        StoredReplays.Folder = Path.Combine(_folder.FullName, "none");

        app.UI.PushPop(new PopReplayListData());
        app.RunUntilSettled();
        PopReplayList list = app.View<PopReplayList>()!;

        Assert.True(list.empty.Active);
        Assert.All(list.Rows, r => Assert.False(r.Button.Active));
    }

    /// <summary>
    /// "BIG" and "NO PATH" are markers that the test turns into an oversized file and an empty
    /// path; the other strings are file contents. Format 3 counts as newer even with rules 1, while
    /// format 1 with rules 7 counts as other rules.
    /// </summary>
    public static TheoryData<string, ReplayProblem> Unplayable => new()
    {
        { "", ReplayProblem.Damaged },
        { "{\"replay\":1,\"rules\":1,\"game\":\"1.0.0.0\",\"mode\":\"Unl", ReplayProblem.Damaged },
        { "garbage\n", ReplayProblem.Damaged },
        { "{\"replay\":3,\"rules\":1}\n", ReplayProblem.NewerFormat },
        { "{\"replay\":1,\"rules\":7,\"mode\":\"Unlimited\"}\n", ReplayProblem.OtherRules },
        { "[2,0,\"36>1\"]\n", ReplayProblem.Damaged },
        { "BIG", ReplayProblem.TooLarge },
        { "NO PATH", ReplayProblem.Damaged },
    };

    [Theory]
    [MemberData(nameof(Unplayable))]
    public void A_file_that_cannot_be_played_is_one_notice_and_no_game(string text, ReplayProblem problem)
    {
        string path = text switch
        {
            "BIG" => WriteLarge("big.jsonl", 100L * 1024 * 1024),
            "NO PATH" => "",
            _ => Write("bad.jsonl", text),
        };
        HeadlessApp app = AppFixture.AtHome();
        bool left = false;

        // OpenFile reports the failure by returning false and still shows the notice. The callback
        // is checked after the notice is closed, as that is how the caller learns that the player
        // is done.
        Assert.False(ReplayScreens.OpenFile(path, () => left = true));
        app.RunUntilSettled();

        Assert.Null(app.View<GameView>());
        Assert.Equal(ReplayScreens.ProblemText(problem), app.View<PopTip>()!.des.Text);
        app.Click(app.View<PopTip>()!.sureBtn);
        app.RunUntilSettled();
        Assert.Null(app.View<PopTip>());
        Assert.True(left);
    }

    /// <summary>
    /// File names hold UTC while rows show local time, so the expected text is converted with the
    /// machine's own time zone: 10:00 becomes 11:00 where the zone is one hour ahead.
    /// </summary>
    private static string LocalStamp(string utc) =>
        DateTime.ParseExact(utc, "yyyyMMdd-HHmmss", CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal)
            .ToLocalTime().ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);

    private string Write(string name, string text)
    {
        string path = Path.Combine(_folder.FullName, name);
        File.WriteAllText(path, text);
        return path;
    }

    // Sparse: the size is what the reader looks at first.
    private string WriteLarge(string name, long bytes)
    {
        string path = Path.Combine(_folder.FullName, name);
        using FileStream stream = File.Create(path);
        // Sets the length without writing any data, which keeps a 100 MiB file quick to make.
        stream.SetLength(bytes);
        return path;
    }
}
