/*
 * Places the police station, the showroom and the derby arena on the blocks the layout names. Each
 * Build method works out its positions from the block interior and kerb height, adds boxes to the
 * given mesh, and records lots, solids and obstacles in CityParts. The station and showroom
 * themselves are only registered as lots; the mesh receives just their extras, such as signs and
 * lamps. The methods share nothing but the layout, so none needs another to have run first.
 */
using System.Numerics;
using Bluelight.Engine.Rendering;
using Bluelight.Game.Prefabs;
using static Bluelight.Game.City.Generation.CityTuning;

namespace Bluelight.Game.City.Generation;

/// <summary>
/// The landmark blocks, each fronting the street on its south side: the police station with its
/// blue sign and lamps, the glass car showroom with its sign pylon, and the derby arena's walls and
/// gate. Their back rows are ordinary houses.
/// </summary>
internal sealed class LandmarkWorks(CityLayout layout)
{
    /// <summary>
    /// Height of the sign's middle above the ground, not its lower edge.
    /// </summary>
    const float SignHeight = 4.4f;
    const float PylonHeight = 9f;
    const float ArenaWallHeight = 5f;
    const float ArenaWallThickness = 1f;
    /// <summary>
    /// Clear opening between the inner faces of the two towers.
    /// </summary>
    const float GateWidth = 16f;
    const float TowerSize = 5f;
    const float TowerHeight = 14f;
    const int ChequerSquares = 12;
    const float BayWidth = 2.8f;
    const float BayDepth = 5.5f;

    /// <summary>The footprint of a landmark building fronting its block's south street, centred along it.</summary>
    public GroundRect Front(GridCell cell, float width, float depth)
    {
        // The front wall stands FrontSetback north of the interior's south edge. Nothing checks
        // that width and depth fit the block.
        var interior = layout.streets.BlockInterior(cell);
        return new GroundRect(interior.center.X - width / 2f, interior.zMin + FrontSetback, interior.center.X + width / 2f, interior.zMin + FrontSetback + depth);
    }

    public void BuildPoliceStation(MeshBuilder mesh, CityParts parts)
    {
        var plan = LandmarkPlans.PoliceStation;
        var footprint = Front(layout.landmarks.policeStation, plan.Width, plan.Depth);
        var ground = layout.streets.kerbHeight;
        parts.buildings.Add(new BuildingLot(plan, footprint, 180f, ground));
        var x = footprint.center.X;
        var front = footprint.zMin;
        // The blue board is 0.4 deep and centred 0.2 out, so its back touches the wall. The white
        // strip spans 0.40 to 0.46 out, just proud of the blue face, so the two do not share a
        // plane.
        mesh.Box(new Vector3(x, ground + SignHeight, front - 0.2f), new Vector3(14f, 1.5f, 0.4f), CityPalette.PoliceBlue);
        mesh.Box(new Vector3(x, ground + SignHeight, front - 0.43f), new Vector3(9f, 0.4f, 0.06f), CityPalette.PoliceWhite);
        // Both edges are set from the rear wall, so the bays begin 4 m behind the building and
        // keep its full width.
        CarPark(mesh, footprint with { zMin = footprint.zMax + 4f, zMax = footprint.zMax + 4f + BayDepth }, ground);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var post = new Vector3(x + side * 3.2f, ground, front - 1.2f);
            mesh.Box(post + new Vector3(0f, 1.4f, 0f), new Vector3(0.2f, 2.8f, 0.2f), CityPalette.PoliceWhite);
            // The lamp spans heights 2.75 to 3.35 and the post ends at 2.8, so they overlap
            // slightly and leave no gap.
            mesh.Box(post + new Vector3(0f, 3.05f, 0f), new Vector3(0.6f, 0.6f, 0.6f), CityPalette.PoliceBlue);
        }
    }

    public void BuildShowroom(MeshBuilder mesh, CityParts parts)
    {
        var plan = LandmarkPlans.Showroom;
        var footprint = Front(layout.landmarks.showroom, plan.Width, plan.Depth);
        var ground = layout.streets.kerbHeight;
        parts.buildings.Add(new BuildingLot(plan, footprint, 180f, ground));
        var pylon = new Vector3(footprint.xMax + 3f, ground, footprint.zMin + 1f);
        mesh.Box(pylon + new Vector3(0f, PylonHeight / 2f, 0f), new Vector3(0.5f, PylonHeight, 0.5f), CityPalette.ShowroomFrame);
        // The board covers heights 6 to 9, its top level with the pylon's.
        mesh.Box(pylon + new Vector3(0f, PylonHeight - 1.5f, 0f), new Vector3(1f, 3f, 4f), CityPalette.ShowroomSign);
        // Only the pole's footprint is an obstacle; the 4 m board hangs well above the ground.
        parts.obstacles.Add(GroundRect.FromCenter(pylon.X, pylon.Z, 0.5f, 0.5f));
    }

    public void BuildDerbyGate(MeshBuilder mesh, CityParts parts)
    {
        var interior = layout.streets.BlockInterior(layout.landmarks.derbyGate).Inset(1f);
        var ground = layout.streets.kerbHeight;
        var t = ArenaWallThickness;
        var gateLeft = interior.center.X - GateWidth / 2f;
        var gateRight = interior.center.X + GateWidth / 2f;
        // The south wall comes in two pieces that stop 13 m either side of the centre (8 of half
        // gate plus 5 of tower). The side walls start and end one thickness in, so they meet the
        // front and back walls without overlapping. The block must be wider than 26 m or the front
        // pieces invert.
        GroundRect[] walls =
        [
            new(interior.xMin, interior.zMin, gateLeft - TowerSize, interior.zMin + t),
            new(gateRight + TowerSize, interior.zMin, interior.xMax, interior.zMin + t),
            interior with { zMin = interior.zMax - t },
            new(interior.xMin, interior.zMin + t, interior.xMin + t, interior.zMax - t),
            new(interior.xMax - t, interior.zMin + t, interior.xMax, interior.zMax - t),
        ];
        foreach (var wall in walls)
            Solid(mesh, parts, "ArenaWall", wall, ground, ArenaWallHeight, CityPalette.DerbyWall);
        // Each tower is centred 10.5 m from the middle and spans 8 to 13, filling the gap between
        // gate and wall, with its south face flush with the wall's.
        foreach (var x in (ReadOnlySpan<float>)[gateLeft - TowerSize / 2f, gateRight + TowerSize / 2f])
            Solid(mesh, parts, "GateTower", GroundRect.FromCenter(x, interior.zMin + TowerSize / 2f, TowerSize, TowerSize), ground, TowerHeight, CityPalette.DerbyRed);

        // The lintel reaches across both towers, 26 m, and spans heights 10 to 13. It goes into
        // the mesh only, with no solid or obstacle, so the gateway below stays open.
        var lintelZ = interior.zMin + TowerSize / 2f;
        var span = GateWidth + 2f * TowerSize;
        mesh.Box(new Vector3(interior.center.X, ground + TowerHeight - 2.5f, lintelZ), new Vector3(span, 3f, 2f), CityPalette.DerbyYellow);
        var square = span / ChequerSquares;
        // Two rows of 12 squares, each 26 / 12 or about 2.17 m, laid against the lintel's south
        // face at 1 m from its centre. Adding row to i shifts the colours by one, which makes the
        // chequer.
        for (var i = 0; i < ChequerSquares; i++)
            for (var row = 0; row < 2; row++)
                mesh.Box(new Vector3(interior.center.X - span / 2f + square * (i + 0.5f), ground + TowerHeight - 3.5f + row * square, lintelZ - 1.05f),
                    new Vector3(square, square, 0.1f), (i + row) % 2 == 0 ? Color.Black : Color.White);

        // Stands along the back wall, three steps up.
        for (var step = 0; step < 3; step++)
        {
            // The slabs are nested, all rising from the ground and ending at the back wall's inner
            // face: 12 m deep and 1.2 high, then 8 and 2.4, then 4 and 3.6. Each leaves a 4 m
            // tread showing.
            var rows = interior with { zMin = interior.zMax - t - 4f * (3 - step), zMax = interior.zMax - t, xMin = interior.xMin + 10f, xMax = interior.xMax - 10f };
            GroundShapes.Slab(mesh, rows, ground, ground + 1.2f * (step + 1), step % 2 == 0 ? CityPalette.Concrete : CityPalette.DerbyRed);
        }
        // One obstacle covers the stands; its 12 m must match the deepest step, 4 * 3.
        parts.obstacles.Add(interior with { zMin = interior.zMax - t - 12f, xMin = interior.xMin + 10f, xMax = interior.xMax - 10f });
    }

    // White lines between bays behind the station, where the patrol cars stand.
    static void CarPark(MeshBuilder mesh, GroundRect bays, float ground)
    {
        // With 44 m of bays the lines fall at 0, 2.8 and so on to 42, leaving a 2 m strip at the
        // east end.
        for (var x = bays.xMin; x <= bays.xMax; x += BayWidth)
            GroundShapes.Paint(mesh, x, bays.center.Y, new Vector2(CityTuning.LineWidth, bays.depth), WorldPalette.LaneWhite, ground);
        // Closes the north end only; the side towards the station stays open.
        GroundShapes.Paint(mesh, bays.center.X, bays.zMax, new Vector2(bays.width, CityTuning.LineWidth), WorldPalette.LaneWhite, ground);
    }

    /// <summary>
    /// Keeps the drawn slab, the solid box and the obstacle on the same rectangle, so a change of
    /// shape reaches all three.
    /// </summary>
    static void Solid(MeshBuilder mesh, CityParts parts, string name, GroundRect rect, float ground, float height, Color color)
    {
        GroundShapes.Slab(mesh, rect, ground, ground + height, color);
        parts.solids.Add(SolidBox.Over(name, rect, ground, ground + height));
        parts.obstacles.Add(rect);
    }
}
