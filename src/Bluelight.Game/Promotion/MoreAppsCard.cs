using Bluelight.Engine.UI;

namespace Bluelight.Game.Promotion;

/// <summary>A card holder: shows the one tile it was last given, as a portrait or a landscape face, named after the card.</summary>
public sealed class MoreAppsCard : Behaviour, IMoreAppsView
{
    public const string TileSuffix = "Tile";

    public bool landscape;

    /// <summary>Where the tile goes; the card's own object when unset.</summary>
    public Transform? slot;

    readonly List<Button> tiles = [];

    public int Count => tiles.Count;

    /// <summary>The game the card shows, or null.</summary>
    public string? ShownAppId { get; private set; }

    public void Add(MoreAppsItem item)
    {
        var parent = slot ?? transform;
        var name = gameObject.name + TileSuffix;
        tiles.Add(landscape ? MoreAppsTilePrefab.Landscape(parent, name, item) : MoreAppsTilePrefab.Portrait(parent, name, item));
        ShownAppId = item.appID;
    }

    public void Clear()
    {
        foreach (var tile in tiles)
            Destroy(tile.gameObject);
        tiles.Clear();
        ShownAppId = null;
    }
}
