using System;
using System.Collections.Generic;
using System.IO;
using System.Threading;
using System.Threading.Tasks;
using Platform.Display;

namespace Platform.Assets;

/// <summary>
/// Resolves addresses to templates registered in code or to files under the assets folder
/// ("Config/level_config" is Config/level_config.json or .txt, a picture is a .png, a sound a
/// 16-bit PCM .wav; a picture's nine-slice borders come from "x.slice.json" beside "x.png").
/// File work runs on a worker; every completion, a template's included, is delivered through the
/// main-thread queue, so a load never completes inside the call that started it. A bad or
/// missing file completes with failure; nothing is thrown into the frame.
/// </summary>
public sealed class AssetStore
{
    private readonly MainThreadDispatcher _mainThread;
    private readonly Dictionary<string, NodeTemplate> _templates = new(StringComparer.Ordinal);
    private readonly object _workGate = new();
    private int _working;
    private int _pending;

    public AssetStore(string rootFolder, MainThreadDispatcher mainThread)
    {
        ArgumentNullException.ThrowIfNull(rootFolder);
        ArgumentNullException.ThrowIfNull(mainThread);
        RootFolder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(rootFolder));
        _mainThread = mainThread;
    }

    /// <summary>The assets folder beside the program, where the host's build copies them.</summary>
    public static string DefaultRootFolder => Path.Combine(AppContext.BaseDirectory, "assets");

    public string RootFolder { get; }

    /// <summary>Loads started whose completion has not been delivered yet.</summary>
    public int PendingLoads => Volatile.Read(ref _pending);

    /// <summary>Registers (or replaces) the template served at the address.</summary>
    public void RegisterTemplate(string address, Func<Node> build)
    {
        if (!AssetAddress.IsWellFormed(address))
        {
            throw new ArgumentException($"'{address}' is not an asset address", nameof(address));
        }
        _templates[address] = new NodeTemplate(address, build);
    }

    public bool HasTemplate(string address) => _templates.ContainsKey(address);

    public void LoadAsync<T>(string address, Action<T?> onDone)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(onDone);
        LoadWithOutcome(address, typeof(T), result => onDone(result.Asset as T));
    }

    /// <summary>Loads the asset of the kind at the address; the callback gets null when the load failed.</summary>
    public void LoadAsync(string address, Type kind, Action<object?> onDone)
    {
        ArgumentNullException.ThrowIfNull(onDone);
        LoadWithOutcome(address, kind, result => onDone(result.Asset));
    }

    /// <summary>As <see cref="LoadAsync(string, Type, Action{object?})"/>, with the reason of a failure.</summary>
    public void LoadWithOutcome(string address, Type kind, Action<AssetLoadResult> onDone)
    {
        ArgumentNullException.ThrowIfNull(address);
        ArgumentNullException.ThrowIfNull(kind);
        ArgumentNullException.ThrowIfNull(onDone);
        Interlocked.Increment(ref _pending);
        if (_templates.TryGetValue(address, out NodeTemplate? template))
        {
            AssetLoadResult found = kind.IsInstanceOfType(template)
                ? AssetLoadResult.Loaded(template)
                : AssetLoadResult.Failed($"'{address}' is a template, not a {kind.Name}");
            _mainThread.Post(() => Deliver(onDone, found));
            return;
        }
        if (!AssetFiles.Serves(kind))
        {
            _mainThread.Post(() => Deliver(onDone, AssetLoadResult.Failed($"no template '{address}' and no file kind serves {kind.Name}")));
            return;
        }
        Task<AssetLoadResult> work = StartFileWork(address, kind);
        _mainThread.Post(() => Poll(work, onDone));
    }

    /// <summary>
    /// Blocks until every file read started so far has finished (their completions are then queued
    /// for the next frame). Headless runs call it before a frame so that loads land deterministically.
    /// </summary>
    public bool WaitForWorkers(TimeSpan timeout)
    {
        long deadline = Environment.TickCount64 + (long)timeout.TotalMilliseconds;
        lock (_workGate)
        {
            while (_working > 0)
            {
                long left = deadline - Environment.TickCount64;
                if (left <= 0 || !Monitor.Wait(_workGate, TimeSpan.FromMilliseconds(left)))
                {
                    return _working == 0;
                }
            }
            return true;
        }
    }

    private Task<AssetLoadResult> StartFileWork(string address, Type kind)
    {
        lock (_workGate)
        {
            _working++;
        }
        string root = RootFolder;
        var outcome = new TaskCompletionSource<AssetLoadResult>();
        ThreadPool.QueueUserWorkItem(_ =>
        {
            AssetLoadResult result;
            try
            {
                result = AssetFiles.Load(root, address, kind);
            }
            catch (Exception e)
            {
                // Whatever went wrong with the file, the game sees a failed load, never a crash.
                result = AssetLoadResult.Failed($"{address}: {e.GetType().Name}: {e.Message}");
            }
            // The result is in place before the worker counts as finished, so a frame run after
            // WaitForWorkers always finds it.
            outcome.SetResult(result);
            lock (_workGate)
            {
                _working--;
                Monitor.PulseAll(_workGate);
            }
        });
        return outcome.Task;
    }

    // Completions are checked in the order the loads started, once a frame, until the file work is
    // done; loads that finish by the same frame are therefore delivered in their starting order.
    private void Poll(Task<AssetLoadResult> work, Action<AssetLoadResult> onDone)
    {
        if (!work.IsCompleted)
        {
            _mainThread.Post(() => Poll(work, onDone));
            return;
        }
        Deliver(onDone, work.Result);
    }

    private void Deliver(Action<AssetLoadResult> onDone, AssetLoadResult result)
    {
        Interlocked.Decrement(ref _pending);
        onDone(result);
    }
}
