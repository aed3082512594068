using System;
using System.Linq;
using Common;
using Platform;

/// <summary>
/// The application root. Its static state lives for the whole run: start-up fills it, and the
/// board and the modes reach the player record through it. This part holds what every layer reads;
/// the start-up sequence and the energy check, which open screens, are in the application layer.
/// </summary>
public sealed partial class GameManager : SMonoSingleton<GameManager>
{
    public const string LanguageKey = "LANGUAGE";

    public static User User { get; set; } = new();

    /// <summary>True in development builds: debug log, debug gesture, rewarded requests answered at once.</summary>
    public static bool IsDebug => Services.Build.IsDevelopmentBuild;

    /// <summary>The current language table; it changes only through <see cref="LanguageType"/>.</summary>
    public static LanguageBase Language { get; private set; } = LanguageBase.Languages[ELanguage.SimplifiedChinese];

    /// <summary>Setting it stores the choice at once and switches the table; open views keep their texts.</summary>
    public static ELanguage LanguageType
    {
        get => Language.L;
        set
        {
            Services.Preferences.SetString(LanguageKey, value.ToString());
            Language = LanguageBase.Languages[value];
        }
    }

    /// <summary>
    /// Makes the stored language current. Only a name of <see cref="ELanguage"/> in its own letter case
    /// counts; anything else (a number, another case, stray spaces) gives Simplified Chinese.
    /// Nothing is written back.
    /// </summary>
    public static void RestoreLanguage()
    {
        string stored = Services.Preferences.GetString(LanguageKey, nameof(ELanguage.SimplifiedChinese));
        ELanguage type = Enum.GetValues<ELanguage>().FirstOrDefault(l => l.ToString() == stored, ELanguage.SimplifiedChinese);
        Language = LanguageBase.Languages[type];
    }

    internal static void ResetStatics()
    {
        User = new User();
        Language = LanguageBase.Languages[ELanguage.SimplifiedChinese];
    }
}
