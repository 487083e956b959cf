using System.Numerics;
using Bluelight.Engine.Rendering;
using Bluelight.Game.Prefabs;

namespace Bluelight.Game.Vehicles.Weapons;

/// <summary>The rocket template of the city's rocket pool: a slim body with a red nose and a glowing tail, facing +Z.</summary>
public static class RocketPrefab
{
    public const string Name = "RedRocket";

    public static GameObject Build()
    {
        var mesh = new MeshBuilder();
        var rocket = GameObject.CreateTemplate(Name);
        mesh.Cylinder(MeshBuilder.Place(Vector3.Zero, new Vector3(0.16f, 1.1f, 0.16f), AxisTurns.UpToForward), WorldPalette.PaintWhite, Facets.Thin);
        mesh.Cone(MeshBuilder.Place(new Vector3(0f, 0f, 0.7f), new Vector3(0.16f, 0.3f, 0.16f), AxisTurns.UpToForward), WorldPalette.PaintRed, Facets.Thin);
        mesh.Cone(MeshBuilder.Place(new Vector3(0f, 0f, -0.75f), new Vector3(0.2f, 0.5f, 0.2f), AxisTurns.UpToBack), WorldPalette.LampGlow, Facets.Thin);
        PrefabNode.Drawn(VehicleNodes.Body, rocket.transform, Vector3.Zero, mesh.Build($"{Name}.Body"));
        rocket.AddComponent<ProjectileMoveScript>();
        return rocket;
    }
}
