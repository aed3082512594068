/*
 * Supplies fixed sample data for the replay scenes, in two parts that don't depend on each other.
 * The playable game is embedded as JSON lines and goes through the real replay reader whenever it
 * is asked for, while the list is built once from literal summaries and no replay is parsed for
 * it. The starting round has to lie within the embedded game, which runs to round 66.
 */
using System;
using System.Collections.Generic;

/// <summary>
/// The replays the scenes show: a short endless game recorded at 60 frames a second, played again
/// on the game screen, and a list of stored games of every kind a list shows (both modes, an
/// unfinished game, a damaged file, one from another version).
/// </summary>
internal static class SceneReplays
{
    /// <summary>The round the playback scene starts from, well into the game.</summary>
    public const int PlaybackRound = 30;

    /// <summary>
    /// Calls the reader on each access, so a caller that needs the game more than once should keep
    /// the result. The name is passed beside the embedded text, which is the content that gets
    /// read.
    /// </summary>
    public static ReplayFile Game => ReplayReader.Read("scene-endless.jsonl", Text);

    /// <summary>
    /// Newest first, and each name begins with the same date and time as its DateTime, so change
    /// the two together. The two entries with a problem have a null mode and zero counts even
    /// though their names end in a mode.
    /// </summary>
    public static IReadOnlyList<ReplaySummary> List { get; } =
    [
        new("", "20270103-142501-123-Unlimited.jsonl", new DateTime(2027, 1, 3, 14, 25, 1, DateTimeKind.Utc), PuzzleGameMode.Unlimited, 0, 1284, 212, true),
        new("", "20270103-120410-004-Level.jsonl", new DateTime(2027, 1, 3, 12, 4, 10, DateTimeKind.Utc), PuzzleGameMode.Level, 11, 96, 18, true),
        new("", "20270103-080012-311-Unlimited.jsonl", new DateTime(2027, 1, 3, 8, 0, 12, DateTimeKind.Utc), PuzzleGameMode.Unlimited, 0, 530, 64, true, Daily: "2027-01-03"),
        new("", "20270102-213300-870-Unlimited.jsonl", new DateTime(2027, 1, 2, 21, 33, 0, DateTimeKind.Utc), PuzzleGameMode.Unlimited, 0, 42, 37, false),
        new("", "20270102-090000-000-Unlimited.jsonl", new DateTime(2027, 1, 2, 9, 0, 0, DateTimeKind.Utc), null, 0, 0, 0, false, ReplayProblem.Damaged, "cut short"),
        new("", "20261231-235959-999-Level.jsonl", new DateTime(2026, 12, 31, 23, 59, 59, DateTimeKind.Utc), null, 0, 0, 0, false, ReplayProblem.NewerFormat, "a newer game's"),
        new("", "20261230-101010-101-Unlimited.jsonl", new DateTime(2026, 12, 30, 10, 10, 10, DateTimeKind.Utc), PuzzleGameMode.Unlimited, 0, 377, 95, true),
    ];

    /// <summary>
    /// One header line, one row per round, then a closing line. These agree and must stay so: 66
    /// rows for "round":66, and the rows' second number climbs to 176, the closing "score". Every
    /// tenth row carries a fourth value. Anything typed between the quotes, a comment included,
    /// becomes replay data.
    /// </summary>
    private const string Text = """
{"replay":1,"rules":1,"game":"1.0.0.0","mode":"Unlimited","level":0,"seed":"278de89895a98ee4e3107a8e267c933c","colors":["#3DB3D0","#F7D967","#1E588D"],"savedBoard":"","tools":{"clear-board":3,"refresh-bar":3,"RefreshBlock":1,"ChangeBlockLocation":0},"coldDown":3,"board":[". . . . . . . . .",". . . . . . . . .",". . . . . . . . .",". . . . . . . . .",". . . . . . . . .",". . . . . . . . .",". . . . . . . . .",". . . . . . . . .","1 . . 1 . 0 2 . ."]}
[2,0,"36>1"]
[38,0,""]
[36,0,"4<6"]
[39,0,""]
[1,3,"2<6 35>1"]
[38,3,""]
[72,6,""]
[70,9,"2>1"]
[1,9,"2<3 36>2"]
[34,9,"2>1","90c2b23e"]
[4,12,"2>5 52>6"]
[1,12,"36<3 2<2"]
[34,15,"2<2"]
[0,15,"4>0 1>4 31<5 2<7 2>6"]
[72,32,""]
[2,32,"36>1"]
[34,32,"2>4"]
[2,32,"2<5 1>0 34<4"]
[72,38,""]
[39,38,"","30854d06"]
[1,38,"2<1 106>4"]
[1,38,"39>0"]
[1,47,"2<7 34>6"]
[72,47,"6<4 30R"]
[34,47,"3<2"]
[36,47,""]
[36,47,""]
[39,47,""]
[39,47,""]
[93,47,"","55ec228e"]
[36,47,""]
[3,50,"72>3"]
[36,50,""]
[34,50,"2>0"]
[1,60,"72<6"]
[1,63,"36>6"]
[144,90,""]
[1,90,"36>1"]
[68,99,"4<8"]
[38,99,"","d15c7eb8"]
[38,99,""]
[36,99,""]
[0,128,"108<5"]
[36,128,""]
[38,128,""]
[32,128,"4<2"]
[2,128,"36>0"]
[36,128,"2<4"]
[36,128,""]
[72,128,"36R","5076d3b9"]
[38,128,""]
[36,137,""]
[37,137,""]
[1,137,"36>7"]
[4,141,"2>7 0>0 90<1"]
[34,141,"2>1"]
[36,141,""]
[36,141,"2<5"]
[2,141,"37<6"]
[1,141,"36<2","d90e294e"]
[36,144,""]
[70,172,"2<1"]
[0,172,"108<2"]
[0,172,"3<4 33>2 2>4"]
[37,172,""]
[1,176,"72>6"]
{"end":"left","frames":36,"moves":"","round":66,"score":176,"still":true,"board":["0 . . . . . . . .","2 . . . . . . . .","2 . . . . . . . .","1 0 . . . . . . .","2 2 . . . . . . .","1 2 . . . 2 . . .","0 0 . . 1 1 . . 1","1 0 2 0 2 0 2 1 0","0 2 0 0 1 0 2 1 2"]}
""";
}
