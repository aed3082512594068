/*
 * Describes how Process runs a list of named steps. Start runs the first step, and each call of
 * Next moves on by one and runs the step it lands on; a step gets the process as its argument and
 * decides itself when to call Next. The position belongs to the process, not to the step that
 * calls, which the tests with late and double calls make visible. Steps write their tag to _ran,
 * so the asserts compare the order of execution.
 */
using System;
using System.Collections.Generic;
using Common;
using Platform;
using Xunit;

namespace Ninefall.Tests.Core;

public sealed class ProcessTests
{
    private readonly List<string> _ran = new();

    public ProcessTests()
    {
        GameWorld.UseHeadless();
    }

    [Fact]
    public void A_process_without_steps_neither_starts_nor_goes_on()
    {
        var process = new Process();

        process.Start();
        process.Next();

        Assert.Null(process.CurExecute);
    }

    /// <summary>
    /// Start runs a, whose Next runs b inside the same call, whose Next runs c. The chain is
    /// nested, so all three have run when Start returns.
    /// </summary>
    [Fact]
    public void Steps_that_call_next_run_the_whole_process_in_order_and_it_ends_on_the_last()
    {
        var process = new Process();
        process.Add("a", p => { _ran.Add("a"); p.Next(); });
        process.Add("b", p => { _ran.Add("b"); p.Next(); });
        process.Add("c", _ => _ran.Add("c"));

        process.Start();
        // The process already stands on its last step, so this changes nothing: c neither runs
        // again nor stops being current.
        process.Next();

        Assert.Equal(["a", "b", "c"], _ran);
        Assert.Equal("c", process.CurExecute?.ToString());
    }

    [Fact]
    public void A_step_may_finish_in_a_later_frame()
    {
        var process = new Process();
        Action? finish = null;
        // Keeps Next as a delegate instead of calling it, which stands for work that completes
        // later; until then the process waits on load.
        process.Add("load", p => { _ran.Add("load"); finish = p.Next; });
        process.Add("use", _ => _ran.Add("use"));

        process.Start();
        Assert.Equal(["load"], _ran);

        finish!();
        Assert.Equal(["load", "use"], _ran);
    }

    /// <summary>
    /// A fresh process stands before its first step, so Next has the same effect here as Start.
    /// </summary>
    [Fact]
    public void Next_before_start_runs_the_first_step()
    {
        var process = Steps("a", "b");

        process.Next();

        Assert.Equal(["a"], _ran);
    }

    [Fact]
    public void A_step_calling_next_twice_runs_ahead_of_the_step_after_it()
    {
        var process = new Process();
        Action? finishB = null;
        // The first Next runs b, which only stores its delegate and returns. The second Next,
        // still within a, therefore moves from b to c.
        process.Add("a", p => { _ran.Add("a"); p.Next(); p.Next(); });
        process.Add("b", p => { _ran.Add("b"); finishB = p.Next; });
        process.Add("c", _ => _ran.Add("c"));
        process.Add("d", _ => _ran.Add("d"));

        process.Start();
        Assert.Equal(["a", "b", "c"], _ran);

        // b's own completion now moves on from c, not from b.
        finishB!();
        Assert.Equal(["a", "b", "c", "d"], _ran);
        Assert.Equal("d", process.CurExecute?.ToString());
    }

    [Fact]
    public void A_step_without_work_waits_for_a_next_from_elsewhere()
    {
        var process = new Process();
        // A null action is allowed. The step becomes current but runs nothing, so nothing inside
        // it can call Next.
        process.Add("empty", null);
        process.Add("b", _ => _ran.Add("b"));

        process.Start();
        Assert.Empty(_ran);
        Assert.Equal("empty", process.CurExecute?.ToString());

        process.Next();
        Assert.Equal(["b"], _ran);
    }

    [Fact]
    public void A_unit_executes_with_its_owner_and_a_loose_unit_does_nothing()
    {
        Process? seen = null;
        // Built directly rather than through Process.Add, so the unit has no process to hand to
        // its action.
        var loose = new ProcessUnit("loose", p => seen = p);
        loose.Execute();
        Assert.Null(seen);

        var process = new Process();
        process.Add("owned", p => seen = p);
        process.Start();
        Assert.Same(process, seen);
    }

    /// <summary>
    /// Builds a process whose steps only record their tag and never call Next, so a test moves it
    /// on by hand.
    /// </summary>
    private Process Steps(params string[] tags)
    {
        var process = new Process();
        foreach (string tag in tags)
        {
            process.Add(tag, _ => _ran.Add(tag));
        }
        return process;
    }
}
