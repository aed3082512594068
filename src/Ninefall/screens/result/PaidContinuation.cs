using System;
using Platform.Display;

namespace UI.Popup;

/// <summary>
/// How a result popup goes on for energy: the energy is checked and taken, the spending animation
/// flies to the pressed button, then the final step runs and the popup closes itself.
/// </summary>
internal static class PaidContinuation
{
    /// <param name="cannotGoOn">Asked before anything is charged; true (having told the player why) stops here.</param>
    public static void Run(PopupBase popup, int cost, ButtonNode pressed, Action finalStep, Func<bool>? cannotGoOn = null)
    {
        if (!popup.IsOpen || cannotGoOn?.Invoke() == true)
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
