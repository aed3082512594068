using System;
using System.IO;

namespace Ninefall.Art;

/// <summary>
/// Where a picture's source and output live: "Textures/UI/icon_gear" is drawn by
/// art/Textures/UI/icon_gear.svg and shipped as assets/Textures/UI/icon_gear.png.
/// </summary>
internal sealed class ArtPaths
{
    public ArtPaths(string root)
    {
        Root = root;
        ArtFolder = Path.Combine(root, "art");
        AssetsFolder = Path.Combine(root, "assets");
    }

    public string Root { get; }

    public string ArtFolder { get; }

    public string AssetsFolder { get; }

    public string Manifest => Path.Combine(ArtFolder, ArtManifest.FileName);

    /// <summary>The folder under assets/ whose PNGs all come from sources.</summary>
    public string TexturesFolder => Path.Combine(AssetsFolder, "Textures");

    public string Source(ArtPicture picture) => Path.Combine(ArtFolder, Local(picture.SourceAddress ?? picture.Address) + ".svg");

    /// <summary>The folder of the program's icon, its sizes and their containers.</summary>
    public string IconFolder(IconSet icon) => Path.GetDirectoryName(Path.Combine(AssetsFolder, Local(icon.Address)))!;

    /// <summary>One of the icon's containers: "ico" gives assets/Icon/ninefall.ico.</summary>
    public string IconContainer(IconSet icon, string extension) => Path.Combine(AssetsFolder, Local(icon.Address) + "." + extension);

    public string Png(ArtPicture picture) => Path.Combine(AssetsFolder, Local(picture.Address) + ".png");

    public string Sidecar(ArtPicture picture) => Path.Combine(AssetsFolder, Local(picture.Address) + SliceInsets.SidecarExtension);

    /// <summary>A path as the repository names it, for messages.</summary>
    public string Relative(string path) => Path.GetRelativePath(Root, path).Replace('\\', '/');

    /// <summary>The repository holding the solution file, looked for above each of the given folders.</summary>
    public static ArtPaths Find(params string[] startFolders)
    {
        ArgumentNullException.ThrowIfNull(startFolders);
        foreach (string start in startFolders)
        {
            for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
            {
                if (File.Exists(Path.Combine(dir.FullName, "Ninefall.sln")))
                {
                    return new ArtPaths(dir.FullName);
                }
            }
        }
        throw new DirectoryNotFoundException("no Ninefall.sln above " + string.Join(" or ", startFolders));
    }

    private static string Local(string address) => address.Replace('/', Path.DirectorySeparatorChar);
}
