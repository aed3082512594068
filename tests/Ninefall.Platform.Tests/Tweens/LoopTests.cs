/*
 * Checks where looping tweens stand during and at the end of their passes. One test runs an
 * endless rotation in small frames, the other a three-pass move in a single step that may cross
 * several passes. Restart begins a pass at the first start value, Incremental at the end of the
 * pass before.
 */
using System.Numerics;
using Platform.Display;
using Platform.Tweens;
using Xunit;

namespace Ninefall.Platform.Tests.Tweens;

public sealed class LoopTests
{
    private readonly TweenScheduler _scheduler = new();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(7)]
    [InlineData(40)]
    public void Incremental_rotation_continues_from_where_each_loop_ended(int loops)
    {
        // The loading spinner: by -120 degrees every 0.5 s, for ever.
        var spinner = new Node { Rotation = 10f };
        Tween spin = _scheduler.RotateBy(spinner, -120f, 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);

        // Thirty steps of 1/60 s make one pass of 0.5 s; three loops turn 10 degrees into 10 - 360
        // = -350.
        for (int i = 0; i < loops * 30; i++)
        {
            _scheduler.Step(1f / 60f);
        }
        float atLoopEnd = spinner.Rotation;
        _scheduler.Step(0.25f);

        Assert.Equal(10f - 120f * loops, atLoopEnd, 3);
        Assert.Equal(10f - 120f * loops - 60f, spinner.Rotation, 3);
        Assert.True(spin.IsActive);
        Assert.False(spin.IsComplete);
    }

    [Theory]
    [InlineData(LoopType.Restart, 1.5f, 60f, false)]
    [InlineData(LoopType.Restart, 2.25f, 35f, false)]
    [InlineData(LoopType.Restart, 3f, 110f, true)]
    [InlineData(LoopType.Incremental, 1.5f, 160f, false)]
    [InlineData(LoopType.Incremental, 2.25f, 235f, false)]
    [InlineData(LoopType.Incremental, 3f, 310f, true)]
    [InlineData(LoopType.Incremental, 9f, 310f, true)]
    public void A_counted_loop_repeats_and_then_completes_once(LoopType loopType, float seconds, float expectedX, bool complete)
    {
        var node = new Node { Position = new Vector2(10f, 0f) };
        int completions = 0;
        _scheduler.MoveBy(node, new Vector2(100f, 0f), 1f)
            .SetEase(Ease.Linear)
            .SetLoops(3, loopType)
            .OnComplete(() => completions++);

        // At 2.25 s a quarter of the third pass is done: Restart gives 10 + 25 = 35, Incremental
        // 10 + 200 + 25 = 235.
        _scheduler.Step(seconds);

        Assert.Equal(expectedX, node.Position.X, 3);
        // Ends of single passes do not count, so 1.5 s gives 0 and 9 s still gives 1.
        Assert.Equal(complete ? 1 : 0, completions);
    }
}
