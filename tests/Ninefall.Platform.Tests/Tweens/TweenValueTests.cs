/*
 * Checks the values tweens write: the easing curves, the end points of the verbs, and the moment a
 * start value is read. The tests make tweens, step the scheduler to a known fraction and compare,
 * often with Linear ease so that half the time means half the way. Start and Read turn a verb's
 * name into its tween and the value it drives, which lets one test cover the verbs in rows. A
 * start value is read when the tween begins to run, not when it is made.
 */
using System.Numerics;
using Platform;
using Platform.Display;
using Platform.Tweens;
using Xunit;

namespace Ninefall.Platform.Tests.Tweens;

public sealed class TweenValueTests
{
    private readonly TweenScheduler _scheduler = new();
    private readonly FadeableNode _node = new()
    {
        Position = new Vector2(10f, 20f),
        Rotation = 30f,
    };

    private float _value = 10f;

    /// <summary>
    /// InQuad is t * t and OutQuad 1 - (1 - t) * (1 - t), so at 0.75 they give 56.25 and 93.75 of
    /// 100; the last two rows reach and pass the end.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 25f)]
    [InlineData(Ease.Linear, 0.5f, 50f)]
    [InlineData(Ease.Linear, 0.75f, 75f)]
    [InlineData(Ease.InQuad, 0.25f, 6.25f)]
    [InlineData(Ease.InQuad, 0.5f, 25f)]
    [InlineData(Ease.InQuad, 0.75f, 56.25f)]
    [InlineData(Ease.OutQuad, 0.25f, 43.75f)]
    [InlineData(Ease.OutQuad, 0.5f, 75f)]
    [InlineData(Ease.OutQuad, 0.75f, 93.75f)]
    [InlineData(Ease.InQuad, 1f, 100f)]
    [InlineData(Ease.OutQuad, 2f, 100f)]
    public void Each_curve_gives_its_value_at_the_frame_time(Ease ease, float seconds, float expectedX)
    {
        var node = new Node();
        _scheduler.MoveX(node, 100f, 1f).SetEase(ease);

        _scheduler.Step(seconds);

        Assert.Equal(expectedX, node.Position.X, 4);
    }

    [Fact]
    public void Default_ease_is_out_quad_and_is_taken_when_the_tween_is_made()
    {
        var first = new Node();
        var second = new Node();
        Tween early = _scheduler.MoveX(first, 100f, 1f);
        // Changed between the two moves: the first keeps OutQuad and stands at 75 halfway, the
        // second takes Linear and stands at 50.
        _scheduler.DefaultEase = Ease.Linear;
        _scheduler.MoveX(second, 100f, 1f);

        _scheduler.Step(0.5f);

        Assert.Equal(Ease.OutQuad, new TweenScheduler().DefaultEase);
        Assert.Equal(Ease.OutQuad, early.Ease);
        Assert.Equal(75f, first.Position.X, 4);
        Assert.Equal(50f, second.Position.X, 4);
    }

    // The node starts at position (10, 20), scale 1, rotation 30, alpha 1; the float at 10.
    [Theory]
    [InlineData("Move", 60f, 120f, 110f, 220f)]
    [InlineData("MoveBy", 60f, 120f, 110f, 220f)]
    [InlineData("MoveX", 60f, 20f, 110f, 20f)]
    [InlineData("MoveY", 10f, 120f, 10f, 220f)]
    [InlineData("ScaleUniform", 2f, 2f, 3f, 3f)]
    [InlineData("ScaleVector", 2f, 0.5f, 3f, 0f)]
    [InlineData("Rotate", 60f, 0f, 90f, 0f)]
    [InlineData("RotateBy", -30f, 0f, -90f, 0f)]
    [InlineData("Fade", 0.5f, 0f, 0f, 0f)]
    [InlineData("Float", 60f, 0f, 110f, 0f)]
    public void Every_verb_passes_halfway_and_lands_exactly_on_its_end(string verb, float midA, float midB, float endA, float endB)
    {
        bool completed = false;
        Start(verb).SetEase(Ease.Linear).OnComplete(() => completed = true);

        _scheduler.Step(0.5f);
        Vector2 mid = Read(verb);
        _scheduler.Step(0.5f);

        Assert.Equal(midA, mid.X, 4);
        Assert.Equal(midB, mid.Y, 4);
        // Compared without tolerance, unlike the halfway values, so the last write must be the end
        // value itself.
        Assert.Equal(new Vector2(endA, endB), Read(verb));
        Assert.True(completed);
    }

    [Fact]
    public void A_delayed_tween_reads_its_start_value_when_the_delay_is_over()
    {
        _scheduler.Move(_node, new Vector2(150f, 20f), 1f).SetEase(Ease.Linear).SetDelay(0.5f);

        _scheduler.Step(0.25f);
        Assert.Equal(10f, _node.Position.X);
        // Moved during the delay: halfway from 50 to 150 is 100, while a start read at creation
        // would give 80.
        _node.Position = new Vector2(50f, 20f);
        _scheduler.Step(0.25f);
        _scheduler.Step(0.5f);

        Assert.Equal(100f, _node.Position.X, 4);
    }

    [Fact]
    public void A_tween_starting_where_another_ends_reads_the_value_the_other_finished_on()
    {
        // Made first but starting last: the step from 0.2 to 0.45 s passes 0.3 s, where the other
        // move ends at 30, and covers half the way from 30 to 90.
        _scheduler.MoveX(_node, 90f, 0.3f).SetEase(Ease.Linear).SetDelay(0.3f);
        _scheduler.MoveX(_node, 30f, 0.3f);

        _scheduler.Step(0.2f);
        _scheduler.Step(0.25f);

        Assert.Equal(60f, _node.Position.X, 4);
    }

    [Fact]
    public void A_tween_made_between_steps_reads_its_start_value_at_the_next_step()
    {
        _scheduler.Step(0.1f);
        _scheduler.MoveX(_node, 110f, 1f).SetEase(Ease.Linear);
        // From 60 the halfway value is 85; had the tween read 10 when made, it would be 60.
        _node.Position = new Vector2(60f, 20f);

        _scheduler.Step(0.5f);

        Assert.Equal(85f, _node.Position.X, 4);
    }

    [Fact]
    public void Node_verbs_go_through_the_games_scheduler()
    {
        // Services.Tweens is static and outlives this test, so it is put back in finally even when
        // an assert fails.
        TweenScheduler saved = Services.Tweens;
        Services.Tweens = _scheduler;
        try
        {
            _node.RotateBy(-120f, 0.5f).SetEase(Ease.Linear);
            _node.ScaleTo(0f, 0.5f);
            _scheduler.Step(0.25f);

            Assert.Equal(-30f, _node.Rotation, 4);
            Assert.Equal(2, _node.KillTweens());
        }
        finally
        {
            Services.Tweens = saved;
        }
    }

    [Fact]
    public void Bad_arguments_are_refused()
    {
        // A Step from inside a callback is refused, and the exception comes out through the outer
        // Step.
        _scheduler.Wait(0.1f, () => _scheduler.Step(0.1f));
        Assert.Throws<System.InvalidOperationException>(() => _scheduler.Step(0.2f));

        Assert.Throws<System.ArgumentOutOfRangeException>(() => _scheduler.Wait(-0.1f));
        Assert.Throws<System.ArgumentOutOfRangeException>(() => _scheduler.Wait(float.NaN));
        Assert.Throws<System.ArgumentOutOfRangeException>(() => _scheduler.Step(float.PositiveInfinity));
        Assert.Throws<System.ArgumentOutOfRangeException>(() => _scheduler.Wait(1f).SetLoops(0));
        // Endless passes of no length would never let time move on, so the pair is refused, with a
        // plain ArgumentException and not the subtype used above.
        Assert.Throws<System.ArgumentException>(() => _scheduler.Wait(0f).SetLoops(-1));
    }

    /// <summary>
    /// The end values must agree with the rows of the theory; a name not listed falls to the float
    /// tween.
    /// </summary>
    private Tween Start(string verb) => verb switch
    {
        "Move" => _scheduler.Move(_node, new Vector2(110f, 220f), 1f),
        "MoveBy" => _scheduler.MoveBy(_node, new Vector2(100f, 200f), 1f),
        "MoveX" => _scheduler.MoveX(_node, 110f, 1f),
        "MoveY" => _scheduler.MoveY(_node, 220f, 1f),
        "ScaleUniform" => _scheduler.Scale(_node, 3f, 1f),
        "ScaleVector" => _scheduler.Scale(_node, new Vector2(3f, 0f), 1f),
        "Rotate" => _scheduler.Rotate(_node, 90f, 1f),
        "RotateBy" => _scheduler.RotateBy(_node, -120f, 1f),
        "Fade" => _scheduler.Fade(_node, 0f, 1f),
        _ => _scheduler.To(() => _value, v => _value = v, 110f, 1f),
    };

    /// <summary>
    /// Packs the value into a vector so that one row shape fits the verbs; single numbers go in X,
    /// with Y at 0.
    /// </summary>
    private Vector2 Read(string verb) => verb switch
    {
        "Move" or "MoveBy" or "MoveX" or "MoveY" => _node.Position,
        "ScaleUniform" or "ScaleVector" => _node.Scale,
        "Rotate" or "RotateBy" => new Vector2(_node.Rotation, 0f),
        "Fade" => new Vector2(_node.Alpha, 0f),
        _ => new Vector2(_value, 0f),
    };
}
