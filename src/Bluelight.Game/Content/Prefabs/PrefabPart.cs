/*
 * Builds template children in layers: Drawn makes a Pivot and passes it to Draw, which can also be
 * called alone to give an existing object a mesh.
 */
using System.Numerics;
using Bluelight.Engine.Rendering;

namespace Bluelight.Game.Content.Prefabs;

/// <summary>Named children of prefab templates: pivots, and pivots that draw a mesh.</summary>
internal static class PrefabPart
{
    public static GameObject Pivot(string name, Transform parent, Vector3 localPosition)
    {
        var part = GameObject.CreateTemplate(name);
        // Attached without keeping the world position, so the position set next counts from the
        // parent.
        part.transform.SetParent(parent, false);
        part.transform.localPosition = localPosition;
        return part;
    }

    public static GameObject Drawn(string name, Transform parent, Vector3 localPosition, Mesh mesh, Material? material = null)
    {
        var part = Pivot(name, parent, localPosition);
        Draw(part, mesh, material);
        return part;
    }

    public static MeshRenderer Draw(GameObject part, Mesh mesh, Material? material = null)
    {
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        // Parts given no material share the standard one.
        renderer.material = material ?? PrefabMaterials.Standard;
        return renderer;
    }
}
