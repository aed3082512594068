using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.IO;
using System.Text;
using System.Text.Json;
using System.Threading;

namespace Ninefall.Tools.Playtest;

/// <summary>
/// Gets a playtest's jobs done, here or by worker processes, and gives their results in the jobs'
/// order whoever did them: a job's result depends on the job alone, so the merged results are the
/// same for any number of workers. Workers take the next job as they finish one, with
/// <see cref="JobsInFlight"/> sent ahead so that none waits for its next.
/// </summary>
internal sealed class JobScheduler
{
    public const int JobsInFlight = 2;

    private static readonly TimeSpan ExitWait = TimeSpan.FromSeconds(30);

    private readonly IReadOnlyList<PlayJob> _jobs;
    private readonly JobResult[] _results;
    private readonly Action<PlayJob, JobResult> _done;
    private readonly Lock _lock = new();
    private int _next;
    private string? _failure;

    private JobScheduler(IReadOnlyList<PlayJob> jobs, Action<PlayJob, JobResult> done)
    {
        _jobs = jobs;
        _results = new JobResult[jobs.Count];
        _done = done;
    }

    /// <summary>Every job in this process, in order; <paramref name="done"/> is told of each.</summary>
    public static JobResult[] InProcess(IReadOnlyList<PlayJob> jobs, JobRunner runner, Action<PlayJob, JobResult> done)
    {
        ArgumentNullException.ThrowIfNull(jobs);
        ArgumentNullException.ThrowIfNull(runner);
        var scheduler = new JobScheduler(jobs, done);
        while (scheduler.TryTake(out int job))
        {
            scheduler.Finish(job, runner.Run(jobs[job]));
        }
        return scheduler.Results();
    }

    /// <summary>Every job by <paramref name="workers"/> copies of this tool started with <paramref name="workerArgs"/>.</summary>
    public static JobResult[] InWorkers(IReadOnlyList<PlayJob> jobs, int workers, IReadOnlyList<string> workerArgs, Action<PlayJob, JobResult> done)
    {
        ArgumentNullException.ThrowIfNull(jobs);
        var scheduler = new JobScheduler(jobs, done);
        var threads = new List<Thread>();
        for (int w = 0; w < workers; w++)
        {
            var thread = new Thread(() => scheduler.Serve(workerArgs)) { IsBackground = true, Name = $"playtest worker {w + 1}" };
            thread.Start();
            threads.Add(thread);
        }
        threads.ForEach(t => t.Join());
        return scheduler.Results();
    }

    /// <summary>One worker process, fed jobs until none are left or one has failed.</summary>
    private void Serve(IReadOnlyList<string> workerArgs)
    {
        var errors = new StringBuilder();
        using var process = new Process { StartInfo = WorkerLaunch.StartInfo(workerArgs) };
        process.ErrorDataReceived += (_, e) =>
        {
            lock (errors)
            {
                errors.Append(e.Data).Append(' ');
            }
        };
        try
        {
            process.Start();
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            Fail($"a worker could not be started: {e.Message}");
            return;
        }
        process.BeginErrorReadLine();
        var inFlight = new Queue<int>();
        try
        {
            Feed(process, inFlight);
        }
        catch (IOException e)
        {
            // The worker's pipes broke: it stopped, which the jobs still in flight report below.
            lock (errors)
            {
                errors.Append(e.Message);
            }
        }
        finally
        {
            process.StandardInput.Close();
            if (!process.WaitForExit(ExitWait))
            {
                process.Kill();
            }
        }
        if (inFlight.Count > 0 && _failure is null)
        {
            process.WaitForExit();
            lock (errors)
            {
                Fail($"{_jobs[inFlight.Peek()].Describe()} could not be played: a worker stopped ({errors.ToString().Trim()})");
            }
        }
    }

    private void Feed(Process process, Queue<int> inFlight)
    {
        while (inFlight.Count < JobsInFlight && TryTake(out int job))
        {
            Send(process, job, inFlight);
        }
        while (inFlight.Count > 0 && process.StandardOutput.ReadLine() is { } line)
        {
            int job = inFlight.Dequeue();
            if (!TryRead(line, job, out JobResult? result))
            {
                return;
            }
            Finish(job, result);
            if (TryTake(out int next))
            {
                Send(process, next, inFlight);
            }
        }
    }

    private void Send(Process process, int job, Queue<int> inFlight)
    {
        inFlight.Enqueue(job);
        process.StandardInput.WriteLine(_jobs[job].ToLine());
        process.StandardInput.Flush();
    }

    private bool TryRead(string line, int job, [NotNullWhen(true)] out JobResult? result)
    {
        try
        {
            result = JobResult.Parse(line);
        }
        catch (JsonException e)
        {
            result = null;
            Fail($"{_jobs[job].Describe()} could not be played: a worker wrote no result ({e.Message})");
            return false;
        }
        if (result.Error is { } error)
        {
            Fail($"{_jobs[job].Describe()} could not be played: {error}");
            return false;
        }
        return true;
    }

    private bool TryTake(out int job)
    {
        lock (_lock)
        {
            job = _next;
            if (_failure is not null || _next >= _jobs.Count)
            {
                return false;
            }
            _next++;
            return true;
        }
    }

    private void Finish(int job, JobResult result)
    {
        if (result.Error is { } error)
        {
            Fail($"{_jobs[job].Describe()} could not be played: {error}");
            return;
        }
        lock (_lock)
        {
            _results[job] = result;
            _done(_jobs[job], result);
        }
    }

    private void Fail(string message)
    {
        lock (_lock)
        {
            _failure ??= message;
        }
    }

    private JobResult[] Results() => _failure is { } failure ? throw new PlayFailedException(failure) : _results;
}
