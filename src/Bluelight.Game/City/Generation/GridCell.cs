namespace Bluelight.Game.City.Generation;

/// <summary>A block of the street grid: columns count from the west, rows from the south.</summary>
public readonly record struct GridCell(int column, int row)
{
    internal static GridCell Read(LayoutReader reader, StreetGridLayout grid) => new(
        reader.Integer("column", 0, grid.columns - 1),
        reader.Integer("row", 0, grid.rows - 1));
}
