/*
 * Builds the nodes that the simulated advertisements are assembled from, along with their shared
 * artwork addresses and colours. Picture returns its node at once and fills in the sprite when the
 * asset load calls back, so callers can size, place and parent it without waiting. Badge combines
 * Picture and Label, while Cover supplies the root layer that RewardedOverlay builds on.
 */
using System;
using System.Numerics;
using Platform.Assets;
using Platform.Display;

namespace Platform.Ads;

/// <summary>The simulated advertisements' few drawing helpers: they look like an outside service's, not like the game.</summary>
internal static class AdVisuals
{
    public const string SplashArt = "Textures/UI/ad_splash";
    public const string NativeArt = "Textures/UI/ad_native";
    public const string RoundSprite = "Textures/UI/round_16";
    public const string PillSprite = "Textures/UI/pill";

    public static readonly Color Ink = new(1f, 1f, 1f, 1f);
    public static readonly Color Shade = new(0.04f, 0.04f, 0.06f, 0.92f);
    public static readonly Color BadgeColor = new(1f, 0.78f, 0.15f, 1f);

    public static ImageNode Picture(string name, string address, Vector2 size, Color tint, bool sliced = false)
    {
        var image = new ImageNode(name) { Size = size, Color = tint, Type = sliced ? ImageType.Sliced : ImageType.Simple };
        Services.Assets.LoadAsync<Sprite>(address, sprite =>
        {
            // The load may answer after the advertisement has been closed, or with no sprite; in
            // both cases the node is left as it is.
            if (sprite is not null && !image.IsDestroyed)
            {
                image.Sprite = sprite;
            }
        });
        return image;
    }

    /// <summary>
    /// The minimum font size is 18 but never above the requested size, so a 12-point label keeps 12
    /// as its minimum.
    /// </summary>
    public static TextNode Label(string name, string text, float fontSize, Vector2 size, Color color) =>
        new(name)
        {
            Text = text,
            FontSize = fontSize,
            MinFontSize = Math.Min(fontSize, 18f),
            Size = size,
            Color = color,
            HorizontalAlignment = HorizontalTextAlignment.Center,
            VerticalAlignment = VerticalTextAlignment.Middle,
        };

    /// <summary>The small "advertisement" label every simulated advertisement carries.</summary>
    public static ImageNode Badge(string text, Vector2 size)
    {
        ImageNode badge = Picture("AdBadge", PillSprite, size, BadgeColor, sliced: true);
        badge.RaycastTarget = false;
        // Text scales with the badge: a height of 40 gives font size 24 in a box 36 high.
        badge.AddChild(Label("Text", text, size.Y * 0.6f, size - new Vector2(12f, 4f), new Color(0.1f, 0.08f, 0f, 1f)));
        return badge;
    }

    /// <summary>A full-canvas layer that takes every press, so nothing of the game below reacts.</summary>
    public static ImageNode Cover(string name)
    {
        // RewardedOverlay places children in canvas coordinates on this layer, which relies on the
        // zero pivot.
        return new ImageNode(name)
        {
            StretchToParent = true,
            Pivot = Vector2.Zero,
            Color = new Color(0f, 0f, 0f, 1f),
            RaycastTarget = true,
        };
    }
}
