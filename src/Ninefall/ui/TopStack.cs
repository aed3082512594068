using System;
using Platform.Display;

namespace UI;

/// <summary>
/// The always-present top layer. Its three fixed members are part of it from the start and are
/// never pushed or popped: the toast strip, the new-block tip and the launch cover, which the
/// screens make.
/// </summary>
public sealed class TopStack : ViewStack
{
    public TopStack(Node node, AddBlockTip addBlockTip, ToastElement toastElement, ViewBase splash)
        : base(node)
    {
        ArgumentNullException.ThrowIfNull(addBlockTip);
        ArgumentNullException.ThrowIfNull(toastElement);
        ArgumentNullException.ThrowIfNull(splash);
        this.addBlockTip = addBlockTip;
        this.toastElement = toastElement;
        this.splash = splash;
    }

    internal readonly AddBlockTip addBlockTip;
    internal readonly ToastElement toastElement;
    internal readonly ViewBase splash;

    public AddBlockTip AddBlockTip => addBlockTip;

    public ToastElement ToastElement => toastElement;

    public ViewBase Splash => splash;
}
