/*
 * Checks which game language follows from the desktop's environment variables. Rows are parsed
 * into a dictionary that stands in for the environment, so the variables of the test process play
 * no part. Together they fix the order LANGUAGE, LC_ALL, LC_MESSAGES, LANG: values that are empty,
 * C or POSIX are passed over, while a LANGUAGE list of foreign languages ends the search with
 * null.
 */
using System.Collections.Generic;
using System.Linq;
using Ninefall.Desktop.Host;
using Xunit;

namespace Ninefall.Desktop.Tests.Host;

public sealed class SystemLanguageTests
{
    // Each case: the variables set, as "NAME=value" separated by spaces, and the language they give.
    public static TheoryData<string, ELanguage?> Environments => new()
    {
        { "", null },
        { "LANG=en_GB.UTF-8", ELanguage.English },
        { "LANG=en_US", ELanguage.English },
        { "LANG=en", ELanguage.English },
        { "LANG=zh_CN.GB2312", ELanguage.SimplifiedChinese },
        { "LANG=zh_SG.UTF-8", ELanguage.SimplifiedChinese },
        { "LANG=zh-Hans", ELanguage.SimplifiedChinese },
        { "LANG=zh_TW.Big5", ELanguage.TraditionalChinese },
        { "LANG=zh_HK.UTF-8", ELanguage.TraditionalChinese },
        { "LANG=zh_MO", ELanguage.TraditionalChinese },
        { "LANG=zh-Hant", ELanguage.TraditionalChinese },
        { "LANG=zh-Hant-HK", ELanguage.TraditionalChinese },
        { "LANG=zh-Hans-HK", ELanguage.SimplifiedChinese },   // the script decides over the region
        { "LANG=zh", ELanguage.SimplifiedChinese },
        { "LANG=fr_FR.UTF-8", null },
        { "LANG=", null },
        { "LANG=C", null },
        { "LANG=C.UTF-8", null },
        { "LANG=POSIX", null },
        { "LANG=%%garbage%%", null },
        { "LANG=english", null },
        { "LANG=_en", null },
        { "LANGUAGE=zh_TW:en", ELanguage.TraditionalChinese },
        { "LANGUAGE=fr:en LANG=zh_CN.UTF-8", ELanguage.English },     // the first of ours in the list
        { "LANGUAGE=fr:de LANG=en_GB.UTF-8", null },                  // the list speaks, none of ours
        { "LANGUAGE=zh_TW:en LC_ALL=en_GB.UTF-8", ELanguage.TraditionalChinese },
        { "LC_ALL=en_GB.UTF-8 LC_MESSAGES=zh_TW LANG=zh_CN", ELanguage.English },
        { "LC_MESSAGES=zh_TW LANG=en_GB", ELanguage.TraditionalChinese },
        { "LC_ALL=C LANG=en_GB.UTF-8", ELanguage.English },           // C says nothing: passed over
        { "LANGUAGE=C LANG=zh_HK", ELanguage.TraditionalChinese },
        { "LANGUAGE=: LC_ALL= LANG=en_GB", ELanguage.English },
        { "LANGUAGE=POSIX:C.UTF-8 LC_MESSAGES=zh_SG", ELanguage.SimplifiedChinese },
    };

    [Theory]
    [MemberData(nameof(Environments))]
    public void The_desktops_language_is_read_from_the_first_variable_that_names_one(string variables, ELanguage? language)
    {
        // Splitting at the first "=" into at most two parts keeps an empty value: "LANG=" becomes
        // LANG with "", which is not the same as LANG being unset. The empty row gives an empty
        // dictionary. A row may name a variable once, since ToDictionary throws on a repeated key.
        Dictionary<string, string> set = variables.Split(' ', System.StringSplitOptions.RemoveEmptyEntries)
            .Select(v => v.Split('=', 2))
            .ToDictionary(v => v[0], v => v[1]);

        // A variable that is not in the row is looked up as null, as
        // Environment.GetEnvironmentVariable does for one that is not set.
        Assert.Equal(language, SystemLanguage.FromEnvironment(name => set.GetValueOrDefault(name)));
    }
}
