using Platform.Display;

namespace UI;

/// <summary>The native advertisement a popup shows while it is open, as the advertisements offer it.</summary>
public interface IPopupNativeAd
{
    /// <summary>Asks for one drawn at <paramref name="anchor"/> (nothing shows when the player switched them off).</summary>
    void Show(Node? anchor);

    /// <summary>Takes away the last one shown.</summary>
    void Close();
}
