using System;
using System.IO;
using Common;
using Ninefall.Desktop.Sandbox;
using Ninefall.Desktop.Storage;
using Platform;
using Platform.Display;

namespace Ninefall.Desktop.Host;

/// <summary>
/// What the window shows, as the options ask: the game, the sandbox, or one scene over fixture
/// data (with the cascade loop on its game screen), and for the soak probe the game with its bot.
/// </summary>
internal sealed class HostScene
{
    /// <summary>The soak bot's seed: every soak run makes the same choices.</summary>
    public const ulong SoakSeed = 1;

    private readonly HostOptions _options;
    private CascadeLoop? _cascade;

    public HostScene(HostOptions options)
    {
        _options = options;
        Soak = options.Probe == ProbeKind.Soak ? new SoakProbe(options.SoakMinutes) : null;
    }

    public SceneBrowser? Browser { get; private set; }

    /// <summary>A replay to play again once the home screen is up (read and checked before the window opened).</summary>
    public ReplayFile? Replay { get; init; }

    public SoakProbe? Soak { get; }

    /// <summary>Whether the screen shows what start-up is measured to; null means the first frame does.</summary>
    public Func<bool>? Ready => _options.Sandbox ? null
        // A cascade never lets its scene settle again: it is ready once the first row has dropped.
        : _options.Cascade ? () => _cascade?.Drops > 0
        : _options.Scene is not null ? () => Browser?.IsSettled == true
        // The home screen, under the launch cover.
        : () => UI.UIManager.Instance.GetHomeView() is not null;

    /// <summary>
    /// Whether frames may be counted, once <see cref="Ready"/> has been: the home screen only when
    /// the launch cover is gone (a returning player's cover waits for the splash advertisement).
    /// </summary>
    public Func<bool>? AtRest => _options.Sandbox || _options.Scene is not null ? null
        : () => (UI.UIManager.Instance.TopStack?.Splash as UI.View.SplashView)?.IsClosed == true;

    public void Build(Node root)
    {
        if (_options.Sandbox)
        {
            SandboxScene.Build(root, _options.Autoplay);
        }
        else if (_options.EditorPath is { } editorPath)
        {
            GameManager.RunLanguage = _options.Language;
            GameManager.SystemLanguage = SystemLanguage.Current();
            // Test plays are the designer's, not the player's: their events stay in memory.
            Services.Analytics = new MemoryAnalyticsService();
            Services.Clipboard = new SdlClipboard();
            EditorApp.Start(root, editorPath);
        }
        else if (_options.Scene is { } name)
        {
            Browser = OpenScene(root, name, _options.Language ?? ELanguage.SimplifiedChinese);
            if (_options.Cascade)
            {
                _cascade = CascadeLoop.Attach(Browser, _options.Record ? ProbeRecorder() : null);
            }
        }
        else
        {
            GameManager.RunLanguage = _options.Language;
            GameManager.SystemLanguage = SystemLanguage.Current();
            GameApp.Start(root);
            if (Replay is { } replay)
            {
                ReplayScreens.OpenWhenHomeIsUp(replay);
            }
            if (Soak is not null)
            {
                Soak.Bot = ScreenBot.Attach(SoakSeed);
            }
        }
    }

    // The probe's replays go to a folder of their own, removed at exit: they are measured, not kept.
    private static ReplayRecorder ProbeRecorder()
    {
        DirectoryInfo folder = Directory.CreateTempSubdirectory("ninefall-record-");
        AppDomain.CurrentDomain.ProcessExit += (_, _) => folder.Delete(recursive: true);
        var replays = new ReplayFolder(new DataFolder(folder.FullName), Services.Clock);
        return new ReplayRecorder(replays.Open);
    }

    // A scene plays on fixture data: its events are kept in memory, away from the player's analytics.
    private static SceneBrowser OpenScene(Node root, string name, ELanguage language)
    {
        Services.Analytics = new MemoryAnalyticsService();
        return SceneBrowser.Start(root, name, language);
    }
}
