using Xunit;

namespace Ninefall.EndToEnd;

/// <summary>
/// The tests that start the real program share one virtual display and never run at the same time:
/// each one owns the pointer and watches its own window.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class DesktopProgramCollection : ICollectionFixture<XvfbSession>
{
    public const string Name = "Desktop program";
}
