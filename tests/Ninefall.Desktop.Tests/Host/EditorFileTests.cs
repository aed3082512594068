/*
 * Lays out a small repository in a temporary folder, with the shipped level file both at its root
 * and beside the program, and asks EditorFile.Resolve which file to edit. The current folder and
 * the program folder are passed as arguments, so the tests never change the process's own. Each
 * case expects either a path or a problem, with the other null.
 */
using System;
using System.IO;
using Ninefall.Desktop.Host;
using Xunit;

namespace Ninefall.Desktop.Tests.Host;

/// <summary>Which file <c>--editor</c> edits, and the ones it refuses before a window opens.</summary>
public sealed class EditorFileTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "ninefall-editor-file-" + Guid.NewGuid().ToString("N"));
    private readonly string _program;

    public EditorFileTests()
    {
        _program = Path.Combine(_root, "bin");
        Directory.CreateDirectory(Path.Combine(_root, "assets", "Config"));
        // The folders come first because File.WriteAllText does not create them.
        Directory.CreateDirectory(Path.Combine(_program, "assets", "Config"));
        Directory.CreateDirectory(Path.Combine(_root, "src", "deep"));
        File.WriteAllText(Path.Combine(_root, EditorFile.ShippedPath), "{}");
        File.WriteAllText(Path.Combine(_program, EditorFile.ShippedPath), "{}");
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Fact]
    public void Without_a_name_the_repository_file_above_the_current_folder_wins_over_the_built_copy()
    {
        // The search starts two levels below the root, and both copies exist, so the result shows
        // a preference and not just the only file found.
        string? path = EditorFile.Resolve(null, Path.Combine(_root, "src", "deep"), _program, out string? problem);

        Assert.Null(problem);
        Assert.Equal(Path.Combine(_root, EditorFile.ShippedPath), path);
    }

    [Theory]
    [InlineData("new.json", null)]                                   // made on the first save
    [InlineData("src", "it is a folder, not a file")]
    [InlineData("missing/new.json", "its folder does not exist")]
    public void A_named_file_is_taken_from_the_current_folder_unless_it_cannot_be_a_file(string name, string? refusal)
    {
        // "new.json" does not exist and is still accepted because its folder does; "src" was made
        // as a folder by the constructor, and "missing" was never made.
        string? path = EditorFile.Resolve(name, _root, _program, out string? problem);

        Assert.Equal(refusal, problem);
        Assert.Equal(refusal is null ? Path.Combine(_root, name) : null, path);
    }
}
