using System.Numerics;
using Bluelight.Engine.Rendering;

namespace Bluelight.Game.Prefabs;

/// <summary>
/// One building as one mesh, cheap enough for a city under software GL: every storey of every
/// side is one quad with the palette's facade tile (windows or a glass band) repeated across it,
/// one ledge over the ground floor, a plinth, a shop front or a door on the street side (+Z) and a
/// roof. Each side is built in its own frame (across, up, outwards) and turned into place, so one
/// routine serves all four.
/// </summary>
internal sealed class BuildingModel
{
    const float ShopFloorHeight = 4.5f;
    const float GroundFloorHeight = 3.4f;
    const float FloorHeight = FacadeTile.StoreyHeight;
    const float DoorWidth = 1.3f;
    const float DoorHeight = 2.4f;
    const float DoorClearance = 1.6f;
    const float FrameBorder = 0.16f;
    const float LedgeHeight = 0.14f;
    const float LedgeOverhang = 0.08f;
    const float PlinthHeight = 0.5f;
    const float PlinthOverhang = 0.04f;
    const float PlinthShade = 0.25f;
    const float DisplayBottom = 0.6f;
    const float DisplayMargin = 1.2f;
    const float AwningBottom = 3f;
    const float AwningHeight = 0.6f;
    const float AwningDepth = 1.4f;
    const float SignHeight = 0.7f;
    const float SignDepth = 0.12f;
    const float SignMaxWidth = 7f;
    const float ParapetHeight = 0.6f;
    const float ParapetThickness = 0.25f;
    const float RoofOverhang = 0.3f;
    const float RoofSlabThickness = 0.15f;
    const float PitchRise = 0.35f;

    // Flat pieces stand this far proud of the wall (and panes of their frames) so they never fight it for depth.
    const float FrameProud = 0.03f;
    const float PaneProud = 0.05f;

    readonly BuildingPlan plan;
    readonly BuildingPalette palette;
    readonly FacadeRows rows;
    readonly MeshBuilder mesh = new();

    public BuildingModel(BuildingPlan plan)
    {
        this.plan = plan;
        palette = plan.Palette;
        rows = FacadeAtlas.Rows(palette);
    }

    /// <summary>The material the mesh is drawn with: the facade texture it takes its windows from.</summary>
    public Material material => rows.material;

    float GroundHeight => plan.Shop ? ShopFloorHeight : GroundFloorHeight;

    float WallHeight => GroundHeight + (plan.Floors - 1) * FloorHeight;

    public Mesh Build()
    {
        if (plan.Floors < 1)
            throw new ArgumentOutOfRangeException(nameof(plan), plan.Floors, "A building has at least one floor");
        if (plan.Width <= 0f || plan.Depth <= 0f)
            throw new ArgumentOutOfRangeException(nameof(plan), "A building needs a footprint");

        mesh.solidUv = rows.plain;
        var width = plan.Width;
        var depth = plan.Depth;
        mesh.Box(new Vector3(0f, PlinthHeight / 2f, 0f), new Vector3(width + 2f * PlinthOverhang, PlinthHeight, depth + 2f * PlinthOverhang), Color.Lerp(palette.Wall, Color.Black, PlinthShade));
        if (plan.Floors > 1)
            mesh.Box(new Vector3(0f, GroundHeight, 0f), new Vector3(width + 2f * LedgeOverhang, LedgeHeight, depth + 2f * LedgeOverhang), palette.Trim);
        for (var side = 0; side < 4; side++)
            Side(side);
        Roof();
        return mesh.Build($"{plan.Name}.Body");
    }

    float FloorBase(int floor) => floor == 0 ? 0f : GroundHeight + (floor - 1) * FloorHeight;

    // Side 0 is the street front (+Z), then +X, the back (-Z) and -X, each a quarter turn on.
    void Side(int side)
    {
        var wall = new Wall(Matrix4x4.CreateRotationY(side * MathF.PI / 2f), side % 2 == 0 ? plan.Width : plan.Depth, side % 2 == 0 ? plan.Depth / 2f : plan.Width / 2f);
        var storey = rows.Storey(plan.Facade);
        for (var floor = 1; floor < plan.Floors; floor++)
            Bays(wall, 0, wall.columns, FloorBase(floor), FloorBase(floor) + FloorHeight, storey);

        if (side == 0 && plan.Shop)
        {
            Bays(wall, 0, wall.columns, 0f, GroundHeight, null);
            ShopFront(wall);
            return;
        }
        Bays(wall, 0, wall.columns, FloorHeight, GroundHeight, null);
        if (side != 0)
        {
            Bays(wall, 0, wall.columns, 0f, FloorHeight, storey);
            return;
        }

        // The door takes the middle bays: runs of windows either side, plain wall round the door.
        var start = 0;
        for (var column = 1; column <= wall.columns; column++)
        {
            if (column < wall.columns && ByTheDoor(wall, column) == ByTheDoor(wall, start))
                continue;
            Bays(wall, start, column, 0f, FloorHeight, ByTheDoor(wall, start) ? null : storey);
            start = column;
        }
        Entrance(wall, canopy: true);
    }

    static bool ByTheDoor(in Wall wall, int column) => MathF.Abs(wall.Across(column + 0.5f)) < DoorClearance;

    // Bays `from` to `to` (counted from the viewer's left) between two heights: the facade tile, or plain wall without one.
    void Bays(in Wall wall, int from, int to, float bottom, float top, TextureBand? tile)
    {
        if (top <= bottom || to <= from)
            return;
        var left = wall.Across(from);
        var right = wall.Across(to);
        var a = new Vector3(left, bottom, wall.half);
        var b = new Vector3(left, top, wall.half);
        var c = new Vector3(right, top, wall.half);
        var d = new Vector3(right, bottom, wall.half);
        if (tile is { } band)
            wall.Quad(mesh, a, b, c, d, Vector3.UnitZ, new Vector2(from, band.bottom), new Vector2(to, band.top), Color.White);
        else
            wall.Quad(mesh, a, b, c, d, Vector3.UnitZ, rows.plain, rows.plain, palette.Wall);
    }

    // A flat rectangle standing `proud` in front of the wall.
    void Panel(in Wall wall, float across, float bottom, float width, float height, float proud, Color color)
    {
        var z = wall.half + proud;
        var left = across + width / 2f;
        var right = across - width / 2f;
        wall.Quad(mesh, new Vector3(left, bottom, z), new Vector3(left, bottom + height, z), new Vector3(right, bottom + height, z), new Vector3(right, bottom, z),
            Vector3.UnitZ, rows.plain, rows.plain, color);
    }

    void Framed(in Wall wall, float across, float bottom, float width, float height, Color pane)
    {
        Panel(wall, across, bottom - FrameBorder / 2f, width + FrameBorder, height + FrameBorder, FrameProud, palette.Trim);
        Panel(wall, across, bottom, width, height, PaneProud, pane);
    }

    void Entrance(in Wall wall, bool canopy)
    {
        Panel(wall, 0f, 0f, DoorWidth + FrameBorder, DoorHeight + FrameBorder / 2f, FrameProud, palette.Trim);
        Panel(wall, 0f, 0f, DoorWidth, DoorHeight, PaneProud, palette.Door);
        if (canopy)
            mesh.Box(MeshBuilder.Place(new Vector3(0f, DoorHeight + 0.3f, wall.half + 0.5f), new Vector3(DoorWidth + 0.8f, 0.12f, 1f)) * wall.turn, palette.Trim);
    }

    void ShopFront(in Wall wall)
    {
        var display = (wall.span - DoorWidth) / 2f - DisplayMargin;
        var displayHeight = AwningBottom - 0.9f;
        if (display > 0f)
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                Framed(wall, side * (DoorWidth / 2f + 0.4f + display / 2f), DisplayBottom, display, displayHeight, palette.Glass);
        Entrance(wall, canopy: false);
        Awning(wall, wall.span - 1f);

        var signWidth = MathF.Min(wall.span * 0.55f, SignMaxWidth);
        var signMiddle = AwningBottom + AwningHeight + 0.5f;
        mesh.Box(MeshBuilder.Place(new Vector3(0f, signMiddle, wall.half + SignDepth / 2f), new Vector3(signWidth, SignHeight, SignDepth)) * wall.turn, palette.Sign);
        Panel(wall, 0f, signMiddle - 0.1f, signWidth * 0.7f, 0.2f, SignDepth + 0.005f, palette.AwningStripe);
    }

    // A striped wedge, high against the wall and sloping down over the pavement: its slope and its
    // underside carry the stripes, its two ends the awning's colour.
    void Awning(in Wall wall, float width)
    {
        var left = width / 2f;
        var right = -left;
        var stripes = width / (2f * FacadeTile.AwningStripe);
        var stripeMin = new Vector2(0f, rows.awning.middle);
        var stripeMax = new Vector2(stripes, rows.awning.middle);
        var inner = wall.half;
        var outer = wall.half + AwningDepth;
        var low = AwningBottom;
        var high = AwningBottom + AwningHeight;
        var slope = Vector3.Normalize(new Vector3(0f, AwningDepth, AwningHeight));
        wall.Quad(mesh, new(left, high, inner), new(left, low, outer), new(right, low, outer), new(right, high, inner), slope, stripeMin, stripeMax, Color.White);
        wall.Quad(mesh, new(left, low, inner), new(left, low, outer), new(right, low, outer), new(right, low, inner), -Vector3.UnitY, stripeMin, stripeMax, Color.White);
        foreach (var end in (ReadOnlySpan<float>)[left, right])
        {
            var a = wall.Point(new Vector3(end, low, inner));
            var b = wall.Point(new Vector3(end, high, inner));
            var c = wall.Point(new Vector3(end, low, outer));
            if (end > 0f == Vector3.Dot(Vector3.Cross(b - a, c - a), wall.Direction(Vector3.UnitX)) > 0f)
                mesh.Triangle(a, b, c, palette.Awning);
            else
                mesh.Triangle(a, c, b, palette.Awning);
        }
    }

    void Roof()
    {
        var top = WallHeight;
        var width = plan.Width;
        var depth = plan.Depth;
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
        mesh.Plane(new Vector3(0f, top + 0.01f, 0f), new Vector2(width, depth), palette.Roof);
        for (var side = 0; side < 4; side++)
            Parapet(new Wall(Matrix4x4.CreateRotationY(side * MathF.PI / 2f), side % 2 == 0 ? width : depth, side % 2 == 0 ? depth / 2f : width / 2f), top);
        var hut = new Vector3(width / 4f, top, -depth / 4f);
        mesh.Box(hut + new Vector3(0f, 1.2f, 0f), new Vector3(2.6f, 2.4f, 2.6f), palette.Wall);
        var door = hut + new Vector3(0f, 0f, 1.3f + FrameProud);
        mesh.Quad(door + new Vector3(0.45f, 0f, 0f), door + new Vector3(0.45f, 2f, 0f), door + new Vector3(-0.45f, 2f, 0f), door + new Vector3(-0.45f, 0f, 0f), palette.Door);
        mesh.Box(new Vector3(-width / 4f, top + 0.5f, depth / 6f), new Vector3(1.6f, 1f, 1.2f), WorldPalette.PaintSilver);
    }

    // One side of the parapet: the wall carried up in trim, its inner face and its coping, mitred at the corners.
    void Parapet(in Wall wall, float top)
    {
        var outer = wall.span / 2f;
        var inner = outer - ParapetThickness;
        var back = wall.half - ParapetThickness;
        var high = top + ParapetHeight;
        var plain = rows.plain;
        wall.Quad(mesh, new(outer, top, wall.half), new(outer, high, wall.half), new(-outer, high, wall.half), new(-outer, top, wall.half), Vector3.UnitZ, plain, plain, palette.Trim);
        wall.Quad(mesh, new(-inner, top, back), new(-inner, high, back), new(inner, high, back), new(inner, top, back), -Vector3.UnitZ, plain, plain, palette.Trim);
        wall.Quad(mesh, new(outer, high, wall.half), new(inner, high, back), new(-inner, high, back), new(-outer, high, wall.half), Vector3.UnitY, plain, plain, palette.Trim);
    }

    /// <summary>One side's frame: x across (the viewer's left is +x), y up, z out of the wall, which stands at <see cref="half"/>.</summary>
    readonly struct Wall(Matrix4x4 turn, float span, float half)
    {
        public readonly Matrix4x4 turn = turn;
        public readonly float span = span;
        public readonly float half = half;
        public readonly int columns = Math.Max(1, (int)MathF.Round(span / FacadeTile.BayWidth));

        /// <summary>Where a bay boundary lies across the wall, counting bays from the viewer's left.</summary>
        public float Across(float bay) => span / 2f - span / columns * bay;

        public Vector3 Point(Vector3 local) => Vector3.Transform(local, turn);

        public Vector3 Direction(Vector3 local) => Vector3.TransformNormal(local, turn);

        /// <summary>A textured quad turned into place, wound to face <paramref name="outward"/> whichever way its corners were given.</summary>
        public void Quad(MeshBuilder mesh, Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 outward, Vector2 uvMin, Vector2 uvMax, Color color)
        {
            a = Point(a);
            b = Point(b);
            c = Point(c);
            d = Point(d);
            if (Vector3.Dot(Vector3.Cross(b - a, c - a), Direction(outward)) >= 0f)
                mesh.TexturedQuad(a, b, c, d, uvMin, uvMax, color);
            else
                mesh.TexturedQuad(d, c, b, a, new Vector2(uvMax.X, uvMin.Y), new Vector2(uvMin.X, uvMax.Y), color);
        }
    }
}
