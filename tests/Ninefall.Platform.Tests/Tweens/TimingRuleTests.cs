/*
 * Runs chains and groups of scheduled items against frame lists of different rates. FrameSchedule
 * says independently which frame reaches a moment, RunFrames steps the scheduler through those
 * frames while keeping _frame current, and callbacks record the order, time or frame in which they
 * ran. The tests then compare these records with the exact times. The last test uses one long step
 * instead, and checks that items started by callbacks still run at their own times.
 */
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Platform.Display;
using Platform.Tweens;
using Xunit;

namespace Ninefall.Platform.Tests.Tweens;

/// <summary>
/// The rules the board's round cycle stands on: equal durations started in one step end in one
/// frame in start order, and frame times never reorder or shift the scheduled end times.
/// </summary>
public sealed class TimingRuleTests
{
    /// <summary>
    /// Shrinks and waits share this duration, so they fall due together and only the order of
    /// starting separates them.
    /// </summary>
    private const float AnimaTime = 0.3f;

    private readonly TweenScheduler _scheduler = new();
    private readonly List<string> _log = new();
    private int _frame;

    /// <summary>
    /// MemberData looks for the named member on this class, so the names are passed on from
    /// FrameSchedule.
    /// </summary>
    public static TheoryData<string> Schedules => FrameSchedule.Names;

    /// <summary>
    /// Time as the running callback sees it, in decimal so that the text shows 0.3 and no float
    /// rounding.
    /// </summary>
    private decimal Now => (decimal)_scheduler.NowTicks / TweenScheduler.TicksPerSecond;

    [Theory]
    [MemberData(nameof(Schedules))]
    public void A_chain_of_removal_passes_ends_each_link_exactly_on_time_and_in_its_frame(string scheduleName)
    {
        FrameSchedule schedule = FrameSchedule.Named(scheduleName);
        const int Links = 8;
        var linkTicks = new List<long>();
        var linkFrames = new List<int>();

        // Each link starts the next from inside its wait's callback, so the next counts from the
        // scheduled end and not from the end of the frame, and no error builds up along the chain.
        void StartLink(int link)
        {
            // As a removal pass: shrink three blocks, then wait; the wait must find them gone.
            var blocks = new[] { new Node(), new Node(), new Node() };
            foreach (Node block in blocks)
            {
                _scheduler.Scale(block, 0f, AnimaTime).SetEase(Ease.InQuad).OnComplete(() => _log.Add($"shrink {link}"));
            }
            // Started after the shrinks, so at equal end times it runs after them.
            _scheduler.Wait(AnimaTime, () =>
            {
                foreach (Node block in blocks)
                {
                    Assert.Equal(Vector2.Zero, block.Scale);
                }
                _log.Add($"wait {link}");
                linkTicks.Add(_scheduler.NowTicks);
                linkFrames.Add(_frame);
                if (link < Links)
                {
                    StartLink(link + 1);
                }
            });
        }

        // The first link starts from input handled in a frame whose time is no multiple of 0.3 s.
        int startFrame = schedule.FrameReaching(FrameSchedule.Units(0.25m));
        RunFrames(schedule, 1, startFrame);
        long startTicks = _scheduler.NowTicks;
        StartLink(1);
        RunFrames(schedule, startFrame + 1, schedule.Count);

        long startUnits = schedule.EndUnits(startFrame);
        Assert.True(FrameSchedule.IsSameTime(startTicks, startUnits));
        for (int link = 1; link <= Links; link++)
        {
            // At 30 fps the start is frame 8, ending at 9,600 units; the first link is then due at
            // 9,600 + 10,800 = 20,400 units, in frame 17.
            long due = startUnits + link * FrameSchedule.Units(0.3m);
            Assert.True(FrameSchedule.IsSameTime(linkTicks[link - 1], due), $"link {link} ended at {linkTicks[link - 1]} ticks");
            Assert.Equal(schedule.FrameReaching(due), linkFrames[link - 1]);
            // A link logs four lines, three shrinks and a wait, so link 3 starts at index 8.
            int at = (link - 1) * 4;
            Assert.Equal(new[] { $"shrink {link}", $"shrink {link}", $"shrink {link}", $"wait {link}" }, _log.GetRange(at, 4));
        }
        // Four links ending in one frame leave at most 8 - 3 = 5 distinct frames.
        if (scheduleName == "irregular")
        {
            // The long frame runs several links, each at its own scheduled time.
            Assert.True(linkFrames.Distinct().Count() <= Links - 3);
        }
    }

    [Theory]
    [MemberData(nameof(Schedules))]
    public void Equal_durations_started_in_one_step_end_in_one_frame_in_start_order(string scheduleName)
    {
        FrameSchedule schedule = FrameSchedule.Named(scheduleName);
        var block = new Node();
        var frames = new List<int>();
        // Declared first because the wait's callback captures it; it is assigned before any step
        // runs, so the callback never finds null.
        Tween? shrink = null;
        _scheduler.Wait(AnimaTime, () =>
        {
            _log.Add($"wait sees shrink complete: {shrink!.IsComplete}");
            frames.Add(_frame);
        });
        shrink = _scheduler.Scale(block, 0f, AnimaTime).OnComplete(() =>
        {
            _log.Add("shrink");
            frames.Add(_frame);
        });
        _scheduler.Move(block, new Vector2(5f, 5f), AnimaTime).OnComplete(() =>
        {
            _log.Add("move");
            frames.Add(_frame);
        });
        _scheduler.Wait(AnimaTime, () =>
        {
            _log.Add("last wait");
            frames.Add(_frame);
        });

        RunFrames(schedule, 1, schedule.Count);

        Assert.Equal(new[] { "wait sees shrink complete: False", "shrink", "move", "last wait" }, _log);
        Assert.All(frames, f => Assert.Equal(schedule.FrameReaching(FrameSchedule.Units(0.3m)), f));
    }

    [Theory]
    [MemberData(nameof(Schedules))]
    public void Durations_that_add_up_to_the_same_time_end_together(string scheduleName)
    {
        FrameSchedule schedule = FrameSchedule.Named(scheduleName);
        var frames = new List<int>();
        void Record(string what)
        {
            _log.Add($"{what}@{Now}");
            frames.Add(_frame);
        }

        _scheduler.Sequence().AppendInterval(0.1f).AppendInterval(0.2f).AppendCallback(() => Record("sequence 0.1+0.2"));
        _scheduler.Wait(0.3f, () => Record("wait 0.3"));
        // The inner wait starts at 0.1 s exactly, even if the frame ends later, so 0.1 + 0.2 meets
        // 0.3.
        _scheduler.Wait(0.1f, () => _scheduler.Wait(0.2f, () => Record("wait 0.1 then 0.2")));
        _scheduler.Wait(0.7f, () => Record("wait 0.7"));
        _scheduler.Sequence().AppendInterval(0.4f).AppendInterval(0.3f).AppendCallback(() => Record("sequence 0.4+0.3"));

        RunFrames(schedule, 1, schedule.Count);

        // The chained wait started later (at 0.1 s) than the plain one, so it ends after it.
        Assert.Equal(
            new[] { "sequence 0.1+0.2@0.3", "wait 0.3@0.3", "wait 0.1 then 0.2@0.3", "wait 0.7@0.7", "sequence 0.4+0.3@0.7" },
            _log);
        Assert.Equal(schedule.FrameReaching(FrameSchedule.Units(0.3m)), frames[0]);
        Assert.Equal(new[] { frames[0], frames[0], frames[0] }, frames.GetRange(0, 3));
        Assert.Equal(schedule.FrameReaching(FrameSchedule.Units(0.7m)), frames[3]);
        Assert.Equal(frames[3], frames[4]);
    }

    [Fact]
    public void Items_started_by_end_actions_due_in_one_long_frame_run_at_their_own_times()
    {
        var block = new Node();
        var marker = new Node();
        _scheduler.MoveX(block, 30f, 0.3f).OnComplete(() => _log.Add($"fall@{Now} x={block.Position.X}"));
        _scheduler.Wait(0.3f, () =>
        {
            _log.Add($"check@{Now}");
            _scheduler.MoveX(block, 90f, 0.3f).SetEase(Ease.Linear).OnComplete(() =>
            {
                _log.Add($"come down@{Now} x={block.Position.X}");
                _scheduler.MoveX(marker, 100f, 0.8f).SetEase(Ease.Linear);
            });
            _scheduler.Wait(0.3f, () => _log.Add($"next check@{Now}"));
        });
        // Started at 0 s, so at 0.6 s it runs ahead of the two items the check callback starts at
        // 0.3 s.
        _scheduler.Wait(0.6f, () => _log.Add($"long wait@{Now}"));

        _scheduler.Step(1f);

        Assert.Equal(
            new[] { "fall@0.3 x=30", "check@0.3", "long wait@0.6", "come down@0.6 x=90", "next check@0.6" },
            _log);
        Assert.Equal(90f, block.Position.X);
        // The marker starts at 0.6 s and has 0.4 of its 0.8 s behind it when the step ends at 1 s.
        Assert.Equal(50f, marker.Position.X, 4);
        Assert.Equal(1m, Now);
    }

    private void RunFrames(FrameSchedule schedule, int first, int last)
    {
        // The field itself is the loop variable, so callbacks inside Step see the frame being run;
        // both bounds are included and frames count from 1.
        for (_frame = first; _frame <= last; _frame++)
        {
            _scheduler.Step(schedule.Delta(_frame));
        }
    }
}
