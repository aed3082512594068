using System;
using System.IO;

namespace Platform.Assets;

/// <summary>
/// Turns an address such as "Textures/frame" into a path under the assets root. An address is a
/// relative path of '/'-separated names; nothing it says can reach outside the root.
/// </summary>
internal static class AssetAddress
{
    public static bool IsWellFormed(string? address)
    {
        if (string.IsNullOrEmpty(address) || address[0] == '/')
        {
            return false;
        }
        // Backslashes and colons are separators or drive and stream markers on some systems.
        if (address.AsSpan().IndexOfAny('\\', ':', '\0') >= 0)
        {
            return false;
        }
        foreach (string part in address.Split('/'))
        {
            if (part.Length == 0 || part == "." || part == "..")
            {
                return false;
            }
        }
        return !Path.IsPathRooted(address);
    }

    /// <summary>The full path of the address without extension, or null when the address is not allowed.</summary>
    public static string? Resolve(string root, string address)
    {
        if (!IsWellFormed(address))
        {
            return null;
        }
        string full = Path.GetFullPath(Path.Combine(root, address));
        string rootWithSeparator = Path.EndsInDirectorySeparator(root) ? root : root + Path.DirectorySeparatorChar;
        return full.StartsWith(rootWithSeparator, StringComparison.Ordinal) ? full : null;
    }
}
