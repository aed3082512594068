using System;
using System.Numerics;
using Common;
using Platform;
using Platform.Display;
using Platform.Input;

namespace UI;

/// <summary>
/// The single owner of everything on screen: three stacks of views (full-screen views, popups, the
/// top layer), two input blockers and the shortcuts other parts use to open views. Its frame step
/// watches for the debug gesture in development builds. It names no screen: the screens hand it
/// the views it needs at start (<see cref="IStandardViews"/>).
/// </summary>
public sealed class UIManager : SMonoSingleton<UIManager>, IFrameStep
{
    public const string Tag = "UI";

    /// <summary>A downward swipe at least this long, in screen pixels, opens the debug panel.</summary>
    public const float DebugSwipeLength = 200f;

    /// <summary>How far from straight down, in degrees, the swipe may point.</summary>
    public const float DebugSwipeAngle = 30f;

    internal ViewStack mainStack = null!;
    internal ViewStack popStack = null!;
    internal TopStack topStack = null!;
    internal Node topMask = null!;
    internal Node loadingMask = null!;

    private Vector3 _originPos;
    private IStandardViews? _views;

    public bool IsBuilt { get; private set; }

    public ViewStack MainStack => mainStack;

    public ViewStack PopStack => popStack;

    /// <summary>The node everything of the interface hangs under.</summary>
    public Node? Root { get; private set; }

    /// <summary>
    /// Puts the layers, the blockers and the top layer's fixed members under <paramref name="canvas"/>;
    /// <paramref name="views"/> are the screens' answers to what the framework opens and keeps.
    /// </summary>
    public void Build(Node canvas, IStandardViews views)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(views);
        if (IsBuilt)
        {
            throw new InvalidOperationException("the interface is built once per run");
        }
        _views = views;
        UiLayers layers = UiLayers.Build(canvas, views.BuildTopStack);
        Root = layers.Root;
        mainStack = new MainStack(layers.Main) { KeptOnClear = views.HomeView };
        popStack = new PopStack(layers.Pop) { KeptOnClear = views.HomeView };
        topStack = layers.Top;
        topStack.KeptOnClear = views.HomeView;
        loadingMask = layers.LoadingMask;
        topMask = layers.TopMask;
        IsBuilt = true;
    }

    public void PushMain(ViewData viewData) => mainStack.Push(viewData);

    public void PushPop(ViewData viewData) => popStack.Push(viewData);

    public void PushTop(ViewData viewData) => topStack.Push(viewData);

    public void PopMain<T>()
        where T : ViewData => mainStack.Pop<T>();

    /// <summary>Every view but the home screen goes at once, without closing steps or animations.</summary>
    public void BackToHome()
    {
        mainStack.Clear();
        popStack.Clear();
    }

    /// <summary>The home view while it is open on the main stack.</summary>
    public ViewBase? GetHomeView() => mainStack.GetView(Views.HomeView);

    /// <summary>The popup in front, leaving out one that is closing; null when none is open.</summary>
    public PopupBase? TopPopup()
    {
        for (int i = popStack.Views.Count - 1; i >= 0; i--)
        {
            BaseView container = popStack.Views[i];
            if (container.SubView is PopupBase popup && !container.IsClosing)
            {
                return popup;
            }
        }
        return null;
    }

    public TopStack TopStack => topStack;

    private IStandardViews Views => _views ?? throw new InvalidOperationException("the interface is not built yet");

    public void ShowTip(string tip, Action? callback) => PushPop(Views.Tip(tip, callback));

    /// <summary>The confirmation popup; it always gets three arguments, absent actions included.</summary>
    public void ShowCheckBox(string des, Action? sureAction, Action? cancelAction) =>
        PushPop(Views.CheckBox(des, sureAction, cancelAction));

    /// <summary>Queues a toast; one on the <paramref name="topic"/> of a queued toast takes its place.</summary>
    public void ShowToast(ToastType type, string msg, string? topic = null) =>
        topStack.toastElement.ShowToast(new SToast(type, msg, topic));

    /// <summary>No toast starts while something covers the whole screen; the held ones show once it has gone.</summary>
    public void SetToastsHeld(bool held) => topStack.toastElement.SetHeld(held);

    public void ShowAddBlockTip(Color color) => topStack.addBlockTip.ShowTip(color);

    /// <summary>
    /// The spending-energy animation: input is blocked, the energy element is given the end action
    /// first and then told to fly its icon to the target; at the end the callback runs and input
    /// comes back.
    /// </summary>
    public void DecreasePower(Node target, Action? callback)
    {
        ArgumentNullException.ThrowIfNull(target);
        SetTopMask(true);
        Action onEnd = () =>
        {
            callback?.Invoke();
            SetTopMask(false);
        };
        EventCenter.Invoke(GamePower.EventKeys.OnDecreasePowerEnd, onEnd);
        EventCenter.Invoke(GamePower.EventKeys.DecreasePower, target);
    }

    public void SetTopMask(bool status) => topMask.Active = status;

    public void SetLoadingMask(bool status) => loadingMask.Active = status;

    public bool IsTopMaskOn => topMask.Active;

    public bool IsLoadingMaskOn => loadingMask.Active;

    /// <summary>The debug gesture: a swipe of 200 pixels or more within 30° of straight down opens the debug panel.</summary>
    public void Step(float deltaSeconds)
    {
        if (!GameManager.IsDebug || !IsBuilt)
        {
            return;
        }
        PointerInput pointer = Services.Input.Pointer;
        // The pointer's position once per frame, as the gesture measures it: a press and a release
        // within one frame are a drag of length zero.
        var position = new Vector3(pointer.ScreenPosition, 0f);
        if (pointer.PressedThisFrame)
        {
            _originPos = position;
        }
        if (!pointer.ReleasedThisFrame)
        {
            return;
        }
        Vector3 d = position - _originPos;
        if (IsDebugSwipe(d))
        {
            PushPop(Views.DebugPanel());
        }
    }

    /// <summary>Whether a drag (screen pixels, y up) opens the debug panel.</summary>
    public static bool IsDebugSwipe(Vector3 d)
    {
        // Pixel positions arrive as floats: a swipe meant as exactly 200 pixels at exactly 30° may read
        // a hair short or a hair wide, so the limits allow a thousandth of a pixel and a
        // ten-thousandth of a degree.
        double length = Math.Sqrt((double)d.X * d.X + (double)d.Y * d.Y + (double)d.Z * d.Z);
        double angle = 0d;
        if (length > 0.00001d)
        {
            double cosine = Math.Clamp(-d.Y / length, -1d, 1d);
            angle = Math.Acos(cosine) * (180d / Math.PI);
        }
        return angle <= DebugSwipeAngle + 1e-4 && length >= DebugSwipeLength - 1e-3;
    }
}
