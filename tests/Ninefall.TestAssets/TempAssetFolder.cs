using System;
using System.IO;
using System.Text;

namespace Ninefall.TestAssets;

/// <summary>
/// An assets folder of the test's own making, inside an outer folder so that tests can put a file
/// just outside the root and check that no address reaches it.
/// </summary>
public sealed class TempAssetFolder : IDisposable
{
    public TempAssetFolder()
    {
        Outer = Path.Combine(Path.GetTempPath(), "ninefall-tests-" + Guid.NewGuid().ToString("N"));
        Root = Path.Combine(Outer, "assets");
        Directory.CreateDirectory(Root);
    }

    public string Outer { get; }

    public string Root { get; }

    public string Write(string relativePath, byte[] bytes)
    {
        string path = Path.Combine(Root, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    public string Write(string relativePath, string text) => Write(relativePath, Encoding.UTF8.GetBytes(text));

    public void Dispose()
    {
        if (Directory.Exists(Outer))
        {
            Directory.Delete(Outer, recursive: true);
        }
    }
}
