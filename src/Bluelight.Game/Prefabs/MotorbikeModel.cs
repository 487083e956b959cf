/*
 * Builds the motorbike template: a body mesh, one wheel mesh drawn by two nodes, and a handlebar
 * mesh that also holds the fork, headlight and windscreen. One MeshBuilder serves them in turn, so
 * each Build must come before the first shape of the next part. Body shapes are placed in the
 * root's space; wheels and handlebar are shaped around their own pivots, so they turn about axle
 * and steering head. The front wheel hangs from the root, so turning the handlebar node does not
 * turn it.
 */
using System.Numerics;
using Bluelight.Engine.Rendering;

namespace Bluelight.Game.Prefabs;

/// <summary>A police motorbike, 2.1 m long, facing +Z; the handlebar and fork turn about the steering head.</summary>
internal static class MotorbikeModel
{
    const string Name = "Motorbike";
    const float WheelRadius = 0.31f;
    const float WheelWidth = 0.14f;
    /// <summary>
    /// Axles and wheel radius set the overall length: 0.74 + 0.31 = 1.05 in front and -0.72 - 0.31
    /// = -1.03 behind.
    /// </summary>
    const float RearAxleZ = -0.72f;
    const float FrontAxleZ = 0.74f;

    static readonly Vector3 steeringHead = new(0f, 0.95f, 0.58f);

    public static GameObject Build()
    {
        var mesh = new MeshBuilder();
        var root = GameObject.CreateTemplate(Name);

        mesh.Box(new Vector3(0f, 0.44f, -0.02f), new Vector3(0.3f, 0.32f, 0.46f), WorldPalette.PaintSilver);
        mesh.TaperedBox(new Vector3(0f, 0.82f, 0.2f), new Vector3(0.36f, 0.24f, 0.56f), new Vector2(0.75f, 0.8f), WorldPalette.PaintWhite);
        mesh.Box(new Vector3(0f, 0.72f, 0.22f), new Vector3(0.38f, 0.08f, 0.5f), WorldPalette.PaintPoliceBlue);
        mesh.Box(new Vector3(0f, 0.83f, -0.36f), new Vector3(0.28f, 0.1f, 0.6f), WorldPalette.Trim);
        mesh.Wedge(MeshBuilder.Place(new Vector3(0f, 0.8f, -0.78f), new Vector3(0.22f, 0.14f, 0.42f), new Vector3(0f, 180f, 0f)), WorldPalette.PaintWhite);
        mesh.Box(new Vector3(0f, 0.8f, -0.98f), new Vector3(0.14f, 0.06f, 0.04f), WorldPalette.Taillight);
        mesh.Box(new Vector3(0f, 0.62f, 0.42f), new Vector3(0.1f, 0.3f, 0.36f), WorldPalette.Trim);
        mesh.Box(new Vector3(0.09f, 0.34f, -0.38f), new Vector3(0.05f, 0.06f, 0.7f), WorldPalette.Trim);
        mesh.Box(new Vector3(-0.09f, 0.34f, -0.38f), new Vector3(0.05f, 0.06f, 0.7f), WorldPalette.Trim);
        mesh.Cylinder(MeshBuilder.Place(new Vector3(0.18f, 0.36f, -0.42f), new Vector3(0.08f, 0.72f, 0.08f), AxisTurns.UpToForward), WorldPalette.Chrome, Facets.Thin);
        PrefabNode.Drawn(VehicleNodes.Body, root.transform, Vector3.Zero, mesh.Build($"{Name}.Body"));

        var wheel = WheelMesh.Build(mesh, $"{Name}.Wheel", WheelRadius, WheelWidth, WorldPalette.Chrome);
        // The pivot height equals the radius, which rests the tyre on y = 0.
        PrefabNode.Drawn(VehicleNodes.WheelRear, root.transform, new Vector3(0f, WheelRadius, RearAxleZ), wheel);
        PrefabNode.Drawn(VehicleNodes.WheelFront, root.transform, new Vector3(0f, WheelRadius, FrontAxleZ), wheel);

        // The fork runs from the steering head down to the front axle.
        var axle = new Vector3(0f, WheelRadius, FrontAxleZ) - steeringHead;
        // Seen from the steering head the axle is at (0, -0.64, 0.16); each leg keeps its X from
        // top to bottom, so the two run parallel.
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            mesh.Beam(new Vector3(side * 0.085f, 0f, 0f), axle with { X = side * 0.085f }, 0.04f, WorldPalette.Chrome);
        mesh.Box(new Vector3(0f, 0.12f, -0.06f), new Vector3(0.74f, 0.04f, 0.04f), WorldPalette.Trim);
        mesh.Box(new Vector3(0f, 0.02f, 0.1f), new Vector3(0.18f, 0.16f, 0.12f), WorldPalette.PaintWhite);
        // Spans 0.155 to 0.175 in Z, so it shows in front of the casing, whose face is at 0.16.
        mesh.Box(new Vector3(0f, 0.02f, 0.165f), new Vector3(0.12f, 0.09f, 0.02f), WorldPalette.Headlight);
        mesh.TaperedBox(MeshBuilder.Place(new Vector3(0f, 0.2f, 0.1f), new Vector3(0.3f, 0.2f, 0.03f), new Vector3(-25f, 0f, 0f)), new Vector2(1.15f, 1f), Vector2.Zero, WorldPalette.GlassLight);
        PrefabNode.Drawn(VehicleNodes.Handlebar, root.transform, steeringHead, mesh.Build($"{Name}.Handlebar"));
        return root;
    }
}
