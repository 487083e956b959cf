namespace Bluelight.Game.City.Generation;

/// <summary>A river filling one row of blocks from the west edge to the east; the avenues cross it on bridges.</summary>
public sealed record RiverLayout(int row, float waterLevel, float bedDepth)
{
    internal static RiverLayout Read(LayoutReader r, StreetGridLayout grid) =>
        new(r.Integer("row", 1, grid.rows - 2), r.Number("waterLevel", -20f, -0.1f), r.Positive("bedDepth"));
}
