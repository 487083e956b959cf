using System.Numerics;
using Bluelight.Engine.Physics;
using Bluelight.Engine.Rendering;

namespace Bluelight.Game.Population.Props;

/// <summary>Makes a drawn node a loose part: a body of its own and a box round what it draws, on the debris layer.</summary>
internal static class PartRig
{
    public static Rigidbody Loose(GameObject part, float mass)
    {
        part.layer = PropLayers.Debris;
        foreach (var renderer in part.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            renderer.gameObject.layer = PropLayers.Debris;
            if (renderer.mesh is not { } mesh)
                continue;
            var box = renderer.gameObject.AddComponent<BoxCollider>();
            box.center = mesh.bounds.center;
            box.size = Vector3.Max(mesh.bounds.size, new Vector3(MinThickness));
        }
        var body = part.AddComponent<Rigidbody>();
        body.mass = mass;
        return body;
    }

    /// <summary>A marker under <paramref name="root"/> for where <paramref name="part"/> rests (the part's owner fills it in when it is made).</summary>
    public static Transform RestMarker(GameObject part, Transform root) => Marker(RestPrefix + part.name, root);

    /// <summary>An empty node under <paramref name="root"/>.</summary>
    public static Transform Marker(string name, Transform root)
    {
        var marker = GameObject.CreateTemplate(name);
        marker.transform.SetParent(root, false);
        return marker.transform;
    }

    const string RestPrefix = "Rest.";

    // Flat pieces (a door skin) still need some depth to rest on the ground.
    const float MinThickness = 0.08f;
}
