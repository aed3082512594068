/*
 * Supplies the wording that AdManager.Init hands to the simulated service, looking up the language
 * on each call so a language change reaches the next request.
 */
using Platform.Ads;

namespace Ad;

/// <summary>The simulated advertisements' words, in the current language.</summary>
internal static class AdTexts
{
    public static string Of(AdOverlayText text)
    {
        LanguageBase language = GameManager.Language;
        // An unlisted value gets the product name, not an exception.
        return text switch
        {
            AdOverlayText.Badge => language.AdBadge,
            AdOverlayText.Skip => language.AdSkip,
            AdOverlayText.RewardCountdown => language.AdRewardCountdown,
            AdOverlayText.RewardEarned => language.AdRewardEarned,
            _ => language.AdProductName,
        };
    }
}
