/*
 * Assembles the tank template from boxes, blocks and cylinders, with one MeshBuilder serving hull,
 * turret and barrel in turn. The code counts on each mesh.Build taking just the shapes added since
 * the one before, so shapes must stay above the Build call of their own piece. Body, tracks and
 * turret hang from the root, the barrel from the turret, so turning the turret carries the barrel
 * along.
 */
using System.Numerics;
using Bluelight.Engine.Rendering;

namespace Bluelight.Game.Prefabs;

/// <summary>A tank on tracks, facing +Z: the turret turns about Y, the barrel pitches about X at the mantlet; each track's links are a node of their own, to scroll.</summary>
internal static class TankModel
{
    const string Name = "Tank";
    const float TrackCentreX = 1.35f;
    const float RoadWheelRadius = 0.3f;
    const int RoadWheels = 5;
    const float RoadWheelSpacing = 1.2f;
    const float BarrelLength = 4f;

    /// <summary>
    /// The ring's height equals the hull's top at 1.35, so the turret sits flush; raise both
    /// together.
    /// </summary>
    static readonly Vector3 turretRing = new(0f, 1.35f, -0.3f);
    /// <summary>
    /// Measured from the turret ring, not the ground: at rest the barrel pivots at (0, 1.73, 1.15)
    /// in the tank's space.
    /// </summary>
    static readonly Vector3 mantlet = new(0f, 0.38f, 1.45f);

    public static GameObject Build()
    {
        var mesh = new MeshBuilder();
        var root = GameObject.CreateTemplate(Name);
        var olive = WorldPalette.PaintOlive;

        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var x = side * TrackCentreX;
            TankTrackModel.Block(mesh, x);
            // The mudguard spans y 0.80 to 0.86, resting on the track block's top at 0.8.
            mesh.Box(new Vector3(x, 0.83f, 0f), new Vector3(0.78f, 0.06f, 6.7f), olive);
            for (var i = 0; i < RoadWheels; i++)
            {
                // Centres the row on z = 0: five wheels stand at -2.4, -1.2, 0, 1.2 and 2.4.
                var z = (i - (RoadWheels - 1) / 2f) * RoadWheelSpacing;
                mesh.Cylinder(MeshBuilder.Place(new Vector3(x + side * 0.36f, 0.36f, z), new Vector3(RoadWheelRadius * 2f, 0.06f, RoadWheelRadius * 2f), AxisTurns.UpToX), WorldPalette.PaintOliveDark, Facets.Thin);
            }
        }
        mesh.Block(Matrix4x4.Identity,
        [
            new(-1.7f, 0.7f, -3.2f), new(1.7f, 0.7f, -3.2f), new(1.7f, 0.7f, 3.1f), new(-1.7f, 0.7f, 3.1f),
            new(-1.6f, 1.35f, -3.05f), new(1.6f, 1.35f, -3.05f), new(1.6f, 1.35f, 2.1f), new(-1.6f, 1.35f, 2.1f),
        ], olive);
        // Fills the gap between the tracks: its sides at 0.95 stay clear of their inner edges at
        // 1.0.
        mesh.Box(new Vector3(0f, 0.5f, 0f), new Vector3(1.9f, 0.4f, 5.6f), WorldPalette.PaintOliveDark);
        PrefabNode.Drawn(VehicleNodes.Body, root.transform, Vector3.Zero, mesh.Build($"{Name}.Body"));
        TankTrackModel.Build(VehicleNodes.TrackLeft, root.transform, -TrackCentreX);
        TankTrackModel.Build(VehicleNodes.TrackRight, root.transform, TrackCentreX);

        mesh.TaperedBox(new Vector3(0f, 0.375f, -0.1f), new Vector3(2.3f, 0.75f, 3.1f), new Vector2(0.8f, 0.75f), olive);
        mesh.Box(new Vector3(0f, mantlet.Y, mantlet.Z - 0.1f), new Vector3(0.75f, 0.5f, 0.4f), WorldPalette.PaintOliveDark);
        mesh.Cylinder(new Vector3(0.45f, 0.8f, -0.6f), new Vector3(0.65f, 0.12f, 0.65f), WorldPalette.PaintOliveDark, Facets.Round);
        mesh.Box(new Vector3(0f, 0.45f, -1.75f), new Vector3(1.5f, 0.45f, 0.4f), WorldPalette.PaintOliveDark);
        var turret = PrefabNode.Drawn(VehicleNodes.Turret, root.transform, turretRing, mesh.Build($"{Name}.Turret"));

        // Centred half its length forward, so the breech end lies on the node's origin, where the
        // barrel pitches.
        mesh.Cylinder(MeshBuilder.Place(new Vector3(0f, 0f, BarrelLength / 2f), new Vector3(0.18f, BarrelLength, 0.18f), AxisTurns.UpToForward), olive, Facets.Round);
        mesh.Cylinder(MeshBuilder.Place(new Vector3(0f, 0f, BarrelLength), new Vector3(0.28f, 0.45f, 0.28f), AxisTurns.UpToForward), WorldPalette.PaintOliveDark, Facets.Round);
        PrefabNode.Drawn(VehicleNodes.Barrel, turret.transform, mantlet, mesh.Build($"{Name}.Barrel"));
        return root;
    }
}
