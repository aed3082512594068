using System;
using System.IO;
using System.Linq;

namespace Ninefall.Desktop.Tests.Storage;

/// <summary>Every entry of a folder tree with its bytes and times, to show that nothing in it changed.</summary>
internal static class FolderSnapshot
{
    public static string Of(string folder) =>
        string.Join('\n', Directory.GetFileSystemEntries(folder, "*", SearchOption.AllDirectories)
            .Order(StringComparer.Ordinal)
            .Select(entry => Describe(folder, entry)));

    private static string Describe(string folder, string entry)
    {
        string name = Path.GetRelativePath(folder, entry);
        return File.Exists(entry)
            ? $"{name} {Convert.ToHexString(File.ReadAllBytes(entry))} {File.GetLastWriteTimeUtc(entry):O}"
            : $"{name}/ {Directory.GetLastWriteTimeUtc(entry):O}";
    }
}
