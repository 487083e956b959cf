/*
 * Keeps planned routes for reuse and recycles their objects along with their corner lists. A
 * planner rents a route and fills it, then stores it under its key or returns it. Clearing moves
 * stored routes to the spare stack.
 */
namespace Bluelight.Engine.Navigation;

/// <summary>Planned routes by (start cell, end cell, area mask). Full means emptied: cheaper than ageing entries, and rare.</summary>
internal sealed class PathCache(int capacity)
{
    readonly Dictionary<(int, int, int), CachedRoute> routes = [];
    readonly Stack<CachedRoute> spare = new();
    int limit = capacity;

    public int Capacity
    {
        get => limit;
        set
        {
            limit = value;
            if (routes.Count > limit)
                Clear();
        }
    }

    public bool TryGet((int, int, int) key, out CachedRoute route) => routes.TryGetValue(key, out route!);

    public CachedRoute Rent()
    {
        var route = spare.Count > 0 ? spare.Pop() : new CachedRoute();
        // Status and end keep their old values, so the renter must set both.
        route.corners.Clear();
        return route;
    }

    public void Store((int, int, int) key, CachedRoute route)
    {
        if (routes.Count >= limit)
            Clear();
        // At 0 the route is recycled at once, so callers copy from it before storing.
        if (limit == 0)
            Return(route);
        else
            routes[key] = route;
    }

    public void Return(CachedRoute route) => spare.Push(route);

    public void Clear()
    {
        foreach (var route in routes.Values)
            spare.Push(route);
        routes.Clear();
    }
}
