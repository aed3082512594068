using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Numerics;
using System.Threading;
using Ninefall.Desktop.Host;
using Xunit;
using Xunit.Abstractions;

namespace Ninefall.EndToEnd;

/// <summary>
/// One player's path through the real program: runs of the game on one data folder (a path may
/// close the game and start it again), the window driven with the real pointer and keys at canvas
/// points, screenshots waited for, and what the test saw kept when it fails. Each path leaves one
/// screenshot of its own under <c>screenshots/</c> beside the test assembly.
/// </summary>
internal sealed class PlayerSession : IDisposable
{
    public static readonly TimeSpan WindowTimeout = TimeSpan.FromSeconds(30);
    public static readonly TimeSpan ScreenTimeout = TimeSpan.FromSeconds(10);
    public static readonly TimeSpan ExitTimeout = TimeSpan.FromSeconds(20);

    /// <summary>Longer than the launch cover's last frames of fading, after which it is hidden and takes no press.</summary>
    private static readonly TimeSpan CoverHideTime = TimeSpan.FromMilliseconds(300);

    /// <summary>A popup's zoom in, and a few frames to spare.</summary>
    private static readonly TimeSpan PopupZoomTime = TimeSpan.FromSeconds(UI.PopupBase.ZoomTime + 0.1);

    /// <summary>Where the pointer rests between clicks: a corner of the canvas where nothing lies, so nothing shows hovered.</summary>
    private static readonly Vector2 PointerRest = new(4f, 4f);

    private readonly XvfbSession _x;
    private readonly string _path;
    private readonly FailureEvidence _evidence;
    private readonly string _dataFolder;
    private GameProcess? _game;
    private GameWindow? _window;
    private CanvasViewport? _viewport;
    private int _runs;

    public PlayerSession(XvfbSession x, string path)
    {
        _x = x;
        _path = path;
        _evidence = new FailureEvidence(path);
        _dataFolder = Directory.CreateTempSubdirectory("ninefall-player-").FullName;
    }

    public static CanvasMap Map => CanvasMap.Game;

    public string DataFolder => _dataFolder;

    public GameProcess Game => _game ?? throw new InvalidOperationException("the game has not been started");

    public GameWindow Window => _window ?? throw new InvalidOperationException("the game has no window yet");

    /// <summary>Runs the path; when it fails, what it saw is kept and named in the test output.</summary>
    public static void Play(XvfbSession x, ITestOutputHelper output, string path, Action<PlayerSession> steps)
    {
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(steps);
        using var session = new PlayerSession(x, path);
        try
        {
            steps(session);
        }
        catch
        {
            output.WriteLine("what the test saw is kept in " + session.SaveEvidence());
            throw;
        }
    }

    /// <summary>Starts a run of the program on this path's data folder and waits for its window.</summary>
    public void Launch(string program, params string[] arguments) => Launch(new Dictionary<string, string>(), program, arguments);

    /// <summary>Starts a run as <see cref="Launch(string, string[])"/> does, with these variables set for it.</summary>
    public void Launch(IReadOnlyDictionary<string, string> environment, string program, params string[] arguments)
    {
        ArgumentNullException.ThrowIfNull(environment);
        if (_game is { HasExited: false })
        {
            throw new InvalidOperationException("the last run of the game is still going");
        }

        KeepLastRun();
        _game?.Dispose();
        _runs++;
        _game = new GameProcess(_x.Display, _dataFolder);
        foreach ((string variable, string value) in environment)
        {
            _game.Environment[variable] = value;
        }
        _game.Start(program, arguments);
        _window = GameWindow.WaitFor(_x.Display, _game, WindowTimeout);
        _window.Focus();
    }

    public Screenshot Capture(string name)
    {
        Screenshot shot = Window.Capture();
        _viewport = SceneLayoutCheck.ViewportOf(shot);
        _evidence.Keep($"run{_runs}-{name}.png", shot.Png);
        return shot;
    }

    /// <summary>Screenshots until one passes the check; fails with <paramref name="what"/> and the last one's story.</summary>
    public Screenshot WaitFor(string name, string what, Func<Screenshot, bool> done, Func<Screenshot, string>? story = null, TimeSpan? timeout = null)
    {
        Screenshot? last = null;
        TimeSpan limit = timeout ?? ScreenTimeout;
        bool seen = Poll.Until(() => done(last = Capture(name)), limit);
        Assert.True(seen, $"{what} did not show within {limit}: {(story is null ? "" : story(last!))}\n{Game.Describe()}");
        return last!;
    }

    public Screenshot WaitForShown(string name, params ScreenTarget[] targets) =>
        WaitFor(name, string.Join(" and ", targets.Select(t => t.Name)), s => targets.All(t => t.IsShownIn(s)),
            s => string.Join("; ", targets.Select(t => t.Describe(s))));

    /// <summary>
    /// A popup over a screen: its targets show, and neither the home screen nor a game screen shows
    /// undimmed beneath it (a popup's button may share a colour and a place with one of theirs). A
    /// popup takes no press while it zooms in, and a button's probe shows its colour before the zoom
    /// ends, so the popup counts when it still shows once a zoom's time has passed.
    /// </summary>
    public Screenshot WaitForPopup(string name, params ScreenTarget[] targets)
    {
        string what = string.Join(" and ", targets.Select(t => t.Name)) + " over a dimmed screen";
        string Story(Screenshot s) => string.Join("; ", targets.Append(Map.EndlessButton).Append(Map.GameHomeButton).Select(t => t.Describe(s)));
        WaitFor(name, what, s => ShowsPopup(s, targets), Story);
        Pause(PopupZoomTime);
        return WaitFor(name, what + ", still", s => ShowsPopup(s, targets), Story);
    }

    /// <summary>
    /// The home screen with nothing over it: both mode buttons show their own colours. The launch
    /// cover takes presses until it is hidden, a moment after it has faded, so the home screen counts
    /// when it still shows a moment after it was first seen.
    /// </summary>
    public Screenshot WaitForHome(string name = "home")
    {
        WaitFor(name, "the home screen", ShowsHome, s => CanvasMap.For(s.Width, s.Height).EndlessButton.Describe(s));
        Pause(CoverHideTime);
        return WaitFor(name, "the home screen, still", ShowsHome, s => CanvasMap.For(s.Width, s.Height).EndlessButton.Describe(s));
    }

    /// <summary>Whether the popup's targets show over a dimmed screen; see <see cref="WaitForPopup"/>.</summary>
    public static bool ShowsPopup(Screenshot shot, params ScreenTarget[] targets) =>
        targets.All(t => t.IsShownIn(shot)) && !ShowsHome(shot) && !Map.GameHomeButton.IsShownIn(shot);

    // Read for the shot's own window, so a window of another shape (one held to the screen) is recognised too.
    private static bool ShowsHome(Screenshot shot)
    {
        CanvasMap map = CanvasMap.For(shot.Width, shot.Height);
        return map.LevelButton.IsShownIn(shot) && map.EndlessButton.IsShownIn(shot);
    }

    /// <summary>A game screen with nothing over it: its home button and the empty top row of the board show undimmed.</summary>
    public Screenshot WaitForGame(string name = "game") =>
        WaitForShown(name, [Map.GameHomeButton, .. Map.BoardCells.Take(PuzzleGame.BoardWidth)]);

    public void Tap(ScreenTarget target, int count = 1, int gapMs = 0) => Tap(target.Centre, count, gapMs);

    public void Tap(Vector2 canvas, int count = 1, int gapMs = 0)
    {
        CanvasViewport viewport = _viewport ?? throw new InvalidOperationException("capture the window before clicking into it");
        (int x, int y) = SceneLayoutCheck.ToWindow(viewport, canvas);
        Window.Tap(x, y, SceneLayoutCheck.ToWindow(viewport, PointerRest), count, gapMs);
    }

    /// <summary>Presses at one canvas point, moves to another in even steps and lets go there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps)
    {
        CanvasViewport viewport = _viewport ?? throw new InvalidOperationException("capture the window before dragging in it");
        (int fromX, int fromY) = SceneLayoutCheck.ToWindow(viewport, from);
        (int toX, int toY) = SceneLayoutCheck.ToWindow(viewport, to);
        Window.Drag(fromX, fromY, toX, toY, steps);
    }

    public void Key(string key) => Window.TapKey(key);

    /// <summary>
    /// Drops rows with Space, one tap every <paramref name="gap"/> (a tap while a round still runs is
    /// refused by the game, as the drop figure's would be), until a screenshot passes the check.
    /// </summary>
    public Screenshot DropUntil(string name, string what, Func<Screenshot, bool> done, int maxDrops, TimeSpan gap)
    {
        for (int drop = 0; drop < maxDrops; drop++)
        {
            Key("space");
            Pause(gap);
            Screenshot shot = Capture(name);
            if (done(shot))
            {
                return shot;
            }
        }

        Assert.Fail($"{what} did not come in {maxDrops} drops, {gap.TotalMilliseconds:0} ms apart\n{Game.Describe()}");
        return null;
    }

    /// <summary>Keeps the screenshot that shows what this path is about, as <c>screenshots/PATH.png</c> beside the tests.</summary>
    public void KeepPathShot(Screenshot shot)
    {
        ArgumentNullException.ThrowIfNull(shot);
        string folder = Path.Combine(AppContext.BaseDirectory, "screenshots");
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, _path + ".png"), shot.Png);
    }

    /// <summary>Closes the window as a window manager does and waits for a clean end.</summary>
    public void CloseWindow()
    {
        Window.RequestClose();
        Assert.True(Game.WaitForExit(ExitTimeout), $"the game did not end within {ExitTimeout} of the close request\n{Game.Describe()}");
        Assert.True(Game.ExitCode == 0, $"a closed window must end with status 0\n{Game.Describe()}");
    }

    /// <summary>Waits a moment of the game's own time, for things that show only as stored values.</summary>
    public static void Pause(TimeSpan time) => Thread.Sleep(time);

    public long? StoredInt(string key) => PreferencesFile.ReadInt(_dataFolder, key);

    public string Preferences => PreferencesFile.Text(_dataFolder);

    public void Dispose()
    {
        _game?.Dispose();
        try
        {
            Directory.Delete(_dataFolder, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
    }

    private string SaveEvidence()
    {
        KeepLastRun();
        _evidence.Keep("preferences.json", Preferences);
        string analytics = AnalyticsFile.PathIn(_dataFolder);
        if (File.Exists(analytics))
        {
            _evidence.Keep("events.jsonl", File.ReadAllBytes(analytics));
        }

        return _evidence.Save();
    }

    private void KeepLastRun()
    {
        if (_game is not null)
        {
            _evidence.Keep($"run{_runs}-output.txt", _game.Describe());
        }
    }
}
