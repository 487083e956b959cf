/*
 * Builds the station room from boxes sized and placed by StationLayout, as drawn meshes and
 * separate invisible box colliders. Build passes one MeshBuilder through the part methods, turns
 * it into the room's mesh, then clears and refills it for the lamps, which need a glowing
 * material. Colliders then adds the solid shapes under the same root. The two halves meet in Walls
 * and the layout constants, so a piece moved by a literal number in a drawing method does not move
 * its collider. The chair, bench and door leaves are drawn only and block nobody.
 */
using System.Numerics;
using Bluelight.Engine.Physics;
using Bluelight.Engine.Rendering;
using Bluelight.Game.Prefabs;
using static Bluelight.Game.Police.Station.StationLayout;

namespace Bluelight.Game.Police.Station;

/// <summary>
/// The station room in low poly: tiled floor, walls with a blue band, the glass doors standing
/// open onto the pavement, the front desk with its monitor, a row of lockers, the gear rack with
/// vests, helmets and riot shields, and ceiling lights. Drawn as one mesh, with a few boxes to
/// walk against.
/// </summary>
public static class StationInterior
{
    public const string RootName = "StationInterior";

    /// <summary>
    /// Several colours serve more than one piece: vest also paints the keyboard and chair, deskTop
    /// the monitor's case, rack the bench legs and doorFrame the street rail. Changing one
    /// recolours them all.
    /// </summary>
    static readonly Color floor = Color.FromBytes(150, 158, 172);
    static readonly Color floorTile = Color.FromBytes(128, 138, 156);
    static readonly Color wall = Color.FromBytes(232, 238, 246);
    static readonly Color band = Color.FromBytes(24, 78, 200);
    static readonly Color ceiling = Color.FromBytes(214, 220, 228);
    static readonly Color deskWood = Color.FromBytes(120, 84, 56);
    static readonly Color deskTop = Color.FromBytes(60, 66, 80);
    static readonly Color locker = Color.FromBytes(96, 118, 150);
    static readonly Color lockerEdge = Color.FromBytes(60, 76, 104);
    static readonly Color rack = Color.FromBytes(70, 74, 82);
    static readonly Color vest = Color.FromBytes(34, 40, 52);
    static readonly Color shield = Color.FromBytes(150, 190, 230);
    static readonly Color doorFrame = Color.FromBytes(50, 56, 68);
    static readonly Color pavement = Color.FromBytes(186, 186, 180);
    static readonly Color road = Color.FromBytes(70, 72, 78);

    const float TileSize = 2f;
    const float BandHeight = 0.5f;
    /// <summary>
    /// The band's lower edge, so with BandHeight it runs from 1.1 to 1.6 m up the wall.
    /// </summary>
    const float BandFrom = 1.1f;

    /// <summary>Builds the room at the origin, south doors at z = −<see cref="HalfDepth"/>.</summary>
    public static GameObject Build()
    {
        var root = new GameObject(RootName);
        var mesh = new MeshBuilder();
        Room(mesh);
        Doors(mesh);
        Desk(mesh);
        Lockers(mesh);
        GearRack(mesh);
        Street(mesh);
        PrefabNode.Drawn("Room", root.transform, Vector3.Zero, mesh.Build("Station.Room"));
        // Without this the lamp mesh would hold the whole room again, drawn a second time in the
        // glow material.
        mesh.Clear();
        // Lamps stand at x = −7, −2, 3, 8 and z = −4.5, 0, 4.5, twelve in all. Each is 0.06 thick
        // and centred 0.03 below WallHeight, so its top meets the ceiling's underside.
        for (var x = -HalfWidth + 3f; x < HalfWidth; x += 5f)
            for (var z = -HalfDepth + 2.5f; z < HalfDepth; z += 4.5f)
                mesh.Box(new Vector3(x, WallHeight - 0.03f, z), new Vector3(2.4f, 0.06f, 0.6f), WorldPalette.LampGlow);
        PrefabNode.Drawn("CeilingLights", root.transform, Vector3.Zero, mesh.Build("Station.Lights"), PrefabMaterials.Glow);
        Colliders(root.transform);
        return root;
    }

    static void Room(MeshBuilder mesh)
    {
        // The slab hangs below the origin so that its top is at y = 0, the height the furniture
        // and the Floor collider are measured from.
        mesh.Box(new Vector3(0f, -0.1f, 0f), new Vector3(2f * HalfWidth, 0.2f, 2f * HalfDepth), floor);
        // Counts on through the columns without a reset. The 20 by 14 m floor gives ten columns of
        // seven tiles; as seven is odd, the second column starts at i = 7 and is skipped where the
        // first was drawn, which makes a chequerboard. An even number of rows would give stripes
        // instead.
        var i = 0;
        for (var x = -HalfWidth + TileSize / 2f; x < HalfWidth; x += TileSize)
            for (var z = -HalfDepth + TileSize / 2f; z < HalfDepth; z += TileSize)
                if (i++ % 2 == 0)
                    mesh.Box(new Vector3(x, 0.005f, z), new Vector3(TileSize, 0.01f, TileSize), floorTile);
        mesh.Box(new Vector3(0f, WallHeight + 0.1f, 0f), new Vector3(2f * HalfWidth, 0.2f, 2f * HalfDepth), ceiling);
        foreach (var (center, size) in Walls())
        {
            mesh.Box(center, size, wall);
            // A little proud of the wall on both faces.
            mesh.Box(center with { Y = BandFrom + BandHeight / 2f }, size with { Y = BandHeight } + new Vector3(0.02f, 0f, 0.02f), band);
        }
    }

    /// <summary>
    /// The one source of the walls for both Room and Colliders, so what is seen and what blocks
    /// stay together. The south wall comes as two pieces with the doorway open between them; the
    /// lintel above it is added separately by each caller's side.
    /// </summary>
    static IEnumerable<(Vector3 Center, Vector3 Size)> Walls()
    {
        var h = WallHeight / 2f;
        yield return (new Vector3(0f, h, HalfDepth), new Vector3(2f * HalfWidth, WallHeight, WallThickness));
        yield return (new Vector3(-HalfWidth, h, 0f), new Vector3(WallThickness, WallHeight, 2f * HalfDepth));
        yield return (new Vector3(HalfWidth, h, 0f), new Vector3(WallThickness, WallHeight, 2f * HalfDepth));
        // Half the width of one south piece: (10 − 1.6) / 2 = 4.2, so each piece is 8.4 wide,
        // centred at x = ±5.8, and reaches from the door's edge at 1.6 to the corner at 10.
        var side = (HalfWidth - DoorWidth / 2f) / 2f;
        yield return (new Vector3(-(DoorWidth / 2f + side), h, -HalfDepth), new Vector3(2f * side, WallHeight, WallThickness));
        yield return (new Vector3(DoorWidth / 2f + side, h, -HalfDepth), new Vector3(2f * side, WallHeight, WallThickness));
    }

    // Two glass leaves swung outwards, under a lintel with the station's blue sign.
    static void Doors(MeshBuilder mesh)
    {
        var lintel = WallHeight - DoorHeight;
        mesh.Box(new Vector3(0f, DoorHeight + lintel / 2f, -HalfDepth), new Vector3(DoorWidth, lintel, WallThickness), wall);
        // The sign is on the room side: the wall's inner face is at −HalfDepth + 0.15, and the
        // sign's back rests on it.
        mesh.Box(new Vector3(0f, DoorHeight + 0.35f, -HalfDepth + 0.17f), new Vector3(2.6f, 0.5f, 0.04f), band);
        foreach (var sign in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var hinge = new Vector3(sign * DoorWidth / 2f, 0f, -HalfDepth - WallThickness / 2f);
            var leaf = DoorWidth / 2f;
            var open = Quaternion.CreateFromAxisAngle(Vector3.UnitY, sign * 70f * MathF.PI / 180f);
            // From the hinge to the middle of the turned leaf. A box turns about its own centre,
            // so this offset must turn by the same angle as the box, or the leaf's edge would come
            // away from the hinge post.
            var along = Vector3.Transform(new Vector3(-sign * leaf / 2f, 0f, 0f), open);
            mesh.Box(MeshBuilder.Place(hinge + along + new Vector3(0f, DoorHeight / 2f, 0f), new Vector3(leaf, DoorHeight, 0.06f), open), WorldPalette.Glass);
            mesh.Box(MeshBuilder.Place(hinge + along + new Vector3(0f, 0.05f, 0f), new Vector3(leaf, 0.1f, 0.1f), open), doorFrame);
            mesh.Box(MeshBuilder.Place(hinge + along + new Vector3(0f, DoorHeight - 0.05f, 0f), new Vector3(leaf, 0.1f, 0.1f), open), doorFrame);
            mesh.Box(hinge + new Vector3(0f, DoorHeight / 2f, 0f), new Vector3(0.12f, DoorHeight, 0.12f), doorFrame);
        }
    }

    static void Desk(MeshBuilder mesh)
    {
        var c = DeskCenter;
        mesh.Box(c + new Vector3(0f, DeskSize.Y / 2f, 0f), DeskSize, deskWood);
        // The added 0.1 is shared by both sides, so the top overhangs the desk by 0.05 all round.
        mesh.Box(c + new Vector3(0f, DeskSize.Y + 0.03f, 0f), DeskSize with { Y = 0.06f } + new Vector3(0.1f, 0f, 0.1f), deskTop);
        mesh.Box(c + new Vector3(0f, 0.6f, -DeskSize.Z / 2f - 0.01f), new Vector3(DeskSize.X, 0.25f, 0.02f), band);
        // The monitor and keyboard on top, turned to the chair behind.
        mesh.Box(c + new Vector3(-0.8f, DeskSize.Y + 0.3f, 0.2f), new Vector3(0.6f, 0.4f, 0.05f), deskTop);
        mesh.Box(c + new Vector3(-0.8f, DeskSize.Y + 0.3f, 0.17f), new Vector3(0.52f, 0.32f, 0.01f), Color.FromBytes(90, 160, 230));
        mesh.Box(c + new Vector3(-0.8f, DeskSize.Y + 0.07f, 0.05f), new Vector3(0.45f, 0.03f, 0.16f), vest);
        mesh.Box(c + new Vector3(0.9f, DeskSize.Y + 0.1f, 0.1f), new Vector3(0.35f, 0.08f, 0.25f), Color.FromBytes(240, 240, 236));
        // A chair behind the desk.
        mesh.Box(c + new Vector3(-0.6f, 0.5f, 1.2f), new Vector3(0.55f, 0.1f, 0.55f), vest);
        mesh.Box(c + new Vector3(-0.6f, 0.9f, 1.47f), new Vector3(0.55f, 0.7f, 0.08f), vest);
        mesh.Cylinder(c + new Vector3(-0.6f, 0.25f, 1.2f), new Vector3(0.08f, 0.5f, 0.08f), rack, Facets.Thin);
    }

    static void Lockers(MeshBuilder mesh)
    {
        for (var i = 0; i < LockerCount; i++)
        {
            // Layout points lie on the floor, so half the height lifts the box to stand on it.
            // Lockers step north from z = −1.5 to 3.
            var at = FirstLocker + new Vector3(0f, LockerSize.Y / 2f, i * LockerWidth);
            // Drawn 0.04 narrower than its pitch, which leaves a dark seam between neighbours.
            mesh.Box(at, LockerSize - new Vector3(0f, 0f, 0.04f), locker);
            mesh.Box(at + new Vector3(-LockerSize.X / 2f - 0.005f, 0.55f, 0f), new Vector3(0.01f, 0.12f, 0.5f), lockerEdge);
            mesh.Box(at + new Vector3(-LockerSize.X / 2f - 0.01f, 0.1f, LockerWidth * 0.3f), new Vector3(0.03f, 0.2f, 0.04f), WorldPalette.BuckleSilver);
        }
        // A bench before the lockers.
        var benchAt = FirstLocker + new Vector3(-1.3f, 0.45f, (LockerCount - 1) * LockerWidth / 2f);
        mesh.Box(benchAt, new Vector3(0.45f, 0.08f, 3.2f), deskWood);
        foreach (var end in (ReadOnlySpan<float>)[-1.4f, 1.4f])
            mesh.Box(benchAt + new Vector3(0f, -0.23f, end), new Vector3(0.35f, 0.45f, 0.08f), rack);
    }

    static void GearRack(MeshBuilder mesh)
    {
        var c = RackCenter;
        var half = RackSize.Z / 2f;
        foreach (var end in (ReadOnlySpan<float>)[-1f, 1f])
            mesh.Box(c + new Vector3(0f, RackSize.Y / 2f, end * half), new Vector3(RackSize.X, RackSize.Y, 0.08f), rack);
        foreach (var height in (ReadOnlySpan<float>)[0.3f, 1.8f])
            mesh.Box(c + new Vector3(0f, height, 0f), new Vector3(RackSize.X, 0.05f, RackSize.Z), rack);
        mesh.Box(c + new Vector3(0.1f, 1.55f, 0f), new Vector3(0.05f, 0.05f, RackSize.Z), WorldPalette.BuckleSilver);
        for (var i = 0; i < 4; i++)
        {
            // Four sets at −1.4, −0.45, 0.5 and 1.45 from the rack's centre, inside its ends at
            // ±2. The count and spacing are literals, so a change to RackSize.Z needs them
            // adjusted.
            var z = -half + 0.6f + i * 0.95f;
            // A vest on its hanger, a helmet on the shelf above and a shield leaning below.
            mesh.TaperedBox(c + new Vector3(0.12f, 1.15f, z), new Vector3(0.18f, 0.75f, 0.6f), new Vector2(1f, 0.8f), vest);
            mesh.Box(c + new Vector3(0.2f, 1.25f, z), new Vector3(0.02f, 0.14f, 0.3f), WorldPalette.CheckeredBand);
            mesh.Sphere(c + new Vector3(0f, 1.98f, z), new Vector3(0.3f, 0.26f, 0.3f), WorldPalette.PaintPoliceBlue);
            mesh.Box(MeshBuilder.Place(c + new Vector3(0.15f, 0.6f, z), new Vector3(0.05f, 0.9f, 0.5f), new Vector3(0f, 0f, -12f)), shield);
        }
    }

    static void Street(MeshBuilder mesh)
    {
        var z = -HalfDepth - StreetDepth / 2f;
        mesh.Box(new Vector3(0f, -0.05f, -HalfDepth - PavementDepth / 2f), new Vector3(2f * HalfWidth + 20f, 0.1f, PavementDepth), pavement);
        // The rail along the kerb.
        mesh.Box(new Vector3(0f, 0.9f, -HalfDepth - PavementDepth), new Vector3(2f * HalfWidth, 0.08f, 0.08f), doorFrame);
        for (var x = -HalfWidth; x <= HalfWidth; x += 2.5f)
            mesh.Box(new Vector3(x, 0.45f, -HalfDepth - PavementDepth), new Vector3(0.08f, 0.9f, 0.08f), doorFrame);
        // The 2.5 and 5 are half and all of PavementDepth, written out: the road starts at the
        // kerb, z = −12, and ends at −21. Change them along with PavementDepth, or the two will
        // overlap or part. Its top lies 0.1 below the pavement's.
        mesh.Box(new Vector3(0f, -0.15f, z - 2.5f), new Vector3(2f * HalfWidth + 60f, 0.1f, StreetDepth - 5f), road);
    }

    static void Colliders(Transform root)
    {
        // One slab from the back wall at z = 7 to the road's far edge at −21, so there is no seam
        // to cross in the doorway.
        Solid(root, "Floor", new Vector3(0f, -0.1f, -StreetDepth / 2f), new Vector3(2f * HalfWidth, 0.2f, 2f * HalfDepth + StreetDepth));
        Solid(root, "Ceiling", new Vector3(0f, WallHeight + 0.1f, 0f), new Vector3(2f * HalfWidth, 0.2f, 2f * HalfDepth));
        foreach (var (center, size) in Walls())
            Solid(root, "Wall", center, size);
        Solid(root, "Lintel", new Vector3(0f, (DoorHeight + WallHeight) / 2f, -HalfDepth), new Vector3(DoorWidth, WallHeight - DoorHeight, WallThickness));
        Solid(root, "Desk", DeskCenter + new Vector3(0f, DeskSize.Y / 2f, 0f), DeskSize);
        // One box for the whole row, centred midway between the first and last locker: z = −1.5 +
        // 5 × 0.9 / 2 = 0.75, 5.4 long.
        Solid(root, "Lockers", FirstLocker + new Vector3(0f, LockerSize.Y / 2f, (LockerCount - 1) * LockerWidth / 2f), LockerSize with { Z = LockerCount * LockerWidth });
        Solid(root, "GearRack", RackCenter + new Vector3(0f, RackSize.Y / 2f, 0f), RackSize);
        // A rail round the pavement: the officer stays in sight of the doors.
        Solid(root, "StreetEdge", new Vector3(0f, 1f, -HalfDepth - PavementDepth), new Vector3(2f * HalfWidth, 2f, 0.2f));
        // Closes the pavement at the room's width, though it is drawn 10 m further each way.
        foreach (var x in (ReadOnlySpan<float>)[-HalfWidth, HalfWidth])
            Solid(root, "PavementEnd", new Vector3(x, 1f, -HalfDepth - PavementDepth / 2f), new Vector3(0.2f, 2f, PavementDepth));
    }

    static void Solid(Transform root, string name, Vector3 center, Vector3 size)
    {
        var solid = new GameObject(name);
        solid.transform.SetParent(root, false);
        solid.transform.localPosition = center;
        solid.AddComponent<BoxCollider>().size = size;
    }
}
