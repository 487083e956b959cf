using Bluelight.Engine.Rendering;
using Bluelight.Kits.Analytics;
using StbImageSharp;

namespace Bluelight.Game.Promotion;

/// <summary>
/// Turns icon bytes into a tile picture through the image library, within a byte cap and a cap on
/// each side, so a crafted file can neither fill the memory nor stall a frame.
/// </summary>
public static class IconImage
{
    public const int MaxSide = 512;

    /// <summary>Whether the bytes announce an image of a size a tile may show; reads only the header.</summary>
    public static bool IsAcceptable(byte[] bytes)
    {
        try
        {
            using var stream = new MemoryStream(bytes, writable: false);
            return ImageInfo.FromStream(stream) is { } info && info.Width is > 0 and <= MaxSide && info.Height is > 0 and <= MaxSide;
        }
        // The library reports a broken file with a bare exception.
        catch (Exception)
        {
            return false;
        }
    }

    /// <summary>The picture in the icon file, or null when it is missing, too big or not an image.</summary>
    public static Texture2D? Load(string path, int maxBytes) =>
        BoundedFile.TryRead(path, maxBytes, out var bytes, out _) ? Decode(Path.GetFileName(path), bytes) : null;

    public static Texture2D? Decode(string name, byte[] bytes)
    {
        if (!IsAcceptable(bytes))
            return null;
        ImageResult image;
        try
        {
            image = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception)
        {
            return null;
        }
        var texture = new Texture2D(name, image.Width, image.Height);
        var data = image.Data;
        for (var i = 0; i < texture.pixels.Length; i++)
            texture.pixels[i] = new Color32(data[4 * i], data[4 * i + 1], data[4 * i + 2], data[4 * i + 3]);
        texture.Apply();
        return texture;
    }
}
