using System;
using System.Collections.Generic;
using Blocks;
using GameMode.LevelGame;

namespace Ninefall.Tools.Playtest;

/// <summary>
/// Plays as another bot does and notes what the play met: the board and goals before the first
/// drop, and every row as the bar dealt it, in the colours of one palette.
/// </summary>
internal sealed class RowRecorder : IPlaytestBot
{
    private readonly IPlaytestBot _player;
    private readonly List<DealtRow> _rows = new();
    private ModelPalette? _palette;

    public RowRecorder(IPlaytestBot player)
    {
        _player = player ?? throw new ArgumentNullException(nameof(player));
    }

    public string Name => _player.Name;

    public ModelBoard Start { get; } = new();

    public List<ModelGoal> Goals { get; } = new();

    public IReadOnlyList<DealtRow> Rows => _rows;

    public void Arrange(PuzzleGame game)
    {
        ArgumentNullException.ThrowIfNull(game);
        if (_palette is null)
        {
            _palette = new ModelPalette(PuzzleGame.BlockColors);
            Start.Load(game.BlockSlots, _palette);
            foreach (LevelGoal goal in (game as LevelGameMode)?.CurLevel?.Goals ?? [])
            {
                Goals.Add(ModelGoal.Of(goal, _palette));
            }
        }
        List<Block> blocks = NextRow.Blocks(game);
        var columns = new int[blocks.Count];
        var colors = new int[blocks.Count];
        for (int b = 0; b < blocks.Count; b++)
        {
            columns[b] = NextRow.ColumnOf(game, blocks[b]);
            colors[b] = _palette.CodeOf(blocks[b].Pattern);
        }
        _rows.Add(new DealtRow(columns, colors));
        _player.Arrange(game);
    }
}
