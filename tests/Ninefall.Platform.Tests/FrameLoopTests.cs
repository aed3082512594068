/*
 * Checks the order in which FrameLoop runs its phases, how it keeps time, and what happens when
 * steps or queued actions change it during a frame. The constructor fills a loop with recording
 * steps that write their name and frame time into one shared list. Tests call RunFrame and compare
 * that list, so its order is the order of the calls.
 */
using System;
using System.Collections.Generic;
using Platform;
using Xunit;

namespace Ninefall.Platform.Tests;

/// <summary>
/// The frame times that get recorded or summed, such as 0.5 and 0.25, are exact in binary, so texts
/// and sums can be compared without a tolerance.
/// </summary>
public sealed class FrameLoopTests
{
    private readonly List<string> _calls = new();
    private readonly MainThreadDispatcher _mainThread = new();
    private readonly FrameLoop _loop;

    /// <summary>
    /// xUnit makes a new instance for each case, so the list, queue and loop start fresh. Input and
    /// tweens go in through Create and the others through Add; tweens still run last, since the
    /// phase decides and not the order of adding.
    /// </summary>
    public FrameLoopTests()
    {
        Services.UseHeadless();
        _loop = FrameLoop.Create(_mainThread, new RecordingStep("input", _calls), new RecordingStep("tweens", _calls));
        _loop.Add(FramePhase.Timers, new RecordingStep("timers", _calls));
        _loop.Add(FramePhase.UiManager, new RecordingStep("ui", _calls));
        _loop.Add(FramePhase.ComboCountdown, new RecordingStep("combo", _calls));
    }

    /// <summary>
    /// The queue has no step of its own in the list: the loop empties it between input and timers.
    /// Both actions run in the first frame, in the order posted, and are gone by the second.
    /// </summary>
    [Fact]
    public void Each_frame_runs_input_queue_timers_ui_combo_and_tweens_in_that_order()
    {
        _mainThread.Post(() => _calls.Add("queue"));
        _mainThread.Post(() => _calls.Add("queue 2"));

        _loop.RunFrame(0.25f);
        _loop.RunFrame(0.5f);

        Assert.Equal(
            [
                "input 0.25", "queue", "queue 2", "timers 0.25", "ui 0.25", "combo 0.25", "tweens 0.25",
                "input 0.5", "timers 0.5", "ui 0.5", "combo 0.5", "tweens 0.5",
            ],
            _calls);
    }

    /// <summary>
    /// Keeps an action that posts itself again from holding a frame forever. The frame count is
    /// already 1 while the first action runs, so it goes up before the queue is emptied.
    /// </summary>
    [Fact]
    public void Work_posted_by_a_queued_action_runs_in_the_next_frame_not_the_same_one()
    {
        var ranInFrame = new List<(string Name, long Frame)>();
        _mainThread.Post(() =>
        {
            ranInFrame.Add(("first", _loop.FrameCount));
            _mainThread.Post(() => ranInFrame.Add(("second", _loop.FrameCount)));
        });

        _loop.RunFrame(0.1f);
        Assert.Equal([("first", 1L)], ranInFrame);
        Assert.Equal(1, _mainThread.PendingCount);

        _loop.RunFrame(0.1f);
        Assert.Equal([("first", 1L), ("second", 2L)], ranInFrame);
    }

    /// <summary>
    /// The check has to come before any other work: no step runs, the posted action stays in the
    /// queue, and the count, time and last delta remain those of the good frame before.
    /// </summary>
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(-0.001f)]
    [InlineData(-1f)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void A_frame_time_that_is_negative_or_not_finite_is_refused_and_changes_nothing(float delta)
    {
        _loop.RunFrame(0.5f);
        _calls.Clear();
        _mainThread.Post(() => _calls.Add("queue"));

        Assert.Throws<ArgumentOutOfRangeException>(() => _loop.RunFrame(delta));

        Assert.Empty(_calls);
        Assert.Equal(1, _mainThread.PendingCount);
        Assert.Equal(1, _loop.FrameCount);
        Assert.Equal(0.5, _loop.Time);
        Assert.Equal(0.5f, _loop.LastDelta);
    }

    [Fact]
    public void Time_sums_the_frame_times_and_a_zero_length_frame_still_counts()
    {
        _loop.RunFrame(0.5f);
        _loop.RunFrame(0.25f);
        _loop.RunFrame(0f);

        Assert.Equal(3, _loop.FrameCount);
        Assert.Equal(0.75, _loop.Time);
        Assert.Equal(0f, _loop.LastDelta);
        Assert.Equal(3, _calls.FindAll(call => call.StartsWith("tweens", StringComparison.Ordinal)).Count);
    }

    /// <summary>
    /// Layout must follow the tweens, or a node they moved would be drawn with last frame's layout.
    /// </summary>
    [Fact]
    public void The_layout_pass_runs_last_so_drawing_sees_what_the_frame_moved()
    {
        _loop.Add(FramePhase.Layout, new RecordingStep("layout", _calls));

        _loop.RunFrame(0.5f);

        Assert.Equal(["input 0.5", "timers 0.5", "ui 0.5", "combo 0.5", "tweens 0.5", "layout 0.5"], _calls);
    }

    /// <summary>
    /// Made with the constructor instead of Create, the loop has no input step, yet it still
    /// empties the queue.
    /// </summary>
    [Fact]
    public void Steps_left_unset_are_skipped()
    {
        var bare = new FrameLoop(_mainThread);
        bare.Add(FramePhase.Tweens, new RecordingStep("tweens", _calls));
        _mainThread.Post(() => _calls.Add("queue"));

        bare.RunFrame(0.5f);

        Assert.Equal(["queue", "tweens 0.5"], _calls);
    }

    [Fact]
    public void In_a_release_build_a_failing_queued_action_leaves_the_rest_of_the_frame_running()
    {
        // Called after the loop was made, so the kind of build has to be looked up when the action
        // fails. The exception must not leave RunFrame or stop the second action.
        Services.UseHeadless(developmentBuild: false);
        _mainThread.Post(() => throw new InvalidOperationException("broken completion"));
        _mainThread.Post(() => _calls.Add("queue"));

        _loop.RunFrame(0.5f);

        Assert.Equal(["input 0.5", "queue", "timers 0.5", "ui 0.5", "combo 0.5", "tweens 0.5"], _calls);
    }

    /// <summary>
    /// The repeated step keeps its first place, ahead of the bot. The delegate overload of Add
    /// wraps the lambda in a step of its own.
    /// </summary>
    [Fact]
    public void Steps_of_one_phase_run_in_the_order_added_and_a_step_added_twice_runs_once()
    {
        var keys = new RecordingStep("keys", _calls);
        _loop.Add(FramePhase.Timers, keys);
        _loop.Add(FramePhase.Timers, d => _calls.Add(FormattableString.Invariant($"bot {d}")));
        _loop.Add(FramePhase.Timers, keys);
        _loop.Add(FramePhase.ComboCountdown, new RecordingStep("second combo", _calls));

        _loop.RunFrame(0.5f);

        Assert.Equal(["input 0.5", "timers 0.5", "keys 0.5", "bot 0.5", "ui 0.5", "combo 0.5", "second combo 0.5", "tweens 0.5"], _calls);
    }

    /// <summary>
    /// Only a phase still to come in this frame picks up the new step. Timers adding to Timers must
    /// wait, because that phase has already begun, and Timers adding to Input is too late until the
    /// next frame.
    /// </summary>
    [Theory]
    [InlineData(FramePhase.Input, FramePhase.Input, false)]
    [InlineData(FramePhase.Input, FramePhase.Timers, true)]
    [InlineData(FramePhase.Timers, FramePhase.Timers, false)]
    [InlineData(FramePhase.Timers, FramePhase.UiManager, true)]
    [InlineData(FramePhase.Timers, FramePhase.Input, false)]
    [InlineData(FramePhase.ComboCountdown, FramePhase.Tweens, true)]
    [InlineData(FramePhase.Tweens, FramePhase.Tweens, false)]
    public void A_step_added_during_a_frame_first_runs_when_its_phase_next_begins(FramePhase from, FramePhase into, bool sameFrame)
    {
        var late = new RecordingStep("late", _calls);
        IFrameStep? adder = null;
        // The lambda needs the step that Add returns in order to remove itself. It runs only
        // inside RunFrame, when the variable is already set, and removing itself keeps it from
        // adding again in the second frame.
        adder = _loop.Add(from, _ =>
        {
            _loop.Add(into, late);
            _loop.Remove(from, adder!);
        });

        _loop.RunFrame(0.5f);
        bool ranFirst = _calls.Contains("late 0.5");
        _loop.RunFrame(0.25f);

        Assert.Equal(sameFrame, ranFirst);
        Assert.Contains("late 0.25", _calls);
    }

    /// <summary>
    /// The remover takes off itself and the step right after it. The doomed step hasn't had its
    /// turn yet and must not get one, while "after" must not be skipped as the list shrinks. That
    /// leaves two steps, "timers" and "after".
    /// </summary>
    [Fact]
    public void A_step_taken_off_during_its_phase_does_not_run_again_and_the_rest_of_the_phase_runs()
    {
        var doomed = new RecordingStep("doomed", _calls);
        IFrameStep? self = null;
        self = _loop.Add(FramePhase.Timers, _ =>
        {
            _calls.Add("remover");
            _loop.Remove(FramePhase.Timers, self!);
            _loop.Remove(FramePhase.Timers, doomed);
        });
        _loop.Add(FramePhase.Timers, doomed);
        _loop.Add(FramePhase.Timers, new RecordingStep("after", _calls));

        _loop.RunFrame(0.5f);
        _loop.RunFrame(0.25f);

        Assert.Equal(
            [
                "input 0.5", "timers 0.5", "remover", "after 0.5", "ui 0.5", "combo 0.5", "tweens 0.5",
                "input 0.25", "timers 0.25", "after 0.25", "ui 0.25", "combo 0.25", "tweens 0.25",
            ],
            _calls);
        Assert.False(_loop.Contains(FramePhase.Timers, doomed));
        Assert.Equal(2, _loop.StepCount(FramePhase.Timers));
    }

    private sealed class RecordingStep : IFrameStep
    {
        private readonly string _name;
        private readonly List<string> _calls;

        public RecordingStep(string name, List<string> calls)
        {
            _name = name;
            _calls = calls;
        }

        /// <summary>
        /// Invariant formatting keeps the decimal point, so the expected texts match under any
        /// culture.
        /// </summary>
        public void Step(float deltaSeconds) => _calls.Add(FormattableString.Invariant($"{_name} {deltaSeconds}"));
    }
}
