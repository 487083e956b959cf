/*
 * Builds the aircraft template in two meshes from one MeshBuilder, first everything that stays
 * still, then the propeller. Body parts are placed in the root's space, with the loop adding the
 * left and right copies of windows, stripes, wing tips, struts and main gear. The propeller is
 * shaped around zero and its node set at the nose, so turning that node about Z spins it in place.
 */
using System.Numerics;
using Bluelight.Engine.Rendering;

namespace Bluelight.Game.Prefabs;

/// <summary>A high-wing light aircraft on fixed gear, facing +Z, wheels on y = 0; the propeller turns about Z.</summary>
internal static class PlaneModel
{
    const string Name = "Plane";
    const float WingSpan = 10.4f;
    const float WingHeight = 2.3f;
    const float GearWheelRadius = 0.28f;

    /// <summary>
    /// Z matches the front of the nose, whose centre at 3.0 plus half of 1.1 gives 3.55; move the
    /// two together.
    /// </summary>
    static readonly Vector3 propellerHub = new(0f, 1.5f, 3.55f);

    public static GameObject Build()
    {
        var mesh = new MeshBuilder();
        var root = GameObject.CreateTemplate(Name);
        var paint = WorldPalette.PaintWhite;
        var stripe = WorldPalette.PaintRed;

        mesh.Box(new Vector3(0f, 1.55f, 1.4f), new Vector3(1.2f, 1.3f, 2.6f), paint);
        mesh.TaperedBox(MeshBuilder.Place(new Vector3(0f, 1.5f, 3.0f), new Vector3(1.1f, 0.7f, 1.1f), AxisTurns.UpToForward), new Vector2(0.7f, 0.7f), Vector2.Zero, paint);
        // Turned so that size Y runs backwards: 4.6 m around -2.2 spans 0.1 to -4.5, beginning
        // where the cabin box ends.
        mesh.TaperedBox(MeshBuilder.Place(new Vector3(0f, 1.72f, -2.2f), new Vector3(1.2f, 4.6f, 1.0f), AxisTurns.UpToBack), new Vector2(0.3f, 0.45f), new Vector2(0f, 0.3f), paint);
        mesh.TaperedBox(MeshBuilder.Place(new Vector3(0f, 2.1f, 2.25f), new Vector3(1.1f, 0.5f, 0.35f)), new Vector2(1f, 0.3f), new Vector2(0f, -0.4f), WorldPalette.GlassLight);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            mesh.Box(new Vector3(side * 0.605f, 1.85f, 1.3f), new Vector3(0.02f, 0.5f, 1.5f), WorldPalette.GlassLight);
            mesh.Box(new Vector3(side * 0.605f, 1.3f, 0.6f), new Vector3(0.02f, 0.14f, 4.2f), stripe);
            // A tip 0.8 m wide centred at 4.8 spans 4.4 to 5.2 and meets the white middle panel,
            // which is 10.4 - 1.6 = 8.8 wide and so ends at 4.4.
            mesh.Box(new Vector3(side * (WingSpan / 2f - 0.4f), WingHeight, 0.6f), new Vector3(0.8f, 0.15f, 1.5f), stripe);
            // Runs from the cabin side at 0.6 to the wing's underside at 2.3 - 0.07 = 2.23.
            mesh.Beam(new Vector3(side * 0.6f, 1.05f, 0.6f), new Vector3(side * 2.6f, WingHeight - 0.07f, 0.6f), 0.08f, WorldPalette.PaintSilver);
            mesh.Beam(new Vector3(side * 0.45f, 0.95f, 0.2f), new Vector3(side * 1.2f, GearWheelRadius, 0.2f), 0.08f, WorldPalette.PaintSilver);
            mesh.Cylinder(MeshBuilder.Place(new Vector3(side * 1.25f, GearWheelRadius, 0.2f), new Vector3(GearWheelRadius * 2f, 0.16f, GearWheelRadius * 2f), AxisTurns.UpToX), WorldPalette.Tyre, Facets.Round);
        }
        mesh.Box(new Vector3(0f, WingHeight, 0.6f), new Vector3(WingSpan - 1.6f, 0.14f, 1.5f), paint);
        mesh.Box(new Vector3(0f, 1.95f, -4.2f), new Vector3(3.4f, 0.08f, 0.8f), paint);
        mesh.TaperedBox(MeshBuilder.Place(new Vector3(0f, 2.6f, -4.25f), new Vector3(0.1f, 1.2f, 1.1f)), new Vector2(1f, 0.55f), new Vector2(0f, -0.25f), stripe);
        mesh.Beam(new Vector3(0f, 0.95f, 2.5f), new Vector3(0f, GearWheelRadius, 2.5f), 0.08f, WorldPalette.PaintSilver);
        mesh.Cylinder(MeshBuilder.Place(new Vector3(0f, GearWheelRadius, 2.5f), new Vector3(GearWheelRadius * 1.6f, 0.12f, GearWheelRadius * 1.6f), AxisTurns.UpToX), WorldPalette.Tyre, Facets.Round);
        PrefabNode.Drawn(VehicleNodes.Body, root.transform, Vector3.Zero, mesh.Build($"{Name}.Body"));

        mesh.Cone(MeshBuilder.Place(new Vector3(0f, 0f, 0.1f), new Vector3(0.35f, 0.35f, 0.35f), AxisTurns.UpToForward), WorldPalette.PaintRed, Facets.Round);
        // One box through the hub makes both blades; each reaches 0.95, which leaves 0.55 above
        // the ground at the lowest point.
        mesh.Box(Vector3.Zero, new Vector3(0.14f, 1.9f, 0.05f), WorldPalette.Trim);
        PrefabNode.Drawn(VehicleNodes.Propeller, root.transform, propellerHub, mesh.Build($"{Name}.Propeller"));
        return root;
    }
}
