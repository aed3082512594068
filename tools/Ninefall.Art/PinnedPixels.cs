using System;
using System.Runtime.InteropServices;

namespace Ninefall.Art;

/// <summary>Hands Skia the address of a pixel array for as long as one call needs it.</summary>
internal static class PinnedPixels
{
    public static T Use<T>(byte[] pixels, Func<IntPtr, T> use)
    {
        ArgumentNullException.ThrowIfNull(use);
        GCHandle pin = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            return use(pin.AddrOfPinnedObject());
        }
        finally
        {
            pin.Free();
        }
    }
}
