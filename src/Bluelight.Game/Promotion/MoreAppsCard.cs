using Bluelight.Engine.UI;

namespace Bluelight.Game.Promotion;

/// <summary>A card holder: shows the one tile it was last given, as a portrait or a landscape face.</summary>
public sealed class MoreAppsCard : Behaviour, IMoreAppsView
{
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
        tiles.Add(landscape ? MoreAppsTilePrefab.Landscape(parent, item) : MoreAppsTilePrefab.Portrait(parent, item));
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
