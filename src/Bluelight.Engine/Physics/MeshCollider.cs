using System.Numerics;
using Bluelight.Engine.Rendering;
using Jitter2.Collision.Shapes;

namespace Bluelight.Engine.Physics;

/// <summary>
/// The triangles of a mesh as static ground and walls (one shape per triangle). It never moves with
/// a Rigidbody: under one it stays a static body of its own. Rays hit only the triangles' front faces;
/// as a trigger it reports what touches its surface, not what is inside it.
/// </summary>
public sealed class MeshCollider : Collider
{
    Mesh? mesh;

    public Mesh? sharedMesh
    {
        get => mesh;
        set
        {
            mesh = value;
            ShapeChanged();
        }
    }

    internal override Vector3 localCenter => Vector3.Zero;

    internal override int sourceVersion => mesh?.version ?? 0;

    internal override bool canMove => false;

    internal override float Volume(Vector3 scale) => 0f;

    internal override void CreateShapes(in ShapePlacement placement, List<RigidBodyShape> into)
    {
        if (mesh is null || mesh.triangleCount == 0)
            return;
        var source = mesh.vertices;
        var points = new Vector3[source.Length];
        for (var i = 0; i < source.Length; i++)
            points[i] = placement.PointInBody(source[i]);
        var triangles = TriangleMesh.Create<Vector3>(points, mesh.triangles, ignoreDegenerated: true);
        for (var i = 0; i < triangles.Indices.Length; i++)
            into.Add(new MeshTriangle(triangles, i));
    }
}
