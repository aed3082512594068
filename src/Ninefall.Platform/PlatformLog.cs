using System;
using System.Globalization;

namespace Platform;

/// <summary>
/// "tag -> message" lines into <see cref="Services.Log"/>, written only in development builds. The
/// platform logs through it, and so does the game's own log. It never throws, so a log call can sit
/// anywhere, even in a failure path.
/// </summary>
public static class PlatformLog
{
    public static void Info(string tag, object? message) => Write(tag, message, error: false);

    public static void Error(string tag, object? message) => Write(tag, message, error: true);

    private static void Write(string tag, object? message, bool error)
    {
        if (!Services.Build.IsDevelopmentBuild)
        {
            return;
        }
        string line = string.Format(CultureInfo.InvariantCulture, "{0} -> {1}", tag, TextOf(message));
        try
        {
            if (error)
            {
                Services.Log.Error(line);
            }
            else
            {
                Services.Log.Info(line);
            }
        }
        catch (Exception)
        {
            // A failing sink must not take the game down with it; there is nowhere left to report to.
        }
    }

    private static string TextOf(object? message)
    {
        try
        {
            return message switch
            {
                null => "",
                IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
                _ => message.ToString() ?? "",
            };
        }
        catch (Exception)
        {
            return $"<{message!.GetType().FullName} could not be written>";
        }
    }
}
