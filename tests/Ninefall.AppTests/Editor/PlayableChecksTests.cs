/*
 * Checks the problems that PlayableChecks reports for levels in the editor. The theory over Cases
 * sends single levels, put together by Level, through OfLevel and compares the outcome with one
 * expected field and severity. The other two tests go through Of, which takes a whole
 * LevelFileState: one looks for markup in introduction texts, the other reads the shipped file and
 * lets only warnings pass.
 */
using System.Collections.Immutable;
using System.Linq;
using LevelEditing;
using Xunit;

namespace Ninefall.AppTests.Editor;

/// <summary>What the editor finds that the file's check cannot: boards and goals a player could not start or meet.</summary>
public sealed class PlayableChecksTests
{
    /// <summary>
    /// Goals are written as "Type:Count" pairs parted by spaces, so "ShadowBlock:0" is one goal of
    /// count 0. The empty string is handled first, because splitting it would give one empty entry
    /// with no count to parse. Everything but goals and blocks comes from EditorLevel.New.
    /// </summary>
    private static EditorLevel Level(string goals, params (string Cell, string Kind)[] blocks) => EditorLevel.New with
    {
        Goals = goals.Length == 0 ? [] : goals.Split(' ').Select(g => g.Split(':')).Select(g => new EditorGoal(g[0], int.Parse(g[1], System.Globalization.CultureInfo.InvariantCulture))).ToImmutableArray(),
        Blocks = blocks.Select(b => new EditorBlock(b.Cell, b.Kind)).ToImmutableArray(),
    };

    /// <summary>
    /// A row holds a label for the failure message, the level, the field at fault (null for no
    /// problem) and whether it is a warning. Cells read as column, then row with 0 at the top: the
    /// stone at "1,5" lies right under the gift at "1,4".
    /// </summary>
    public static TheoryData<string, EditorLevel, EditorField?, bool> Cases => new()
    {
        { "a clean level", Level("SingleColor:6", ("4,8", "Normal"), ("4,7", "Any")), null, false },
        { "a block in the top row", Level("SingleColor:6", ("3,0", "UnRemoveStatic")), EditorField.Board, false },
        { "a shadow in the top row lies under the cell", Level("ShadowBlock:0", ("3,0", "Shadow")), null, false },
        { "a block over a hole falls at the start", Level("SingleColor:6", ("1,2", "Any")), EditorField.Board, true },
        { "a block over a shadow falls too", Level("SingleColor:6", ("1,8", "Shadow"), ("1,7", "Gift")), EditorField.Board, true },
        { "a stone holds a block up", Level("SingleColor:6", ("1,5", "RemoveStatic"), ("1,4", "Gift")), null, false },
        { "no goals", Level(""), EditorField.Goals, false },
        { "a shadow goal without shadows", Level("ShadowBlock:0"), EditorField.Goals, false },
        { "a stone goal without stones", Level("StaticBlock:0"), EditorField.Goals, false },
        { "a radiation goal without radiation", Level("StopRadiationBlock:0"), EditorField.Goals, false },
        { "more blocks than the rounds deal", Level("SingleColor:200"), EditorField.Goals, false },
        { "more rows than the rounds deal", Level("Horizontal:46"), EditorField.Goals, false },
        { "as many rows as the rounds can deal", Level("Horizontal:45"), null, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_level_gets_the_problem_it_has_at_its_field(string why, EditorLevel level, EditorField? field, bool warning)
    {
        var problems = PlayableChecks.OfLevel(0, level).ToList();

        // Demands exactly one problem, so a second finding fails the row too. With a null field
        // the list must be empty and the warning flag plays no part.
        Assert.True(field is null ? problems.Count == 0 : problems.Count == 1 && problems[0].Field == field && problems[0].Warning == warning,
            why + ": " + string.Join("; ", problems));
    }

    [Theory]
    [InlineData("Plain text, with <angles> kept?", true)]
    [InlineData("A <color=#FF0000>red</color> word", true)]
    [InlineData("Two\nlines", true)]
    [InlineData("1 < 2 and 3 > 2", false)]
    [InlineData("萬能方塊", false)]
    public void Introduction_texts_with_markup_are_a_problem_of_the_introduction(string text, bool markup)
    {
        var intro = new EditorIntro("Any", [new EditorIntroText("English", "Wildcard", text)], null, "#FFFFFF");
        LevelFileState state = LevelFileState.Empty.Insert(0, EditorLevel.New).WithIntro(0, intro);

        var problems = PlayableChecks.Of(state).ToList();

        // Only introduction problems of level 0 count; anything else reported about the new level
        // is passed over.
        Assert.Equal(markup, problems.Any(p => p is { Level: 0, Field: EditorField.Intro }));
    }

    [Fact]
    public void The_shipped_levels_have_nothing_but_warnings()
    {
        LevelFileState shipped = LevelFileState.From(GameMode.LevelGame.LevelConfigLoader.Parse(System.IO.File.ReadAllText(EditorSessionFixture.ShippedFile)));

        Assert.All(PlayableChecks.Of(shipped), p => Assert.True(p.Warning, p.Message));
    }
}
