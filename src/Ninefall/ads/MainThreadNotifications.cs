using System;
using Platform;

namespace Ad;

/// <summary>The service may notify from any thread; the receivers hand every notification to the main thread first.</summary>
internal static class MainThreadNotifications
{
    public static void Post(Action handler) => Services.MainThread.Post(handler);
}
