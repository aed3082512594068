using System;
using Common;
using Platform.Assets;
using Platform.Display;

namespace UI;

/// <summary>Puts pictures on image widgets by address.</summary>
public static class UiUtil
{
    /// <summary>Loads the picture; when it arrives it goes on the widget, if the widget still exists.</summary>
    public static void SetImage(ImageNode image, string address)
    {
        ArgumentNullException.ThrowIfNull(image);
        ArgumentNullException.ThrowIfNull(address);
        AssetMgr.Load<Sprite>(address, sprite =>
        {
            if (sprite is not null && !image.IsDestroyed)
            {
                image.Sprite = sprite;
            }
        });
    }
}
