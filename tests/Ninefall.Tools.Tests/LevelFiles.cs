/*
 * Holds the level file that the level-check tests start from, and Change, which swaps pieces of
 * its text to make other versions. Change works on plain text and does not parse it, so the result
 * need not be valid JSON. Tests expect problems at exact lines and columns of this text, so a new
 * layout here moves those places.
 */
using System;

namespace Ninefall.Tools.Tests;

/// <summary>A small clean level file, and broken copies of it made by changing one piece of its text.</summary>
internal static class LevelFiles
{
    public const string Clean = """
        {
          "levels": [
            {
              "goal": [ { "type": "SingleColor", "count": 10 }, { "type": "Horizontal", "count": 2 } ],
              "blockCount": 4,
              "roundCount": 20,
              "blocks": { "0,0": "Any", "1,0": "Gift", "2,0": "Normal", "3,0": "Radiation",
                          "4,0": "RemoveStatic", "5,0": "Shadow", "8,8": "UnRemoveStatic" }
            },
            {
              "goal": [],
              "blockCount": 3,
              "roundCount": 15,
              "blocks": {}
            }
          ],
          "levelNewBlock": {
            "1": {
              "type": "Radiation",
              "info": {
                "SimplifiedChinese": { "blockName": "辐射块", "des": "每回合向四周扩散" },
                "TraditionalChinese": { "blockName": "輻射塊", "des": "每回合向四周擴散" },
                "English": { "blockName": "Radiation block", "des": "Spreads one cell every round" }
              },
              "path": "Textures/icon_radiation",
              "color": "#C24347"
            }
          }
        }
        """;

    /// <summary>The clean file with each piece replaced in turn; every piece must occur exactly once.</summary>
    public static string Change(params string[] pieceThenReplacement)
    {
        string text = Clean;
        // Pairs are applied in order, so a later piece is looked for in the text already changed.
        for (int i = 0; i + 1 < pieceThenReplacement.Length; i += 2)
        {
            string piece = pieceThenReplacement[i];
            int at = text.IndexOf(piece, StringComparison.Ordinal);
            if (at < 0 || text.IndexOf(piece, at + 1, StringComparison.Ordinal) >= 0)
            {
                throw new ArgumentException($"'{piece}' does not occur exactly once in the file");
            }
            text = string.Concat(text.AsSpan(0, at), pieceThenReplacement[i + 1], text.AsSpan(at + piece.Length));
        }
        return text;
    }
}
