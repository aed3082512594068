/*
 * Sets the kind of a toast; UIManager.ShowToast pairs it with the message in an SToast.
 */
namespace UI;

public enum ToastType
{
    Info = 0,
    Warning = 1,
    Error = 2,
}
