using System;
using System.Collections.Generic;
using Platform;
using Platform.Assets;

namespace Common;

/// <summary>
/// Loads assets by address and keeps them for the life of the process. A cached address answers
/// inside the call; a new one is loaded asynchronously and answers on a later frame, so callers
/// must be ready for either.
/// </summary>
public static class AssetMgr
{
    private const string Tag = "Asset";

    private static readonly Dictionary<string, object> _resources = new(StringComparer.Ordinal);

    public static bool IsCached(string address) => _resources.ContainsKey(address);

    /// <summary>
    /// Delivers the asset at the address. A cached asset of another kind than T is delivered as
    /// null. A failed load calls nothing back and caches nothing, so the next call tries again.
    /// Concurrent loads of one address are not merged: each calls back, and the first to complete
    /// is the one cached.
    /// </summary>
    public static void Load<T>(string address, Action<T?>? onLoaded)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(address);
        if (_resources.TryGetValue(address, out object? cached))
        {
            onLoaded?.Invoke(cached as T);
            return;
        }
        LoadUncached(address, onLoaded);
    }

    /// <summary>The asset at the address if it is cached already (of kind T), so that a caller needs no callback.</summary>
    public static bool TryGetCached<T>(string address, out T? asset)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(address);
        asset = _resources.TryGetValue(address, out object? cached) ? cached as T : null;
        return asset is not null;
    }

    // Apart from Load: its closure would otherwise be made on every call, cached or not.
    private static void LoadUncached<T>(string address, Action<T?>? onLoaded)
        where T : class =>
        Services.Assets.LoadWithOutcome(address, typeof(T), result => Complete(address, result, onLoaded));

    internal static void ResetForTests() => _resources.Clear();

    private static void Complete<T>(string address, AssetLoadResult result, Action<T?>? onLoaded)
        where T : class
    {
        if (result.Asset is null)
        {
            SLog.E(Tag, $"could not load '{address}': {result.Failure}");
            return;
        }
        _resources.TryAdd(address, result.Asset);
        onLoaded?.Invoke(result.Asset as T);
    }
}
