using System.Globalization;
using Platform;
using Platform.Display;

namespace UI;

/// <summary>
/// A button that uses one in-game tool from the player's stock, if any is left. Its count follows
/// the stock (gifts add to it during a game), written only when it changes.
/// </summary>
public sealed class GameToolElement : Element
{
    internal readonly GameToolName tool;
    internal readonly TextNode? countTxt;

    private ButtonNode? _btn;
    private IFrameStep? _frameHook;
    private int _shown = int.MinValue;

    /// <summary>A button for <paramref name="tool"/> whose stock is shown on <paramref name="countTxt"/>, when given.</summary>
    public GameToolElement(GameToolName tool, TextNode? countTxt)
    {
        this.tool = tool;
        this.countTxt = countTxt;
    }

    protected override void OnAttached()
    {
        _btn = Node as ButtonNode;
        if (_btn is not null)
        {
            _btn.Clicked += CheckUseTool;
        }
        _frameHook = Services.Frame.Add(FramePhase.Timers, _ => ShowCount());
    }

    public void CheckUseTool()
    {
        if (GameManager.User.Tools.TryGetValue(tool, out GameTool? gameTool))
        {
            gameTool.CheckUse();
        }
        ShowCount();
    }

    private void ShowCount()
    {
        int number = GameManager.User.Tools.TryGetValue(tool, out GameTool? gameTool) ? gameTool.Number : 0;
        if (countTxt is null || number == _shown)
        {
            return;
        }
        _shown = number;
        countTxt.Text = number.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnDestroyed()
    {
        if (_frameHook is not null)
        {
            Services.Frame.Remove(FramePhase.Timers, _frameHook);
            _frameHook = null;
        }
    }
}
