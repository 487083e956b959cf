using System.Numerics;

namespace Bluelight.Engine.Rendering;

/// <summary>
/// Triangles with a normal and a colour per vertex (and texture coordinates when textured). Low-poly
/// meshes are flat-shaded: each face has its own vertices. A renderer uploads a mesh once and again
/// after <see cref="MarkChanged"/> bumps <see cref="version"/>.
/// </summary>
public sealed class Mesh(string name)
{
    static int lastId;

    public string name { get; } = name;

    // Sorts draws so that renderers of one mesh end up side by side.
    internal int id { get; } = Interlocked.Increment(ref lastId);

    public Vector3[] vertices { get; private set; } = [];

    public Vector3[] normals { get; private set; } = [];

    public Color32[] colors { get; private set; } = [];

    /// <summary>Texture coordinates, (0, 0) at the bottom left of the texture and (1, 1) at the top right; empty when untextured.</summary>
    public Vector2[] uv { get; private set; } = [];

    /// <summary>Three vertex indices per triangle, clockwise seen from the front in the left-handed world (and so on screen).</summary>
    public int[] triangles { get; private set; } = [];

    public Bounds bounds { get; private set; }

    public int version { get; private set; }

    public int vertexCount => vertices.Length;

    public int triangleCount => triangles.Length / 3;

    /// <summary>Replaces the geometry; all arrays must have one entry per vertex (uv may be empty).</summary>
    public void Set(Vector3[] newVertices, Vector3[] newNormals, Color32[] newColors, int[] newTriangles, Vector2[]? newUv = null)
    {
        if (newNormals.Length != newVertices.Length || newColors.Length != newVertices.Length)
            throw new ArgumentException($"Mesh {name}: normals and colours need one entry per vertex");
        if (newUv is { Length: > 0 } && newUv.Length != newVertices.Length)
            throw new ArgumentException($"Mesh {name}: texture coordinates need one entry per vertex");
        if (newTriangles.Length % 3 != 0)
            throw new ArgumentException($"Mesh {name}: triangle indices come in threes");
        foreach (var index in newTriangles)
            if ((uint)index >= (uint)newVertices.Length)
                throw new ArgumentException($"Mesh {name}: triangle index {index} is past the last vertex");
        vertices = newVertices;
        normals = newNormals;
        colors = newColors;
        uv = newUv ?? [];
        triangles = newTriangles;
        MarkChanged();
    }

    public void MarkChanged()
    {
        bounds = ComputeBounds(vertices);
        version++;
    }

    static Bounds ComputeBounds(Vector3[] points)
    {
        if (points.Length == 0)
            return default;
        var min = points[0];
        var max = points[0];
        foreach (var p in points)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return Bounds.FromMinMax(min, max);
    }
}
