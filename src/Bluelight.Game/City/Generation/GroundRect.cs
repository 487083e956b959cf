/*
 * Keeps a ground rectangle as its four edges and works out size and centre on each use; only Read
 * checks the edges' order, so other ways of making one can give an inverted rectangle.
 */
using System.Numerics;
using Bluelight.Engine.Navigation;

namespace Bluelight.Game.City.Generation;

/// <summary>An axis-aligned rectangle on the ground, world X from west to east and Z from south to north.</summary>
public readonly record struct GroundRect(float xMin, float zMin, float xMax, float zMax)
{
    public float width => xMax - xMin;

    public float depth => zMax - zMin;

    /// <summary>
    /// The vector's Y holds world Z here.
    /// </summary>
    public Vector2 center => new((xMin + xMax) / 2f, (zMin + zMax) / 2f);

    public static GroundRect FromCenter(float x, float z, float width, float depth) =>
        new(x - width / 2f, z - depth / 2f, x + width / 2f, z + depth / 2f);

    public bool Contains(float x, float z) => x >= xMin && x <= xMax && z >= zMin && z <= zMax;

    /// <summary>
    /// Strict comparisons, so rectangles that merely share an edge do not overlap, though Contains
    /// counts edge points as inside.
    /// </summary>
    public bool Overlaps(GroundRect other) => xMin < other.xMax && other.xMin < xMax && zMin < other.zMax && other.zMin < zMax;

    /// <summary>
    /// More than half the width inverts the result: 10 wide inset by 6 gives -2.
    /// </summary>
    public GroundRect Inset(float by) => new(xMin + by, zMin + by, xMax - by, zMax - by);

    public NavRect ToNav() => new(xMin, zMin, xMax, zMax);

    /// <summary>The centre at height <paramref name="y"/>.</summary>
    public Vector3 At(float y) => new(center.X, y, center.Y);

    internal static GroundRect Read(LayoutReader reader)
    {
        var rect = new GroundRect(reader.Number("xMin"), reader.Number("zMin"), reader.Number("xMax"), reader.Number("zMax"));
        if (rect.width <= 0f)
            throw reader.Wrong("xMax", "must be greater than xMin");
        if (rect.depth <= 0f)
            throw reader.Wrong("zMax", "must be greater than zMin");
        return rect;
    }
}
