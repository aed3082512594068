namespace Platform.Assets;

/// <summary>What a load delivered: the asset, or nothing and the reason why.</summary>
public readonly record struct AssetLoadResult(object? Asset, string? Failure)
{
    public bool Succeeded => Asset is not null;

    public static AssetLoadResult Loaded(object asset) => new(asset, null);

    public static AssetLoadResult Failed(string reason) => new(null, reason);
}
