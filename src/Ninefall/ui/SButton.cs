using Platform.Display;

namespace UI;

/// <summary>
/// A button with a caption: the first text found among its children when the component is put on
/// the button. It adds nothing else: no sound, no guard against repeated presses.
/// </summary>
public sealed class SButton : NodeComponent
{
    private TextNode? _btnTxt;

    public ButtonNode Button => (ButtonNode)Node;

    public TextNode? Caption => _btnTxt;

    public void SetButtonText(string text)
    {
        if (_btnTxt is not null)
        {
            _btnTxt.Text = text;
        }
    }

    protected override void OnAttached() => _btnTxt = FirstText(Node);

    private static TextNode? FirstText(Node node)
    {
        foreach (Node child in node.Children)
        {
            if (child is TextNode text)
            {
                return text;
            }
            TextNode? below = FirstText(child);
            if (below is not null)
            {
                return below;
            }
        }
        return null;
    }
}
