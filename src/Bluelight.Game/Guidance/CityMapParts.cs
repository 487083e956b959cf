using Bluelight.Kits.Minimap;

namespace Bluelight.Game.Guidance;

/// <summary>The city's maps as built: the corner minimap, the full map with its panel, and the route to the destination.</summary>
public sealed class CityMapParts
{
    public required MinimapView Minimap { get; init; }

    public required FullMapView FullMap { get; init; }

    public required LargeMap LargeMap { get; init; }

    public required GuidanceIcon Guidance { get; init; }

    public required mapPathCreator Route { get; init; }
}
