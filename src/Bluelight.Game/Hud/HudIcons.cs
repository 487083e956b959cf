using System.Numerics;
using Bluelight.Engine.Rendering;

namespace Bluelight.Game.Hud;

/// <summary>The HUD's little pictures, painted in code with soft edges: white shapes that the widgets tint.</summary>
public static class HudIcons
{
    const int Size = 64;
    const float Half = Size / 2f;

    /// <summary>A round disc: buttons, the crosshair's dot.</summary>
    public static Texture2D Disc() => Paint("Hud.Disc", p => Half - 1f - p.Length());

    /// <summary>A ring: the fire button's rim, the minimap frame.</summary>
    public static Texture2D Ring() => Paint("Hud.Ring", p => 5f - MathF.Abs(p.Length() - (Half - 7f)));

    /// <summary>A police badge: a five-pointed star in a disc, the colour of the meter's side.</summary>
    public static Texture2D Badge(string name, Color disc, Color star) =>
        Paint(name, p => Half - 1f - p.Length(), p => Star(p, Half * 0.62f) > 0f ? star : disc);

    /// <summary>A five-pointed star alone: the wanted level's.</summary>
    public static Texture2D WantedStar() => Paint("Hud.WantedStar", p => Star(p, Half - 2f));

    /// <summary>A coin with a dollar-like bar: the balance's mark.</summary>
    public static Texture2D Coin() => Paint("Hud.Coin", p => Half - 1f - p.Length(),
        p => p.Length() > Half - 9f || (MathF.Abs(p.X) < 4f && MathF.Abs(p.Y) < Half - 16f) ? Color.FromBytes(255, 196, 40) : Color.FromBytes(255, 222, 92));

    // Signed coverage: how far inside the star a point lies, in pixels (negative outside).
    static float Star(Vector2 p, float radius)
    {
        var angle = MathF.Atan2(p.X, -p.Y);
        var sector = MathF.PI * 2f / 5f;
        var local = MathF.IEEERemainder(angle, sector);
        // The star's edge runs between the tip (radius) and the notch (0.45 radius) of each sector.
        var t = MathF.Abs(local) / (sector / 2f);
        var reach = radius * (1f - 0.55f * t);
        return reach - p.Length();
    }

    static Texture2D Paint(string name, Func<Vector2, float> inside, Func<Vector2, Color>? colour = null)
    {
        var texture = new Texture2D(name, Size, Size);
        for (var y = 0; y < Size; y++)
            for (var x = 0; x < Size; x++)
            {
                var p = new Vector2(x + 0.5f - Half, y + 0.5f - Half);
                var alpha = Math.Clamp(inside(p), 0f, 1f);
                var c = colour?.Invoke(p) ?? Color.White;
                texture.SetPixel(x, y, c.WithAlpha(c.a * alpha));
            }
        texture.Apply();
        return texture;
    }
}
