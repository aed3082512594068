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

    /// <summary>The player's statistics, written as games end.</summary>
    public static GameStats Stats { get; set; } = new();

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
    /// The language the player's desktop is set to, when it is one of ours; the host sets it before
    /// start-up. It speaks only while the player has chosen nothing, and is never stored, so a later
    /// change of the desktop's language still shows until the player chooses.
    /// </summary>
    public static ELanguage? SystemLanguage { get; set; }

    /// <summary>A language asked for on the command line: this run speaks it, and nothing is stored.</summary>
    public static ELanguage? RunLanguage { get; set; }

    /// <summary>
    /// Makes the language current: the one asked for on the command line, else the stored choice, else
    /// the desktop's, else Simplified Chinese. Only a name of <see cref="ELanguage"/> in its own letter
    /// case counts as a stored choice; anything else stored (a number, another case, stray spaces) gives
    /// Simplified Chinese. Nothing is written back.
    /// </summary>
    public static void RestoreLanguage()
    {
        ELanguage type = RunLanguage
            ?? (Services.Preferences.HasKey(LanguageKey) ? StoredLanguage() : SystemLanguage ?? ELanguage.SimplifiedChinese);
        Language = LanguageBase.Languages[type];
    }

    private static ELanguage StoredLanguage()
    {
        string stored = Services.Preferences.GetString(LanguageKey, nameof(ELanguage.SimplifiedChinese));
        return Enum.GetValues<ELanguage>().FirstOrDefault(l => l.ToString() == stored, ELanguage.SimplifiedChinese);
    }

    internal static void ResetStatics()
    {
        User = new User();
        Stats = new GameStats();
        Language = LanguageBase.Languages[ELanguage.SimplifiedChinese];
        SystemLanguage = null;
        RunLanguage = null;
    }
}
