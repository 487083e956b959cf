using System.Numerics;
using Raylib_cs;

namespace Bluelight.Engine.Desktop.Rendering;

/// <summary>Quads for rlgl's immediate batch, inside a Begin(Triangles) … End pair.</summary>
internal static class ImmediateQuad
{
    const int VerticesPerQuad = 6;

    /// <summary>Two triangles; the passes that use it draw both sides, so the winding does not matter.</summary>
    public static void Add(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        // Flushes the batch first when these would not fit in it.
        Rlgl.CheckRenderBatchLimit(VerticesPerQuad);
        Vertex(a);
        Vertex(b);
        Vertex(c);
        Vertex(a);
        Vertex(c);
        Vertex(d);
    }

    static void Vertex(Vector3 v) => Rlgl.Vertex3f(v.X, v.Y, v.Z);
}
