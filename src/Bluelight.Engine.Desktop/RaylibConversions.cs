/*
 * Turns engine colours and rectangles into raylib's for drawing.
 */
namespace Bluelight.Engine.Desktop;

internal static class RaylibConversions
{
    public static Raylib_cs.Color ToRaylib(this Color color) => new(ToByte(color.r), ToByte(color.g), ToByte(color.b), ToByte(color.a));

    public static Raylib_cs.Rectangle ToRaylib(this Rect rect) => new(rect.x, rect.y, rect.width, rect.height);

    /// <summary>
    /// Clamped before scaling, so 1.2 gives 255 instead of overflowing the byte.
    /// </summary>
    static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
