/*
 * Keeps one GPU texture for each picture drawn, found by reference. Get uploads a picture on first
 * use, sends its pixels again when its version differs from the one stored, and stamps the entry
 * with the current frame. EndFrame counts frames and at intervals unloads entries whose stamp is
 * too old, so it belongs at the end of each frame. The cache owns the textures: ask Get at each
 * draw instead of keeping or unloading its result.
 */
using Raylib_cs;
using Picture = Bluelight.Engine.Rendering.Texture2D;

namespace Bluelight.Engine.Desktop;

/// <summary>
/// The interface's pictures on the GPU: uploaded when first drawn, uploaded again after the game
/// changes their pixels, and let go once they have not been drawn for a while.
/// </summary>
internal sealed unsafe class UiTextureCache : IDisposable
{
    const int SweepEveryFrames = 120;
    /// <summary>
    /// Sweeps come every 120 frames, so a picture goes 601 to 720 frames after its last use: drawn
    /// last in frame 0, it survives the sweep at 600 and goes at 720.
    /// </summary>
    const int KeepUnusedFrames = 600;

    readonly Dictionary<Picture, Uploaded> uploaded = new(ReferenceEqualityComparer.Instance);
    readonly List<Picture> unused = [];
    int frame;

    public Raylib_cs.Texture2D Get(Picture picture)
    {
        if (!uploaded.TryGetValue(picture, out var entry))
        {
            entry = new Uploaded(Upload(picture), picture.version);
            uploaded.Add(picture, entry);
        }
        else if (entry.Version != picture.version)
        {
            // Overwrites the texture at the size given in Upload, so its handle stays the same.
            fixed (Color32* pixels = picture.pixels)
                Raylib.UpdateTexture(entry.Texture, pixels);
            Raylib.SetTextureFilter(entry.Texture, Filter(picture));
            entry.Version = picture.version;
        }
        entry.LastUsed = frame;
        return entry.Texture;
    }

    public void EndFrame()
    {
        if (++frame % SweepEveryFrames != 0)
            return;
        foreach (var (picture, entry) in uploaded)
            if (frame - entry.LastUsed > KeepUnusedFrames)
                unused.Add(picture);
        // A second pass, so the dictionary is not changed while it is being walked.
        foreach (var picture in unused)
        {
            Raylib.UnloadTexture(uploaded[picture].Texture);
            uploaded.Remove(picture);
        }
        unused.Clear();
    }

    static Raylib_cs.Texture2D Upload(Picture picture)
    {
        Raylib_cs.Texture2D texture;
        fixed (Color32* pixels = picture.pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = picture.width,
                Height = picture.height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            // Copies the pixels to the GPU while the array is pinned; the image only borrows them
            // and must not be unloaded.
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(texture, Filter(picture));
        // Stretched pictures must not bleed their far edge into the near one when filtered.
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    static TextureFilter Filter(Picture picture) => picture.filtered ? TextureFilter.Bilinear : TextureFilter.Point;

    public void Dispose()
    {
        foreach (var entry in uploaded.Values)
            Raylib.UnloadTexture(entry.Texture);
        uploaded.Clear();
    }

    sealed class Uploaded(Raylib_cs.Texture2D texture, int version)
    {
        public Raylib_cs.Texture2D Texture { get; } = texture;

        public int Version { get; set; } = version;

        public int LastUsed { get; set; }
    }
}
