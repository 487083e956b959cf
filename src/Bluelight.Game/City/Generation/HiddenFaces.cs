using System.Numerics;
using Bluelight.Engine.Rendering;

namespace Bluelight.Game.City.Generation;

/// <summary>
/// Drops the faces of a building mesh that nobody sees once it stands on the ground: faces turned
/// down over its footprint (the undersides of walls, bands and frames) and faces lying on a wall
/// and turned into it (the backs of window frames). A city of a thousand buildings draws a good
/// third fewer triangles for it, and looks the same.
/// </summary>
internal static class HiddenFaces
{
    const float Tolerance = 0.02f;
    const float Facing = 0.9f;

    /// <summary>A copy of <paramref name="mesh"/> (footprint centred on the origin, <paramref name="width"/> along X, <paramref name="depth"/> along Z) without its hidden faces.</summary>
    public static Mesh Trim(Mesh mesh, float width, float depth)
    {
        var halfWidth = width / 2f;
        var halfDepth = depth / 2f;
        var vertices = mesh.vertices;
        var normals = mesh.normals;
        var source = mesh.triangles;
        var kept = new List<int>(source.Length);
        for (var t = 0; t < source.Length; t += 3)
        {
            var a = source[t];
            var b = source[t + 1];
            var c = source[t + 2];
            var centre = (vertices[a] + vertices[b] + vertices[c]) / 3f;
            var normal = normals[a];
            if (!Hidden(centre, normal, halfWidth, halfDepth))
            {
                kept.Add(a);
                kept.Add(b);
                kept.Add(c);
            }
        }
        var trimmed = new Mesh(mesh.name);
        trimmed.Set(vertices, normals, mesh.colors, [.. kept], mesh.uv.Length > 0 ? mesh.uv : null);
        return trimmed;
    }

    static bool Hidden(Vector3 centre, Vector3 normal, float halfWidth, float halfDepth)
    {
        var over = MathF.Abs(centre.X) <= halfWidth + Tolerance * 5f && MathF.Abs(centre.Z) <= halfDepth + Tolerance * 5f;
        if (normal.Y < -Facing)
            return over;
        var onFrontOrBack = MathF.Abs(MathF.Abs(centre.Z) - halfDepth) < Tolerance && normal.Z * centre.Z < 0f && MathF.Abs(normal.Z) > Facing;
        var onSide = MathF.Abs(MathF.Abs(centre.X) - halfWidth) < Tolerance && normal.X * centre.X < 0f && MathF.Abs(normal.X) > Facing;
        return onFrontOrBack || onSide;
    }
}
