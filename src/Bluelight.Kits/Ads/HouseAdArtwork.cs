/*
 * Draws the car as flat boxes and discs whose coordinates are written on a fixed grid. One scale
 * and one origin, both derived from the requested centre and width, are shared by the two local
 * helpers, so the picture keeps its 2:1 shape at any size. The order of the calls is the drawing
 * order, back to front.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;

namespace Bluelight.Kits.Ads;

/// <summary>The house ad's picture: a patrol car from the side under its flashing light bar, drawn from panels at any size.</summary>
internal static class HouseAdArtwork
{
    // The car is laid out on a 400 × 200 grid and scaled to the box it is given.
    const float GridWidth = 400f;
    const float GridHeight = 200f;

    static readonly Color glass = Color.FromBytes(150, 200, 240);
    static readonly Color tyre = Color.FromBytes(22, 24, 30);
    static readonly Color rim = Color.FromBytes(175, 182, 196);

    public static void Build(Transform parent, HouseAdContent content, Vector2 centre, float width)
    {
        var s = width / GridWidth;
        // The grid's top left corner in the parent. Width 480 centred at (280, 235) gives a scale
        // of 1.2, a 480 by 240 picture and an origin of (40, 115).
        var origin = centre - new Vector2(GridWidth, GridHeight) * s / 2f;

        void Box(string name, Color color, float x, float y, float w, float h, float radius = 0f)
        {
            var panel = UiFactory.CreatePanel(parent, name, color);
            panel.cornerRadius = radius * s;
            panel.raycastTarget = false;
            panel.rectTransform.Place(Vector2.Zero, new Vector2(w, h) * s, origin + new Vector2(x, y) * s, Vector2.Zero);
        }

        // Takes a centre and radius in grid units, unlike Box, which takes a top left corner.
        void Disc(string name, Color color, float cx, float cy, float r)
        {
            var image = UiFactory.CreateImage(parent, name, AdArt.Disc, color);
            image.raycastTarget = false;
            image.rectTransform.Place(Vector2.Zero, new Vector2(2f * r, 2f * r) * s, origin + new Vector2(cx - r, cy - r) * s, Vector2.Zero);
        }

        // The glow of the lights, behind everything.
        Disc("GlowRed", content.Secondary.WithAlpha(0.22f), 140f, 44f, 64f);
        // The glows reach from y -20 to 108, so they spill 20 grid units above the picture; leave
        // room there.
        Disc("GlowBlue", content.Primary.WithAlpha(0.26f), 260f, 44f, 64f);
        Box("Shadow", Color.Black.WithAlpha(0.35f), 20f, 182f, 360f, 14f, 7f);
        Box("Cabin", content.Text, 110f, 52f, 180f, 70f, 26f);
        Box("WindowFront", glass, 210f, 64f, 66f, 50f, 12f);
        Box("WindowBack", glass, 124f, 64f, 78f, 50f, 12f);
        Box("LightBarRed", content.Secondary, 150f, 36f, 50f, 18f, 6f);
        Box("LightBarBlue", content.Primary, 200f, 36f, 50f, 18f, 6f);
        // Starts at y 106, over the cabin's lower edge at 122, which hides the join.
        Box("Body", content.Text, 20f, 106f, 360f, 62f, 24f);
        Box("Stripe", content.Primary, 20f, 128f, 360f, 16f);
        Box("Headlight", content.Highlight, 360f, 114f, 18f, 12f, 5f);
        Box("TailLight", content.Secondary, 22f, 114f, 14f, 12f, 5f);
        Disc("TyreBack", tyre, 100f, 166f, 32f);
        Disc("TyreFront", tyre, 300f, 166f, 32f);
        Disc("RimBack", rim, 100f, 166f, 14f);
        Disc("RimFront", rim, 300f, 166f, 14f);
    }
}
