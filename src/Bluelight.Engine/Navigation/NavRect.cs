namespace Bluelight.Engine.Navigation;

/// <summary>An axis-aligned rectangle on the ground: world X across, world Z along.</summary>
public readonly record struct NavRect(float xMin, float zMin, float xMax, float zMax)
{
    public float width => xMax - xMin;

    public float depth => zMax - zMin;

    public static NavRect FromCenter(float x, float z, float width, float depth) =>
        new(x - width / 2f, z - depth / 2f, x + width / 2f, z + depth / 2f);
}
