using Bluelight.Engine;
using Raylib_cs;
using Color = Bluelight.Engine.Color;

namespace Bluelight.Window.Tests;

/// <summary>A saved PNG read back for its pixels.</summary>
public sealed class Screenshot : IDisposable
{
    readonly Image image;

    public Screenshot(string path)
    {
        Assert.True(File.Exists(path), $"no screenshot at {path}");
        image = Raylib.LoadImage(path);
        Assert.True(image.Width > 0 && image.Height > 0, $"{path} is not a readable PNG");
    }

    public int Width => image.Width;

    public int Height => image.Height;

    public Raylib_cs.Color At(float x, float y) => Raylib.GetImageColor(image, (int)x, (int)y);

    /// <summary>The smallest rectangle around the pixels of <paramref name="area"/> that match; null when none do.</summary>
    public Rect? BoundsWhere(Rect area, Func<Raylib_cs.Color, bool> match)
    {
        int left = int.MaxValue, top = int.MaxValue, right = int.MinValue, bottom = int.MinValue;
        for (var y = (int)area.y; y < (int)area.yMax; y++)
        {
            for (var x = (int)area.x; x < (int)area.xMax; x++)
            {
                if (!match(Raylib.GetImageColor(image, x, y)))
                    continue;
                left = Math.Min(left, x);
                right = Math.Max(right, x);
                top = Math.Min(top, y);
                bottom = Math.Max(bottom, y);
            }
        }
        return left > right ? null : new Rect(left, top, right - left + 1, bottom - top + 1);
    }

    /// <summary>Whether a pixel is within <paramref name="tolerance"/> of a colour on every channel (0–255).</summary>
    public static bool Near(Raylib_cs.Color actual, Color expected, int tolerance) =>
        Near(actual.R, expected.r, tolerance) && Near(actual.G, expected.g, tolerance) && Near(actual.B, expected.b, tolerance);

    static bool Near(byte actual, float expected, int tolerance) => Math.Abs(actual - expected * 255f) <= tolerance + 0.5f;

    public void Dispose() => Raylib.UnloadImage(image);
}
