/*
 * Assembles the boat's template as a root with two drawn children, a body and a motor. One mesh
 * builder serves both in turn: hull, deck and fittings are gathered in boat coordinates and built
 * as the body, then the motor's boxes are gathered round their own pivot. Keeping that order
 * matters, since a box added before the first build belongs to the body. The motor has its own
 * node so that it can turn without the hull.
 */
using System.Numerics;
using Bluelight.Engine.Rendering;

namespace Bluelight.Game.Prefabs;

/// <summary>A 6.3 m police launch with a V hull standing on y = 0, facing +Z; the outboard motor turns to steer.</summary>
internal static class BoatModel
{
    const string Name = "Boat";
    const float Waterline = 0.45f;
    const float Gunwale = 1.05f;
    const float SternZ = -3f;
    const float BowStartZ = 1.4f;
    /// <summary>
    /// Half widths grow with height, 0.6 to 1.05 to 1.1, which gives the flared section; red and
    /// white blocks share the waterline corners, so they meet without a gap.
    /// </summary>
    const float KeelHalfWidth = 0.6f;
    const float ChineHalfWidth = 1.05f;
    const float RailHalfWidth = 1.1f;

    public static GameObject Build()
    {
        var mesh = new MeshBuilder();
        var root = GameObject.CreateTemplate(Name);

        // Below the waterline, then above it: an aft box and a bow closing to a point.
        mesh.Block(Matrix4x4.Identity,
        [
            new(-KeelHalfWidth, 0f, SternZ), new(KeelHalfWidth, 0f, SternZ), new(KeelHalfWidth, 0f, BowStartZ), new(-KeelHalfWidth, 0f, BowStartZ),
            new(-ChineHalfWidth, Waterline, SternZ), new(ChineHalfWidth, Waterline, SternZ), new(ChineHalfWidth, Waterline, BowStartZ), new(-ChineHalfWidth, Waterline, BowStartZ),
        ], WorldPalette.HullRed);
        // Repeating the last two corners collapses the front face to an edge, and its z grows from
        // 2.6 at the keel to 3.3 at the gunwale, so the stem rakes forward.
        mesh.Block(Matrix4x4.Identity,
        [
            new(-KeelHalfWidth, 0f, BowStartZ), new(KeelHalfWidth, 0f, BowStartZ), new(0f, 0f, 2.6f), new(0f, 0f, 2.6f),
            new(-ChineHalfWidth, Waterline, BowStartZ), new(ChineHalfWidth, Waterline, BowStartZ), new(0f, Waterline, 3.1f), new(0f, Waterline, 3.1f),
        ], WorldPalette.HullRed);
        mesh.Block(Matrix4x4.Identity,
        [
            new(-ChineHalfWidth, Waterline, SternZ), new(ChineHalfWidth, Waterline, SternZ), new(ChineHalfWidth, Waterline, BowStartZ), new(-ChineHalfWidth, Waterline, BowStartZ),
            new(-RailHalfWidth, Gunwale, SternZ), new(RailHalfWidth, Gunwale, SternZ), new(RailHalfWidth, Gunwale, BowStartZ), new(-RailHalfWidth, Gunwale, BowStartZ),
        ], WorldPalette.HullWhite);
        mesh.Block(Matrix4x4.Identity,
        [
            new(-ChineHalfWidth, Waterline, BowStartZ), new(ChineHalfWidth, Waterline, BowStartZ), new(0f, Waterline, 3.1f), new(0f, Waterline, 3.1f),
            new(-RailHalfWidth, Gunwale, BowStartZ), new(RailHalfWidth, Gunwale, BowStartZ), new(0f, Gunwale, 3.3f), new(0f, Gunwale, 3.3f),
        ], WorldPalette.HullWhite);
        // The stripe's outer face is at x = 1.10, just proud of the sloping side (about 1.08
        // here), and it ends at z = 1.35, before the bow narrows.
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            mesh.Box(new Vector3(side * (ChineHalfWidth + 0.04f), 0.78f, -0.8f), new Vector3(0.02f, 0.16f, 4.3f), WorldPalette.PaintPoliceBlue);

        // Raised 5 mm so the deck does not share a plane with the hull's top.
        mesh.Plane(new Vector3(0f, Gunwale + 0.005f, -0.9f), new Vector2(1.9f, 3.9f), WorldPalette.Deck);
        // The cockpit: a raked screen across the boat, the helm to starboard, two seats and a bench aft.
        mesh.TaperedBox(MeshBuilder.Place(new Vector3(0f, Gunwale + 0.25f, 1.2f), new Vector3(2f, 0.5f, 0.06f)), new Vector2(0.9f, 1f), new Vector2(0f, -4f), WorldPalette.GlassLight);
        mesh.Box(new Vector3(0.45f, Gunwale + 0.35f, 0.65f), new Vector3(0.7f, 0.7f, 0.45f), WorldPalette.HullWhite);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            mesh.Box(new Vector3(side * 0.45f, Gunwale + 0.22f, -0.35f), new Vector3(0.55f, 0.45f, 0.55f), WorldPalette.Trim);
        mesh.Box(new Vector3(0f, Gunwale + 0.2f, -2.45f), new Vector3(1.9f, 0.4f, 0.6f), WorldPalette.Trim);
        PrefabNode.Drawn(VehicleNodes.Body, root.transform, Vector3.Zero, mesh.Build($"{Name}.Body"));

        mesh.Box(new Vector3(0f, 0.25f, -0.25f), new Vector3(0.36f, 0.5f, 0.45f), WorldPalette.Trim);
        // Heights are now relative to the gunwale: the leg reaches from 0 down to -0.9, which is
        // 0.15 above the keel.
        mesh.Box(new Vector3(0f, -0.45f, -0.3f), new Vector3(0.12f, 0.9f, 0.16f), WorldPalette.PaintSilver);
        mesh.Box(new Vector3(0f, -0.85f, -0.42f), new Vector3(0.05f, 0.3f, 0.12f), WorldPalette.Chrome);
        PrefabNode.Drawn(VehicleNodes.Motor, root.transform, new Vector3(0f, Gunwale, SternZ), mesh.Build($"{Name}.Motor"));
        return root;
    }
}
