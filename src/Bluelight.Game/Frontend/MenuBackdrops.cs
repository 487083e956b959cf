/*
 * Paints one 512 by 256 texture for each entry of the sky table, on the first read of All, and
 * keeps the list for later reads. Each picture is built back to front in a single texture: the sky
 * gradient with its glow, the searchlight beams for one of the skies, then the skyline, and Apply
 * once the pixels are set. The random numbers come from a seed fixed per picture, so the order of
 * the draws decides where towers and windows land.
 */
using Bluelight.Engine.Rendering;

namespace Bluelight.Game.Frontend;

/// <summary>
/// The showroom's backdrop pictures, painted once: the city's skyline under four skies (night,
/// dusk, a searchlit night and the glow of a raid), lit windows and a haze over the streets.
/// </summary>
public static class MenuBackdrops
{
    const int Width = 512;
    const int Height = 256;
    const int Seed = 4711;
    const int WindowSize = 3;
    /// <summary>
    /// From the start of one window to the start of the next, which leaves 7 - 3 = 4 pixels of wall
    /// between them.
    /// </summary>
    const int WindowPitch = 7;

    /// <summary>
    /// One picture per entry, in this order. The position matters: it is added to the seed, it
    /// names the texture, and index 2 is the sky that gets the beams.
    /// </summary>
    static readonly (Color Top, Color Horizon, Color Glow, Color Skyline, Color Windows)[] skies =
    [
        (Color.FromBytes(8, 16, 40), Color.FromBytes(30, 70, 140), Color.FromBytes(60, 120, 255), Color.FromBytes(10, 16, 32), Color.FromBytes(255, 220, 140)),
        (Color.FromBytes(40, 24, 70), Color.FromBytes(235, 120, 80), Color.FromBytes(255, 170, 90), Color.FromBytes(30, 18, 40), Color.FromBytes(255, 230, 170)),
        (Color.FromBytes(4, 10, 28), Color.FromBytes(20, 50, 110), Color.FromBytes(120, 180, 255), Color.FromBytes(6, 12, 26), Color.FromBytes(190, 220, 255)),
        (Color.FromBytes(20, 8, 30), Color.FromBytes(60, 30, 120), Color.FromBytes(230, 50, 60), Color.FromBytes(14, 8, 24), Color.FromBytes(255, 200, 160)),
    ];

    static List<Texture2D>? pictures;

    /// <summary>
    /// Every caller gets the same list and textures, so a change made to them shows everywhere.
    /// </summary>
    public static List<Texture2D> All => pictures ??= Paint();

    static List<Texture2D> Paint()
    {
        var list = new List<Texture2D>(skies.Length);
        for (var i = 0; i < skies.Length; i++)
            list.Add(Paint(i));
        return list;
    }

    static Texture2D Paint(int index)
    {
        var (top, horizon, glow, skyline, windows) = skies[index];
        var texture = new Texture2D("Menu.Backdrop" + index, Width, Height);
        var random = new GameRandom(Seed + index);
        for (var y = 0; y < Height; y++)
        {
            // Row 0 is the top of the picture, so t runs from 0 there to 1 at the bottom. Squaring
            // it holds the top colour longer: halfway down only about a quarter of the horizon
            // colour is mixed in.
            var t = y / (float)(Height - 1);
            var row = Color.Lerp(top, horizon, t * t);
            for (var x = 0; x < Width; x++)
            {
                // A glow low in the middle: the streets' light on the haze.
                var dx = (x - Width / 2f) / (Width / 2f);
                // Nothing glows above t = 0.55, or at the left edge where dx is -1. At the bottom
                // middle it reaches 0.45 * 1.6 = 0.72, which the clamp below cuts to 0.7.
                var warm = MathF.Max(0f, 1f - dx * dx) * MathF.Max(0f, t - 0.55f) * 1.6f;
                texture.SetPixel(x, y, Color.Lerp(row, glow, Math.Clamp(warm, 0f, 0.7f)));
            }
        }
        // The beams blend with the sky already painted, and the towers must cover them, so this
        // step stays between the two.
        if (index == 2)
            Beams(texture, glow);
        Skyline(texture, random, skyline, windows);
        texture.Apply();
        return texture;
    }

    static void Skyline(Texture2D texture, GameRandom random, Color skyline, Color windows)
    {
        // Two rows of towers: a paler far one, then the near one over it.
        foreach (var (minHeight, maxHeight, shade) in new[] { (60, 150, 0.45f), (30, 110, 0f) })
        {
            var x = 0;
            while (x < Width)
            {
                var width = random.Range(18, 54);
                var height = random.Range(minHeight, maxHeight);
                var colour = Color.Lerp(skyline, Color.FromBytes(40, 60, 100), shade);
                for (var px = x; px < Math.Min(Width, x + width); px++)
                    for (var py = Height - height; py < Height; py++)
                        texture.SetPixel(px, py, colour);
                // Windows start 6 below the roof and 4 in from the left wall. A tower 18 wide at x
                // = 0 gets columns at 4 and 11; the next, at 18, would not fit.
                for (var wy = Height - height + 6; wy < Height - 6; wy += WindowPitch)
                    for (var wx = x + 4; wx + WindowSize < Math.Min(Width, x + width - 3); wx += WindowPitch)
                        if (random.Value < 0.35f)
                            Square(texture, wx, wy, Color.Lerp(colour, windows, shade > 0f ? 0.35f : 0.9f));
                x += width + random.Range(0, 6);
            }
        }
    }

    static void Beams(Texture2D texture, Color glow)
    {
        foreach (var (foot, lean) in new[] { (140, -0.6f), (380, 0.45f) })
            for (var y = 0; y < Height; y++)
            {
                // The beam leans and widens with height above the bottom. The left one is centred
                // at 140 - 256 * 0.6 = -13.6 in the top row, partly outside the picture, hence the
                // bounds check on x.
                var centre = foot + (Height - y) * lean;
                var half = 3f + (Height - y) * 0.08f;
                for (var x = (int)(centre - half); x <= (int)(centre + half); x++)
                    if (x >= 0 && x < Width)
                        texture.SetPixel(x, y, Color.Lerp(texture.GetPixel(x, y), glow, 0.25f));
            }
    }

    static void Square(Texture2D texture, int x, int y, Color color)
    {
        for (var py = y; py < y + WindowSize && py < Height; py++)
            for (var px = x; px < x + WindowSize && px < Width; px++)
                texture.SetPixel(px, py, color);
    }
}
