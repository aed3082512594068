namespace GameMode.LevelGame.Check;

/// <summary>One problem of a JSON file: the path of the value it is about, where that stands, and what is wrong.</summary>
internal sealed record JsonProblem(string Path, JsonPosition At, string Message)
{
    public string Format(string file) => $"{file}:{At.Line}:{At.Column}: {ShownLevel.Annotate(Excerpt.Path(Path))}: {Message}";
}
