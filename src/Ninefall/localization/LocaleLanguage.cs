using System;

/// <summary>
/// Which of our languages a locale name asks for: POSIX names ("zh_TW.UTF-8", "en_GB@euro") and
/// BCP 47 tags ("zh-Hant-HK") alike. A script subtag decides over a region, since "zh-Hans-HK" is
/// written in simplified characters wherever it is read.
/// </summary>
public static class LocaleLanguage
{
    /// <summary>Our language for the locale name, or null when it names none of ours or is no locale name.</summary>
    public static ELanguage? Of(string? locale)
    {
        if (string.IsNullOrWhiteSpace(locale))
        {
            return null;
        }
        string name = locale.Trim();
        int cut = name.IndexOfAny(['.', '@']);
        if (cut >= 0)
        {
            name = name[..cut];
        }
        string[] parts = name.Replace('_', '-').ToUpperInvariant().Split('-');
        if (Array.Exists(parts, p => p.Length == 0 || !IsAlphanumeric(p)))
        {
            return null;
        }
        return parts[0] switch
        {
            "EN" => ELanguage.English,
            "ZH" => Chinese(parts.AsSpan(1)),
            _ => null,
        };
    }

    private static ELanguage Chinese(ReadOnlySpan<string> subtags)
    {
        foreach (string subtag in subtags)
        {
            switch (subtag)
            {
                case "HANS":
                    return ELanguage.SimplifiedChinese;
                case "HANT":
                    return ELanguage.TraditionalChinese;
            }
        }
        foreach (string subtag in subtags)
        {
            if (subtag is "TW" or "HK" or "MO")
            {
                return ELanguage.TraditionalChinese;
            }
        }
        return ELanguage.SimplifiedChinese;
    }

    private static bool IsAlphanumeric(string part)
    {
        foreach (char c in part)
        {
            if (c is not ((>= 'A' and <= 'Z') or (>= '0' and <= '9')))
            {
                return false;
            }
        }
        return true;
    }
}
