/*
 * Forwards tween calls to the shared scheduler in Services.Tweens, which creates and queues the
 * tween, so delay, loops and ease can be chained on the result before it starts.
 */
using System.Numerics;
using Platform.Display;

namespace Platform.Tweens;

/// <summary>Tween verbs on nodes and fadeables that go through the game's scheduler, <see cref="Services.Tweens"/>.</summary>
public static class TweenExtensions
{
    public static Tween MoveTo(this Node node, Vector2 to, float duration) => Services.Tweens.Move(node, to, duration);

    /// <summary>
    /// The offset is added to the position read when the tween starts: by 5 with a delay, a node
    /// that has reached 10 by then ends at 15.
    /// </summary>
    public static Tween MoveBy(this Node node, Vector2 by, float duration) => Services.Tweens.MoveBy(node, by, duration);

    /// <summary>
    /// Each write keeps the node's current Y, so a MoveToY can run alongside.
    /// </summary>
    public static Tween MoveToX(this Node node, float x, float duration) => Services.Tweens.MoveX(node, x, duration);

    public static Tween MoveToY(this Node node, float y, float duration) => Services.Tweens.MoveY(node, y, duration);

    /// <summary>
    /// One factor goes to both axes.
    /// </summary>
    public static Tween ScaleTo(this Node node, float to, float duration) => Services.Tweens.Scale(node, to, duration);

    public static Tween ScaleTo(this Node node, Vector2 to, float duration) => Services.Tweens.Scale(node, to, duration);

    public static Tween RotateTo(this Node node, float degrees, float duration) => Services.Tweens.Rotate(node, degrees, duration);

    public static Tween RotateBy(this Node node, float degrees, float duration) => Services.Tweens.RotateBy(node, degrees, duration);

    public static Tween FadeTo(this IFadeable target, float alpha, float duration) => Services.Tweens.Fade(target, alpha, duration);

    /// <summary>Kills every tween and sequence on this node; returns how many.</summary>
    public static int KillTweens(this Node node, bool complete = false) => Services.Tweens.KillTweensOf(node, complete);
}
