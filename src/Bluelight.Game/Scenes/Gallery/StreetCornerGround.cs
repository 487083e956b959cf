/*
 * Lays boxes and planes into one MeshBuilder and closes them into a single mesh centred on the
 * origin. The road width, kerb height and extent come from StreetCornerLayout, whose placements
 * use the same kerb height to stand things on the pavement. Each layer's top lies slightly above
 * the one it covers, so two colours don't share a plane and flicker.
 */
using System.Numerics;
using Bluelight.Engine.Rendering;
using Bluelight.Game.Prefabs;
using static Bluelight.Game.Scenes.Gallery.StreetCornerLayout;

namespace Bluelight.Game.Scenes.Gallery;

/// <summary>The crossing's ground as one mesh: asphalt, raised pavements with kerbs, the park's lawn, lane dashes and zebra crossings.</summary>
internal static class StreetCornerGround
{
    const float KerbWidth = 0.3f;
    const float PaintThickness = 0.02f;
    const float DashLength = 3f;
    const float DashGap = 3f;
    const float LineWidth = 0.15f;
    const float ZebraBar = 0.5f;
    const float ZebraLength = 3f;
    const float ZebraPitch = 1f;

    public static Mesh Build(MeshBuilder mesh)
    {
        mesh.Plane(Vector3.Zero, new Vector2(2f * Extent, 2f * Extent), WorldPalette.Asphalt);
        // With an extent of 90 and a road half-width of 5, a block is 85 wide and centred at 47.5,
        // so it runs from 5 to 90.
        var block = Extent - RoadHalfWidth;
        var blockCentre = (Extent + RoadHalfWidth) / 2f;
        foreach (var sx in (ReadOnlySpan<float>)[-1f, 1f])
            foreach (var sz in (ReadOnlySpan<float>)[-1f, 1f])
            {
                mesh.Box(new Vector3(sx * blockCentre, Kerb / 2f, sz * blockCentre), new Vector3(block, Kerb, block), WorldPalette.Sidewalk);
                // The kerb strip covers 5 to 5.3, inside the block's edge, and its top at 0.16
                // clears the pavement's 0.15.
                var edge = RoadHalfWidth + KerbWidth / 2f;
                mesh.Box(new Vector3(sx * blockCentre, Kerb / 2f + 0.005f, sz * edge), new Vector3(block, Kerb + 0.01f, KerbWidth), WorldPalette.Curb);
                mesh.Box(new Vector3(sx * edge, Kerb / 2f + 0.005f, sz * blockCentre), new Vector3(KerbWidth, Kerb + 0.01f, block), WorldPalette.Curb);
            }

        var lawnEdge = RoadHalfWidth + PavementWidth;
        var lawn = Extent - lawnEdge;
        mesh.Plane(new Vector3(-(Extent + lawnEdge) / 2f, Kerb + 0.005f, (Extent + lawnEdge) / 2f), new Vector2(lawn, lawn), WorldPalette.Grass);

        // Dashes down the middle of both roads, clear of the crossing and its zebras.
        var clear = lawnEdge + 1f;
        // Clear is 10 here, so the first dash is centred at 11.5 and covers 10 to 13; the next is
        // centred at 17.5.
        for (var along = clear + DashLength / 2f; along < Extent; along += DashLength + DashGap)
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                mesh.Box(new Vector3(side * along, PaintThickness / 2f, 0f), new Vector3(DashLength, PaintThickness, LineWidth), WorldPalette.LaneWhite);
                mesh.Box(new Vector3(0f, PaintThickness / 2f, side * along), new Vector3(LineWidth, PaintThickness, DashLength), WorldPalette.LaneWhite);
            }

        var zebraCentre = RoadHalfWidth + 0.5f + ZebraLength / 2f;
        // Starting half a pitch in gives ten bars, centred from -4.5 to 4.5.
        for (var across = -RoadHalfWidth + ZebraPitch / 2f; across < RoadHalfWidth; across += ZebraPitch)
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                mesh.Box(new Vector3(side * zebraCentre, PaintThickness / 2f, across), new Vector3(ZebraLength, PaintThickness, ZebraBar), WorldPalette.LaneWhite);
                mesh.Box(new Vector3(across, PaintThickness / 2f, side * zebraCentre), new Vector3(ZebraBar, PaintThickness, ZebraLength), WorldPalette.LaneWhite);
            }
        return mesh.Build("StreetCorner.Ground");
    }
}
