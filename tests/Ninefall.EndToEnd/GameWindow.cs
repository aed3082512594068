using System;
using System.Globalization;
using System.Linq;

namespace Ninefall.EndToEnd;

/// <summary>The game's top-level window on a test display, seen and driven from outside like a player would.</summary>
internal sealed class GameWindow
{
    public const string Title = "Ninefall";

    private GameWindow(string display, long id)
    {
        Display = display;
        Id = id;
    }

    public string Display { get; }

    public long Id { get; }

    /// <summary>Waits until the game has mapped its window; fails early when the program ends first.</summary>
    public static GameWindow WaitFor(string display, GameProcess game, TimeSpan timeout)
    {
        ArgumentNullException.ThrowIfNull(game);
        GameWindow? found = Poll.Until(() => Find(display, game), timeout);
        return found ?? throw new TimeoutException($"no window named '{Title}' appeared in {timeout}\n{game.Describe()}");
    }

    /// <summary>
    /// The window's pixels. On a machine loaded by other work the capture tool has been seen to stall
    /// past its time once in a long run; a stalled capture is tried once more before the test gives up.
    /// </summary>
    public Screenshot Capture()
    {
        string[] arguments = ["-window", Id.ToString(CultureInfo.InvariantCulture), "png:-"];
        ToolResult result;
        try
        {
            result = ExternalTool.Check("import", Display, arguments);
        }
        catch (TimeoutException)
        {
            result = ExternalTool.Check("import", Display, arguments);
        }
        return new Screenshot(result.Output);
    }

    /// <summary>
    /// Gives the window the keyboard focus, as a window manager does when the player clicks into it
    /// (the test display has no window manager).
    /// </summary>
    public void Focus() =>
        ExternalTool.Check("xdotool", Display, "windowfocus", "--sync", Id.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Moves the real pointer to a point of the window (in window pixels) and clicks the left
    /// button at once, as a touchpad tap does: press and release land within one frame. The button
    /// goes through the X server's test device, not as an event sent to the window, so the program
    /// sees a real mouse.
    /// </summary>
    public void Click(int x, int y)
    {
        MoveTo(x, y);
        ExternalTool.Check("xdotool", Display, "click", "1");
    }

    /// <summary>
    /// Clicks a point of the window <paramref name="count"/> times, <paramref name="gapMs"/> apart, as a
    /// hand double-clicks or hammers, and then rests the pointer elsewhere so that nothing shows hovered.
    /// </summary>
    public void Tap(int x, int y, (int X, int Y) rest, int count = 1, int gapMs = 0)
    {
        string id = Id.ToString(CultureInfo.InvariantCulture);
        ExternalTool.Check(
            "xdotool", Display,
            "mousemove", "--window", id, Text(x), Text(y),
            "click", "--repeat", Text(count), "--delay", Text(gapMs), "1",
            "mousemove", "--window", id, Text(rest.X), Text(rest.Y));
    }

    /// <summary>
    /// Presses the left button at one point of the window, moves the pointer to another in even
    /// steps, each a separate motion as a hand makes, and lets go there.
    /// </summary>
    public void Drag(int fromX, int fromY, int toX, int toY, int steps)
    {
        MoveTo(fromX, fromY);
        ExternalTool.Check("xdotool", Display, "mousedown", "1");
        for (int i = 1; i <= steps; i++)
        {
            MoveTo(fromX + (toX - fromX) * i / steps, fromY + (toY - fromY) * i / steps);
        }

        ExternalTool.Check("xdotool", Display, "mouseup", "1");
    }

    /// <summary>
    /// Taps a key (an X key name such as "space") as quickly as a keyboard can: press and release go
    /// through the X server's test device back to back, so both land within one frame of the game.
    /// </summary>
    public void TapKey(string key) => ExternalTool.Check("xdotool", Display, "key", "--delay", "0", key);

    public void Resize(int width, int height) =>
        ExternalTool.Check(
            "xdotool", Display,
            "windowsize", Id.ToString(CultureInfo.InvariantCulture),
            width.ToString(CultureInfo.InvariantCulture), height.ToString(CultureInfo.InvariantCulture));

    /// <summary>Asks the window to close, as a window manager's close button does.</summary>
    public void RequestClose() => XWindowCloser.RequestClose(Display, Id);

    /// <summary>
    /// Rests the real pointer on the screen outside the window (the far corner, or the near one
    /// when the window covers the far), so that nothing in it shows hovered however it was resized.
    /// </summary>
    public void MovePointerAway()
    {
        string[] screen = ExternalTool.Check("xdotool", Display, "getdisplaygeometry").OutputText.Trim().Split(' ');
        (int width, int height) = (int.Parse(screen[0], CultureInfo.InvariantCulture), int.Parse(screen[1], CultureInfo.InvariantCulture));
        string[] lines = ExternalTool.Check("xdotool", Display, "getwindowgeometry", "--shell", Id.ToString(CultureInfo.InvariantCulture)).OutputText.Split('\n');
        int Value(string name) => int.Parse(lines.First(l => l.StartsWith(name + "=", StringComparison.Ordinal))[(name.Length + 1)..], CultureInfo.InvariantCulture);
        bool farInside = Value("X") + Value("WIDTH") >= width - 1 && Value("Y") + Value("HEIGHT") >= height - 1;
        (int x, int y) = farInside ? (0, 0) : (width - 1, height - 1);
        ExternalTool.Check("xdotool", Display, "mousemove", Text(x), Text(y));
    }

    private void MoveTo(int x, int y) =>
        ExternalTool.Check(
            "xdotool", Display,
            "mousemove", "--window", Id.ToString(CultureInfo.InvariantCulture),
            x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture));

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static GameWindow? Find(string display, GameProcess game)
    {
        if (game.HasExited)
        {
            throw new InvalidOperationException($"the game ended before its window appeared\n{game.Describe()}");
        }

        ToolResult result = ExternalTool.Run("xdotool", display, "search", "--onlyvisible", "--name", $"^{Title}$");
        // Status 1 with no output means nothing matched yet.
        string? first = result.OutputText
            .Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .FirstOrDefault();
        return first is not null && long.TryParse(first, NumberStyles.None, CultureInfo.InvariantCulture, out long id)
            ? new GameWindow(display, id)
            : null;
    }
}
