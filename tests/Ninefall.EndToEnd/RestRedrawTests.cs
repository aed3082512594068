using System;
using System.Collections.Generic;
using Xunit;
using Xunit.Abstractions;

namespace Ninefall.EndToEnd;

/// <summary>
/// The home screen at rest draws nothing new, yet whenever its window loses its pixels it shows
/// the current picture again: uncovered after another window lay over it, resized, and uncovered
/// again at its new size. The energy is full, so nothing on the screen changes by itself.
/// </summary>
[Collection(DesktopProgramCollection.Name)]
public sealed class RestRedrawTests
{
    private const int Width = 760;
    private const int Height = 880;

    // A pixel or two of hover glow under the pointer may change as the cover comes and goes; a
    // window that was not drawn again shows the cover's red all over.
    private const double MostPixelsChanged = 0.01;

    private readonly XvfbSession _x;
    private readonly ITestOutputHelper _output;

    public RestRedrawTests(XvfbSession x, ITestOutputHelper output)
    {
        _x = x;
        _output = output;
    }

    [Fact]
    public void A_window_uncovered_or_resized_at_rest_shows_the_current_picture() =>
        PlayerSession.Play(_x, _output, "rest-redraw", session =>
        {
            PreferencesFile.Write(session.DataFolder, new Dictionary<string, object> { [User.NewPlayerGuideKey] = 0 });
            session.Launch(GameBuild.ProgramPath);
            session.WaitForHome();
            Uncover(session, "uncovered", Still(session, "rest"));

            session.Window.Resize(Width, Height);
            session.WaitForHome("resized");
            Screenshot resized = Still(session, "resized-rest");
            Assert.True((resized.Width, resized.Height) == (Width, Height), $"the window is {resized.Width} x {resized.Height}");
            session.KeepPathShot(Uncover(session, "uncovered-resized", resized));
            session.CloseWindow();
        });

    // Two shots in a row alike: whatever the screen opened with has finished.
    private static Screenshot Still(PlayerSession session, string name)
    {
        // Where the pointer rests after a resize is the window manager's business; a button under it would light up.
        session.Window.MovePointerAway();
        Screenshot? last = null;
        return session.WaitFor(name, "the screen at rest", s =>
        {
            bool still = last is not null && ChangedShare(last, s) == 0;
            last = s;
            return still;
        });
    }

    private static Screenshot Uncover(PlayerSession session, string name, Screenshot before)
    {
        using (CoveringWindow.Over(session.Window))
        {
        }
        return session.WaitFor(name, "the picture from before the cover", s => ChangedShare(before, s) <= MostPixelsChanged,
            s => $"{ChangedShare(before, s):P1} of the pixels differ from before the cover");
    }

    private static double ChangedShare(Screenshot a, Screenshot b)
    {
        if ((a.Width, a.Height) != (b.Width, b.Height))
        {
            return 1;
        }
        int changed = 0;
        for (int y = 0; y < a.Height; y++)
        {
            for (int x = 0; x < a.Width; x++)
            {
                if (!a.PixelAt(x, y).IsNear(b.PixelAt(x, y), 8))
                {
                    changed++;
                }
            }
        }
        return (double)changed / (a.Width * a.Height);
    }
}
