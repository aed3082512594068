using System;
using System.IO;

namespace Ninefall.Tools.Tests.Playtest;

/// <summary>A level file in a folder of its own, removed with it.</summary>
internal sealed class TempLevelFile : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("ninefall-playtest-").FullName;

    public TempLevelFile(string json)
    {
        Path = System.IO.Path.Combine(_folder, "levels.json");
        File.WriteAllText(Path, json);
    }

    public string Path { get; }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
