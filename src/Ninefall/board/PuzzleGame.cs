using System;
using System.Collections.Generic;
using System.Globalization;
using System.Numerics;
using Blocks;
using Common;
using Platform;
using Platform.Assets;
using Platform.Display;

/// <summary>
/// The board: 81 cells in row-major order, the round cycle (drop, fall, removal passes,
/// come-down, round end) and the board operations the modes use. The two modes are subclasses
/// that fill in the hooks. Every step of a round is chained through timed end actions of one
/// board animation's length, so equal durations end together in the order they were started.
/// </summary>
public abstract class PuzzleGame : NodeComponent
{
    public const int BoardWidth = 9;
    public const int BoardLength = 9;
    public const float AnimaTime = 0.3f;

    /// <summary>One board animation at the player's pace: every step of a round lasts the same, so their order holds at every pace.</summary>
    public static float StepTime => AnimationPace.Seconds(AnimaTime);
    public const float BoardSize = 800f;
    public const string SlotTemplateAddress = "Prefabs/GridSlot";
    public const string BlockTemplateAddress = "Prefabs/Block";
    public const string Tag = "PuzzleGame";

    /// <summary>The colours a game starts with.</summary>
    public const int StartColorCount = 3;

    private readonly List<BlockSlot> _blockSlots = new(BoardWidth * BoardLength);
    private readonly List<KeyValuePair<Block, BlockSlot>> _undeterminedGrids = new();
    private readonly RemoveCheck _removeCheck = new(BoardWidth, BoardLength);
    private readonly List<RemoveUnit> _extra = new();
    private Action? _checkRemoveLater;
    private Action? _checkComeDownLater;
    private readonly BlockEffects _blockEffects = new();
    private Process? _initGameProcess;
    private ToolEffects? _tools;
    // Checks started and not yet at their round end. A payout can start two at once (the reward's
    // and the clean-up's), which run side by side and end in a round end each.
    private int _checksRunning;
    // While the board refreshes itself a mode may drop its first row: the game's own, not the player's.
    private bool _refreshing;

    /// <summary>The current board; all neighbour lookups of cells go through it.</summary>
    public static PuzzleGame? Cur { get; private set; }

    /// <summary>The colours in play, in the order they were added.</summary>
    public static List<Color> BlockColors { get; } = new();

    public static NodeTemplate? BlockTemplate { get; private set; }

    /// <summary>The level file; absent until it has been read, or when it could not be.</summary>
    public static GameMode.LevelGame.LevelConfigs? Config { get; set; }

    public static NodeTemplate? SlotTemplate { get; private set; }

    /// <summary>A colour drawn uniformly from those in play; the list must not be empty.</summary>
    public static Color RandomColor
    {
        get
        {
            if (BlockColors.Count == 0)
            {
                throw new InvalidOperationException("No colour is in play yet.");
            }
            return BlockColors[Services.Random.Range(0, BlockColors.Count)];
        }
    }

    /// <summary>The score at which endless mode adds a colour: 4 to the power (colours in play + 1).</summary>
    public static float NextBlockScore => NextBlockScoreFor(BlockColors.Count);

    /// <summary>The score at which endless mode adds a colour to <paramref name="colours"/> in play.</summary>
    public static float NextBlockScoreFor(int colours) => MathF.Pow(2f, 2f * (colours + 1));

    public IReadOnlyList<BlockSlot> BlockSlots => _blockSlots;

    public int Score { get; set; }

    /// <summary>True while a game runs: set by starting one, cleared by game over.</summary>
    public bool GameStatus { get; set; }

    /// <summary>True once this board has started its first game; until then the colours in play are another board's, or none.</summary>
    public bool HasStarted { get; private set; }

    /// <summary>Whether the last game over beat the best score stored before it.</summary>
    public bool BeatBest { get; internal set; }

    /// <summary>Told once the board has finished building.</summary>
    public List<Action> OnGameInit { get; } = new();

    /// <summary>
    /// Told of each group as it goes, with the points it scored, for what the screens draw over
    /// the board; the round never waits on a listener.
    /// </summary>
    public event Action<RemoveUnit, int>? GroupRemoved;

    /// <summary>Told when the board is laid out afresh for a new game or level, before its first row comes.</summary>
    public event Action? BoardRefreshed;

    public GridControl Control => GridControl.Instance;

    /// <summary>The game tools' effects on this board, and whether a tool may act now.</summary>
    public ToolEffects Tools => _tools ??= new ToolEffects(this);

    /// <summary>From a drop or any check until the round end of the last check still running (nested checks included).</summary>
    public bool IsCheckRunning => _checksRunning > 0;

    public BlockSlot? SlotAt(int x, int y) =>
        x < 0 || x >= BoardWidth || y < 0 || y >= BoardLength || _blockSlots.Count < BoardWidth * BoardLength
            ? null
            : _blockSlots[y * BoardWidth + x];

    /// <summary>Builds the cells, then the control bar, then tells the subscribers.</summary>
    public void Init()
    {
        _initGameProcess = new Process();
        _initGameProcess.Add(string.Empty, LoadSlots);
        _initGameProcess.Add(string.Empty, LoadBlocks);
        AddInitGameProcess(_initGameProcess);
        _initGameProcess.Add(string.Empty, _ => NotifyGameInit());
        _initGameProcess.Start();
    }

    public virtual void StartGame()
    {
        ReplayRecorder.Current?.BeginGame(ReplayStartState());
        GameManager.Stats.BeginGame();
        GameStatus = true;
        HasStarted = true;
        RefreshBlockColor(StartColorCount);
        RefreshBoard(true);
        OnStart();
        ReplayRecorder.Current?.Started(this);
    }

    /// <summary>What a replay of a game started now must start from, beyond the seed; none for a board that is not one of the modes, which is not recorded.</summary>
    public virtual ReplayStart? ReplayStartState() => null;

    public void RefreshBoard(bool clearSlots)
    {
        Score = 0;
        _undeterminedGrids.Clear();
        if (clearSlots)
        {
            ClearSlots(ClearSlotType.All, false);
        }
        Control.Refresh();
        BoardRefreshed?.Invoke();
        EventCenter.Invoke(GameView.EventKeys.ModifyStartBtnStatus, true);
        EventCenter.Invoke(GameView.EventKeys.RefreshView);
        _refreshing = true;
        try
        {
            OnRefresh();
        }
        finally
        {
            _refreshing = false;
        }
    }

    public void RefreshBlockColor(int count)
    {
        BlockColors.Clear();
        ColorLibrary.InitThemeColorCoder();
        AddColor(n => n < count);
    }

    /// <summary>Adds colours while the predicate holds for the number in play; returns the last one added.</summary>
    public Color AddColor(Func<int, bool> match) => ColorLibrary.DrawColors(BlockColors, match) ?? Color.Clear;

    /// <summary>Plays one round with the control bar's next row.</summary>
    public void NextRound()
    {
        if (_checksRunning > 0)
        {
            // The drop control is off while a round runs; a late click must not drop onto falling blocks.
            SLog.D(Tag, "NextRound ignored: a round is still running");
            return;
        }
        if (RowIsBlocked())
        {
            // Only after a game over: the top row is full where the row would enter, and a block
            // put there would push the one it lands on out of the board's reach.
            SLog.D(Tag, "NextRound ignored: the top row is blocked");
            return;
        }
        if (!_refreshing)
        {
            ReplayRecorder.Current?.Drop(this);
        }
        _checksRunning++;
        OnRoundStart();
        IReadOnlyList<BlockSlot> next = Control.NextGridSlots;
        for (int i = 0; i < next.Count && i < BoardWidth; i++)
        {
            if (next[i].SubBlock is not { } block)
            {
                continue;
            }
            BlockSlot target = _blockSlots[i];
            next[i].ClearMainLayer();
            block.Node.GetComponent<GridDrag>()?.Destroy();
            target.SetGrid(block, false);
            _undeterminedGrids.Add(new KeyValuePair<Block, BlockSlot>(block, target));
        }
        Control.NextRow();
        DownBlocks();
    }

    private bool RowIsBlocked()
    {
        IReadOnlyList<BlockSlot> next = Control.NextGridSlots;
        for (int i = 0; i < next.Count && i < BoardWidth; i++)
        {
            if (next[i].SubBlock is not null && _blockSlots[i].SubBlock is not null)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Starts a check of the board: removal passes, come-down, then the round end.</summary>
    public void StartCheck(bool anima)
    {
        _checksRunning++;
        RunCheck(anima);
    }

    public void ClearSlots(ClearSlotType type, bool anima)
    {
        foreach (BlockSlot slot in _blockSlots)
        {
            switch (type)
            {
                case ClearSlotType.All:
                    slot.RemoveAllBlock(anima);
                    break;
                case ClearSlotType.Normal:
                    if (slot.SubBlock is NormalBlock)
                    {
                        slot.RemoveMainBlock(anima);
                    }
                    break;
                case ClearSlotType.NotNormal:
                    if (slot.SubBlock is not null and not NormalBlock)
                    {
                        slot.RemoveMainBlock(anima);
                    }
                    slot.RemoveSecondBlock(anima);
                    break;
                case ClearSlotType.SecondBlock:
                    slot.RemoveSecondBlock(anima);
                    break;
                default:
                    return;
            }
        }
    }

    /// <summary>
    /// Places the blocks a special-block map names ("x,y" to a kind's short name, all white) after
    /// clearing by <paramref name="type"/>, and starts a check at once. An entry whose cell or kind
    /// cannot be read is skipped with a log line; the others are placed.
    /// </summary>
    public List<BlockSlot> GenerateSpecialBlocks(IEnumerable<KeyValuePair<string, string>>? blocks, ClearSlotType type)
    {
        var result = new List<BlockSlot>();
        var entries = blocks is null ? new List<KeyValuePair<string, string>>() : new List<KeyValuePair<string, string>>(blocks);
        if (entries.Count == 0)
        {
            return result;
        }
        ClearSlots(type, false);
        foreach (KeyValuePair<string, string> entry in entries)
        {
            if (!TryParseCell(entry.Key, out int x, out int y))
            {
                SLog.E(Tag, $"special block skipped: the key '{entry.Key}' is not \"x,y\" with both in 0..8");
                continue;
            }
            Type? kind = BlockKinds.FromShortName(entry.Value);
            if (kind is null)
            {
                SLog.E(Tag, $"special block skipped: '{entry.Value}' at {entry.Key} names no block kind");
                continue;
            }
            BlockSlot slot = _blockSlots[y * BoardWidth + x];
            slot.RemoveAllBlock(false);
            slot.GenerateBlock(kind, Color.White);
            result.Add(slot);
        }
        StartCheck(false);
        return result;
    }

    public void GameOver()
    {
        if (!GameStatus)
        {
            return;
        }
        GameStatus = false;
        BeatBest = Score > GameManager.User.MaxScore;
        GameManager.User.MaxScore = Score;
        OnGameOver();
    }

    public void EndGame()
    {
        ReplayRecorder.Current?.End(this, ReplayFormat.EndLeft);
        GameManager.Stats.Flush();
        OnGameEnd();
    }

    /// <summary>The special blocks' round-end step, as a mode runs it; returns how many blocks acted.</summary>
    public int RunBlockEffects() => _blockEffects.Run(_blockSlots);

    /// <summary>Pushes the main block of the cell one row up, pushing up what lies above; a full column ends the game.</summary>
    public void MoveUp(BlockSlot slot)
    {
        ArgumentNullException.ThrowIfNull(slot);
        if (slot.UpSlot is not { } above || slot.SubBlock is not { } block)
        {
            return;
        }
        if (!above.IsEmpty)
        {
            MoveUp(above);
        }
        if (!above.IsEmpty)
        {
            GameOver();
            return;
        }
        above.SetGrid(block, false);
        slot.ClearMainLayer();
    }

    /// <summary>What a gift removed by a group grants, in the mode being played.</summary>
    public void GrantGift() => OnGiftRemoved();

    protected virtual void AddInitGameProcess(Process process)
    {
    }

    /// <summary>A tool for the stock, unless the mode has tools of its own.</summary>
    protected virtual void OnGiftRemoved() => GameManager.User.GiftGameTool();

    protected virtual void OnStart()
    {
    }

    protected virtual void OnRefresh()
    {
    }

    protected virtual void OnBlocksRemove(RemoveUnit unit)
    {
    }

    protected virtual void OnRoundStart()
    {
    }

    protected virtual void OnRoundEnd()
    {
    }

    protected virtual void OnGameOver()
    {
    }

    protected virtual void OnGameEnd()
    {
    }

    /// <summary>True when a main block lies in the top row.</summary>
    protected virtual bool CheckGameOver()
    {
        for (int x = 0; x < BoardWidth; x++)
        {
            if (_blockSlots[x].SubBlock is not null)
            {
                return true;
            }
        }
        return false;
    }

    protected override void OnAttached()
    {
        Node.Size = new Vector2(BoardSize, BoardSize);
        Cur = this;
    }

    protected override void OnDestroyed()
    {
        if (Cur == this)
        {
            Cur = null;
        }
    }

    internal static void ResetStatics()
    {
        Cur = null;
        BlockColors.Clear();
        BlockTemplate = null;
        BlockNodes.Clear();
        SlotTemplate = null;
        Config = null;
    }

    private void LoadSlots(Process process)
    {
        AssetMgr.Load<NodeTemplate>(SlotTemplateAddress, template =>
        {
            if (template is null || IsDestroyed)
            {
                return;
            }
            SlotTemplate = template;
            for (int y = 0; y < BoardLength; y++)
            {
                for (int x = 0; x < BoardWidth; x++)
                {
                    _blockSlots.Add(MakeCell(template, x, y));
                }
            }
            process.Next();
        });
    }

    private BlockSlot MakeCell(NodeTemplate template, int x, int y)
    {
        Node node = template.Instantiate(Node);
        node.Name = string.Format(CultureInfo.InvariantCulture, "GridSlot_{0}_{1}", x, y);
        node.Position = BoardLayout.CellCentre(x, y);
        var slot = node.AddComponent<BlockSlot>();
        slot.Pos = new Pos(x, y);
        return slot;
    }

    private void LoadBlocks(Process process)
    {
        AssetMgr.Load<NodeTemplate>(BlockTemplateAddress, template =>
        {
            if (template is null || IsDestroyed)
            {
                return;
            }
            BlockTemplate = template;
            Control.Init();
            process.Next();
        });
    }

    private void NotifyGameInit()
    {
        foreach (Action subscriber in OnGameInit.ToArray())
        {
            subscriber();
        }
    }

    private void DownBlocks()
    {
        foreach (KeyValuePair<Block, BlockSlot> entry in _undeterminedGrids)
        {
            BlockSlot start = entry.Value;
            BlockSlot lowest = start;
            while (lowest.DownSlot is { IsEmpty: true } below)
            {
                lowest = below;
            }
            start.ClearMainLayer();
            lowest.SetGrid(entry.Key, true);
        }
        _undeterminedGrids.Clear();
        // The round's check was counted when the round began.
        RunCheck(true);
    }

    private void RunCheck(bool anima)
    {
        EventCenter.Invoke(GameView.EventKeys.ModifyStartBtnStatus, false);
        if (anima)
        {
            DoAnima(CheckRemoveLater);
        }
        else
        {
            CheckRemove();
        }
    }

    /// <summary>Runs the step after one board animation's length, unless the board is gone by then.</summary>
    private static void DoAnima(Action step) => Services.Tweens.PlayWait(StepTime, step);

    // The round's two delayed steps, made once: a round runs them again and again.
    private Action CheckRemoveLater => _checkRemoveLater ??= () =>
    {
        if (!IsDestroyed)
        {
            CheckRemove();
        }
    };

    private Action CheckComeDownLater => _checkComeDownLater ??= () =>
    {
        if (!IsDestroyed)
        {
            CheckComeDown();
        }
    };

    private void CheckRemove()
    {
        List<RemoveUnit> units = _removeCheck.Check(_blockSlots);
        _extra.Clear();
        int rate = 1;
        for (int i = 0; i < units.Count; i++)
        {
            RemoveUnit unit = units[i];
            OnBlocksRemove(unit);
            EventCenter.Invoke(GameView.EventKeys.CheckCombo);
            _removeCheck.CheckRemoveStaticBlocks(_extra, unit.Slots);
            RemoveGroup(unit, rate);
            rate++;
        }
        for (int i = 0; i < _extra.Count; i++)
        {
            RemoveUnit unit = _extra[i];
            OnBlocksRemove(unit);
            RemoveGroup(unit, rate);
            rate++;
        }
        if (units.Count > 0)
        {
            SoundManager.Instance.PlayRemoveSound();
            EventCenter.Invoke(GameView.EventKeys.RefreshView);
        }
        DoAnima(CheckComeDownLater);
    }

    private void RemoveGroup(RemoveUnit unit, int rate)
    {
        int points = unit.Execute(rate);
        Score += points;
        GameManager.Stats.NoteRemoved(unit.BlockCount);
        GroupRemoved?.Invoke(unit, points);
    }

    private void CheckComeDown()
    {
        bool moved = false;
        for (int y = BoardLength - 1; y >= 0; y--)
        {
            for (int x = 0; x < BoardWidth; x++)
            {
                BlockSlot slot = _blockSlots[y * BoardWidth + x];
                if (slot.SubBlock is not { CanMove: true } block || slot.DownSlot is not { IsEmpty: true })
                {
                    continue;
                }
                BlockSlot lowest = slot.DownSlot;
                while (lowest.DownSlot is { IsEmpty: true } below)
                {
                    lowest = below;
                }
                lowest.SetGrid(block, true);
                slot.ClearMainLayer();
                moved = true;
            }
        }
        if (moved)
        {
            DoAnima(CheckRemoveLater);
        }
        else
        {
            EndRound();
        }
    }

    private void EndRound()
    {
        _checksRunning = Math.Max(0, _checksRunning - 1);
        if (CheckGameOver())
        {
            GameOver();
        }
        else
        {
            OnRoundEnd();
        }
        EventCenter.Invoke(GameView.EventKeys.RefreshView);
        // A round-end hook may have started a check of its own (a challenge paying out), and another
        // check may still be running beside this one: the drop control comes back when the last
        // check ends, not while blocks are still moving.
        if (_checksRunning == 0)
        {
            EventCenter.Invoke(GameView.EventKeys.ModifyStartBtnStatus, true);
        }
    }

    private static bool TryParseCell(string? key, out int x, out int y)
    {
        x = y = -1;
        if (key is null)
        {
            return false;
        }
        int comma = key.IndexOf(',', StringComparison.Ordinal);
        return comma > 0 &&
            int.TryParse(key.AsSpan(0, comma), NumberStyles.Integer, CultureInfo.InvariantCulture, out x) &&
            int.TryParse(key.AsSpan(comma + 1), NumberStyles.Integer, CultureInfo.InvariantCulture, out y) &&
            x >= 0 && x < BoardWidth && y >= 0 && y < BoardLength;
    }
}
