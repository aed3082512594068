namespace Platform.Assets;

/// <summary>Resolves addresses to files under assets/ or to templates registered in code.</summary>
public sealed class AssetStore
{
}
