using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.Rendering;

namespace Bluelight.Kits.Minimap;

/// <summary>
/// The player's arrow painted at every heading into one picture, so that an image turns it by
/// choosing a frame (its <c>uvRect</c>) instead of rotating anything. Frame 0 points north (up);
/// frames turn clockwise, as headings do seen from above.
/// </summary>
public sealed class HeadingSprites
{
    public const int FrameCount = 48;
    const int Columns = 8;
    const int Rows = FrameCount / Columns;
    const int FramePixels = 48;
    const int Samples = 3;

    // The arrow in its own frame, y down, as fractions of half a frame; the outline is the same shape grown.
    const float Tip = 0.78f;
    const float Wing = 0.58f;
    const float Back = 0.62f;
    const float Notch = 0.26f;
    const float OutlineGrowth = 1.22f;

    public HeadingSprites(Color fill, Color outline)
    {
        texture = new Texture2D("Map.Heading", Columns * FramePixels, Rows * FramePixels);
        // Frames own separate pixels; painted side by side they take a few milliseconds instead of a loading-screen stall.
        Parallel.For(0, FrameCount, frame => Paint(frame, fill, outline));
        texture.Apply();
    }

    public Texture2D texture { get; }

    /// <summary>The frame for a heading in degrees (0 north, 90 east), in 0..1 of the picture.</summary>
    public Rect Frame(float headingDegrees)
    {
        var step = 360f / FrameCount;
        var index = (int)MathF.Round(headingDegrees / step) % FrameCount;
        if (index < 0)
            index += FrameCount;
        return new Rect(index % Columns / (float)Columns, index / Columns / (float)Rows, 1f / Columns, 1f / Rows);
    }

    /// <summary>A transform's heading in degrees, from its forward seen from above.</summary>
    public static float HeadingOf(Transform transform)
    {
        var forward = transform.forward;
        return MathF.Atan2(forward.X, forward.Z) * (180f / MathF.PI);
    }

    void Paint(int frame, Color fill, Color outline)
    {
        var angle = frame * MathF.Tau / FrameCount;
        var (sin, cos) = MathF.SinCos(angle);
        var originX = frame % Columns * FramePixels;
        var originY = frame / Columns * FramePixels;
        var half = FramePixels / 2f;
        for (var y = 0; y < FramePixels; y++)
            for (var x = 0; x < FramePixels; x++)
            {
                int inFill = 0, inOutline = 0;
                for (var sy = 0; sy < Samples; sy++)
                    for (var sx = 0; sx < Samples; sx++)
                    {
                        var px = (x + (sx + 0.5f) / Samples - half) / half;
                        var py = (y + (sy + 0.5f) / Samples - half) / half;
                        // Back into the arrow's own frame: screen turns clockwise with the heading.
                        var local = new Vector2(px * cos + py * sin, -px * sin + py * cos);
                        if (InArrow(local))
                            inFill++;
                        else if (InArrow(local / OutlineGrowth))
                            inOutline++;
                    }
                var total = Samples * Samples;
                var covered = inFill + inOutline;
                if (covered == 0)
                    continue;
                var colour = Color.Lerp(outline, fill, inFill / (float)covered);
                texture.SetPixel(originX + x, originY + y, colour.WithAlpha(colour.a * covered / total));
            }
    }

    // Two triangles either side of the notch make the swept-back arrowhead.
    static bool InArrow(Vector2 p)
    {
        var tip = new Vector2(0f, -Tip);
        var notch = new Vector2(0f, Notch);
        return InTriangle(p, tip, new Vector2(-Wing, Back), notch) || InTriangle(p, tip, notch, new Vector2(Wing, Back));
    }

    static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        var d1 = Cross(p, a, b);
        var d2 = Cross(p, b, c);
        var d3 = Cross(p, c, a);
        var negative = d1 < 0f || d2 < 0f || d3 < 0f;
        var positive = d1 > 0f || d2 > 0f || d3 > 0f;
        return !(negative && positive);
    }

    static float Cross(Vector2 p, Vector2 a, Vector2 b) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
}
