/*
 * Builds the card as a button laid out in the anchor's space and attaches it to the anchor last,
 * once artwork, name and badge are in place. The simulated service keeps the returned node with
 * its advertisement, whose Destroy removes it.
 */
using System;
using System.Numerics;
using Platform.Display;

namespace Platform.Ads;

/// <summary>A simulated native advertisement: a card filling the space it is given, labelled as an advertisement.</summary>
internal static class NativeCard
{
    public static Node Build(Node anchor, Func<AdOverlayText, string> texts, Action onClicked)
    {
        // If either side of the anchor is zero or negative, both sides fall back to 800 by 240.
        Vector2 size = anchor.Size.X > 0f && anchor.Size.Y > 0f ? anchor.Size : new Vector2(800f, 240f);
        var card = new ButtonNode("NativeAd") { Size = size, Color = new Color(0.96f, 0.96f, 0.94f, 1f), Type = ImageType.Sliced, PressedTint = new Color(0.92f, 0.92f, 0.92f, 1f) };
        Services.Assets.LoadAsync<Assets.Sprite>(AdVisuals.RoundSprite, sprite =>
        {
            // The sprite may arrive after the card has been destroyed, so that is checked before
            // assigning it.
            if (sprite is not null && !card.IsDestroyed)
            {
                card.Sprite = sprite;
            }
        });
        // At 800 by 240 this is min(320, 360) = 320; at 400 by 240 the 45% cap gives 180, leaving
        // room for the name.
        float artWidth = MathF.Min(size.Y * 4f / 3f, size.X * 0.45f);
        ImageNode art = card.AddChild(AdVisuals.Picture("Art", AdVisuals.NativeArt, new Vector2(artWidth - 16f, size.Y - 16f), AdVisuals.Ink));
        art.RaycastTarget = false;
        art.Position = new Vector2(-size.X / 2f + artWidth / 2f, 0f);
        TextNode name = card.AddChild(AdVisuals.Label("Product", texts(AdOverlayText.ProductName), 40f, new Vector2(size.X - artWidth - 40f, size.Y * 0.5f), new Color(0.1f, 0.12f, 0.16f, 1f)));
        name.Position = new Vector2(artWidth / 2f, 0f);
        ImageNode badge = card.AddChild(AdVisuals.Badge(texts(AdOverlayText.Badge), new Vector2(128f, 60f)));
        badge.Position = new Vector2(size.X / 2f - 60f, -size.Y / 2f + 28f);
        card.Clicked += onClicked;
        anchor.AddChild(card);
        return card;
    }
}
