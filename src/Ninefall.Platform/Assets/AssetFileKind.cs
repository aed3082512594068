using System;
using System.Collections.Generic;

namespace Platform.Assets;

/// <summary>One kind of asset kept as a file: the extensions tried, in order, and how a file becomes the asset.</summary>
internal sealed class AssetFileKind
{
    private readonly Func<string, string, object> _load;

    public AssetFileKind(Type kind, IReadOnlyList<string> extensions, Func<string, string, object> load)
    {
        Kind = kind;
        Extensions = extensions;
        _load = load;
    }

    public Type Kind { get; }

    public IReadOnlyList<string> Extensions { get; }

    /// <summary>Makes the asset of the address from the file at the path; throws when the file will not do.</summary>
    public object Load(string address, string path) => _load(address, path);
}
