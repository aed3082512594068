using Platform.Display;
using Platform.Tweens;

namespace Ninefall.Platform.Tests.Tweens;

/// <summary>A node with an opacity, standing in for the display kinds that fade.</summary>
internal sealed class FadeableNode : Node, IFadeable
{
    public float Alpha { get; set; } = 1f;
}
