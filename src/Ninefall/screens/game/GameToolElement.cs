using System;
using System.Globalization;
using Platform;
using Platform.Display;

namespace UI;

/// <summary>
/// A button that uses one in-game tool from the player's stock, if any is left. Its count follows
/// the stock (gifts add to it during a game), written only when it changes; with none left the
/// button is greyed, and a press says so with a toast instead of doing nothing unseen.
/// </summary>
public sealed class GameToolElement : Element
{
    internal readonly GameToolName tool;
    internal readonly TextNode? countTxt;

    /// <summary>How greyed the button stands with none left, as the drop figure does while it cannot act.</summary>
    public const float EmptyAlpha = 0.55f;

    /// <summary>The topic of the none-left toasts, so that quick presses show one toast, not a queue.</summary>
    public const string NoneLeftToastTopic = "tool-none-left";

    // The tool's caption in the current language, for the toast.
    private readonly Func<string>? _caption;

    private ButtonNode? _btn;
    private IFrameStep? _frameHook;
    private int _shown = int.MinValue;

    /// <summary>
    /// A button for <paramref name="tool"/> whose stock is shown on <paramref name="countTxt"/>, when
    /// given; <paramref name="caption"/> names the tool in the toast of a press with none left.
    /// </summary>
    public GameToolElement(GameToolName tool, TextNode? countTxt, Func<string>? caption = null)
    {
        this.tool = tool;
        this.countTxt = countTxt;
        _caption = caption;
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
        if (!GameManager.User.Tools.TryGetValue(tool, out GameTool? gameTool))
        {
            return;
        }
        if (gameTool.Number <= 0)
        {
            SayNoneLeft();
            return;
        }
        gameTool.CheckUse();
        ShowCount();
    }

    private void ShowCount()
    {
        int number = GameManager.User.Tools.TryGetValue(tool, out GameTool? gameTool) ? gameTool.Number : 0;
        if (number == _shown)
        {
            return;
        }
        _shown = number;
        if (_btn is not null)
        {
            _btn.GroupAlpha = number > 0 ? 1f : EmptyAlpha;
        }
        if (countTxt is not null)
        {
            countTxt.Text = number.ToString(CultureInfo.InvariantCulture);
        }
    }

    private void SayNoneLeft()
    {
        string name = _caption?.Invoke() ?? tool.ToString();
        UIManager.Instance.ShowToast(ToastType.Warning, string.Format(CultureInfo.InvariantCulture, GameManager.Language.ToolNoneLeftTip, name), NoneLeftToastTopic);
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
