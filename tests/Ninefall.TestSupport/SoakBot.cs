using System;
using System.Collections.Generic;
using System.Globalization;
using System.Numerics;
using Platform;
using Platform.Input;

namespace Ninefall.TestSupport;

/// <summary>
/// A seeded player for long runs: it slides next-row blocks about at random, half of the time with
/// real pointer events through the input router (so hit testing takes part), half of the time by
/// calling the drag handler; it drops the row, steps frames until the board is still, now and then
/// scatters special blocks over the board, and starts a new game after each game over. The same
/// seed and frame rate always play the same games.
/// </summary>
public sealed class SoakBot
{
    /// <summary>A round that runs longer than this is stuck.</summary>
    public const int MaxFramesPerCheck = 100_000;

    private static readonly string[] _kinds = ["Any", "Gift", "Radiation", "Shadow", "RemoveStatic", "UnRemoveStatic", "Normal"];

    /// <summary>Between rounds a placement mostly adds to the board; now and then it clears a kind first.</summary>
    private static readonly ClearSlotType[] _betweenRoundsClears =
    [
        ClearSlotType.None, ClearSlotType.None, ClearSlotType.None, ClearSlotType.None, ClearSlotType.None, ClearSlotType.None,
        ClearSlotType.Normal, ClearSlotType.NotNormal, ClearSlotType.SecondBlock, ClearSlotType.All,
    ];

    private readonly SeededRandom _random;
    private readonly Queue<Action> _gesture = new();
    private readonly List<GridDrag> _handlers = new(GridControl.MaxBlocks);
    private readonly List<KeyValuePair<string, string>> _map = new();
    private readonly PointerEventData _eventData = new();

    public SoakBot(ulong seed, int framesPerSecond)
    {
        Seed = seed;
        Board = HeadlessBoard<SoakMode>.Create(seed, framesPerSecond, developmentBuild: false);
        GameManager.User.Init(0);
        _random = new SeededRandom(seed ^ 0x50A4_B07UL);
    }

    public ulong Seed { get; }

    public HeadlessBoard<SoakMode> Board { get; }

    public SoakMode Game => Board.Game;

    /// <summary>Called with the stage's name after each drag sequence, each round and each placement.</summary>
    public Action<string>? Checkpoint { get; set; }

    public int Rounds { get; private set; }

    public int Games { get; private set; }

    /// <summary>Removal passes with at least one group, over every check.</summary>
    public int Passes { get; private set; }

    /// <summary>Most removal passes of one check.</summary>
    public int MaxCascade { get; private set; }

    public int Drags { get; private set; }

    /// <summary>Drags made with pointer events whose press found the block's handler.</summary>
    public int PointerDrags { get; private set; }

    public int Placements { get; private set; }

    /// <summary>Scheduler time at the last drop.</summary>
    public long DropTick { get; private set; }

    /// <summary>Plays one round, starting a game first when none is running.</summary>
    public void PlayRound()
    {
        if (!Game.GameStatus)
        {
            StartGame();
            if (!Game.GameStatus)
            {
                // The opening placement ended the game already; the next call starts another.
                return;
            }
        }
        int drags = _random.Range(0, 4);
        for (int i = 0; i < drags; i++)
        {
            Drag();
        }
        Checkpoint?.Invoke("drags");

        Game.BeginCheck();
        DropTick = Services.Tweens.NowTicks;
        Game.NextRound();
        if (_random.Range(0, 4) == 0)
        {
            // The player may slide the new row while the dropped one is still falling.
            QueuePointerDrag();
        }
        RunUntilStill();
        Rounds++;
        CountPasses();
        Checkpoint?.Invoke("round");

        if (Game.GameStatus && _random.Range(0, 20) == 0)
        {
            PlaceSpecialBlocks(BetweenRoundsClear());
        }
    }

    /// <summary>A new game, with a handful of special blocks scattered over the empty board.</summary>
    public void StartGame()
    {
        Games++;
        Game.StartGame();
        Checkpoint?.Invoke("start");
        PlaceSpecialBlocks((ClearSlotType)_random.Range(0, 5));
    }

    private ClearSlotType BetweenRoundsClear() => _betweenRoundsClears[_random.Range(0, _betweenRoundsClears.Length)];

    private void PlaceSpecialBlocks(ClearSlotType clear)
    {
        _map.Clear();
        int count = _random.Range(1, 9);
        for (int i = 0; i < count; i++)
        {
            string kind = _kinds[_random.Range(0, _kinds.Length)];
            bool fixedInPlace = kind is "RemoveStatic" or "UnRemoveStatic";
            // A static block in the top row ends the game at once; let that happen now and then only.
            int topRow = fixedInPlace && _random.Range(0, 50) != 0 ? 1 : 0;
            int x = _random.Range(0, PuzzleGame.BoardWidth);
            int y = _random.Range(topRow, PuzzleGame.BoardLength);
            _map.Add(new KeyValuePair<string, string>(string.Create(CultureInfo.InvariantCulture, $"{x},{y}"), kind));
        }
        Game.BeginCheck();
        Game.GenerateSpecialBlocks(_map, clear);
        RunUntilStill();
        Placements++;
        CountPasses();
        Checkpoint?.Invoke("placement");
    }

    private void CountPasses()
    {
        Passes += Game.PassesThisCheck;
        MaxCascade = Math.Max(MaxCascade, Game.PassesThisCheck);
    }

    /// <summary>Steps frames, feeding the pending gesture one frame's worth at a time, until the board and the pointer are still.</summary>
    private void RunUntilStill()
    {
        int frames = 0;
        while (Game.IsCheckRunning || _gesture.Count > 0)
        {
            if (_gesture.TryDequeue(out Action? step))
            {
                step();
            }
            Board.Frames(1);
            if (++frames > MaxFramesPerCheck)
            {
                throw new InvalidOperationException($"the board was still busy after {frames} frames");
            }
        }
    }

    private void Drag()
    {
        if (_random.Range(0, 2) == 0)
        {
            QueuePointerDrag();
            RunUntilStill();
        }
        else
        {
            HandlerDrag();
        }
    }

    /// <summary>Begin, a few pointer positions each at most one step per call, end; straight to the handler.</summary>
    private void HandlerDrag()
    {
        if (PickHandler() is not { } handler)
        {
            return;
        }
        Drags++;
        float x = handler.Node.WorldPosition.X;
        handler.OnBeginDrag(_eventData);
        int moves = _random.Range(1, 8);
        for (int i = 0; i < moves; i++)
        {
            x += (_random.Value() * 2f - 1f) * 2f * BoardLayout.CellPitch;
            handler.Follow(x);
        }
        handler.OnEndDrag(_eventData);
    }

    /// <summary>
    /// Press on a next-row block, move sideways in a few frames (several moves may share a frame),
    /// release. After the first move the handler must be dragging, or the press missed it.
    /// </summary>
    private void QueuePointerDrag()
    {
        if (PickHandler() is not { } handler)
        {
            return;
        }
        Drags++;
        PointerInput pointer = Services.Input.Pointer;
        Vector2 from = handler.Node.WorldPosition + new Vector2(Jitter(30f), Jitter(30f));
        int cells = _random.Range(-4, 5);
        Vector2 to = new(from.X + cells * BoardLayout.CellPitch + Jitter(35f), from.Y + Jitter(20f));
        // Past the router's drag threshold, so the drag has begun once this move is delivered.
        Vector2 first = from + new Vector2(cells < 0 ? -12f : 12f, 0f);
        _gesture.Enqueue(() => pointer.Press(from, ToScreen(from)));
        _gesture.Enqueue(() => pointer.Move(first, ToScreen(first)));
        _gesture.Enqueue(() =>
        {
            if (!handler.IsHighlighted)
            {
                throw new InvalidOperationException($"a press at {from} did not start a drag of the block in {Column(handler)}");
            }
            PointerDrags++;
        });
        int moves = _random.Range(1, 7);
        int i = 1;
        while (i <= moves)
        {
            int inFrame = Math.Min(_random.Range(1, 4), moves - i + 1);
            int firstMove = i;
            _gesture.Enqueue(() =>
            {
                for (int k = firstMove; k < firstMove + inFrame; k++)
                {
                    Vector2 at = Vector2.Lerp(first, to, (float)k / moves);
                    pointer.Move(at, ToScreen(at));
                }
            });
            i += inFrame;
        }
        _gesture.Enqueue(() => pointer.Release(to, ToScreen(to)));
    }

    private GridDrag? PickHandler()
    {
        _handlers.Clear();
        foreach (BlockSlot slot in Game.Control.NextGridSlots)
        {
            if (slot.SubBlock?.Node.GetComponent<GridDrag>() is { } handler)
            {
                _handlers.Add(handler);
            }
        }
        return _handlers.Count == 0 ? null : _handlers[_random.Range(0, _handlers.Count)];
    }

    private float Jitter(float range) => (_random.Value() * 2f - 1f) * range;

    private static int Column(GridDrag handler)
    {
        IReadOnlyList<BlockSlot> row = handler.control.NextGridSlots;
        for (int i = 0; i < row.Count; i++)
        {
            if (row[i] == handler.Slot)
            {
                return i;
            }
        }
        return -1;
    }

    private static Vector2 ToScreen(Vector2 canvas) => new(canvas.X, Services.Canvas.Height - canvas.Y);
}
