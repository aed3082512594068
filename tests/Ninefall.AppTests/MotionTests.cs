/*
 * Checks that animations follow the player's speed and reduced-motion settings, and that the flow
 * they belong to still ends the same way. Most tests write the settings to the preferences before
 * the app is used, start an animation and step it frame by frame, collecting scales, opacities or
 * positions. Full motion must pass through many places or sizes, while reduced motion may only
 * fade at fixed ones. AnimationPace is shared by the whole process, so the pace is put back after
 * each test.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Common;
using Platform.Display;
using UI;
using UI.Popup;
using UI.View;
using Xunit;

namespace Ninefall.AppTests;

/// <summary>The player's animation speed and reduced motion, read from the store at start-up and chosen in the settings.</summary>
public sealed class MotionTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each test case and disposes of it afterwards.
    /// Without this a case run at 200 percent or with reduced motion would change the timing of
    /// tests that follow.
    /// </summary>
    public void Dispose() => AnimationPace.Apply(AnimationPace.NormalSpeed, reducedMotion: false);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_popup_zooms_in_or_under_reduced_motion_only_fades_in_at_full_size(bool reducedMotion)
    {
        HeadlessApp app = AppFixture.AtHome(prepare: w => w.Preferences.SetInt(AnimationPace.ReducedMotionKey, reducedMotion ? 1 : 0));
        app.UI.PushPop(new PopSettingData());
        var scales = new List<float>();
        var alphas = new List<float>();
        Node? panel = null;

        for (int frame = 0; frame < 60; frame++)
        {
            app.RunFrames(1);
            // The popup may not be there in the first frames, so the search is repeated until the
            // panel is found and sampling starts with that frame.
            panel ??= app.View<PopSetting>()?.Node.FindDeep("Panel");
            if (panel is not null)
            {
                scales.Add(panel.Scale.X);
                alphas.Add(panel.GroupAlpha);
            }
        }

        Assert.NotNull(panel);
        Assert.True(panel.Interactable);
        // Both modes must end alike, at full size and full opacity; only the frames on the way
        // there may differ.
        Assert.Equal((1f, 1f), (scales[^1], alphas[^1]));
        // Each mode animates one value and must hold the other at exactly 1 in all samples, so a
        // zoom mixed with a fade fails either way.
        if (reducedMotion)
        {
            Assert.All(scales, s => Assert.Equal(1f, s));
            Assert.Contains(alphas, a => a > 0f && a < 1f);
        }
        else
        {
            Assert.Contains(scales, s => s > 0f && s < 1f);
            Assert.All(alphas, a => Assert.Equal(1f, a));
        }
    }

    [Fact]
    public void A_popup_closed_under_reduced_motion_fades_out_and_leaves_its_stack()
    {
        HeadlessApp app = AppFixture.AtHome(prepare: w => w.Preferences.SetInt(AnimationPace.ReducedMotionKey, 1));
        app.UI.PushPop(new PopSettingData());
        app.RunUntilSettled();
        PopSetting settings = app.View<PopSetting>()!;
        Node panel = settings.Node.FindDeep("Panel")!;

        app.Click(settings.completeBtn.Button);
        // Four frames are enough for the fade to have begun but not ended, so the panel is caught
        // half transparent and still at full size.
        app.RunFrames(4);
        Assert.Equal(Vector2.One, panel.Scale);
        Assert.InRange(panel.GroupAlpha, 0.01f, 0.99f);
        app.RunUntilSettled();

        Assert.Null(app.View<PopSetting>());
    }

    /// <summary>
    /// Starting endless mode: the energy is spent, the icon goes to the button and the game opens
    /// when it arrives. At a quicker pace it opens sooner; under reduced motion the icon never
    /// travels (it is at rest or at the button), and the game still opens, after the same steps.
    /// </summary>
    [Theory]
    [InlineData(100, false, 1.0)]
    [InlineData(200, false, 0.5)]
    [InlineData(50, false, 2.0)]
    [InlineData(100, true, 0.45)]
    [InlineData(200, true, 0.225)]
    public void The_flying_energy_icon_ends_in_the_game_opening_at_every_pace(int speed, bool reducedMotion, double opensAfter)
    {
        HeadlessApp app = AppFixture.AtHome(prepare: w =>
        {
            w.Preferences.SetInt(User.PowerKey, 2);
            w.Preferences.SetInt(AnimationPace.SpeedKey, speed);
            w.Preferences.SetInt(AnimationPace.ReducedMotionKey, reducedMotion ? 1 : 0);
        });
        GamePower power = app.UI.Root!.FindDeep("GamePower")!.GetComponent<GamePower>()!;
        // Taken before the click, while the icon is at rest, so that the end of the test can tell
        // whether it was put back.
        Vector2 rest = power.moveUnit.Position;
        // A set keeps only distinct positions, so its size tells a flight from a jump: an icon
        // that is only at rest or at the button leaves two at most.
        var places = new HashSet<Vector2>();

        app.Click(app.View<HomeView>()!.unlimitedStartGameBtn);
        Assert.Equal(0, GameManager.User.Power);
        int frames = 0;
        // The cap of 600 frames ends the loop if the game never opens, and the checks below then
        // fail.
        while (app.View<EndlessGameView>() is null && frames < 600)
        {
            app.RunFrames(1);
            frames++;
            places.Add(power.moveUnit.Position);
        }
        double opened = frames * app.FrameTime;
        app.RunUntilSettled();

        // The expected time is the time at normal speed divided by the pace: 1.0 second becomes
        // 0.5 at 200 percent and 2.0 at 50, and 0.45 becomes 0.225. Opening early is a failure; up
        // to 0.2 seconds late is allowed.
        Assert.InRange(opened, opensAfter, opensAfter + 0.2);
        Assert.NotNull(app.View<EndlessGameView>());
        Assert.False(app.UI.IsTopMaskOn);
        Assert.False(power.Node.Active);
        // The icon must be back in place and opaque, ready for the next spending.
        Assert.Equal((rest, 1f), (power.moveUnit.Position, power.moveUnit.GroupAlpha));
        if (reducedMotion)
        {
            Assert.True(places.Count <= 2, $"the icon moved through {places.Count} places");
        }
        else
        {
            Assert.True(places.Count > 10, $"the icon flew through only {places.Count} places");
        }
    }

    /// <summary>
    /// Picks which of the two notices is played, since both keep the same rules but move different
    /// nodes.
    /// </summary>
    public enum Notice
    {
        Toast,
        NewBlockTip,
    }

    /// <summary>A toast and the new-block tip slide in and out; under reduced motion they only fade, where they come to rest, and leave as before.</summary>
    [Theory]
    [InlineData(Notice.Toast, false)]
    [InlineData(Notice.Toast, true)]
    [InlineData(Notice.NewBlockTip, false)]
    [InlineData(Notice.NewBlockTip, true)]
    public void A_notice_slides_or_under_reduced_motion_fades_where_it_rests(Notice notice, bool reducedMotion)
    {
        HeadlessApp app = AppFixture.AtHome(prepare: w => w.Preferences.SetInt(AnimationPace.ReducedMotionKey, reducedMotion ? 1 : 0));
        ToastElement toast = app.UI.TopStack.ToastElement;
        AddBlockTip tip = app.UI.TopStack.AddBlockTip;
        Node moving = notice == Notice.Toast ? toast.Node : tip.content;
        // The toast's opacity is read from its canvas group and the tip's from its content node,
        // so the loop can sample either through one function.
        Func<float> opacity = notice == Notice.Toast ? () => toast.canvasGroup.Alpha : () => tip.content.GroupAlpha;
        // The position before the notice is shown is also where it must be once it has left.
        Vector2 rest = moving.Position;
        var places = new HashSet<Vector2>();
        float brightest = 0f;

        if (notice == Notice.Toast)
        {
            app.UI.ShowToast(ToastType.Info, "hello");
        }
        else
        {
            app.UI.ShowAddBlockTip(Platform.Color.FromHex("#5BAB3C"));
        }
        // Runs for as long as some animation that will end is still at work; the check after the
        // loop tells a real end from reaching the cap.
        for (int frame = 0; frame < 600 && app.World.Tweens.HasEndingWork; frame++)
        {
            app.RunFrames(1);
            places.Add(moving.Position);
            brightest = MathF.Max(brightest, opacity());
        }

        Assert.False(app.World.Tweens.HasEndingWork);
        Assert.Equal(1f, brightest);
        Assert.Equal(rest, moving.Position);
        if (reducedMotion)
        {
            Assert.True(places.Count <= 2, $"the {notice} moved through {places.Count} places");
        }
        else
        {
            Assert.True(places.Count > 10, $"the {notice} slid through only {places.Count} places");
        }
    }

    /// <summary>A challenge's goals zoom in at the centre and fly to their place; under reduced motion they fade at the two places, and the screen is let go as before.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_challenges_goals_fly_to_their_place_or_under_reduced_motion_fade_there(bool reducedMotion)
    {
        // The scene is opened through SceneBrowser on a canvas built here instead of the usual
        // fixture. The canvas is also made the input router's root.
        Platform.HeadlessServices world = GameWorld.UseHeadless();
        var canvas = new Node("Canvas") { Size = Platform.Services.Canvas.Size, Pivot = Vector2.Zero };
        world.Input.Router.Root = canvas;
        SceneBrowser browser = SceneBrowser.Start(canvas, "EndlessChallenge", ELanguage.English);
        // The pace is applied directly after the scene has started, not read from the preferences
        // as in the other tests.
        AnimationPace.Apply(AnimationPace.NormalSpeed, reducedMotion);
        var places = new HashSet<Vector2>();
        EndlessGameView? view = null;

        for (int i = 0; i < 600 && !browser.IsSettled; i++)
        {
            world.RunFrames(1, 1f / 60f);
            view ??= UIManager.Instance.MainStack.GetView<EndlessGameView>();
            // Positions count only while the goals are shown, so where they stand when inactive
            // does not add to the places.
            if (view is not null && view.goalElement.Node.Active)
            {
                places.Add(view.goalElement.Node.Position);
            }
        }

        Assert.True(browser.IsSettled);
        Assert.False(UIManager.Instance.IsTopMaskOn);
        Node goals = view!.goalElement.Node;
        // The goals end at their own origin at full size and opacity, whichever way they came.
        Assert.Equal((Vector2.Zero, Vector2.One, 1f), (goals.Position, goals.Scale, goals.GroupAlpha));
        Assert.Equal((true, 1f), (view.roundCountTrans.Active, view.roundCountTrans.GroupAlpha));
        Assert.Equal(new Vector2(0f, EndlessGameView.RoundCountDrop), view.roundCountTrans.Position);
        if (reducedMotion)
        {
            Assert.True(places.Count <= 2, $"the goals moved through {places.Count} places");
        }
        else
        {
            Assert.True(places.Count > 10, $"the goals flew through only {places.Count} places");
        }
    }

    [Fact]
    public void The_settings_choose_the_speed_and_reduced_motion_at_once_and_keep_them()
    {
        HeadlessApp app = AppFixture.AtHome();
        app.UI.PushPop(new PopSettingData());
        app.RunUntilSettled();
        PopSetting settings = app.View<PopSetting>()!;
        Assert.Equal(["0.5×", "1×", "1.5×", "2×"], settings.speedBtns.Select(b => ((TextNode)b.Find("Label")!).Text));
        // With nothing chosen yet, the button for 1× is the highlighted one.
        Assert.Equal(UiColors.Primary, settings.speedBtns[1].Color);

        app.Click(settings.speedBtns[2]);
        app.Click(settings.reducedMotionBtn);

        // No frame is run by the test between the clicks and these checks: the pace in force and
        // the stored values must both have changed at once.
        Assert.Equal((150, true), (AnimationPace.SpeedPercent, AnimationPace.ReducedMotion));
        Assert.Equal((150, 1), (app.World.Preferences.GetInt(AnimationPace.SpeedKey), app.World.Preferences.GetInt(AnimationPace.ReducedMotionKey)));
        Assert.Equal([UiColors.PanelInset, UiColors.PanelInset, UiColors.Primary, UiColors.PanelInset], settings.speedBtns.Select(b => b.Color));
        Assert.Equal(1f, settings.reducedMotionSlider.Value);
        app.Click(settings.reducedMotionBtn);
        Assert.False(AnimationPace.ReducedMotion);
        // The default of -1 tells a stored 0 from a key that was never written, so switching off
        // has to be saved too.
        Assert.Equal(0, app.World.Preferences.GetInt(AnimationPace.ReducedMotionKey, -1));
    }
}
