using Platform.Display;

namespace Ninefall.Tests.Platform.Tweens;

/// <summary>A bare component, for tying tweens to something other than a node.</summary>
internal sealed class TestComponent : NodeComponent
{
}
