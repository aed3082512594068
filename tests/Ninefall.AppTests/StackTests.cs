/*
 * Exercises the main and popup stacks by opening, closing and clearing views and checking what is
 * listed at each moment. A push lists a container first, and its SubView is filled once the view's
 * asset has loaded, or immediately if the template is cached. Closing an animated popup keeps its
 * container listed until the animation ends, while BackToHome clears without animation. Some tests
 * therefore open a tip once beforehand, so that the next one exists without running a frame and
 * can be caught in mid-zoom.
 */
using System;
using Common;
using UI;
using UI.Popup;
using Xunit;

namespace Ninefall.AppTests;

public sealed class StackTests
{
    [Fact]
    public void A_first_opening_lists_the_container_before_its_view_a_cached_one_after()
    {
        HeadlessApp app = AppFixture.AtHome();
        ViewStack pop = app.UI.PopStack;

        app.UI.ShowTip("first", null);
        // No frame has run yet, so the load is unanswered: the container is listed, its SubView is
        // null and GetView finds nothing.
        BaseView first = Assert.Single(pop.Views);
        Assert.Null(first.SubView);
        Assert.Null(pop.GetView<PopTip>());
        app.RunUntilSettled();
        Assert.IsType<PopTip>(first.SubView);

        int viewsBefore = pop.Views.Count;
        // The template is now cached, so the view is there as soon as the call returns, with no
        // frame in between.
        app.UI.ShowTip("second", null);
        Assert.Equal(viewsBefore + 1, pop.Views.Count);
        PopTip second = Assert.IsType<PopTip>(pop.Views[^1].SubView);
        Assert.Equal("second", second.des.Text);
    }

    [Fact]
    public void Back_to_home_leaves_only_the_home_screen_without_closing_steps()
    {
        HeadlessApp app = AppFixture.AtHome();
        app.UI.PushMain(new EndlessGameViewData());
        app.UI.ShowTip("a", null);
        app.UI.ShowCheckBox("b", null, null);
        app.RunUntilSettled();
        // Two on each stack, home and game below, tip and check box above, so the clearing that
        // follows has something to remove from both.
        Assert.Equal(2, app.UI.MainStack.Views.Count);
        Assert.Equal(2, app.UI.PopStack.Views.Count);

        app.UI.BackToHome();

        // Checked without running a frame after BackToHome, which is what shows that no closing
        // animation was waited for.
        Assert.IsType<HomeView>(Assert.Single(app.UI.MainStack.Views).SubView);
        Assert.Empty(app.UI.PopStack.Views);
        Assert.Null(PuzzleGame.Cur);
    }

    [Fact]
    public void The_same_popup_kind_twice_opens_two_and_pop_closes_the_older()
    {
        HeadlessApp app = AppFixture.AtHome();
        app.UI.ShowTip("older", null);
        app.UI.ShowTip("newer", null);
        app.RunUntilSettled();

        // Pop selects by data type, and two entries match; the older one must go. The 0.3 s that
        // follow let its closing animation finish.
        app.UI.PopStack.Pop<PopTipData>();
        app.RunSeconds(0.3);

        PopTip left = Assert.IsType<PopTip>(Assert.Single(app.UI.PopStack.Views).SubView);
        Assert.Equal("newer", left.des.Text);
    }

    [Fact]
    public void A_closing_popup_stays_listed_through_its_animation_and_ignores_presses_meanwhile()
    {
        HeadlessApp app = AppFixture.AtHome();
        int sure = 0;
        int cancel = 0;
        app.UI.ShowCheckBox("?", () => sure++, () => cancel++);
        app.RunUntilSettled();
        PopCheckBox box = app.View<PopCheckBox>()!;

        app.Click(box.cancelBtn);
        // The callback has already run while the popup is still listed, so the action does not
        // wait for the animation.
        Assert.Equal(1, cancel);
        Assert.Single(app.UI.PopStack.Views);
        // A click storm on the closing popup does nothing.
        for (int i = 0; i < 5; i++)
        {
            // Pointer events are sent directly, and the loop runs no frames, so all five presses
            // fall within the closing animation.
            app.World.Input.Pointer.Press(AppFixture.Centre(box.sureBtn), default);
            app.World.Input.Pointer.Release(AppFixture.Centre(box.sureBtn), default);
        }
        app.RunFrames(1);
        Assert.Equal(0, sure);
        Assert.Single(app.UI.PopStack.Views);

        // Once the animation is over the popup leaves the list, and cancel must still stand at
        // one.
        app.RunSeconds(0.2);
        Assert.Empty(app.UI.PopStack.Views);
        Assert.Equal(1, cancel);
    }

    [Fact]
    public void Presses_during_the_opening_zoom_do_nothing()
    {
        HeadlessApp app = AppFixture.AtHome();
        // Opening and clearing a tip caches its template. Without this the view would be null
        // straight after the next ShowTip, and there would be no zoom to press into.
        app.UI.ShowTip("warm the cache", null);
        app.RunUntilSettled();
        app.UI.BackToHome();
        int pressed = 0;
        app.UI.ShowTip("zooming", () => pressed++);
        PopTip tip = app.View<PopTip>()!;

        app.Click(tip.sureBtn);
        Assert.Equal(0, pressed);
        // Longer than the opening zoom, so the same button now accepts the press.
        app.RunSeconds(0.25);
        app.Click(tip.sureBtn);
        Assert.Equal(1, pressed);
    }

    [Fact]
    public void A_debug_panel_without_animation_goes_at_once()
    {
        HeadlessApp app = AppFixture.AtHome();
        app.UI.PushPop(new PopGMData());
        app.RunUntilSettled();
        PopGM panel = app.View<PopGM>()!;

        // No time is run after the click, unlike with animated popups; the panel must already be
        // destroyed.
        app.Click(panel.doneBtn);

        Assert.Empty(app.UI.PopStack.Views);
        Assert.True(panel.IsDestroyed);
    }

    [Fact]
    public void A_destroyed_screen_leaves_no_listener_on_the_bus()
    {
        HeadlessApp app = AppFixture.AtHome();
        // The starting count is the baseline because other listeners may exist before the level
        // screen opens. SetGoal, by contrast, is expected to drop to zero.
        int before = EventCenter.CountListeners(GameView.EventKeys.RefreshView);
        app.UI.PushMain(new LevelGameViewData());
        app.RunUntilSettled();
        Assert.True(EventCenter.CountListeners(GameView.EventKeys.RefreshView) > before);
        Assert.True(EventCenter.CountListeners(LevelGameView.LevelEventKeys.SetGoal) > 0);

        app.UI.BackToHome();

        Assert.Equal(before, EventCenter.CountListeners(GameView.EventKeys.RefreshView));
        Assert.Equal(0, EventCenter.CountListeners(LevelGameView.LevelEventKeys.SetGoal));
        // Raising the event once more would reach a listener left by the destroyed screen; the
        // test passes if nothing throws.
        EventCenter.Invoke(GameView.EventKeys.RefreshView);
    }

    [Fact]
    public void A_view_asset_that_never_arrives_leaves_its_container_listed_and_clearing_still_works()
    {
        HeadlessApp app = AppFixture.AtHome();
        // The container's own template loads, so an entry is listed, but the view inside it never
        // comes. Pop and BackToHome must both cope with that null SubView.
        app.UI.PopStack.Push(new MissingViewData());
        app.RunUntilSettled();
        BaseView container = Assert.Single(app.UI.PopStack.Views);
        Assert.Null(container.SubView);
        Assert.Null(app.UI.PopStack.GetView<PopTip>());
        app.UI.PopStack.Pop<MissingViewData>();

        app.UI.BackToHome();
        Assert.Empty(app.UI.PopStack.Views);
    }

    [Fact]
    public void A_popup_closed_while_it_zooms_in_zooms_out_and_goes()
    {
        HeadlessApp app = AppFixture.AtHome();
        app.UI.ShowTip("warm the cache", null);
        app.RunUntilSettled();
        app.UI.BackToHome();
        app.UI.ShowTip("closed at once", null);
        PopTip tip = app.View<PopTip>()!;
        // Three frames put the popup partway through its opening zoom, so closing has to take over
        // from a running animation.
        app.RunFrames(3);

        tip.CloseView();
        // Past the moment the opening zoom would have ended: it must not have woken the panel.
        app.RunSeconds(0.17);
        // If the opening zoom were still running it would have brought the scale up and made the
        // panel interactable by now. Both are checked, as either alone could miss a half-cancelled
        // animation.
        Assert.True(tip.panel.Scale.X < 0.3f, $"the panel is at {tip.panel.Scale.X} while it should zoom out");
        Assert.False(tip.panel.Interactable);
        app.RunSeconds(0.1);
        Assert.Empty(app.UI.PopStack.Views);
    }

    // A popup whose template no catalogue registers: its asset never arrives.
    private sealed class NoSuchPopup : PopupBase
    {
    }

    /// <summary>
    /// The type argument is what ties the push to NoSuchPopup, and so to a template that cannot be
    /// found.
    /// </summary>
    private sealed record MissingViewData : ViewData<NoSuchPopup>
    {
        public override bool Mask => true;
    }
}
