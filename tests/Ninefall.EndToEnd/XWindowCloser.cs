/*
 * Sends one close request to a window over a short-lived X connection of its own. RequestClose
 * opens the display, looks up two atoms, lays the message out in unmanaged memory, then sends and
 * flushes it. Nested finally blocks free the buffer first and the connection last, also when
 * sending throws. It returns without waiting for the window to go, so a caller has to watch for
 * that itself.
 */
using System;
using System.Runtime.InteropServices;

namespace Ninefall.EndToEnd;

/// <summary>
/// Asks a window to close the way a window manager's close button does: a WM_DELETE_WINDOW client
/// message. (xdotool's windowclose destroys the window instead, which no program sees as a close.)
/// </summary>
internal static class XWindowCloser
{
    private const int ClientMessage = 33;
    /// <summary>
    /// With an empty mask, X delivers the event to the client that created the window.
    /// </summary>
    private const long NoEventMask = 0;

    public static void RequestClose(string display, long window)
    {
        IntPtr dpy = XOpenDisplay(display);
        if (dpy == IntPtr.Zero)
        {
            throw new InvalidOperationException($"cannot open X display {display}");
        }
        try
        {
            IntPtr protocols = XInternAtom(dpy, "WM_PROTOCOLS", false);
            IntPtr delete = XInternAtom(dpy, "WM_DELETE_WINDOW", false);
            var ev = new XClientMessageEvent
            {
                Type = ClientMessage,
                Display = dpy,
                Window = (IntPtr)window,
                MessageType = protocols,
                Format = 32,
                Data0 = delete,
                Data1 = IntPtr.Zero, // CurrentTime
            };
            // XEvent is a union of 24 longs; the client-message layout is its prefix.
            IntPtr buffer = Marshal.AllocHGlobal(24 * IntPtr.Size);
            try
            {
                // Fresh unmanaged memory holds leftovers, and on 64-bit the structure covers just
                // the first 12 of the 24 longs, so the rest is cleared here.
                for (int i = 0; i < 24; i++)
                {
                    Marshal.WriteIntPtr(buffer, i * IntPtr.Size, IntPtr.Zero);
                }
                Marshal.StructureToPtr(ev, buffer, false);
                if (XSendEvent(dpy, (IntPtr)window, false, (IntPtr)NoEventMask, buffer) == 0)
                {
                    throw new InvalidOperationException("XSendEvent failed");
                }
                // Xlib queues requests on the client side; the flush pushes this one out.
                XFlush(dpy);
            }
            finally
            {
                Marshal.FreeHGlobal(buffer);
            }
        }
        finally
        {
            XCloseDisplay(dpy);
        }
    }

    /// <summary>
    /// Field order and widths mirror Xlib's C structure, with IntPtr standing for long and
    /// pointers; reordering them would put values at the wrong offsets.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct XClientMessageEvent
    {
        public int Type;
        public IntPtr Serial;
        public int SendEvent;
        public IntPtr Display;
        public IntPtr Window;
        public IntPtr MessageType;
        public int Format;
        public IntPtr Data0;
        public IntPtr Data1;
        public IntPtr Data2;
        public IntPtr Data3;
        public IntPtr Data4;
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(string display);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern IntPtr XInternAtom(IntPtr display, string name, bool onlyIfExists);

    [DllImport("libX11.so.6")]
    private static extern int XSendEvent(IntPtr display, IntPtr window, bool propagate, IntPtr eventMask, IntPtr ev);

    [DllImport("libX11.so.6")]
    private static extern int XFlush(IntPtr display);
}
