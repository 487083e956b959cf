/*
 * Copies a source texture's pixels into video memory through rlgl, wraps the returned id in a
 * raylib texture struct, and holds it until Dispose unloads it.
 */
using Raylib_cs;

namespace Bluelight.Engine.Desktop.Rendering;

/// <summary>A texture in video memory, repeating so that a material's texture scale tiles it.</summary>
internal sealed unsafe class GpuTexture : IDisposable
{
    GpuTexture(Raylib_cs.Texture2D texture) => Texture = texture;

    public Raylib_cs.Texture2D Texture { get; }

    public static GpuTexture Upload(Engine.Rendering.Texture2D source)
    {
        uint id;
        // The array is pinned only for this call, which copies the pixels out; they must lie as
        // red, green, blue, alpha bytes to match the format.
        fixed (Color32* pixels = source.pixels)
            id = Rlgl.LoadTexture(pixels, source.width, source.height, PixelFormat.UncompressedR8G8B8A8, 1);
        var texture = new Raylib_cs.Texture2D
        {
            Id = id,
            Width = source.width,
            Height = source.height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        Raylib.SetTextureFilter(texture, source.filtered ? TextureFilter.Bilinear : TextureFilter.Point);
        Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
        return new GpuTexture(texture);
    }

    public void Dispose() => Raylib.UnloadTexture(Texture);
}
