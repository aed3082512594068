using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Threading.Tasks;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Ninefall.Desktop.Rendering;
using Platform;
using Platform.Assets;
using Platform.Display;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Ninefall.Desktop.Host;

/// <summary>
/// The window and the frame loop's driver: one Update runs one game frame, one Draw draws the
/// display tree. Everything the game does happens in the library; this class only translates.
/// A frame whose picture would be the one already on screen (<see cref="ShownFrame"/>) is not
/// drawn, and then the loop sleeps to the window's next event (<see cref="FramePacer"/>).
/// </summary>
public sealed class NinefallGame : Game
{
    private static readonly XnaColor Letterbox = new(8, 20, 28);

    private readonly HostOptions _options;
    private readonly FrameProbe _probe;
    private readonly GraphicsDeviceManager _graphics;
    private readonly IReadOnlyList<string> _fontFiles;
    private readonly PicturePreload _pictures;
    private readonly Action<Node> _buildScene;
    private readonly PointerMapper _pointer;
    private readonly KeyboardMapper _keyboard = new();
    private DisplayRenderer? _renderer;
    private CanvasViewport _viewport;
    private int _targetFrameRate;
    private bool _minimized;
    private int _windowWidth;
    private int _windowHeight;
    private bool _resizing;
    private readonly ShownFrame _shown = new();
    private readonly FramePacer _pacer = new(new SdlFrameWait());
    private readonly SdlWindowEvents _windowEvents;
    private readonly bool _measuring;

    private SceneShot? _shot;

    internal NinefallGame(HostOptions options, FrameProbe probe, IReadOnlyList<string> fontFiles, PicturePreload pictures, Task servicesInstalled, Action<Node> buildScene)
    {
        // The services are set up on a worker while the base class started SDL; everything below reads them.
        servicesInstalled.GetAwaiter().GetResult();
        _options = options;
        _probe = probe;
        _fontFiles = fontFiles;
        _pictures = pictures;
        _buildScene = buildScene;
        bool measuring = options.Probe == ProbeKind.Frames;
        (int width, int height) = options.WindowSizeGiven || options.Probe != ProbeKind.None
            ? (options.WindowWidth, options.WindowHeight)
            : StoredWindowSize() ?? (options.WindowWidth, options.WindowHeight);
        _windowWidth = width;
        _windowHeight = height;
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = width,
            PreferredBackBufferHeight = height,
            SynchronizeWithVerticalRetrace = !measuring,
            HardwareModeSwitch = false,
        };
        // Frame probes run as fast as they can; play runs at the game's target rate, paced here
        // rather than by MonoGame's fixed step, which would play a long frame again in short ones.
        _measuring = measuring;
        IsFixedTimeStep = false;
        // MonoGame sleeps 20 ms a frame without focus unless told otherwise.
        InactiveSleepTime = TimeSpan.Zero;
        IsMouseVisible = true;
        Window.Title = "Ninefall";
        Window.AllowUserResizing = true;
        Window.ClientSizeChanged += OnClientSizeChanged;
        Activated += (_, _) =>
        {
            _shown.Invalidate();
            Platform.Services.Lifecycle.RaiseFocus(true);
        };
        Deactivated += (_, _) =>
        {
            _shown.Invalidate();
            Platform.Services.Lifecycle.RaiseFocus(false);
        };
        _windowEvents = new SdlWindowEvents(_shown.Invalidate);
        Exiting += (_, _) =>
        {
            RememberWindow();
            Platform.Services.Lifecycle.RaiseQuit();
        };
        _pointer = new PointerMapper();
        Window.TextInput += (_, e) => KeyboardMapper.OnTextInput(e.Character, Platform.Services.Input.Keyboard);
        ApplyTargetFrameRate();
    }

    /// <summary>The size kept from the last run, held to the display the window opens on; null when none is kept.</summary>
    private (int Width, int Height)? StoredWindowSize()
    {
        if (WindowSizeMemory.Read(Platform.Services.Preferences) is not { } stored)
        {
            return null;
        }
        (int Width, int Height) usable = SdlWindowState.UsableDisplaySize(Window.Handle);
        (int Width, int Height) held = WindowSizeMemory.HeldToDisplay(stored, usable);
        if (held != stored)
        {
            Common.SLog.D("Game", $"the stored window size {stored.Width} x {stored.Height} is held to the display's {usable.Width} x {usable.Height}: {held.Width} x {held.Height}");
        }
        return held;
    }

    /// <summary>Writes the first settled frame to the file, then closes the window (the scene browser's shot).</summary>
    public void ShootWhenSettled(Func<bool> settled, string file) => _shot = new SceneShot(settled, file);

    /// <summary>Why the scene browser's shot could not be written, or null.</summary>
    public string? ShotFailure => _shot?.Failure;

    /// <summary>Whether the scene shows what start-up is measured to; null means the first frame does.</summary>
    public Func<bool>? SceneReady { get; set; }

    /// <summary>Whether the screen is at rest, so the frame probe may count frames; null means always.</summary>
    public Func<bool>? AtRest { get; set; }

    /// <summary>The soak probe that samples this run and ends it, or null.</summary>
    internal SoakProbe? Soak { get; set; }

    /// <summary>The rest probe that counts this run's cost at rest and ends it, or null.</summary>
    internal RestProbe? Rest { get; set; }

    /// <summary>The probes that measure drawing and the scene shot see every frame drawn.</summary>
    private bool DrawsEveryFrame => _options.Probe is ProbeKind.Frames or ProbeKind.Startup || Soak is not null || _shot is not null;

    /// <summary>The root of everything drawn: the canvas, shaped like the window.</summary>
    public Node Root { get; } = new Node("Canvas")
    {
        Size = Platform.Display.CanvasShape.PortraitDesign,
        Pivot = System.Numerics.Vector2.Zero,
    };

    protected override void LoadContent()
    {
        _renderer = new DisplayRenderer(GraphicsDevice, _fontFiles, _pictures);
        Platform.Services.TextMeasurer = _renderer.Measurer;
        UpdateViewport();
        SdlWindowState.SetMinimumSize(Window.Handle, WindowSizeMemory.MinWidth, WindowSizeMemory.MinHeight);
        Platform.Services.Input.Router.Root = Root;
        Platform.Services.Quit = new WindowQuitService(this);
        _buildScene(Root);
        if (StartsInFullScreen())
        {
            ToggleFullScreen();
        }
        _probe.MarkLoaded();
    }

    protected override void UnloadContent()
    {
        _pointer.Dispose();
        _keyboard.Dispose();
        _windowEvents.Dispose();
        _renderer?.Dispose();
        _renderer = null;
    }

    protected override void Update(GameTime gameTime)
    {
        long t0 = Stopwatch.GetTimestamp();
        ApplyTargetFrameRate();
        float delta = _pacer.BeginFrame(_measuring ? TimeSpan.Zero : TargetElapsedTime);
        PollMinimized();
        if (_keyboard.Poll(IsActive, Platform.Services.Input.Keyboard))
        {
            ToggleFullScreen();
        }
        _pointer.Poll(IsActive, _viewport);
        Platform.Services.Frame.RunFrame(delta);
        base.Update(gameTime);
        bool suppress = PictureUnchanged();
        _probe.AddUpdate(Stopwatch.GetTimestamp() - t0);
        // The screen's own once-a-second changes (the energy countdown) are part of its rest.
        Rest?.Updated(NothingPending() && (SceneReady?.Invoke() ?? true) && (AtRest?.Invoke() ?? true));
        if (Rest?.Done == true)
        {
            Exit();
        }
        if (suppress)
        {
            SuppressDraw();
            WaitForNextFrame(NothingPending());
        }
    }

    // The frame's list is built here, after the frame's layout; Draw draws that same list.
    private bool PictureUnchanged()
    {
        if (_renderer is null)
        {
            return false;
        }
        DisplayList list = _renderer.Prepare(Root);
        PresentationParameters pp = GraphicsDevice.PresentationParameters;
        return !DrawsEveryFrame && _shown.Shows(list, _viewport.CanvasToScreen, pp.BackBufferWidth, pp.BackBufferHeight);
    }

    // Nothing the next frames would show without an event: no tween or wait to end, no queued work.
    private static bool NothingPending() => !Platform.Services.Tweens.HasEndingWork && Platform.Services.MainThread.PendingCount == 0;

    private void WaitForNextFrame(bool atRest)
    {
        if (!_measuring)
        {
            _pacer.WaitForNextFrame(TargetElapsedTime, atRest);
        }
    }

    protected override void Draw(GameTime gameTime)
    {
        long t0 = Stopwatch.GetTimestamp();
        _probe.SceneReady = SceneReady?.Invoke() ?? true;
        _probe.AtRest = AtRest?.Invoke() ?? true;
        if (_renderer is null)
        {
            GraphicsDevice.Clear(Letterbox);
        }
        else
        {
            _renderer.Draw(_viewport.CanvasToScreen, Letterbox);
            PresentationParameters pp = GraphicsDevice.PresentationParameters;
            _shown.Remember(_renderer.Prepared, _viewport.CanvasToScreen, pp.BackBufferWidth, pp.BackBufferHeight);
        }
        if (_shot is not null && _shot.TryCapture(GraphicsDevice))
        {
            Exit();
        }
        base.Draw(gameTime);
        GraphicsMetrics metrics = GraphicsDevice.Metrics;
        if (_renderer is not null)
        {
            _probe.SetOverdraw(_renderer.LastFigures.ListedScreens, _renderer.LastFigures.DrawnScreens, _renderer.LastFigures.BlendedScreens);
        }
        _probe.SetDraw(Stopwatch.GetTimestamp() - t0, metrics.DrawCount, metrics.SpriteCount);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        _probe.Presented();
        Rest?.Presented();
        Soak?.Presented(Root);
        if ((_options.Probe == ProbeKind.Startup && _probe.StartupMeasured) || (_options.Probe == ProbeKind.Frames && _probe.Done) || Soak?.Done == true)
        {
            Exit();
        }
        WaitForNextFrame(atRest: false);
    }

    private void ApplyTargetFrameRate()
    {
        int rate = Math.Clamp(Platform.Services.Build.TargetFrameRate, 1, 1000);
        if (rate == _targetFrameRate)
        {
            return;
        }
        _targetFrameRate = rate;
        TargetElapsedTime = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / rate);
    }

    private void PollMinimized()
    {
        bool minimized = SdlWindowState.IsMinimized(Window.Handle);
        if (minimized != _minimized)
        {
            _minimized = minimized;
            Platform.Services.Lifecycle.RaisePause(minimized);
        }
    }

    private void ToggleFullScreen()
    {
        _graphics.IsFullScreen = !_graphics.IsFullScreen;
        if (_graphics.IsFullScreen)
        {
            DisplayMode mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            _graphics.PreferredBackBufferWidth = mode.Width;
            _graphics.PreferredBackBufferHeight = mode.Height;
        }
        else
        {
            _graphics.PreferredBackBufferWidth = _windowWidth;
            _graphics.PreferredBackBufferHeight = _windowHeight;
        }
        _graphics.ApplyChanges();
        // The window manager decides the size a full-screen window really gets; draw for that size.
        SyncBackBufferToWindow();
        Common.SLog.D("Game", $"full screen {(_graphics.IsFullScreen ? "on" : "off")}: {_viewport.WindowWidth} x {_viewport.WindowHeight}");
    }

    private void OnClientSizeChanged(object? sender, EventArgs e)
    {
        _shown.Invalidate();
        SyncBackBufferToWindow();
        if (!_graphics.IsFullScreen && Window.ClientBounds.Width > 0 && Window.ClientBounds.Height > 0)
        {
            _windowWidth = Window.ClientBounds.Width;
            _windowHeight = Window.ClientBounds.Height;
        }
    }

    // The windowed size is kept for the next run; a full-screen run keeps the size it came from.
    private void RememberWindow()
    {
        if (KeepsWindow)
        {
            WindowSizeMemory.Write(Platform.Services.Preferences, _windowWidth, _windowHeight);
            FullScreenMemory.Write(Platform.Services.Preferences, _graphics.IsFullScreen);
        }
    }

    // Probes and scenes measure and show a window of the size asked for; only play keeps it.
    private bool KeepsWindow => _options.Probe == ProbeKind.None && _options.Scene is null;

    // A size asked for on the command line is a window of that size, whatever the last run ended in.
    private bool StartsInFullScreen() => KeepsWindow && !_options.WindowSizeGiven && FullScreenMemory.Read(Platform.Services.Preferences);

    /// <summary>Keeps the back buffer the size of the window's client area, then refits the canvas.</summary>
    private void SyncBackBufferToWindow()
    {
        if (_resizing)
        {
            return;
        }
        _resizing = true;
        try
        {
            Rectangle bounds = Window.ClientBounds;
            PresentationParameters pp = GraphicsDevice.PresentationParameters;
            if (bounds.Width > 0 && bounds.Height > 0 &&
                (bounds.Width != pp.BackBufferWidth || bounds.Height != pp.BackBufferHeight))
            {
                _graphics.PreferredBackBufferWidth = bounds.Width;
                _graphics.PreferredBackBufferHeight = bounds.Height;
                _graphics.ApplyChanges();
            }
            UpdateViewport();
        }
        finally
        {
            _resizing = false;
        }
    }

    private void UpdateViewport()
    {
        PresentationParameters pp = GraphicsDevice.PresentationParameters;
        // The canvas takes the window's shape first, so the fit below fills the window edge to edge.
        Platform.Services.Canvas.FitWindow(pp.BackBufferWidth, pp.BackBufferHeight);
        Root.Size = Platform.Services.Canvas.Size;
        _viewport = CanvasViewport.Fit(pp.BackBufferWidth, pp.BackBufferHeight, Root.Size.X, Root.Size.Y);
    }
}
