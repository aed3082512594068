/*
 * Drives the app through its keyboard input and checks what the keys do to popups, sound and the
 * endless board. Tap sends a whole key press and runs one frame, and InEndlessGame brings the app
 * to a settled endless game for the tests that need a board. Tests then settle the app where an
 * animation must end, or leave it running on purpose to press keys in the middle of a toast or a
 * round.
 */
using System.Linq;
using Platform.Input;
using UI.Popup;
using Xunit;

namespace Ninefall.AppTests;

public sealed class KeyboardTests
{
    /// <summary>
    /// The one frame lets the app react to the press but does not finish what it starts; callers
    /// that need the end of an animation must settle the app themselves.
    /// </summary>
    private static void Tap(HeadlessApp app, Key key, bool repeat = false)
    {
        app.World.Input.Keyboard.KeyDown(key, repeat);
        app.World.Input.Keyboard.KeyUp(key);
        app.RunFrames(1);
    }

    private static HeadlessApp InEndlessGame()
    {
        HeadlessApp app = AppFixture.AtHome();
        app.UI.PushMain(new EndlessGameViewData());
        app.RunUntilSettled();
        return app;
    }

    [Fact]
    public void Esc_does_nothing_on_the_home_screen_and_cancels_the_top_popup()
    {
        HeadlessApp app = AppFixture.AtHome();
        Tap(app, Key.Escape);
        app.RunUntilSettled();
        Assert.Empty(app.UI.PopStack.Views);

        bool cancelled = false;
        // The confirm callback fails the test, so Esc has to take the cancel path and not merely
        // close the popup.
        app.UI.ShowCheckBox("?", () => Assert.Fail("confirmed"), () => cancelled = true);
        app.RunUntilSettled();
        Tap(app, Key.Escape);
        app.RunUntilSettled();

        Assert.True(cancelled);
        Assert.Empty(app.UI.PopStack.Views);
    }

    [Fact]
    public void Esc_on_a_game_screen_asks_the_home_question_and_again_cancels_it()
    {
        HeadlessApp app = InEndlessGame();

        Tap(app, Key.Escape);
        app.RunUntilSettled();
        Assert.NotNull(app.View<PopCheckBox>());
        Tap(app, Key.Escape);
        app.RunUntilSettled();

        Assert.Null(app.View<PopCheckBox>());
        Assert.NotNull(app.View<EndlessGameView>());
    }

    [Fact]
    public void M_mutes_and_unmutes_with_a_toast_and_keeps_the_stored_volumes()
    {
        HeadlessApp app = AppFixture.AtHome();
        Tap(app, Key.M);
        Assert.True(SoundManager.Instance.IsMuted);
        // Muting silences the sources themselves; the volume setting is not overwritten, which is
        // why BgmVolume still reads 1 after the second press.
        Assert.All(app.World.Audio.Sources, s => Assert.Equal(0f, s.Volume));
        Assert.Equal(GameManager.Language.SoundOffTip, app.UI.TopStack.ToastElement.Queue[0].msg);

        Tap(app, Key.M);
        Assert.False(SoundManager.Instance.IsMuted);
        Assert.Equal(1f, SoundManager.Instance.BgmVolume);
        Assert.Contains(app.World.Audio.Sources, s => s.Volume > 0f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(30)]
    [InlineData(59)]
    public void M_twice_within_a_second_ends_with_sound_on_and_its_toast_alone(int framesBetween)
    {
        HeadlessApp app = AppFixture.AtHome();
        UI.ToastElement strip = app.UI.TopStack.ToastElement;
        KeyboardInput keys = app.World.Input.Keyboard;

        // The first press is sent by hand because Tap would run a frame of its own, and the case
        // of 0 needs both presses with no frame between them.
        keys.KeyDown(Key.M);
        keys.KeyUp(Key.M);
        app.RunFrames(framesBetween);
        Tap(app, Key.M);

        Assert.False(SoundManager.Instance.IsMuted);
        // The toast for sound off must have been replaced, not left in the queue ahead of this
        // one.
        Assert.Equal(GameManager.Language.SoundOnTip, Assert.Single(strip.Queue).msg);
        // The small extra time carries the toast past the end of its slide, so it is read at full
        // opacity while it stays.
        app.RunSeconds(UI.ToastElement.SlideTime + 0.05);
        Assert.Equal(GameManager.Language.SoundOnTip, strip.text.Text);
        Assert.Equal(1f, strip.Node.GroupAlpha, 3);
        app.RunSeconds(UI.ToastElement.StayTime + UI.ToastElement.SlideTime);
        Assert.Empty(strip.Queue);
        Assert.Equal(0f, strip.Node.GroupAlpha, 3);
    }

    [Fact]
    public void Tab_picks_a_block_and_an_arrow_moves_it_one_cell()
    {
        HeadlessApp app = InEndlessGame();
        GridControl bar = PuzzleGame.Cur!.Control;
        // Takes the leftmost filled column. A row with no block would give -1 and fail at the
        // lookup below.
        int column = bar.NextGridSlots.ToList().FindIndex(s => s.SubBlock is not null);

        Tap(app, Key.Tab);
        GridDrag picked = bar.NextGridSlots[column].SubBlock!.Node.GetComponent<GridDrag>()!;
        Assert.True(picked.Selected);
        // Goes right unless the block is in column 8 or beyond, where it goes left: from column 2
        // the target is 3, from 8 it is 7.
        int dir = column < 8 ? 1 : -1;
        Tap(app, dir > 0 ? Key.Right : Key.Left);

        Assert.Same(picked, bar.NextGridSlots[column + dir].SubBlock?.Node.GetComponent<GridDrag>());
    }

    [Fact]
    public void Drop_keys_during_a_round_play_no_second_round()
    {
        HeadlessApp app = InEndlessGame();
        int rounds = 0;
        // Counts only the events that switch the start button off, taking each as the start of a
        // round.
        Common.EventCenter.Add<GameView.EventKeys, bool>(GameView.EventKeys.ModifyStartBtnStatus, on => rounds += on ? 0 : 1);

        // The presses follow one another a frame apart without settling, so the later ones arrive
        // while the first round is still playing.
        Tap(app, Key.Space);
        Tap(app, Key.Space, repeat: true);
        Tap(app, Key.Enter);
        Tap(app, Key.Down);
        app.RunUntilSettled();

        Assert.Equal(1, rounds);
        Assert.True(app.View<EndlessGameView>()!.StartSwitch);
    }
}
