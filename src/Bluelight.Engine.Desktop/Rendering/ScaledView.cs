using System.Numerics;
using Raylib_cs;

namespace Bluelight.Engine.Desktop.Rendering;

/// <summary>
/// Below full render scale the 3D view is drawn into a smaller texture and stretched over the
/// window afterwards, so the interface drawn next stays at the window's resolution.
/// </summary>
internal sealed class ScaledView : IDisposable
{
    RenderTexture2D target;
    bool hasTarget;

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>Starts drawing the view; returns whether it goes into the smaller texture.</summary>
    public bool Begin(float scale, int screenWidth, int screenHeight)
    {
        var width = Math.Max(1, (int)MathF.Round(screenWidth * scale));
        var height = Math.Max(1, (int)MathF.Round(screenHeight * scale));
        if (width >= screenWidth && height >= screenHeight)
        {
            Release();
            Width = screenWidth;
            Height = screenHeight;
            return false;
        }
        if (!hasTarget || width != Width || height != Height)
        {
            Release();
            target = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
            hasTarget = true;
            Width = width;
            Height = height;
        }
        Raylib.BeginTextureMode(target);
        return true;
    }

    /// <summary>Ends the smaller view and stretches it over the window.</summary>
    public void EndScaled(int screenWidth, int screenHeight)
    {
        Raylib.EndTextureMode();
        // Render textures are stored bottom row first: a negative height flips them upright.
        var source = new Rectangle(0, 0, Width, -Height);
        Raylib.DrawTexturePro(target.Texture, source, new Rectangle(0, 0, screenWidth, screenHeight), Vector2.Zero, 0f, Raylib_cs.Color.White);
    }

    void Release()
    {
        if (!hasTarget)
            return;
        Raylib.UnloadRenderTexture(target);
        hasTarget = false;
    }

    public void Dispose() => Release();
}
