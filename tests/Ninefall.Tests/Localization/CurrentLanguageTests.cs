/*
 * Covers how GameManager chooses, stores and restores the player's language. Setting LanguageType
 * writes the name to the preference LANGUAGE at once and switches the text table; RestoreLanguage
 * reads the name back at start. A stored value that is not an exact language name gives Simplified
 * Chinese and is left in the store. Restart imitates a new start over the same preferences, while
 * a new headless world brings fresh ones.
 */
using Common;
using Platform;
using Xunit;

namespace Ninefall.Tests.Localization;

public sealed class CurrentLanguageTests
{
    /// <summary>
    /// Built before each test body, as xUnit makes a new object per test, so preferences and
    /// language start clean.
    /// </summary>
    private readonly HeadlessServices _world = GameWorld.UseHeadless();

    // A restart keeps the preference store and starts the application root afresh.
    private static void Restart()
    {
        // The order matters: the statics go first, so that what RestoreLanguage sets can only come
        // from the preference store.
        GameManager.ResetStatics();
        GameManager.RestoreLanguage();
    }

    [Fact]
    public void A_first_start_speaks_Simplified_Chinese_and_stores_nothing()
    {
        GameManager.RestoreLanguage();

        Assert.Equal(ELanguage.SimplifiedChinese, GameManager.LanguageType);
        Assert.Same(LanguageBase.Languages[ELanguage.SimplifiedChinese], GameManager.Language);
        // Falling back to the default is not a choice, so the key stays absent until a language is
        // set.
        Assert.False(_world.Preferences.HasKey("LANGUAGE"));
    }

    [Theory]
    [InlineData(ELanguage.English, "English")]
    [InlineData(ELanguage.TraditionalChinese, "TraditionalChinese")]
    [InlineData(ELanguage.SimplifiedChinese, "SimplifiedChinese")]
    public void A_chosen_language_is_stored_by_name_at_once_and_comes_back_after_a_restart(ELanguage language, string stored)
    {
        GameManager.LanguageType = language;

        // Checked before the restart, which shows that the setter itself writes the value and does
        // not wait for a later save.
        Assert.Equal(PreferenceValue.Of(stored), _world.Preferences.Values["LANGUAGE"]);
        Assert.Same(LanguageBase.Languages[language], GameManager.Language);
        Assert.Equal(language, GameManager.LanguageType);

        Restart();
        Assert.Same(LanguageBase.Languages[language], GameManager.Language);
    }

    /// <summary>
    /// .NET enumeration parsing accepts numbers, surrounding spaces and comma lists, and ignores
    /// case when asked to. The rows with "2", " English" and "English,TraditionalChinese" therefore
    /// fail a reader that relies on such parsing alone.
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
        // Starts from a language that is not the fallback, so a restart that left the old value in
        // place would show. The setter also writes the preference, so the raw text has to be
        // stored after it.
        GameManager.LanguageType = ELanguage.TraditionalChinese;
        _world.Preferences.SetString("LANGUAGE", stored);

        Restart();

        Assert.Equal(language, GameManager.LanguageType);
        // Reading an unknown name does not repair or clear it; the stored text stays as it was.
        Assert.Equal(PreferenceValue.Of(stored), _world.Preferences.Values["LANGUAGE"]);
    }

    [Fact]
    public void A_number_stored_under_the_key_reads_as_Simplified_Chinese()
    {
        // The value has the wrong type for this key, an int where a name is expected. It must
        // neither throw nor be taken as the number of English.
        _world.Preferences.SetInt("LANGUAGE", (int)ELanguage.English);

        Restart();

        Assert.Equal(ELanguage.SimplifiedChinese, GameManager.LanguageType);
    }

    [Fact]
    public void A_new_headless_world_starts_in_Simplified_Chinese()
    {
        GameManager.LanguageType = ELanguage.English;

        GameWorld.UseHeadless();

        Assert.Equal(ELanguage.SimplifiedChinese, GameManager.LanguageType);
    }
}
