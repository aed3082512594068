using System;
using System.Collections.Generic;
using System.Linq;
using System.Reflection;

/// <summary>
/// The identifiers of the analytics and advertising accounts: build settings, chosen when the game is
/// built (the library's project file gives them as assembly metadata; override one with
/// <c>-p:NinefallAnalyticsClientId=…</c> and the like). A setting missing from the build reads as
/// its default.
/// </summary>
public static class BuildSettings
{
    private static readonly Dictionary<string, string> _values = typeof(BuildSettings).Assembly
        .GetCustomAttributes<AssemblyMetadataAttribute>()
        .Where(a => a.Key.StartsWith("Ninefall.", StringComparison.Ordinal) && a.Value is not null)
        .ToDictionary(a => a.Key["Ninefall.".Length..], a => a.Value!, StringComparer.Ordinal);

    /// <summary>The analytics client: 18 lower-case letters and digits.</summary>
    public static string AnalyticsClientId => Get(nameof(AnalyticsClientId), "nf7k2m9q4x1c8v3b6z");

    public static string Channel => Get(nameof(Channel), "desktop");

    /// <summary>The advertising account's application: a 7-digit number and a short name.</summary>
    public static string AdAppId => Get(nameof(AdAppId), "5412873");

    public static string AdAppName => Get(nameof(AdAppName), "Ninefall");

    public static string RewardSlotId => Get(nameof(RewardSlotId), "948120736");

    public static string NativeSlotId => Get(nameof(NativeSlotId), "948120741");

    public static string SplashSlotId => Get(nameof(SplashSlotId), "948120755");

    public static string BannerSlotId => Get(nameof(BannerSlotId), "948120768");

    /// <summary>The 10-digit scenario given with every slot.</summary>
    public static string AdScenarioId => Get(nameof(AdScenarioId), "6203918475");

    /// <summary>The user named with the rewarded slot.</summary>
    public static string AdUserId => Get(nameof(AdUserId), "player");

    private static string Get(string name, string fallback) =>
        _values.TryGetValue(name, out string? value) && value.Length > 0 ? value : fallback;
}
