using System;
using System.Numerics;
using Common;
using Platform;
using Platform.Display;

/// <summary>
/// A board of the given kind in a fresh headless world, built and ready: what tests, the scenario
/// tool, the bots and the benchmarks play on. Frames are stepped at a fixed rate, so every run
/// with the same seed and rate plays the same.
/// </summary>
public sealed class HeadlessBoard<TGame>
    where TGame : PuzzleGame, new()
{
    public static readonly Vector2 CanvasSize = CanvasShape.PortraitDesign;

    /// <summary>Where the board's middle sits on the canvas.</summary>
    public static readonly Vector2 BoardCentre = new(CanvasShape.ShortSide / 2f, 760f);

    private const int MaxBuildFrames = 600;

    private HeadlessBoard(HeadlessServices world, int framesPerSecond)
    {
        World = world;
        FrameTime = 1f / framesPerSecond;
        Root = new Node("Root") { Size = CanvasSize, Pivot = Vector2.Zero };
        world.Input.Router.Root = Root;
        BoardTemplates.Register(world.Assets);
        Node boardNode = Root.AddChild(new Node("Board") { Position = BoardCentre });
        Game = (TGame)boardNode.AddComponent(new TGame());
    }

    public HeadlessServices World { get; }

    public Node Root { get; }

    public TGame Game { get; }

    public float FrameTime { get; }

    public bool IsBuilt { get; private set; }

    /// <summary>A new world seeded with <paramref name="seed"/>, with the board built in it.</summary>
    public static HeadlessBoard<TGame> Create(ulong seed = 1, int framesPerSecond = 60, bool developmentBuild = true, string? assetsRoot = null)
    {
        if (framesPerSecond <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(framesPerSecond), framesPerSecond, "frames per second must be positive");
        }
        var board = new HeadlessBoard<TGame>(GameWorld.UseHeadless(seed, developmentBuild, assetsRoot), framesPerSecond);
        board.Game.OnGameInit.Add(() => board.IsBuilt = true);
        board.Game.Init();
        for (int i = 0; i < MaxBuildFrames && !board.IsBuilt; i++)
        {
            board.Frames(1);
        }
        if (!board.IsBuilt)
        {
            throw new InvalidOperationException("The board did not finish building.");
        }
        return board;
    }

    public void Frames(int count) => World.RunFrames(count, FrameTime);

    /// <summary>Runs frames until no round or check is running; returns how many it ran.</summary>
    public int RunUntilIdle(int maxFrames = 100_000)
    {
        int frames = 0;
        while (Game.IsCheckRunning && frames < maxFrames)
        {
            Frames(1);
            frames++;
        }
        return frames;
    }

    public BlockSlot Cell(int x, int y) => Game.SlotAt(x, y) ?? throw new ArgumentOutOfRangeException(nameof(x), $"({x}, {y}) is not on the board");
}
