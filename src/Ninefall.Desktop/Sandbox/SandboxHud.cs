using System.Globalization;
using System.Numerics;
using Common;
using Platform;
using Platform.Display;

namespace Ninefall.Desktop.Sandbox;

/// <summary>
/// What the sandbox shows around the board: the score and the best score, the drop control (on
/// only while the board allows a drop and a game runs), the game-over notice and a few help lines.
/// </summary>
public sealed class SandboxHud
{
    private static readonly Color LabelColor = Color.White;
    private static readonly Color DimLabelColor = new(1f, 1f, 1f, 0.4f);

    private readonly SandboxMode _game;
    private readonly TextNode _score;
    private readonly TextNode _best;
    private readonly TextNode _dropLabel;
    private readonly Node _gameOver;
    private bool _dropAllowed;

    public SandboxHud(Node root, SandboxMode game)
    {
        _game = game;
        _score = root.AddChild(Text("Score", SandboxLayout.ScorePosition, 72f, 900f));
        _best = root.AddChild(Text("Best", SandboxLayout.BestPosition, 40f, 900f));
        _best.Color = Color.FromHex("#9FB8C6");

        Drop = root.AddChild(new ButtonNode("Drop")
        {
            Position = SandboxLayout.DropPosition,
            Size = SandboxLayout.DropSize,
            Color = Color.FromHex(SandboxLayout.DropColor),
            Interactable = false,
        });
        _dropLabel = Drop.AddChild(Text("Label", Vector2.Zero, 56f, SandboxLayout.DropSize.X));
        _dropLabel.Text = SandboxTexts.Drop;
        Drop.Clicked += _game.NextRound;

        for (int i = 0; i < SandboxTexts.Help.Length; i++)
        {
            var line = root.AddChild(Text("Help" + i, new Vector2(540f, SandboxLayout.FirstHelpLineY + i * SandboxLayout.HelpLineSpacing), 34f, 1040f));
            line.Text = SandboxTexts.Help[i];
            line.Color = Color.FromHex("#7F98A6");
        }

        _gameOver = root.AddChild(GameOverNotice());

        EventCenter.Add(GameView.EventKeys.ModifyStartBtnStatus, (bool allowed) =>
        {
            _dropAllowed = allowed;
            Refresh();
        });
        EventCenter.Add(GameView.EventKeys.RefreshView, Refresh);
        game.GameStarted += () => ShowGameOver(false);
        game.GameOverReached += () => ShowGameOver(true);
        Refresh();
    }

    /// <summary>The drop control; keys click it, so they follow the same rule as the pointer.</summary>
    public ButtonNode Drop { get; }

    public bool IsGameOverShown => _gameOver.Active;

    public string ScoreText => _score.Text;

    private void ShowGameOver(bool shown)
    {
        _gameOver.Active = shown;
        Refresh();
    }

    private void Refresh()
    {
        _score.Text = string.Format(CultureInfo.InvariantCulture, SandboxTexts.ScoreFormat, _game.Score);
        _best.Text = string.Format(CultureInfo.InvariantCulture, SandboxTexts.BestFormat, GameManager.User.MaxScore);
        // After game over the round end still allows a drop; a new row would land on the full top row.
        Drop.Interactable = _dropAllowed && _game.GameStatus;
        _dropLabel.Color = Drop.Interactable ? LabelColor : DimLabelColor;
    }

    private static Node GameOverNotice()
    {
        var notice = new ImageNode("GameOver")
        {
            Position = SandboxLayout.BoardCentre,
            Size = new Vector2(PuzzleGame.BoardSize),
            Color = Color.FromHex(SandboxLayout.OverlayColor),
            RaycastTarget = false,
            Active = false,
        };
        notice.AddChild(Text("Title", new Vector2(0f, -50f), 110f, 780f)).Text = SandboxTexts.GameOver;
        notice.AddChild(Text("Restart", new Vector2(0f, 70f), 52f, 780f)).Text = SandboxTexts.Restart;
        return notice;
    }

    private static TextNode Text(string name, Vector2 position, float fontSize, float width) => new(name)
    {
        Position = position,
        Size = new Vector2(width, fontSize * 1.5f),
        FontSize = fontSize,
        HorizontalAlignment = HorizontalTextAlignment.Center,
        VerticalAlignment = VerticalTextAlignment.Middle,
    };
}
