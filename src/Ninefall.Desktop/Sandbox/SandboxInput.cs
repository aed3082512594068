using System.Collections.Generic;
using Platform;
using Platform.Input;

namespace Ninefall.Desktop.Sandbox;

/// <summary>
/// The sandbox's keys, read once a frame: drop (Space, Enter, Down), start again (R), pick and move
/// a next-row block (Tab, a click, Left and Right), and the digits that put a special block in
/// the board cell under the mouse, as a level would place it.
/// </summary>
public sealed class SandboxInput
{
    private static readonly Key[] DropKeys = [Key.Space, Key.Enter, Key.Down];

    private static readonly (Key Key, string Kind)[] SpecialKeys =
    [
        (Key.D1, "Any"),
        (Key.D2, "Gift"),
        (Key.D3, "Radiation"),
        (Key.D4, "Shadow"),
        (Key.D5, "RemoveStatic"),
        (Key.D6, "UnRemoveStatic"),
    ];

    private readonly SandboxMode _game;
    private readonly SandboxHud _hud;
    private readonly Dictionary<string, string> _placement = new(1);

    public SandboxInput(SandboxMode game, SandboxHud hud)
    {
        _game = game;
        _hud = hud;
        Selection = new NextRowSelection(game.Control);
    }

    public NextRowSelection Selection { get; }

    public SandboxHud Hud => _hud;

    /// <summary>Whether the board is at rest, so that it may be changed from outside a round.</summary>
    private bool IsIdle => !_game.IsCheckRunning;

    public void Step()
    {
        KeyboardInput keys = Services.Input.Keyboard;
        PickPressedBlock();
        if (keys.WasPressed(Key.Tab))
        {
            Selection.SelectNext();
        }
        if (keys.WasPressed(Key.Left))
        {
            Selection.Move(-1);
        }
        if (keys.WasPressed(Key.Right))
        {
            Selection.Move(1);
        }
        foreach (Key key in DropKeys)
        {
            if (keys.WasPressed(key))
            {
                _hud.Drop.Click();
                break;
            }
        }
        if (keys.WasPressed(Key.R) && IsIdle)
        {
            _game.StartGame();
        }
        foreach ((Key key, string kind) in SpecialKeys)
        {
            if (keys.WasPressed(key))
            {
                PlaceUnderPointer(kind);
            }
        }
    }

    private void PickPressedBlock()
    {
        PointerInput pointer = Services.Input.Pointer;
        if (pointer.PressedThisFrame && pointer.Router.HitTest(pointer.Position)?.GetComponentInParent<GridDrag>() is { } block)
        {
            Selection.Select(block);
        }
    }

    private void PlaceUnderPointer(string kind)
    {
        if (!IsIdle || !_game.GameStatus || !SandboxLayout.TryBoardCellAt(Services.Input.Pointer.Position, out int x, out int y))
        {
            return;
        }
        _placement.Clear();
        _placement.Add($"{x},{y}", kind);
        _game.GenerateSpecialBlocks(_placement, ClearSlotType.None);
    }
}
