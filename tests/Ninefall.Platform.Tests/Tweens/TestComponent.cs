using Platform.Display;

namespace Ninefall.Platform.Tests.Tweens;

/// <summary>A bare component, for tying tweens to something other than a node.</summary>
internal sealed class TestComponent : NodeComponent
{
}
