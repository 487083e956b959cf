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
    int width;
    int height;

    /// <summary>Starts drawing the view; returns whether it goes into the smaller texture.</summary>
    public bool Begin(float scale, int screenWidth, int screenHeight)
    {
        var scaledWidth = Math.Max(1, (int)MathF.Round(screenWidth * scale));
        var scaledHeight = Math.Max(1, (int)MathF.Round(screenHeight * scale));
        if (scaledWidth >= screenWidth && scaledHeight >= screenHeight)
        {
            Release();
            return false;
        }
        if (!hasTarget || scaledWidth != width || scaledHeight != height)
        {
            Release();
            target = Raylib.LoadRenderTexture(scaledWidth, scaledHeight);
            Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
            hasTarget = true;
            width = scaledWidth;
            height = scaledHeight;
        }
        Raylib.BeginTextureMode(target);
        return true;
    }

    /// <summary>Ends the smaller view and stretches it over the window.</summary>
    public void EndScaled(int screenWidth, int screenHeight)
    {
        Raylib.EndTextureMode();
        // Render textures are stored bottom row first: a negative height flips them upright.
        var source = new Rectangle(0, 0, width, -height);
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
