/*
 * Checks that MainThreadDispatcher keeps work posted from other threads until RunPending, then
 * runs it on the calling thread in posting order. Worker threads or the test itself post small
 * actions that write to a list, and the test runs the pass and inspects that list and
 * PendingCount. The failure tests first call Services.UseHeadless to choose a development or
 * release build, since that decides whether exceptions are logged and rethrown or dropped.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Threading;
using System.Threading.Tasks;
using Platform;
using Xunit;

namespace Ninefall.Platform.Tests;

public sealed class MainThreadDispatcherTests
{
    /// <summary>
    /// xUnit creates the class anew for each test, so each one starts with an empty queue.
    /// </summary>
    private readonly MainThreadDispatcher _mainThread = new();

    [Fact]
    public void Work_posted_from_a_worker_thread_waits_for_the_next_run_and_then_runs_on_the_runner()
    {
        int runnerThread = Environment.CurrentManagedThreadId;
        var ranOn = new List<int>();
        var worker = new Thread(() =>
        {
            for (int i = 0; i < 3; i++)
            {
                _mainThread.Post(() => ranOn.Add(Environment.CurrentManagedThreadId));
            }
        });
        worker.Start();
        // Waiting for the worker to finish makes sure all three posts are in before the asserts,
        // which then prove that posting alone runs nothing.
        worker.Join();

        Assert.Empty(ranOn);
        Assert.Equal(3, _mainThread.PendingCount);

        _mainThread.RunPending();

        Assert.Equal([runnerThread, runnerThread, runnerThread], ranOn);
        Assert.Equal(0, _mainThread.PendingCount);
    }

    [Fact]
    public async Task Actions_run_in_the_order_they_were_posted_and_only_once()
    {
        var ran = new List<int>();
        await Task.Run(() =>
        {
            for (int i = 0; i < 100; i++)
            {
                // A for loop has one variable for all its closures; without this copy each action
                // would add the loop's final value, 100.
                int n = i;
                _mainThread.Post(() => ran.Add(n));
            }
        });

        _mainThread.RunPending();
        // A second pass would add the numbers again if the first had left anything in the queue.
        _mainThread.RunPending();

        Assert.Equal(Enumerable.Range(0, 100), ran);
    }

    [Fact]
    public async Task Many_threads_posting_at_once_lose_nothing_and_each_keeps_its_own_order()
    {
        const int Threads = 8;
        const int PostsEach = 10_000;
        // A plain list without a lock is enough, because the actions that fill it run only on the
        // thread that calls RunPending.
        var seen = new List<(int Thread, int Index)>();
        // Holds each poster until all eight have arrived, so that their posts really overlap.
        using var start = new Barrier(Threads);
        // LongRunning asks for a thread per task; on a busy pool the first posters could otherwise
        // sit at the barrier waiting for tasks not yet started. The parameter t is separate for
        // each poster and needs no copy.
        Task[] posters = Enumerable.Range(0, Threads).Select(t => Task.Factory.StartNew(() =>
        {
            start.SignalAndWait();
            for (int i = 0; i < PostsEach; i++)
            {
                int index = i;
                _mainThread.Post(() => seen.Add((t, index)));
            }
        }, TaskCreationOptions.LongRunning)).ToArray();
        await Task.WhenAll(posters);

        _mainThread.RunPending();

        Assert.Equal(Threads * PostsEach, seen.Count);
        // GroupBy keeps the order within a group, so each group shows one thread's posts as they
        // ran. How the threads interleave is left open.
        foreach (IGrouping<int, (int Thread, int Index)> fromOne in seen.GroupBy(entry => entry.Thread))
        {
            Assert.Equal(Enumerable.Range(0, PostsEach), fromOne.Select(entry => entry.Index));
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Actions_behind_a_failing_one_still_run_in_the_same_pass(bool developmentBuild)
    {
        Services.UseHeadless(developmentBuild: developmentBuild);
        var ran = new List<string>();
        _mainThread.Post(() => ran.Add("a"));
        _mainThread.Post(() => throw new InvalidOperationException("first"));
        _mainThread.Post(() => ran.Add("b"));
        _mainThread.Post(() => throw new FormatException("second"));
        _mainThread.Post(() => ran.Add("c"));

        // Catches what a development build throws, so that both rows go on to the same asserts.
        Exception? thrown = Record.Exception(_mainThread.RunPending);
        // Runs unguarded: a failing action left in the queue would throw here and fail the test.
        _mainThread.RunPending();

        Assert.Equal(["a", "b", "c"], ran);
        Assert.Equal(0, _mainThread.PendingCount);
        Assert.Equal(developmentBuild, thrown is not null);
    }

    [Fact]
    public void A_development_build_logs_every_failure_and_rethrows_them_together_after_the_pass()
    {
        HeadlessServices world = Services.UseHeadless(developmentBuild: true);
        var first = new InvalidOperationException("first");
        var second = new FormatException("second");
        _mainThread.Post(() => throw first);
        _mainThread.Post(() => throw second);

        AggregateException thrown = Assert.Throws<AggregateException>(_mainThread.RunPending);

        // These are the very exception objects that were thrown, in posting order.
        Assert.Equal([first, second], thrown.InnerExceptions);
        // Collection also fixes the count: exactly one log line per failure.
        Assert.Collection(
            world.Log.Lines,
            line => AssertFailureLine(line, "InvalidOperationException: first"),
            line => AssertFailureLine(line, "FormatException: second"));
    }

    [Fact]
    public void A_single_failure_is_rethrown_as_itself()
    {
        Services.UseHeadless(developmentBuild: true);
        var failure = new InvalidOperationException("broken completion");
        _mainThread.Post(() => throw failure);

        // Assert.Throws accepts only this exact type, so an AggregateException wrapped around a
        // single failure would not pass.
        InvalidOperationException thrown = Assert.Throws<InvalidOperationException>(_mainThread.RunPending);

        Assert.Same(failure, thrown);
    }

    [Fact]
    public void A_release_build_swallows_failures_without_writing_a_log()
    {
        // The only change from the development tests is the build flag, yet the exception neither
        // comes out nor leaves a log line.
        HeadlessServices world = Services.UseHeadless(developmentBuild: false);
        _mainThread.Post(() => throw new InvalidOperationException("broken completion"));

        Exception? thrown = Record.Exception(_mainThread.RunPending);

        Assert.Null(thrown);
        Assert.Empty(world.Log.Lines);
    }

    /// <summary>
    /// Checks the level, the start of the line and the exception's type and message, but leaves the
    /// rest of the text open.
    /// </summary>
    private static void AssertFailureLine(LogLine line, string expected)
    {
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.StartsWith("Game -> ", line.Text, StringComparison.Ordinal);
        Assert.Contains(expected, line.Text, StringComparison.Ordinal);
    }
}
