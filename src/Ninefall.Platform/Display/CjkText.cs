namespace Platform.Display;

/// <summary>Character classes that line breaking needs.</summary>
public static class CjkText
{
    /// <summary>
    /// Han, kana, Hangul, CJK punctuation and full-width forms: text made of these may break
    /// between any two characters.
    /// </summary>
    public static bool IsWide(char c) =>
        c is (>= '\u1100' and <= '\u115F')
        or (>= '\u2E80' and <= '\uA4CF')
        or (>= '\uAC00' and <= '\uD7A3')
        or (>= '\uF900' and <= '\uFAFF')
        or (>= '\uFE30' and <= '\uFE4F')
        or (>= '\uFF00' and <= '\uFF60')
        or (>= '\uFFE0' and <= '\uFFE6');

    /// <summary>Closing punctuation that must not begin a line; it stays with the character before.</summary>
    public static bool IsNonStarter(char c) =>
        c is '!' or '?' or ',' or '.' or ':' or ';' or ')' or ']' or '}' or '%'
        or '，' or '。' or '！' or '？' or '、' or '；' or '：' or '）' or '」' or '』' or '】' or '》' or '〉' or '…' or '～';
}
