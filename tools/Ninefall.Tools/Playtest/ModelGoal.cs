/*
 * Turns a live level goal into a small immutable value that can be scored against modelled rounds
 * without touching the game's own goal. Of takes the snapshot, translating the goal's class to a
 * kind and its pattern to a palette code. Gain then rates one ModelGroup at a time against that
 * snapshot, and nothing here lowers Remaining, so a caller has to add up the gains itself.
 */
using System;
using GameMode.LevelGame;

namespace Ninefall.Tools.Playtest;

/// <summary>A goal of the level in play as the bots see it: what it counts, in which colour, and how much is left.</summary>
internal readonly record struct ModelGoal(ModelGoalKind Kind, int Color, int Target, int Remaining)
{
    /// <summary>
    /// Gain is uncapped, so a Remaining reduced by it may go below zero and still reads as met: 2
    /// left less a gain of 5 is -3.
    /// </summary>
    public bool IsMet => Remaining <= 0;

    /// <summary>Whether the goal takes notice of blocks of this colour (the colour-bound kinds only).</summary>
    public bool WantsColor(int color) =>
        (Kind is ModelGoalKind.SingleColor or ModelGoalKind.ColorHorizontal or ModelGoalKind.ColorVertical or ModelGoalKind.ColorFiveBlock)
        && color == Color;

    public static ModelGoal Of(LevelGoal goal, ModelPalette palette)
    {
        ArgumentNullException.ThrowIfNull(goal);
        ArgumentNullException.ThrowIfNull(palette);
        // A goal class with no arm throws here. A new kind needs its own arm in Gain too, since
        // the default there counts radiation blocks.
        ModelGoalKind kind = goal switch
        {
            SingleColorRemoveGoal => ModelGoalKind.SingleColor,
            HorizontalRemoveGoal => ModelGoalKind.Horizontal,
            ColorHorizontalRemoveGoal => ModelGoalKind.ColorHorizontal,
            VerticalRemoveGoal => ModelGoalKind.Vertical,
            ColorVerticalRemoveGoal => ModelGoalKind.ColorVertical,
            StaticBlockRemoveGoal => ModelGoalKind.StaticBlock,
            ShadowBlockRemoveGoal => ModelGoalKind.ShadowBlock,
            FiveBlockRemoveGoal => ModelGoalKind.FiveBlock,
            ColorFiveBlockRemoveGoal => ModelGoalKind.ColorFiveBlock,
            StopRadiationBlockRemoveGoal => ModelGoalKind.StopRadiationBlock,
            CountRadiationBlockRemoveGoal => ModelGoalKind.CountRadiationBlock,
            _ => throw new ArgumentException($"no model for the goal kind {goal.GetType().Name}", nameof(goal)),
        };
        // A complete goal has nothing left whatever its counts say; otherwise 9 of 12 leaves 3,
        // and 14 of 12 is held at 0.
        int remaining = goal.IsComplete ? 0 : Math.Max(0, goal.GoalCount - goal.CurCount);
        // Colours are compared as bare codes, so this must be the palette the ModelBoard was
        // loaded with. CodeOf adds a colour it has not met.
        return new ModelGoal(kind, palette.CodeOf(goal.Pattern), goal.GoalCount, remaining);
    }

    /// <summary>What one removal group adds to the goal's count, before the cap at its target.</summary>
    public int Gain(ModelGroup group) => Kind switch
    {
        ModelGoalKind.SingleColor => group.Color == Color ? group.Size : 0,
        ModelGoalKind.Horizontal => group.Type == RemoveType.Horizontal ? 1 : 0,
        ModelGoalKind.ColorHorizontal => group.Type == RemoveType.Horizontal && group.Color == Color ? 1 : 0,
        ModelGoalKind.Vertical => group.Type == RemoveType.Vertical ? 1 : 0,
        ModelGoalKind.ColorVertical => group.Type == RemoveType.Vertical && group.Color == Color ? 1 : 0,
        ModelGoalKind.StaticBlock => group.IsStaticGroup ? group.Size : 0,
        ModelGoalKind.ShadowBlock => group.IsShadowGroup ? group.Size : 0,
        ModelGoalKind.FiveBlock => group.Size == FiveBlockRemoveGoal.GroupSize ? 1 : 0,
        ModelGoalKind.ColorFiveBlock => group.Size == FiveBlockRemoveGoal.GroupSize && group.Color == Color ? 1 : 0,
        _ => group.Radiation,
    };
}
