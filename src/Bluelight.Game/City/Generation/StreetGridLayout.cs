namespace Bluelight.Game.City.Generation;

/// <summary>
/// The road grid: avenues run north-south (along Z) at a fixed spacing from <see cref="originX"/>,
/// streets run east-west (along X) from <see cref="originZ"/>. Every road is two-way; the blocks
/// between them are edged with raised sidewalks.
/// </summary>
public sealed record StreetGridLayout(
    float originX, float originZ,
    float avenueSpacing, int avenueCount, float avenueWidth, int avenueLanes,
    float streetSpacing, int streetCount, float streetWidth, int streetLanes,
    float sidewalkWidth, float kerbHeight)
{
    /// <summary>Blocks from west to east.</summary>
    public int columns => avenueCount - 1;

    /// <summary>Blocks from south to north.</summary>
    public int rows => streetCount - 1;

    public float AvenueX(int index) => originX + index * avenueSpacing;

    public float StreetZ(int index) => originZ + index * streetSpacing;

    /// <summary>The ground of a block inside its sidewalks' outer (kerb) edge.</summary>
    public GroundRect BlockWithSidewalks(GridCell cell) => new(
        AvenueX(cell.column) + avenueWidth / 2f, StreetZ(cell.row) + streetWidth / 2f,
        AvenueX(cell.column + 1) - avenueWidth / 2f, StreetZ(cell.row + 1) - streetWidth / 2f);

    /// <summary>The ground of a block inside its sidewalks: where buildings go.</summary>
    public GroundRect BlockInterior(GridCell cell) => BlockWithSidewalks(cell).Inset(sidewalkWidth);

    internal static StreetGridLayout Read(LayoutReader r)
    {
        var grid = new StreetGridLayout(
            r.Number("originX"), r.Number("originZ"),
            r.Positive("avenueSpacing"), r.Integer("avenueCount", 2), r.Positive("avenueWidth"), r.Integer("avenueLanes", 1, 4),
            r.Positive("streetSpacing"), r.Integer("streetCount", 2), r.Positive("streetWidth"), r.Integer("streetLanes", 1, 4),
            r.Positive("sidewalkWidth"), r.Number("kerbHeight", 0f, 1f));
        if (grid.avenueWidth + 2f * grid.sidewalkWidth >= grid.avenueSpacing)
            throw r.Wrong("avenueSpacing", "leaves no room for blocks between the avenues");
        if (grid.streetWidth + 2f * grid.sidewalkWidth >= grid.streetSpacing)
            throw r.Wrong("streetSpacing", "leaves no room for blocks between the streets");
        return grid;
    }
}
