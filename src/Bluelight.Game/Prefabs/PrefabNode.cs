/*
 * Makes the nodes that prefab templates are assembled from. Drawn creates a child through Pivot
 * and hands it to Draw, which adds the renderer; either half can be used alone.
 */
using System.Numerics;
using Bluelight.Engine.Rendering;

namespace Bluelight.Game.Prefabs;

/// <summary>Named children of prefab templates: pivots, and pivots that draw a mesh.</summary>
internal static class PrefabNode
{
    public static GameObject Pivot(string name, Transform parent, Vector3 localPosition)
    {
        var node = GameObject.CreateTemplate(name);
        // Parented first, so the position set next is an offset from the parent.
        node.transform.SetParent(parent, false);
        node.transform.localPosition = localPosition;
        return node;
    }

    public static GameObject Drawn(string name, Transform parent, Vector3 localPosition, Mesh mesh, Material? material = null)
    {
        var node = Pivot(name, parent, localPosition);
        Draw(node, mesh, material);
        return node;
    }

    public static MeshRenderer Draw(GameObject node, Mesh mesh, Material? material = null)
    {
        var renderer = node.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        // Without a material the node gets the shared one, coloured by the mesh's vertices.
        renderer.material = material ?? PrefabMaterials.Standard;
        return renderer;
    }
}
