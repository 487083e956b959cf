using System.Numerics;
using Bluelight.Engine.Physics;
using Bluelight.Engine.Rendering;
using Bluelight.Game.Prefabs;

namespace Bluelight.Game.Scenes.TestTrack;

/// <summary>
/// A plain box truck and its trailer for trying the hitch on the test track (the city's own trucks
/// come from the prefab set): facing +Z, standing on y = 0, wheels named as on the cars.
/// </summary>
internal static class TestTrackRigs
{
    public const string TruckName = "TestTruck";
    public const string TrailerName = "TestTrailer";

    const float WheelRadius = 0.5f;
    const float WheelWidth = 0.36f;
    const float Track = 0.95f;
    const float TruckFrontAxle = 2f;
    const float TruckRearAxle = -1.8f;
    const float TrailerAxle = -3.2f;

    /// <summary>The fifth wheel over the truck's rear axle, and the kingpin under the trailer's nose that couples to it.</summary>
    public static readonly Vector3 Hitch = new(0f, 1.2f, TruckRearAxle);
    public static readonly Vector3 Kingpin = new(0f, 1.2f, 3.6f);

    static readonly Vector3 CabCenter = new(0f, 2.05f, 2.05f);
    static readonly Vector3 CabSize = new(2.4f, 1.9f, 1.9f);
    // The chassis's solid part stands clear above the wheels' rays.
    static readonly Vector3 ChassisCenter = new(0f, 0.96f, 0f);
    static readonly Vector3 ChassisSize = new(2.2f, 0.28f, 6f);

    public static GameObject Truck()
    {
        var mesh = new MeshBuilder();
        var root = GameObject.CreateTemplate(TruckName);
        mesh.Box(new Vector3(0f, 0.9f, 0f), new Vector3(2.2f, 0.4f, 6f), WorldPalette.Trim);
        mesh.Box(CabCenter, CabSize, WorldPalette.PaintPoliceBlue);
        mesh.Box(new Vector3(0f, 2.45f, 3.01f), new Vector3(2.1f, 0.8f, 0.02f), WorldPalette.Glass);
        mesh.Box(new Vector3(0f, 1.12f, TruckRearAxle), new Vector3(1.2f, 0.1f, 1.2f), WorldPalette.IronDark);
        PrefabNode.Drawn(VehicleNodes.Body, root.transform, Vector3.Zero, mesh.Build($"{TruckName}.Body"));
        var wheel = WheelMesh.Build(mesh, $"{TruckName}.Wheel", WheelRadius, WheelWidth, WorldPalette.Hub);
        PrefabNode.Drawn(VehicleNodes.WheelFrontLeft, root.transform, new Vector3(-Track, WheelRadius, TruckFrontAxle), wheel);
        PrefabNode.Drawn(VehicleNodes.WheelFrontRight, root.transform, new Vector3(Track, WheelRadius, TruckFrontAxle), wheel);
        PrefabNode.Drawn(VehicleNodes.WheelRearLeft, root.transform, new Vector3(-Track, WheelRadius, TruckRearAxle), wheel);
        PrefabNode.Drawn(VehicleNodes.WheelRearRight, root.transform, new Vector3(Track, WheelRadius, TruckRearAxle), wheel);
        return root;
    }

    /// <summary>After rigging: the truck's solid body is its cab and its chassis, leaving room over the back for a trailer's nose.</summary>
    public static void ShapeTruck(GameObject truck)
    {
        var cab = truck.GetComponent<BoxCollider>()!;
        cab.center = CabCenter;
        cab.size = CabSize;
        var chassis = truck.AddComponent<BoxCollider>();
        chassis.center = ChassisCenter;
        chassis.size = ChassisSize;
    }

    public static GameObject Trailer()
    {
        var mesh = new MeshBuilder();
        var root = GameObject.CreateTemplate(TrailerName);
        mesh.Box(new Vector3(0f, 2.6f, 0f), new Vector3(2.5f, 2.6f, 9f), WorldPalette.PaintSilver);
        mesh.Box(new Vector3(0f, 1.25f, 0f), new Vector3(1.2f, 0.1f, 9f), WorldPalette.Trim);
        mesh.Box(new Vector3(0f, 2.6f, -4.51f), new Vector3(2.3f, 2.4f, 0.02f), WorldPalette.PaintPoliceBlue);
        PrefabNode.Drawn(VehicleNodes.Body, root.transform, Vector3.Zero, mesh.Build($"{TrailerName}.Body"));
        var wheel = WheelMesh.Build(mesh, $"{TrailerName}.Wheel", WheelRadius, WheelWidth, WorldPalette.Hub);
        PrefabNode.Drawn(VehicleNodes.WheelRearLeft, root.transform, new Vector3(-Track, WheelRadius, TrailerAxle), wheel);
        PrefabNode.Drawn(VehicleNodes.WheelRearRight, root.transform, new Vector3(Track, WheelRadius, TrailerAxle), wheel);
        return root;
    }
}
