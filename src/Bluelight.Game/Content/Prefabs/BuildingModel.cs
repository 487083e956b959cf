/*
 * Turns a plan into one mesh by adding boxes, planes, wedges and prisms to a builder that all
 * steps share. Build checks the plan, adds the wall block and the bands that wrap the whole
 * building, then calls Side four times and Roof last. Side and its helpers work in a frame where
 * +Z points out of the wall, and pass along a turn that carries each piece to its side. Heights
 * count up from the ground at y = 0 and derive from GroundHeight, so storeys, windows and roof
 * stay aligned.
 */
using System.Numerics;
using Bluelight.Engine.Rendering;

namespace Bluelight.Game.Content.Prefabs;

/// <summary>
/// One building as one mesh: walls, floor bands, windows on all four sides, a shop front or a door
/// on the street side (+Z) and a roof. Each side is built in its own frame (across, up, outwards)
/// and turned into place, so one routine serves all four.
/// </summary>
internal sealed class BuildingModel(BuildingPlan plan)
{
    const float ShopFloorHeight = 4.5f;
    const float GroundFloorHeight = 3.4f;
    const float FloorHeight = 3.1f;
    const float WindowWidth = 1.3f;
    const float WindowHeight = 1.6f;
    const float WindowSill = 0.8f;
    /// <summary>
    /// The least distance between window centres when a side has more than one column.
    /// </summary>
    const float WindowPitch = 2.8f;
    const float FrameBorder = 0.16f;
    const float FrameDepth = 0.06f;
    const float DoorWidth = 1.3f;
    const float DoorHeight = 2.4f;
    /// <summary>
    /// Measured from the door's middle to a window's middle. Half a framed door and half a framed
    /// window take 0.73 each, 1.46 together, so 1.6 keeps them apart.
    /// </summary>
    const float DoorClearance = 1.6f;
    const float BandHeight = 0.14f;
    const float BandOverhang = 0.04f;
    const float PlinthHeight = 0.5f;
    const float GlassBandHeight = 1.7f;
    const float AwningBottom = 3f;
    const float AwningHeight = 0.6f;
    const float AwningDepth = 1.4f;
    const float AwningStripe = 1f;
    const float ParapetHeight = 0.6f;
    const float ParapetThickness = 0.25f;
    const float RoofOverhang = 0.3f;
    const float RoofSlabThickness = 0.15f;
    /// <summary>
    /// Rise per unit of the whole shorter side, not of half of it: a side of 8 rises 2.8 over a run
    /// of 4, about 35 degrees.
    /// </summary>
    const float PitchRise = 0.35f;
    const float PlinthShade = 0.25f;

    readonly MeshBuilder mesh = new();
    readonly BuildingPalette palette = plan.Palette;

    float GroundHeight => plan.Shop ? ShopFloorHeight : GroundFloorHeight;

    /// <summary>
    /// The ground floor has its own height and the rest share one: a shop of three floors gives 4.5
    /// + 2 * 3.1 = 10.7.
    /// </summary>
    float WallHeight => GroundHeight + (plan.Floors - 1) * FloorHeight;

    public Mesh Build()
    {
        // With zero floors WallHeight would subtract a storey and leave a house 0.3 high, so the
        // plan is refused before any geometry is added.
        if (plan.Floors < 1)
            throw new ArgumentOutOfRangeException(nameof(plan), plan.Floors, "A building has at least one floor");
        if (plan.Width <= 0f || plan.Depth <= 0f)
            throw new ArgumentOutOfRangeException(nameof(plan), "A building needs a footprint");

        var width = plan.Width;
        var depth = plan.Depth;
        mesh.Box(new Vector3(0f, WallHeight / 2f, 0f), new Vector3(width, WallHeight, depth), palette.Wall);
        mesh.Box(new Vector3(0f, PlinthHeight / 2f, 0f), new Vector3(width + 2f * BandOverhang, PlinthHeight, depth + 2f * BandOverhang), Color.Lerp(palette.Wall, Color.Black, PlinthShade));
        // Starts at 1 because the trim marks the joints between storeys; a building of one floor
        // gets none.
        for (var floor = 1; floor < plan.Floors; floor++)
            mesh.Box(new Vector3(0f, FloorBase(floor), 0f), new Vector3(width + 2f * BandOverhang, BandHeight, depth + 2f * BandOverhang), palette.Trim);
        // One box slightly wider than the walls shows glass on all four sides at once. It stands
        // out 0.02 a side, less than the trim's 0.04, and spans 0.63 to 2.33 above each floor's
        // base.
        if (plan.Facade == FacadeStyle.GlassBands)
            for (var floor = 0; floor < plan.Floors; floor++)
                mesh.Box(new Vector3(0f, FloorBase(floor) + (FloorHeight - BandHeight) / 2f, 0f), new Vector3(width + BandOverhang, GlassBandHeight, depth + BandOverhang), palette.Glass);

        for (var side = 0; side < 4; side++)
            Side(side);
        Roof();
        return mesh.Build($"{plan.Name}.Body");
    }

    /// <summary>
    /// Height of a floor's underside, with floor 0 on the ground: in a shop, floor 1 starts at 4.5
    /// and floor 2 at 7.6.
    /// </summary>
    float FloorBase(int floor) => floor == 0 ? 0f : GroundHeight + (floor - 1) * FloorHeight;

    // Side 0 is the street front (+Z), then +X, the back (-Z) and -X, each a quarter turn on.
    void Side(int side)
    {
        var turn = Matrix4x4.CreateRotationY(side * MathF.PI / 2f);
        // Even sides run along the width and lie half the depth from the centre; odd sides swap
        // the two.
        var span = side % 2 == 0 ? plan.Width : plan.Depth;
        var wall = side % 2 == 0 ? plan.Depth / 2f : plan.Width / 2f;
        var front = side == 0;
        if (front && plan.Shop)
            ShopFront(turn, span, wall);
        else if (front)
            Entrance(turn, wall, canopy: true);
        // The glass is already in place from Build, so such a side needs no framed windows. This
        // comes after the front, which gets its door or shop front in either style.
        if (plan.Facade == FacadeStyle.GlassBands)
            return;

        // Rounds down, then spreads the columns over the full span: a span of 12 gives 3 columns 4
        // apart, at -4, 0 and 4. A narrow side still gets one, in its middle.
        var columns = Math.Max(1, (int)((span - WindowWidth) / WindowPitch));
        var spacing = span / columns;
        for (var floor = 0; floor < plan.Floors; floor++)
        {
            // The display windows and the door take up the shop's ground floor.
            if (floor == 0 && front && plan.Shop)
                continue;
            var y = FloorBase(floor) + WindowSill + WindowHeight / 2f;
            for (var column = 0; column < columns; column++)
            {
                var across = -span / 2f + spacing * (column + 0.5f);
                // Leaves room for the door; in the example of 12, the middle column is dropped on
                // the ground floor only.
                if (floor == 0 && front && MathF.Abs(across) < DoorClearance)
                    continue;
                Window(turn, new Vector3(across, y, wall), WindowWidth, WindowHeight);
            }
        }
    }

    void Window(in Matrix4x4 turn, Vector3 wallPoint, float width, float height)
    {
        // The frame is a solid slab behind the glass, larger by FrameBorder in total, so 0.08
        // shows on each edge.
        mesh.Box(Placed(wallPoint + new Vector3(0f, 0f, FrameDepth / 2f), new Vector3(width + FrameBorder, height + FrameBorder, FrameDepth), turn), palette.Trim);
        // The plane lies flat by default, hence the height in its Z size and the turn that stands
        // it up. The extra 0.005 keeps the glass in front of the frame's face instead of
        // flickering in the same plane.
        mesh.Plane(MeshBuilder.Place(wallPoint + new Vector3(0f, 0f, FrameDepth + 0.005f), new Vector3(width, 1f, height), AxisTurns.UpToForward) * turn, palette.Glass);
    }

    void Entrance(in Matrix4x4 turn, float wall, bool canopy)
    {
        var door = new Vector3(0f, DoorHeight / 2f, wall);
        var frameHeight = DoorHeight + FrameBorder / 2f;
        mesh.Box(Placed(new Vector3(0f, frameHeight / 2f, wall + FrameDepth / 2f), new Vector3(DoorWidth + FrameBorder, frameHeight, FrameDepth), turn), palette.Trim);
        // Centred on the frame's outer face, so the door stands 0.02 proud of it.
        mesh.Box(Placed(door + new Vector3(0f, 0f, FrameDepth), new Vector3(DoorWidth, DoorHeight, 0.04f), turn), palette.Door);
        if (canopy)
            mesh.Box(Placed(new Vector3(0f, DoorHeight + 0.3f, wall + 0.5f), new Vector3(DoorWidth + 0.8f, 0.12f, 1f), turn), palette.Trim);
    }

    void ShopFront(in Matrix4x4 turn, float span, float wall)
    {
        // Width of one display window, after the door and the margins: a span of 12 gives 4.15,
        // running from 1.05 to 5.2 on either side of the middle.
        var display = (span - DoorWidth) / 2f - 1.2f;
        var displayHeight = AwningBottom - 0.9f;
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var across = side * (DoorWidth / 2f + 0.4f + display / 2f);
            Window(turn, new Vector3(across, 0.6f + displayHeight / 2f, wall), display, displayHeight);
        }
        // No canopy here, as the awning already covers the door.
        Entrance(turn, wall, canopy: false);

        // The awning: striped wedges, high against the wall and sloping down over the pavement.
        var awningWidth = span - 1f;
        // Rounds to whole stripes and stretches them to fit: an awning of 11.4 gets 11 stripes
        // about 1.04 wide, with no cut stripe at the end.
        var stripes = Math.Max(1, (int)MathF.Round(awningWidth / AwningStripe));
        var stripeWidth = awningWidth / stripes;
        for (var i = 0; i < stripes; i++)
        {
            var center = new Vector3(-awningWidth / 2f + stripeWidth * (i + 0.5f), AwningBottom + AwningHeight / 2f, wall + AwningDepth / 2f);
            var color = i % 2 == 0 ? palette.Awning : palette.AwningStripe;
            mesh.Wedge(MeshBuilder.Place(center, new Vector3(stripeWidth, AwningHeight, AwningDepth), new Vector3(0f, 180f, 0f)) * turn, color);
        }
        // Widens with the front up to 7. The sign spans 3.75 to 4.45, between the awning's top at
        // 3.6 and the shop floor's top at 4.5.
        var signWidth = MathF.Min(span * 0.55f, 7f);
        var signHeight = AwningBottom + AwningHeight + 0.5f;
        mesh.Box(Placed(new Vector3(0f, signHeight, wall + 0.06f), new Vector3(signWidth, 0.7f, 0.12f), turn), palette.Sign);
        mesh.Box(Placed(new Vector3(0f, signHeight, wall + 0.13f), new Vector3(signWidth * 0.7f, 0.2f, 0.02f), turn), palette.AwningStripe);
    }

    void Roof()
    {
        var top = WallHeight;
        var width = plan.Width;
        var depth = plan.Depth;
        // Pitched roofs are laid out with the ridge along Z and the slopes falling towards X. The
        // ridge follows the longer side, so a building at least as wide as it is deep needs a
        // quarter turn.
        var alongX = width >= depth;
        var across = alongX ? depth : width;
        var along = alongX ? width : depth;
        var rise = across * PitchRise;
        var turn = alongX ? Matrix4x4.CreateRotationY(MathF.PI / 2f) : Matrix4x4.Identity;
        switch (plan.Roof)
        {
            case RoofStyle.Gable:
                // The gables are wall, the slopes are slabs on top of them.
                mesh.Prism(MeshBuilder.Place(new Vector3(0f, top + rise / 2f, 0f), new Vector3(across, rise, along)) * turn, palette.Wall);
                var slope = MathF.Atan2(rise, across / 2f);
                // Half the span and the rise give the slope's length; the overhang lengthens it at
                // the eave only, which is why the centre below shifts down the slope by half of
                // it.
                var slabLength = MathF.Sqrt(across * across / 4f + rise * rise) + RoofOverhang;
                foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                {
                    // The middle of the slope, moved down by half the eave and out by half the slab.
                    var lift = new Vector3(side * MathF.Sin(slope), MathF.Cos(slope), 0f) * (RoofSlabThickness / 2f);
                    var center = new Vector3(side * (across / 4f + RoofOverhang / 2f * MathF.Cos(slope)), top + rise / 2f - RoofOverhang / 2f * MathF.Sin(slope), 0f) + lift;
                    var roll = side * -slope * 180f / MathF.PI;
                    mesh.Box(MeshBuilder.Place(center, new Vector3(slabLength, RoofSlabThickness, along + 2f * RoofOverhang), new Vector3(0f, 0f, roll)) * turn, palette.Roof);
                }
                break;
            case RoofStyle.Hip:
                // Length of the ridge as a share of the base, eaves included: 12 by 8 gives 4 /
                // 12.6, a ridge 4 long. A square footprint gives 0, so the roof ends in a point.
                var ridge = (along - across) / (along + 2f * RoofOverhang);
                mesh.TaperedBox(MeshBuilder.Place(new Vector3(0f, top + rise / 2f, 0f), new Vector3(across + 2f * RoofOverhang, rise, along + 2f * RoofOverhang)) * turn,
                    new Vector2(0f, MathF.Max(0f, ridge)), Vector2.Zero, palette.Roof);
                break;
            default:
                FlatRoof(top, width, depth);
                break;
        }
    }

    void FlatRoof(float top, float width, float depth)
    {
        // Raised by 0.01 so the roof does not share a plane with the top of the wall block.
        mesh.Plane(new Vector3(0f, top + 0.01f, 0f), new Vector2(width, depth), palette.Roof);
        var y = top + ParapetHeight / 2f;
        mesh.Box(new Vector3(0f, y, depth / 2f - ParapetThickness / 2f), new Vector3(width, ParapetHeight, ParapetThickness), palette.Trim);
        mesh.Box(new Vector3(0f, y, -depth / 2f + ParapetThickness / 2f), new Vector3(width, ParapetHeight, ParapetThickness), palette.Trim);
        // Shortened by both thicknesses to fit between the front and back parapets, so the corners
        // do not overlap.
        mesh.Box(new Vector3(width / 2f - ParapetThickness / 2f, y, 0f), new Vector3(ParapetThickness, ParapetHeight, depth - 2f * ParapetThickness), palette.Trim);
        mesh.Box(new Vector3(-width / 2f + ParapetThickness / 2f, y, 0f), new Vector3(ParapetThickness, ParapetHeight, depth - 2f * ParapetThickness), palette.Trim);
        mesh.Box(new Vector3(width / 4f, top + 1.2f, -depth / 4f), new Vector3(2.6f, 2.4f, 2.6f), palette.Wall);
        // Lies on the +Z face of the box above, whose half depth is 1.3.
        mesh.Box(new Vector3(width / 4f, top + 1f, -depth / 4f + 1.31f), new Vector3(0.9f, 2f, 0.04f), palette.Door);
        mesh.Box(new Vector3(-width / 4f, top + 0.5f, depth / 6f), new Vector3(1.6f, 1f, 1.2f), WorldPalette.PaintSilver);
    }

    /// <summary>
    /// Places the piece in the side's frame first and turns it about the building's centre second;
    /// the other order would move it along the wrong axis.
    /// </summary>
    static Matrix4x4 Placed(Vector3 center, Vector3 size, in Matrix4x4 turn) => MeshBuilder.Place(center, size) * turn;
}
