namespace Bluelight.Game.City.Generation;

/// <summary>The blocks given over to the city's landmarks; each faces the street on its block's south side.</summary>
public sealed record LandmarkLayout(GridCell policeStation, GridCell showroom, GridCell derbyGate)
{
    internal static LandmarkLayout Read(LayoutReader r, StreetGridLayout grid) => new(
        GridCell.Read(r.Object("policeStation"), grid),
        GridCell.Read(r.Object("showroom"), grid),
        GridCell.Read(r.Object("derbyGate"), grid));
}
