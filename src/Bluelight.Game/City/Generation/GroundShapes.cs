using System.Numerics;
using Bluelight.Engine.Rendering;
using static Bluelight.Game.City.Generation.CityTuning;

namespace Bluelight.Game.City.Generation;

/// <summary>Shapes the city's ground is made of, in world coordinates: slabs over a rectangle, rings round one, paint on the road.</summary>
internal static class GroundShapes
{
    /// <summary>A solid slab over the rectangle from <paramref name="bottom"/> to <paramref name="top"/>.</summary>
    public static void Slab(MeshBuilder mesh, GroundRect rect, float bottom, float top, Color color) =>
        mesh.Box(new Vector3(rect.center.X, (bottom + top) / 2f, rect.center.Y), new Vector3(rect.width, top - bottom, rect.depth), color);

    /// <summary>Four slabs just inside the rectangle's edge, <paramref name="width"/> wide, meeting at the corners without overlapping.</summary>
    public static void Ring(MeshBuilder mesh, GroundRect rect, float width, float bottom, float top, Color color)
    {
        Slab(mesh, rect with { zMax = rect.zMin + width }, bottom, top, color);
        Slab(mesh, rect with { zMin = rect.zMax - width }, bottom, top, color);
        Slab(mesh, new GroundRect(rect.xMin, rect.zMin + width, rect.xMin + width, rect.zMax - width), bottom, top, color);
        Slab(mesh, new GroundRect(rect.xMax - width, rect.zMin + width, rect.xMax, rect.zMax - width), bottom, top, color);
    }

    /// <summary>Flat ground facing up.</summary>
    public static void Flat(MeshBuilder mesh, GroundRect rect, float height, Color color) =>
        mesh.Plane(rect.At(height), new Vector2(rect.width, rect.depth), color);

    /// <summary>A painted mark on the road (a thin slab), <paramref name="size"/> along X and Z.</summary>
    public static void Paint(MeshBuilder mesh, float x, float z, Vector2 size, Color color, float ground = 0f) =>
        mesh.Box(new Vector3(x, ground + PaintHeight - PaintThickness / 2f, z), new Vector3(size.X, PaintThickness, size.Y), color);

    /// <summary>Posts with a top and a middle bar along a line on the ground.</summary>
    public static void Railing(MeshBuilder mesh, Vector3 from, Vector3 to, Color color)
    {
        const float PostPitch = 2.5f;
        const float PostSize = 0.12f;
        var length = Vector3.Distance(from, to);
        var up = new Vector3(0f, RailingHeight, 0f);
        mesh.Beam(from + up, to + up, PostSize, color);
        mesh.Beam(from + up * 0.5f, to + up * 0.5f, PostSize * 0.6f, color);
        var posts = Math.Max(1, (int)(length / PostPitch));
        for (var i = 0; i <= posts; i++)
        {
            var at = Vector3.Lerp(from, to, i / (float)posts);
            mesh.Box(at + up * 0.5f, new Vector3(PostSize, RailingHeight, PostSize), color);
        }
    }
}
