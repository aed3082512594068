using Platform.Display;

namespace UI;

/// <summary>The full-screen views: the home screen at the bottom, a game screen above it.</summary>
public sealed class MainStack : ViewStack
{
    public MainStack(Node node)
        : base(node)
    {
    }
}
