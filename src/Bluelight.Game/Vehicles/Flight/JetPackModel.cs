/*
 * Builds the jetpack's node tree in code: one fixed body mesh under the root, plus two nozzle
 * nodes that each carry a flame. A single mesh builder makes body, nozzle and flame in turn, so
 * shapes must be added before the Build call of the mesh they belong to. Both sides share the same
 * nozzle and flame meshes.
 */
using System.Numerics;
using Bluelight.Engine.Rendering;
using Bluelight.Game.Prefabs;

namespace Bluelight.Game.Vehicles.Flight;

/// <summary>
/// A police jetpack waiting at the height it is worn, facing +Z with its root on the ground where
/// the wearer's feet go: a pack at the wearer's back with two nozzles that swivel, and a flame under
/// each shown while it flies.
/// </summary>
internal static class JetPackModel
{
    public const string Name = "JetPack";
    public const string LeftNozzle = "Nozzle.L";
    public const string RightNozzle = "Nozzle.R";
    public const string LeftFlame = "Flame.L";
    public const string RightFlame = "Flame.R";

    /// <summary>
    /// Body shapes and nozzles are all placed from this point, so changing it moves the whole pack
    /// against the root.
    /// </summary>
    static readonly Vector3 pack = new(0f, 1.3f, -0.32f);
    const float NozzleOffset = 0.2f;

    public static GameObject Build()
    {
        var mesh = new MeshBuilder();
        var root = GameObject.CreateTemplate(Name);
        mesh.Box(pack, new Vector3(0.46f, 0.62f, 0.24f), WorldPalette.PaintPoliceBlue);
        mesh.Box(pack + new Vector3(0f, 0.2f, -0.13f), new Vector3(0.36f, 0.12f, 0.04f), WorldPalette.PaintWhite);
        mesh.Box(pack + new Vector3(0f, 0.36f, 0f), new Vector3(0.3f, 0.1f, 0.2f), WorldPalette.Trim);
        // Each strap runs from (±0.16, 1.6, -0.2) down and forward to (±0.16, 1.1, 0).
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            mesh.Beam(pack + new Vector3(side * 0.16f, 0.3f, 0.12f), pack + new Vector3(side * 0.16f, -0.2f, 0.32f), 0.05f, WorldPalette.BeltBlack);
        PrefabNode.Drawn(VehicleNodes.Body, root.transform, Vector3.Zero, mesh.Build($"{Name}.Body"));

        // Nozzle shapes are set below their own origin, so turning the node swings them about that
        // point.
        mesh.Cylinder(new Vector3(0f, -0.2f, 0f), new Vector3(0.16f, 0.4f, 0.16f), WorldPalette.Chrome, Facets.Thin);
        mesh.Cone(new Vector3(0f, -0.45f, 0f), new Vector3(0.2f, 0.14f, 0.2f), WorldPalette.IronDark, Facets.Thin, topScale: 0.6f);
        var nozzle = mesh.Build($"{Name}.Nozzle");
        mesh.Cone(MeshBuilder.Place(new Vector3(0f, -0.45f, 0f), new Vector3(0.16f, 0.7f, 0.16f), new Vector3(180f, 0f, 0f)), WorldPalette.LampGlow, Facets.Thin);
        var flame = mesh.Build($"{Name}.Flame");
        foreach (var (side, nozzleName, flameName) in (ReadOnlySpan<(float, string, string)>)[(-1f, LeftNozzle, LeftFlame), (1f, RightNozzle, RightFlame)])
        {
            var node = PrefabNode.Drawn(nozzleName, root.transform, pack + new Vector3(side * NozzleOffset, -0.22f, -0.06f), nozzle);
            var fire = PrefabNode.Drawn(flameName, node.transform, new Vector3(0f, -0.3f, 0f), flame);
            // Hidden until switched on; as the nozzle's child it follows the swivel.
            fire.SetActive(false);
        }
        return root;
    }
}
