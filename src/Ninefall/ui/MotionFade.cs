using Common;
using Platform;
using Platform.Display;
using Platform.Tweens;

namespace UI;

/// <summary>
/// The fade that takes the place of a zoom, a slide or a flight under reduced motion: a node's
/// group opacity driven on the tween scheduler and tied to the node, so killing the node's tweens
/// stops it and a destroyed node ends it silently.
/// </summary>
public static class MotionFade
{
    /// <summary>Fades the node and everything under it to <paramref name="alpha"/> over the short fade at the player's pace.</summary>
    public static Tween Group(Node node, float alpha)
    {
        System.ArgumentNullException.ThrowIfNull(node);
        return Services.Tweens.To(() => node.GroupAlpha, value => node.GroupAlpha = value, alpha, AnimationPace.FadeSeconds).SetTarget(node);
    }

    /// <summary>Shows the node from nothing with the short fade.</summary>
    public static Tween In(Node node)
    {
        System.ArgumentNullException.ThrowIfNull(node);
        node.GroupAlpha = 0f;
        return Group(node, 1f);
    }
}
