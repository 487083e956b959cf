using Bluelight.Engine.Navigation;
using Bluelight.Kits.Traffic;

namespace Bluelight.Game.City.Generation;

/// <summary>A built city: its objects under <see cref="root"/>, and the data the game plays on.</summary>
public sealed class GeneratedCity
{
    internal GeneratedCity(CityLayout layout, GameObject root, IReadOnlyList<BuildingLot> buildings, LaneNetwork lanes,
        NavSurface walkable, CityMinimap minimap, IReadOnlyList<SpawnPoint> spawnPoints, TreeObstacles trees)
    {
        this.trees = trees;
        this.layout = layout;
        this.root = root;
        this.buildings = buildings;
        this.lanes = lanes;
        this.walkable = walkable;
        this.minimap = minimap;
        this.spawnPoints = spawnPoints;
    }

    public CityLayout layout { get; }

    public GameObject root { get; }

    public IReadOnlyList<BuildingLot> buildings { get; }

    public LaneNetwork lanes { get; }

    public NavSurface walkable { get; }

    public CityMinimap minimap { get; }

    /// <summary>The trees, for the cameras to keep out of.</summary>
    public TreeObstacles trees { get; }

    /// <summary>The layout's spawn points in order, standing on the ground.</summary>
    public IReadOnlyList<SpawnPoint> spawnPoints { get; }
}
