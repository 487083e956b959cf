using System.Numerics;
using Bluelight.Engine.Physics;
using Bluelight.Engine.Rendering;
using Bluelight.Game.City.Generation;

namespace Bluelight.Game.Population.Props;

/// <summary>
/// The street furniture a car can knock about, set down as objects of their own instead of being
/// merged into the city's batches: street lights (a pole a car breaks), bins in four colours,
/// hydrants and benches (held kinematic until knocked loose, then back after the reset). They keep
/// the shared meshes, so the renderer still draws each kind in a few calls, and only those near the
/// camera are in the renderer's list at all (<see cref="StreetPropVisibility"/>).
/// </summary>
public static class StreetPropRigs
{
    public const string StreetLight = StreetFurniture.Light;
    public const string Bin = StreetFurniture.Bin;
    public const string Hydrant = StreetFurniture.Hydrant;
    public const string Bench = StreetFurniture.Bench;

    static readonly Vector3 poleSize = new(0.3f, 6.2f, 0.3f);
    static readonly Vector3 hydrantSize = new(0.34f, 0.84f, 0.34f);
    static readonly Vector3 benchSize = new(1.8f, 0.9f, 0.62f);
    static readonly Vector3 benchCenter = new(0f, 0.45f, -0.06f);
    const float HydrantMass = 90f;
    const float BenchMass = 70f;

    /// <summary>True for the prefabs that react to cars.</summary>
    public static bool Reacts(string prefab) => prefab is StreetLight or Bin or Hydrant or Bench;

    public static bool IsTree(string prefab) => prefab.StartsWith("Tree.", StringComparison.Ordinal);

    /// <summary>Turns a placed prop that <see cref="Reacts"/> into its own object; others are left as they are.</summary>
    public static void Rig(GameObject prop, string prefab)
    {
        if (!Reacts(prefab))
            return;
        // On the props' layer, which traffic's sensors look past.
        prop.layer = CityLayers.Props;
        foreach (var renderer in prop.GetComponentsInChildren<MeshRenderer>())
            renderer.isStatic = false;
        if (prop.transform.parent is { } city)
            (city.GetComponent<StreetPropVisibility>() ?? Visibility(city.gameObject)).Add(prop);
        switch (prefab)
        {
            case StreetLight:
                prop.tag = ImpactTags.StreetLight;
                // A pole stands until it breaks: it shares its cell's static body.
                Box(prop, new Vector3(0f, poleSize.Y / 2f, 0f), poleSize).isStatic = true;
                break;
            case Bin:
                // The colour follows from where the bin stands, so the same city always has the same bins.
                if (prop.GetComponentInChildren<MeshRenderer>() is { } paint)
                    paint.mesh = TrashBinMeshes.Get(TrashBinMeshes.At(prop.transform.position));
                Knockable(prop, ImpactTags.Props, TrashBinMeshes.Size, TrashBinMeshes.Mass);
                break;
            case Hydrant:
                Knockable(prop, ImpactTags.Hydrant, hydrantSize, HydrantMass);
                break;
            case Bench:
                Knockable(prop, ImpactTags.Props, benchSize, BenchMass, benchCenter);
                break;
        }
    }

    // Just past the props' drawing distance, measured to the patch's nearest edge.
    static StreetPropVisibility Visibility(GameObject city)
    {
        var visibility = city.AddComponent<StreetPropVisibility>();
        visibility.range = CityView.PropDistance + StreetPropVisibility.CellSize / 4f;
        return visibility;
    }

    // Held still by a kinematic body until a car knocks it loose; the reset waits, off, for that.
    static void Knockable(GameObject prop, string tag, Vector3 size, float mass, Vector3? center = null)
    {
        prop.tag = tag;
        Box(prop, center ?? new Vector3(0f, size.Y / 2f, 0f), size);
        var body = prop.AddComponent<Rigidbody>();
        body.mass = mass;
        body.isKinematic = true;
        prop.AddComponent<ResetPosition>().enabled = false;
    }

    static BoxCollider Box(GameObject prop, Vector3 center, Vector3 size)
    {
        var box = prop.AddComponent<BoxCollider>();
        box.center = center;
        box.size = size;
        return box;
    }
}
