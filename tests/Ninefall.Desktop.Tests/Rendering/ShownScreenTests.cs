using System;
using System.Numerics;
using Common;
using Ninefall.Desktop.Rendering;
using Ninefall.Desktop.Tests.Layout;
using Platform.Display;
using UI;
using UI.Popup;
using Xunit;

namespace Ninefall.Desktop.Tests.Rendering;

/// <summary>
/// The real home screen, headless, frame by frame as the host sees it: at rest hardly a frame
/// needs drawing, and a toast or a popup is drawn from its first frame on.
/// </summary>
[Collection(HeadlessWorldCollection.Name)]
public sealed class ShownScreenTests
{
    private static readonly Matrix3x2 Fit = Matrix3x2.Identity;

    public static TheoryData<string, Action> Arrivals => new()
    {
        { "a toast", () => UIManager.Instance.ShowToast(ToastType.Info, GameManager.Language.GetPowerTip) },
        { "a popup", () => UIManager.Instance.PushPop(new PopSettingData()) },
    };

    [Theory]
    [MemberData(nameof(Arrivals))]
    public void At_rest_the_home_screen_is_drawn_only_as_its_countdown_ticks_and_what_arrives_at_once(string what, Action arrive)
    {
        var home = new HostView(SceneRun.Open("HomeView", ELanguage.English));
        home.Frames(1);

        int atRest = home.Frames(120);
        arrive();
        bool first = home.Frames(1) == 1;
        int opening = home.Frames(10);

        Assert.InRange(atRest, 0, 2); // two seconds: the energy countdown's text changes at most twice
        Assert.True(first, $"{what} is drawn in the frame it arrives in");
        Assert.True(opening >= 9, $"{what} moves in, so each frame of it is drawn ({opening} of 10)");
    }

    /// <summary>What the host does each frame: run it, build the list, draw it when it differs.</summary>
    private sealed class HostView
    {
        private readonly SceneRun _run;
        private readonly DisplayList _list = new();
        private readonly ShownFrame _shown = new();

        public HostView(SceneRun run)
        {
            _run = run;
        }

        /// <summary>Runs frames at 60 a second; how many of them had to be drawn.</summary>
        public int Frames(int count)
        {
            int drawn = 0;
            for (int i = 0; i < count; i++)
            {
                _run.World.RunFrames(1, 1f / 60f);
                _list.Build(_run.Canvas);
                if (!_shown.Shows(_list, Fit, 540, 960))
                {
                    drawn++;
                    _shown.Remember(_list, Fit, 540, 960);
                }
            }
            return drawn;
        }
    }
}
