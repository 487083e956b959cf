using Bluelight.Engine.Rendering;

namespace Bluelight.Game.Frontend;

/// <summary>The wheel's pictures, painted once: a shaded round face and the pointer.</summary>
public static class WheelArt
{
    const int DiscSize = 512;
    const int PointerWidth = 64;
    const int PointerHeight = 80;
    const float RimShade = 0.8f;
    const float OutlineWidth = 5f;

    static Texture2D? disc;
    static Texture2D? pointer;

    /// <summary>White, round, a little darker towards the rim, with a soft edge; tinted by its images.</summary>
    public static Texture2D Disc => disc ??= PaintDisc();

    /// <summary>A red pointer with a white outline, its tip at the bottom middle.</summary>
    public static Texture2D Pointer => pointer ??= PaintPointer();

    static Texture2D PaintDisc()
    {
        var texture = new Texture2D("wheel-disc", DiscSize, DiscSize);
        var centre = DiscSize / 2f;
        for (var y = 0; y < DiscSize; y++)
        {
            for (var x = 0; x < DiscSize; x++)
            {
                var dx = x + 0.5f - centre;
                var dy = y + 0.5f - centre;
                var r = MathF.Sqrt(dx * dx + dy * dy) / centre;
                var alpha = Math.Clamp((1f - r) * centre, 0f, 1f);
                var shade = 1f - (1f - RimShade) * r * r;
                texture.SetPixel(x, y, new Color(shade, shade, shade, alpha));
            }
        }
        texture.Apply();
        return texture;
    }

    static Texture2D PaintPointer()
    {
        var texture = new Texture2D("wheel-pointer", PointerWidth, PointerHeight);
        var red = Color.FromBytes(228, 40, 52);
        for (var y = 0; y < PointerHeight; y++)
        {
            for (var x = 0; x < PointerWidth; x++)
            {
                // Inside the triangle from the top corners down to the tip, by its distance to the sides.
                var px = x + 0.5f;
                var py = y + 0.5f;
                var half = PointerWidth / 2f * (1f - py / PointerHeight);
                var fromSide = (half - MathF.Abs(px - PointerWidth / 2f)) * PointerHeight / MathF.Sqrt(PointerHeight * PointerHeight + PointerWidth * PointerWidth / 4f);
                var inside = Math.Min(fromSide, py);
                var alpha = Math.Clamp(inside + 0.5f, 0f, 1f);
                var colour = inside < OutlineWidth ? Color.White : red;
                texture.SetPixel(x, y, colour.WithAlpha(alpha));
            }
        }
        texture.Apply();
        return texture;
    }
}
