using System;
using System.IO;

namespace Ninefall.Art.Tests;

/// <summary>
/// A small repository of its own under the temporary folder: a manifest of two pictures (one of
/// them sliced) with their sources, ready to render and check.
/// </summary>
internal sealed class TempArt : IDisposable
{
    public const string Square = "<svg xmlns='http://www.w3.org/2000/svg' width='8' height='8'><rect x='1' y='1' width='6' height='6' fill='#FFFFFF'/></svg>";

    public const string Panel = "<svg xmlns='http://www.w3.org/2000/svg' width='12' height='10'><rect width='12' height='10' rx='3' fill='#FFFFFF'/></svg>";

    public const string Manifest = """
        {
          "pictures": [
            { "address": "Textures/a", "size": [8, 8], "kind": "tint" },
            { "address": "Textures/UI/b", "size": [12, 10], "kind": "tint", "slice": { "left": 4, "top": 4, "right": 4, "bottom": 4 } }
          ],
          "symbols": { "folder": "Textures/Symbols", "size": [8, 8], "order": [] }
        }
        """;

    public TempArt()
    {
        Paths = new ArtPaths(Directory.CreateTempSubdirectory("ninefall-art-").FullName);
        Write("art/manifest.json", Manifest);
        Write("art/Textures/a.svg", Square);
        Write("art/Textures/UI/b.svg", Panel);
    }

    public ArtPaths Paths { get; }

    public void Write(string relativePath, string text)
    {
        string full = Full(relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
    }

    public void WriteBytes(string relativePath, byte[] bytes)
    {
        string full = Full(relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllBytes(full, bytes);
    }

    public byte[] Read(string relativePath) => File.ReadAllBytes(Full(relativePath));

    public void Delete(string relativePath) => File.Delete(Full(relativePath));

    /// <summary>Runs the tool here as the command line would; returns its exit status and what it wrote to standard error.</summary>
    public (int Status, string Errors) Run(params string[] args)
    {
        using var stdout = new StringWriter();
        using var stderr = new StringWriter();
        int status = Program.Run(args, () => Paths, stdout, stderr);
        return (status, stderr.ToString());
    }

    public void Dispose() => Directory.Delete(Paths.Root, recursive: true);

    private string Full(string relativePath) => Path.Combine(Paths.Root, relativePath);
}
