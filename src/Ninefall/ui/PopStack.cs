using Platform.Display;

namespace UI;

/// <summary>The popups, drawn above the full-screen views.</summary>
public sealed class PopStack : ViewStack
{
    public PopStack(Node node)
        : base(node)
    {
    }
}
