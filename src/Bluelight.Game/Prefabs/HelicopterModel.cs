/*
 * Builds the helicopter template in three meshes from one MeshBuilder: body, main rotor and tail
 * rotor. Each Build call ends one mesh and the shapes added after it belong to the next, so the
 * order of statements decides which node a part ends up in. The body is laid out in the root's
 * space, while each rotor is shaped around zero and its node placed at the hub, so turning the
 * node spins the rotor on the spot.
 */
using System.Numerics;
using Bluelight.Engine.Rendering;

namespace Bluelight.Game.Prefabs;

/// <summary>A police helicopter on skids, facing +Z: a 10 m four-blade main rotor turning about Y and a tail rotor turning about X.</summary>
internal static class HelicopterModel
{
    const string Name = "Helicopter";
    const int MainBlades = 4;
    const float BladeLength = 4.9f;
    const float HubRadius = 0.2f;

    static readonly Vector3 mainRotorHub = new(0f, 2.8f, -0.1f);
    static readonly Vector3 tailRotorHub = new(0.3f, 2.05f, -6.2f);

    public static GameObject Build()
    {
        var mesh = new MeshBuilder();
        var root = GameObject.CreateTemplate(Name);
        var paint = WorldPalette.PaintPoliceBlue;

        mesh.Box(new Vector3(0f, 1.4f, 0.2f), new Vector3(1.6f, 1.6f, 3.2f), paint);
        // Turned so that size Y points forward: 0.8 m long around 2.2, it starts at 1.8, where the
        // cabin box ends.
        mesh.TaperedBox(MeshBuilder.Place(new Vector3(0f, 1.32f, 2.2f), new Vector3(1.5f, 0.8f, 1.3f), AxisTurns.UpToForward), new Vector2(0.6f, 0.55f), new Vector2(0f, 0.15f), WorldPalette.GlassLight);
        mesh.TaperedBox(new Vector3(0f, 2.42f, -0.3f), new Vector3(1.1f, 0.45f, 2.2f), new Vector2(0.7f, 0.8f), WorldPalette.PaintNavy);
        // Takes its Z from the hub but not its height: it spans 2.55 to 2.85 and has to end inside
        // the hub disc, which spans 2.73 to 2.87.
        mesh.Cylinder(new Vector3(0f, 2.7f, mainRotorHub.Z), new Vector3(0.16f, 0.3f, 0.16f), WorldPalette.RotorGrey, Facets.Thin);
        mesh.TaperedBox(MeshBuilder.Place(new Vector3(0f, 1.95f, -3.9f), new Vector3(0.55f, 4.4f, 0.5f), AxisTurns.UpToBack), new Vector2(0.45f, 0.55f), new Vector2(0f, 0.15f), paint);
        mesh.Box(MeshBuilder.Place(new Vector3(0f, 2.45f, -5.95f), new Vector3(0.08f, 1.1f, 0.7f), new Vector3(-25f, 0f, 0f)), WorldPalette.PaintNavy);
        mesh.Box(new Vector3(0f, 2.0f, -5.2f), new Vector3(1.5f, 0.06f, 0.4f), paint);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // The cabin side is at 0.8; a panel 0.02 thick centred on 0.805 reaches 0.815, so it
            // stands proud and does not flicker against the paint.
            mesh.Box(new Vector3(side * 0.805f, 1.75f, 0.75f), new Vector3(0.02f, 0.6f, 1.3f), WorldPalette.GlassLight);
            mesh.Box(new Vector3(side * 0.805f, 1.0f, 0.2f), new Vector3(0.02f, 0.18f, 3.2f), WorldPalette.PaintWhite);
            mesh.Box(new Vector3(side * 0.95f, 0.04f, 0.3f), new Vector3(0.09f, 0.08f, 3.6f), WorldPalette.Trim);
            foreach (var z in (ReadOnlySpan<float>)[-0.7f, 1.2f])
                mesh.Beam(new Vector3(side * 0.95f, 0.06f, z), new Vector3(side * 0.7f, 0.65f, z), 0.06f, WorldPalette.Trim);
        }
        PrefabNode.Drawn(VehicleNodes.Body, root.transform, Vector3.Zero, mesh.Build($"{Name}.Body"));

        mesh.Cylinder(Vector3.Zero, new Vector3(HubRadius * 2f, 0.14f, HubRadius * 2f), WorldPalette.RotorGrey, Facets.Thin);
        for (var i = 0; i < MainBlades; i++)
        {
            // Blades sit a quarter turn apart. The centre is 0.2 + 2.45 = 2.65 out along Z before
            // the turn, so blade 1 is centred at X = 2.65, and the tips reach 5.1.
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Tau * i / MainBlades);
            var center = Vector3.Transform(new Vector3(0f, 0f, HubRadius + BladeLength / 2f), turn);
            mesh.Box(MeshBuilder.Place(center, new Vector3(0.28f, 0.04f, BladeLength), turn), WorldPalette.RotorGrey);
        }
        PrefabNode.Drawn(VehicleNodes.MainRotor, root.transform, mainRotorHub, mesh.Build($"{Name}.MainRotor"));

        mesh.Cylinder(MeshBuilder.Place(Vector3.Zero, new Vector3(0.16f, 0.1f, 0.16f), AxisTurns.UpToX), WorldPalette.RotorGrey, Facets.Thin);
        mesh.Box(Vector3.Zero, new Vector3(0.04f, 1.5f, 0.14f), WorldPalette.RotorGrey);
        mesh.Box(Vector3.Zero, new Vector3(0.04f, 0.14f, 1.5f), WorldPalette.RotorGrey);
        PrefabNode.Drawn(VehicleNodes.TailRotor, root.transform, tailRotorHub, mesh.Build($"{Name}.TailRotor"));
        return root;
    }
}
