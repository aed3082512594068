/*
 * Checks which language GameManager speaks after a start and what it leaves in the preferences.
 * RestoreLanguage looks for a language asked for this run, then a stored choice, then the
 * desktop's language, and falls back to Simplified Chinese. Setting LanguageType stores the choice
 * by name, while restoring writes nothing. GameManager's state is static, so _world is made anew
 * for each test, and Restart clears the statics but keeps that world's preferences.
 */
using Common;
using Platform;
using Xunit;

namespace Ninefall.Tests.Localization;

public sealed class CurrentLanguageTests
{
    private readonly HeadlessServices _world = GameWorld.UseHeadless();

    // A restart keeps the preference store and starts the application root afresh.
    private static void Restart(ELanguage? desktop = null)
    {
        GameManager.ResetStatics();
        // Has to be in place before RestoreLanguage, which reads it; null stands for a desktop
        // language that is not known.
        GameManager.SystemLanguage = desktop;
        GameManager.RestoreLanguage();
    }

    [Fact]
    public void A_first_start_speaks_Simplified_Chinese_and_stores_nothing()
    {
        GameManager.RestoreLanguage();

        Assert.Equal(ELanguage.SimplifiedChinese, GameManager.LanguageType);
        Assert.Same(LanguageBase.Languages[ELanguage.SimplifiedChinese], GameManager.Language);
        Assert.False(_world.Preferences.HasKey("LANGUAGE"));
    }

    [Theory]
    [InlineData(ELanguage.English, "English")]
    [InlineData(ELanguage.TraditionalChinese, "TraditionalChinese")]
    [InlineData(ELanguage.SimplifiedChinese, "SimplifiedChinese")]
    public void A_chosen_language_is_stored_by_name_at_once_and_comes_back_after_a_restart(ELanguage language, string stored)
    {
        GameManager.LanguageType = language;

        // The value is kept as the name in text, so renaming an enumeration member would lose the
        // choices already stored.
        Assert.Equal(PreferenceValue.Of(stored), _world.Preferences.Values["LANGUAGE"]);
        Assert.Same(LanguageBase.Languages[language], GameManager.Language);
        Assert.Equal(language, GameManager.LanguageType);

        Restart();
        Assert.Same(LanguageBase.Languages[language], GameManager.Language);
    }

    /// <summary>
    /// Enum.Parse would accept several of the refused rows, such as "2", " English" and the comma
    /// list, so the reading has to compare whole names, with case and spaces counting.
    /// </summary>
    [Theory]
    [InlineData("SimplifiedChinese", ELanguage.SimplifiedChinese)]
    [InlineData("TraditionalChinese", ELanguage.TraditionalChinese)]
    [InlineData("English", ELanguage.English)]
    [InlineData("english", ELanguage.SimplifiedChinese)]
    [InlineData("ENGLISH", ELanguage.SimplifiedChinese)]
    [InlineData("English ", ELanguage.SimplifiedChinese)]
    [InlineData(" English", ELanguage.SimplifiedChinese)]
    [InlineData("2", ELanguage.SimplifiedChinese)]
    [InlineData("1", ELanguage.SimplifiedChinese)]
    [InlineData("English,TraditionalChinese", ELanguage.SimplifiedChinese)]
    [InlineData("French", ELanguage.SimplifiedChinese)]
    [InlineData("", ELanguage.SimplifiedChinese)]
    public void Only_an_exact_language_name_is_read_back_and_anything_else_gives_Simplified_Chinese(string stored, ELanguage language)
    {
        // Leaves Traditional Chinese as the current language, so a fallback to Simplified Chinese
        // cannot be mistaken for an untouched value. The setter also stores its name, which the
        // next line overwrites.
        GameManager.LanguageType = ELanguage.TraditionalChinese;
        _world.Preferences.SetString("LANGUAGE", stored);

        Restart();

        Assert.Equal(language, GameManager.LanguageType);
        // An unreadable value stays in the store as it was; the fallback is not written over it.
        Assert.Equal(PreferenceValue.Of(stored), _world.Preferences.Values["LANGUAGE"]);
    }

    [Fact]
    public void A_number_stored_under_the_key_reads_as_Simplified_Chinese()
    {
        // The number of a real language, but of the wrong kind: only text is read as a name.
        _world.Preferences.SetInt("LANGUAGE", (int)ELanguage.English);

        Restart();

        Assert.Equal(ELanguage.SimplifiedChinese, GameManager.LanguageType);
    }

    [Theory]
    [InlineData(ELanguage.English)]
    [InlineData(ELanguage.TraditionalChinese)]
    public void A_first_start_speaks_the_desktops_language_and_stores_nothing(ELanguage desktop)
    {
        GameManager.SystemLanguage = desktop;

        GameManager.RestoreLanguage();

        Assert.Equal(desktop, GameManager.LanguageType);
        Assert.False(_world.Preferences.HasKey("LANGUAGE"));
    }

    [Theory]
    [InlineData("SimplifiedChinese", ELanguage.SimplifiedChinese)]
    [InlineData("TraditionalChinese", ELanguage.TraditionalChinese)]
    [InlineData("english", ELanguage.SimplifiedChinese)] // stored, though unreadable: still the player's
    public void A_stored_choice_wins_over_the_desktops_language(string stored, ELanguage language)
    {
        _world.Preferences.SetString("LANGUAGE", stored);

        // English differs from the result of each row, so the desktop's language would show if it
        // were used. The "english" row proves that the key's presence alone is enough to rule the
        // desktop out.
        Restart(desktop: ELanguage.English);

        Assert.Equal(language, GameManager.LanguageType);
    }

    [Fact]
    public void A_language_asked_for_the_run_wins_over_everything_and_is_not_stored()
    {
        // The three sources name three different languages, so the result shows which one was
        // used.
        _world.Preferences.SetString("LANGUAGE", "TraditionalChinese");
        GameManager.RunLanguage = ELanguage.English;
        GameManager.SystemLanguage = ELanguage.SimplifiedChinese;

        GameManager.RestoreLanguage();

        Assert.Equal(ELanguage.English, GameManager.LanguageType);
        Assert.Equal(PreferenceValue.Of("TraditionalChinese"), _world.Preferences.Values["LANGUAGE"]);
    }

    [Fact]
    public void A_new_headless_world_starts_in_Simplified_Chinese()
    {
        // Fills the choice and both overrides with English; the new world must clear them all, as
        // any one left over would make RestoreLanguage return English.
        GameManager.LanguageType = ELanguage.English;
        GameManager.SystemLanguage = ELanguage.English;
        GameManager.RunLanguage = ELanguage.English;

        GameWorld.UseHeadless();
        GameManager.RestoreLanguage();

        Assert.Equal(ELanguage.SimplifiedChinese, GameManager.LanguageType);
    }
}
