using System;
using System.Diagnostics;
using System.Globalization;
using System.Linq;

namespace Ninefall.EndToEnd;

/// <summary>
/// A plain red window laid over the game's window, as another program's window covers it; disposed,
/// it closes and leaves the game's window to show whatever it draws. The test display keeps no
/// copy of a covered window's pixels, so what shows then is only what the game has drawn since.
/// </summary>
internal sealed class CoveringWindow : IDisposable
{
    private static readonly TimeSpan ShowTimeout = TimeSpan.FromSeconds(10);

    private readonly Process _process;

    private CoveringWindow(Process process)
    {
        _process = process;
    }

    public static CoveringWindow Over(GameWindow window)
    {
        ArgumentNullException.ThrowIfNull(window);
        string id = window.Id.ToString(CultureInfo.InvariantCulture);
        string[] lines = ExternalTool.Check("xdotool", window.Display, "getwindowgeometry", "--shell", id).OutputText.Split('\n');
        int Value(string name) => int.Parse(lines.First(l => l.StartsWith(name + "=", StringComparison.Ordinal))[(name.Length + 1)..], CultureInfo.InvariantCulture);
        string size = $"{Value("WIDTH")}x{Value("HEIGHT")}";
        var start = new ProcessStartInfo("display") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = window.Display;
        foreach (string argument in new[] { "-geometry", $"{size}+{Value("X")}+{Value("Y")}", "-size", size, "xc:#FF0000" })
        {
            start.ArgumentList.Add(argument);
        }
        var cover = new CoveringWindow(Process.Start(start) ?? throw new InvalidOperationException("display did not start"));
        // A capture of the covered window itself holds no defined pixels: the screen there shows the cover.
        string area = $"{size}+{Value("X")}+{Value("Y")}";
        if (!Poll.Until(() => IsRed(new Screenshot(ExternalTool.Check("import", window.Display, "-window", "root", "-crop", area, "png:-").Output)), ShowTimeout))
        {
            cover.Dispose();
            throw new TimeoutException($"the covering window did not show over the game's within {ShowTimeout}");
        }
        return cover;
    }

    public void Dispose()
    {
        using (_process)
        {
            if (!_process.HasExited)
            {
                _process.Kill();
                _process.WaitForExit();
            }
        }
    }

    private static bool IsRed(Screenshot shot) => shot.PixelAt(shot.Width / 2, shot.Height / 2) == new Rgb(255, 0, 0);
}
