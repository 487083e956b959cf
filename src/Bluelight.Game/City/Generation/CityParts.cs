namespace Bluelight.Game.City.Generation;

/// <summary>What the area builders hand on besides meshes: things to set down, solids, and ground to walk on or to keep off.</summary>
internal sealed class CityParts
{
    public readonly List<PropPlacement> props = [];

    public readonly List<BuildingLot> buildings = [];

    /// <summary>Static colliders other than the buildings'.</summary>
    public readonly List<SolidBox> solids = [];

    /// <summary>Walkable ground of the areas off the grid (area, rectangle, height); the grid's own is laid over it.</summary>
    public readonly List<(int area, GroundRect rect, float height)> walkable = [];

    /// <summary>Ground nobody walks through besides building footprints.</summary>
    public readonly List<GroundRect> obstacles = [];
}
