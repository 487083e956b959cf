using System.Numerics;
using Bluelight.Engine.Physics;
using Bluelight.Engine.Rendering;
using Bluelight.Game.City.Generation;
using Bluelight.Game.Prefabs;

namespace Bluelight.Game.Missions;

/// <summary>
/// What missions put in the street: glowing gates for checkpoints and speed points, floating rings
/// for stunt points, and the beacon over a giver's head. Each is a trigger box round its look.
/// </summary>
public static class MissionPrefabs
{
    public const string LookName = "Look";

    public static readonly Color CheckpointColor = Color.FromBytes(255, 206, 60);
    public static readonly Color StuntColor = Color.FromBytes(60, 230, 255);
    public static readonly Color SpeedColor = Color.FromBytes(80, 150, 255);
    public static readonly Color GiverColor = Color.FromBytes(255, 206, 60);

    static readonly Vector3 gateSize = new(14f, 6f, 1f);
    static readonly Vector3 gateTrigger = new(14f, 8f, 6f);
    static readonly Vector3 ringSize = new(6f, 6f, 1f);
    static readonly Vector3 ringTrigger = new(7f, 7f, 4f);
    const float Bar = 0.5f;

    static readonly Dictionary<(string, Color), Mesh> meshes = [];
    static readonly Lock meshLock = new();

    /// <summary>The checkpoint of a run, moved from pose to pose; hidden until the run shows it.</summary>
    public static CheckPoint CheckpointGate(CheckPointMission mission)
    {
        var gate = Frame("CheckPoint", gateSize, gateTrigger, CheckpointColor, template: false);
        var checkpoint = gate.AddComponent<CheckPoint>();
        checkpoint.mission = mission;
        gate.SetActive(false);
        return checkpoint;
    }

    /// <summary>A gate that only marks a spot (the intro's goal at the police station); hidden until shown.</summary>
    public static GameObject MarkerGate(string name)
    {
        var gate = Frame(name, gateSize, null, CheckpointColor, template: false);
        gate.SetActive(false);
        return gate;
    }

    /// <summary>A stunt point template, copied on each of its mission's poses.</summary>
    public static GameObject StuntRing()
    {
        var ring = Frame("StuntPoint", ringSize, ringTrigger, StuntColor, template: true);
        ring.AddComponent<StuntPoint>();
        return ring;
    }

    public static SpeedPoint SpeedGate()
    {
        var gate = Frame("SpeedPoint", gateSize, gateTrigger, SpeedColor, template: false);
        var point = gate.AddComponent<SpeedPoint>();
        point.sp = gate.transform.Find(LookName)!.gameObject;
        // Drawn as near as the street's furniture: a gate far down the street is only its top bar, a
        // thin line across the horizon.
        point.sp.layer = CityLayers.Props;
        point.col = gate.GetComponent<BoxCollider>();
        return point;
    }

    /// <summary>A glowing diamond that floats over a giver.</summary>
    public static GameObject Beacon(Transform parent, float height)
    {
        var beacon = new GameObject("Beacon");
        beacon.transform.SetParent(parent, false);
        beacon.transform.localPosition = new Vector3(0f, height, 0f);
        var renderer = beacon.AddComponent<MeshRenderer>();
        renderer.mesh = Cached("Beacon", GiverColor, () => new MeshBuilder()
            .Box(MeshBuilder.Place(Vector3.Zero, new Vector3(0.6f, 0.6f, 0.6f), new Vector3(45f, 0f, 45f)), GiverColor));
        renderer.material = PrefabMaterials.Glow;
        return beacon;
    }

    // An open frame standing on the spot, facing along its forward axis, inside a trigger box.
    static GameObject Frame(string name, Vector3 size, Vector3? trigger, Color color, bool template)
    {
        var root = template ? GameObject.CreateTemplate(name) : new GameObject(name);
        var look = template ? GameObject.CreateTemplate(LookName) : new GameObject(LookName);
        look.transform.SetParent(root.transform, false);
        var renderer = look.AddComponent<MeshRenderer>();
        renderer.mesh = Cached(name, color, () => FrameMesh(size, color));
        renderer.material = PrefabMaterials.Glow;
        if (trigger is { } extent)
        {
            var box = root.AddComponent<BoxCollider>();
            box.isTrigger = true;
            box.size = extent;
            box.center = new Vector3(0f, extent.Y / 2f, 0f);
        }
        return root;
    }

    static MeshBuilder FrameMesh(Vector3 size, Color color)
    {
        var half = size.X / 2f;
        return new MeshBuilder()
            .Box(new Vector3(-half, size.Y / 2f, 0f), new Vector3(Bar, size.Y, Bar), color)
            .Box(new Vector3(half, size.Y / 2f, 0f), new Vector3(Bar, size.Y, Bar), color)
            .Box(new Vector3(0f, size.Y, 0f), new Vector3(size.X + Bar, Bar, Bar), color)
            .Box(new Vector3(0f, Bar / 2f, 0f), new Vector3(size.X, Bar / 4f, Bar), color);
    }

    static Mesh Cached(string name, Color color, Func<MeshBuilder> build)
    {
        lock (meshLock)
        {
            if (!meshes.TryGetValue((name, color), out var mesh))
                meshes[(name, color)] = mesh = build().Build("Mission." + name);
            return mesh;
        }
    }
}
