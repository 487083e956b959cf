/*
 * Puts a mesh renderer or a camera on a new GameObject in one call, so that rendering tests state
 * just the placement, mesh and material they care about.
 */
using System.Numerics;
using Bluelight.Engine.Rendering;

namespace Bluelight.Engine.Tests.Rendering;

/// <summary>Unit boxes and cameras placed for rendering tests.</summary>
public static class Props
{
    /// <summary>
    /// One shared instance, so boxes of the same material can fall into one batch; a test that
    /// needs separate batches passes its own mesh.
    /// </summary>
    public static readonly Mesh Cube = new MeshBuilder().Box(Vector3.Zero, Vector3.One, Color.White).Build("Cube");

    public static MeshRenderer Box(string name, Vector3 position, Material material, Mesh? mesh = null, Transform? parent = null)
    {
        var go = new GameObject(name);
        if (parent is not null)
            go.transform.SetParent(parent, worldPositionStays: false);
        // Set after parenting, so this is the world position wherever the parent stands.
        go.transform.position = position;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = mesh ?? Cube;
        renderer.material = material;
        return renderer;
    }

    /// <summary>A camera at <paramref name="position"/> looking along <paramref name="forward"/> (+Z when not given).</summary>
    public static Camera Camera(Vector3 position = default, Vector3? forward = null, string name = "Camera")
    {
        var go = new GameObject(name);
        go.transform.position = position;
        if (forward is { } direction)
            go.transform.forward = direction;
        return go.AddComponent<Camera>();
    }
}
