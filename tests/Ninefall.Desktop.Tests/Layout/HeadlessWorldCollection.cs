namespace Ninefall.Desktop.Tests.Layout;

/// <summary>The game's services are process-wide; tests that start a headless game take turns.</summary>
[Xunit.CollectionDefinition(Name, DisableParallelization = true)]
public sealed class HeadlessWorldCollection
{
    public const string Name = "Headless world";
}
