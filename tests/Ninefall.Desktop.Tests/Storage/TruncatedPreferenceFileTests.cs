/*
 * Serializes a fixed set of preferences, parses every prefix of the resulting bytes and compares
 * what is recovered with what should be. EndOfEntry finds where each entry closes, which tells
 * which keys a given cut must still yield. Mismatches are gathered over all cuts and reported
 * together.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Text;
using Ninefall.Desktop.Storage;
using Platform;
using Xunit;

namespace Ninefall.Desktop.Tests.Storage;

/// <summary>A file the game wrote, cut off at every length a crash or a full disk could leave.</summary>
public sealed class TruncatedPreferenceFileTests
{
    /// <summary>
    /// The values include text outside ASCII, escaped quotes, a negative number and NaN, so cuts
    /// fall inside awkward forms too.
    /// </summary>
    private static readonly Dictionary<string, PreferenceValue> Written = new()
    {
        ["BgmVolume"] = PreferenceValue.Of(0.25f),
        ["LANGUAGE"] = PreferenceValue.Of("简体中文 \"quoted\""),
        ["MaxScore"] = PreferenceValue.Of(123456),
        ["Power"] = PreferenceValue.Of(-7),
        ["SoundEffectVolume"] = PreferenceValue.Of(float.NaN),
    };

    [Fact]
    public void Every_entry_that_lies_wholly_before_the_cut_is_recovered_with_its_value_and_no_other()
    {
        byte[] file = PreferenceFileFormat.Serialize(Written);
        string text = Encoding.UTF8.GetString(file);
        Dictionary<string, int> ends = Written.Keys.ToDictionary(k => k, k => EndOfEntry(text, k));
        // Bytes after the last closing brace carry no data, so losing only those must not count as
        // damage.
        int wholeFileEnd = Encoding.UTF8.GetByteCount(text[..(text.LastIndexOf('}') + 1)]);
        var wrong = new List<string>();

        // Both ends are included: 0 is an empty file and file.Length the untouched one.
        for (int cut = 0; cut <= file.Length; cut++)
        {
            PreferenceFileContent? content = PreferenceFileFormat.Parse(file.AsMemory(0, cut), out string problem);
            string[] expected = ends.Where(e => e.Value <= cut).Select(e => e.Key).Order(StringComparer.Ordinal).ToArray();
            string[] read = content is null ? [] : content.Values.Keys.Order(StringComparer.Ordinal).ToArray();
            bool seenAsDamaged = content is null || content.BreaksOff is not null || content.SkippedEntries.Count > 0;
            // The comparison < binds tighter than !=, so the last condition demands damage exactly
            // when cut < wholeFileEnd.
            if (!read.SequenceEqual(expected)
                || read.Any(k => !content!.Values[k].Equals(Written[k]))
                || seenAsDamaged != cut < wholeFileEnd)
            {
                wrong.Add($"cut at {cut}: read [{string.Join(", ", read)}], expected [{string.Join(", ", expected)}], " +
                    $"damaged {seenAsDamaged} ({problem}{content?.BreaksOff})");
            }
        }

        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    private static int EndOfEntry(string text, string key)
    {
        // No value contains a brace, so the first one after the quoted key closes its entry. The
        // end is counted in UTF-8 bytes because cuts are: a character such as 简 is one char but
        // three bytes.
        int start = text.IndexOf($"\"{key}\"", StringComparison.Ordinal);
        return Encoding.UTF8.GetByteCount(text[..(text.IndexOf('}', start) + 1)]);
    }
}
