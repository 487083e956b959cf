using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Bluelight.Engine.Physics;

/// <summary>
/// A triangle of a <see cref="MeshCollider"/>. Jitter's own ray test leaves out the edges, so a ray
/// straight down the seam between two triangles of a floor fell through both; this one takes them in.
/// Only the front face (the side the normal faces) is hit.
/// </summary>
internal sealed class MeshTriangle(TriangleMesh mesh, int index) : TriangleShape(mesh, index)
{
    // How far past an edge, in barycentric terms, still counts as on it.
    const float EdgeTolerance = 1e-5f;

    public override bool LocalRayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
    {
        normal = JVector.Zero;
        lambda = 0f;
        var triangle = Mesh.Indices[Index];
        var a = Mesh.Vertices[triangle.IndexA];
        var e1 = Mesh.Vertices[triangle.IndexB] - a;
        var e2 = Mesh.Vertices[triangle.IndexC] - a;
        var p = JVector.Cross(direction, e2);
        // Positive exactly when the ray meets the front face.
        var determinant = JVector.Dot(e1, p);
        if (determinant <= 0f)
            return false;
        var inverse = 1f / determinant;
        var s = origin - a;
        var u = JVector.Dot(s, p) * inverse;
        if (u < -EdgeTolerance || u > 1f + EdgeTolerance)
            return false;
        var q = JVector.Cross(s, e1);
        var v = JVector.Dot(direction, q) * inverse;
        if (v < -EdgeTolerance || u + v > 1f + EdgeTolerance)
            return false;
        var t = JVector.Dot(e2, q) * inverse;
        if (t < 0f)
            return false;
        lambda = t;
        normal = JVector.Normalize(JVector.Cross(e1, e2));
        return true;
    }
}
