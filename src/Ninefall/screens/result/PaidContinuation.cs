using System;
using Platform.Display;

namespace UI.Popup;

/// <summary>
/// How a result popup goes on for energy: the energy is checked and taken, the spending animation
/// flies to the pressed button, then the final step runs and the popup closes itself.
/// </summary>
internal static class PaidContinuation
{
    public static void Run(PopupBase popup, int cost, ButtonNode pressed, Action finalStep)
    {
        if (!popup.IsOpen)
        {
            return;
        }
        GameManager.Instance.CheckPower(cost, () => UIManager.Instance.DecreasePower(pressed, () =>
        {
            finalStep();
            popup.CloseView();
        }));
    }
}
