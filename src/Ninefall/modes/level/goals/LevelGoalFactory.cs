/*
 * Turns a goal type name into a new goal through a table of constructors held by the singleton
 * instance. IsRegistered and GetGoal read the same table, so a name that passes the first yields a
 * goal from the second. The goal is returned before its Init has run, so the caller must supply
 * the config and colour.
 */
using System;
using System.Collections.Generic;
using Common;

namespace GameMode.LevelGame;

/// <summary>Makes goals by their registered type name, matched exactly; a fresh goal on every request.</summary>
public sealed class LevelGoalFactory : SMonoSingleton<LevelGoalFactory>
{
    public const string Tag = "Level Goal Factory";

    /// <summary>
    /// TypeNames repeats these keys by hand, so a new kind has to be added to both.
    /// </summary>
    private readonly Dictionary<string, Func<LevelGoal>> _goals = new(StringComparer.Ordinal)
    {
        ["SingleColor"] = () => new SingleColorRemoveGoal(),
        ["Horizontal"] = () => new HorizontalRemoveGoal(),
        ["ColorHorizontal"] = () => new ColorHorizontalRemoveGoal(),
        ["Vertical"] = () => new VerticalRemoveGoal(),
        ["ColorVertical"] = () => new ColorVerticalRemoveGoal(),
        ["StaticBlock"] = () => new StaticBlockRemoveGoal(),
        ["ShadowBlock"] = () => new ShadowBlockRemoveGoal(),
        ["FiveBlock"] = () => new FiveBlockRemoveGoal(),
        ["ColorFiveBlock"] = () => new ColorFiveBlockRemoveGoal(),
        ["StopRadiationBlock"] = () => new StopRadiationBlockRemoveGoal(),
        ["CountRadiationBlock"] = () => new CountRadiationBlockRemoveGoal(),
    };

    /// <summary>The registered names, in registration order.</summary>
    public static IReadOnlyList<string> TypeNames { get; } =
    [
        "SingleColor", "Horizontal", "ColorHorizontal", "Vertical", "ColorVertical", "StaticBlock",
        "ShadowBlock", "FiveBlock", "ColorFiveBlock", "StopRadiationBlock", "CountRadiationBlock",
    ];

    public static bool IsRegistered(string? name) => name is not null && Instance._goals.ContainsKey(name);

    public LevelGoal? GetGoal(string? goalName)
    {
        // Null is tested first because a dictionary lookup throws on a null key; a null or unknown
        // name is logged and gives null.
        if (goalName is null || !_goals.TryGetValue(goalName, out Func<LevelGoal>? make))
        {
            SLog.E(Tag, "未找到目标类型！[" + goalName + "]");
            return null;
        }
        return make();
    }
}
