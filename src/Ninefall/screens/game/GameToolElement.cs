using System.Globalization;
using Platform.Display;

namespace UI;

/// <summary>
/// A button that uses one in-game tool from the player's stock, if any is left. Its count follows
/// the stock (gifts add to it during a game), written only when it changes.
/// </summary>
public sealed class GameToolElement : Element
{
    internal GameToolName tool;
    internal TextNode? countTxt;

    private ButtonNode? _btn;
    private Common.Timer? _timer;
    private int _shown = int.MinValue;

    protected override void OnAttached()
    {
        _btn = Node as ButtonNode;
        if (_btn is not null)
        {
            _btn.Clicked += CheckUseTool;
        }
        _timer = new Common.Timer(0f, -1, ShowCount);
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
        if (_timer is not null)
        {
            TimerManager.Instance.ReadyToRemove(_timer);
            _timer = null;
        }
    }
}
