namespace Bluelight.Engine.Rendering;

/// <summary>Pixels made in code or decoded from an icon file; a renderer uploads them again after <see cref="Apply"/>.</summary>
public sealed class Texture2D
{
    public Texture2D(string name, int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        this.name = name;
        this.width = width;
        this.height = height;
        pixels = new Color32[width * height];
    }

    public string name { get; }

    public int width { get; }

    public int height { get; }

    /// <summary>Row by row from the top left.</summary>
    public Color32[] pixels { get; }

    /// <summary>Smooth sampling; off gives crisp, blocky pixels.</summary>
    public bool filtered = true;

    public int version { get; private set; }

    public void SetPixel(int x, int y, Color32 color) => pixels[y * width + x] = color;

    public Color32 GetPixel(int x, int y) => pixels[y * width + x];

    public void Apply() => version++;
}
