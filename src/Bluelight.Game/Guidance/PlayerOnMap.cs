using Bluelight.Game.City;
using Bluelight.Kits.Minimap;

namespace Bluelight.Game.Guidance;

/// <summary>Keeps the maps and the route starting at the player, on foot or in whatever vehicle the player drives.</summary>
public sealed class PlayerOnMap : Behaviour
{
    public MinimapView? minimap;
    public FullMapView? fullMap;
    public mapPathCreator? route;

    protected override void Update()
    {
        // Until the officer spawns, whatever the maps were given stays.
        if (PlayerBody.Current(TessikController.manager) is not { } body)
            return;
        if (minimap is not null)
            minimap.target = body;
        if (fullMap is not null)
            fullMap.player = body;
        if (route is not null)
            route.StartTransform = body;
    }
}
