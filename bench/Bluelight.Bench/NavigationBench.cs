using System.Diagnostics;
using System.Numerics;
using Bluelight.Engine.Navigation;

namespace Bluelight.Bench;

/// <summary>
/// Path queries over a city-sized surface: 1.5 km square at 1 m cells, 100 m blocks of buildings
/// ringed by pavements, roads between them (dearer to walk), zebra crossings at the junctions and
/// a park every few blocks. The same 1,000 random trips are timed with the cache off, then again
/// once they are all cached.
/// </summary>
internal static class NavigationBench
{
    const float CitySize = 1500f;
    const float CellSize = 1f;
    const float BlockPitch = 100f;
    const float StreetWidth = 16f;
    const float PavementWidth = 3f;
    const float CrossingWidth = 4f;
    const int ParkEvery = 7;
    const int QueryCount = 1000;
    // Shortest paths take long on this much ground: a sample of trips is enough to see how close the quick ones come.
    const int ShortestSample = 100;
    const int Seed = 7;

    const int Pavement = 0;
    const int Road = 1;
    const int Park = 2;
    const int Crossing = 3;
    const float RoadCost = 5f;
    const float ParkCost = 1.5f;

    public static IEnumerable<(string Name, string Value)> Run()
    {
        var watch = Stopwatch.StartNew();
        var surface = BuildCity();
        var buildMs = watch.Elapsed.TotalMilliseconds;
        var trips = Trips(surface);
        var path = new NavPath();

        // The first query labels the connected regions; it is not a fair sample of either figure.
        watch.Restart();
        surface.CalculatePath(trips[0].From, trips[0].To, NavSurface.AllAreas, path);
        var firstMs = watch.Elapsed.TotalMilliseconds;

        surface.PathCacheCapacity = 0;
        var uncached = Time(surface, trips, path, out var corners, out var worstMs);
        surface.PathCacheCapacity = QueryCount;
        Time(surface, trips, path, out _, out _);
        var cached = Time(surface, trips, path, out _, out var worstCachedMs);
        var excess = ExcessOverShortest(surface, trips, path);

        // A change (a bollard in a corner of the map) drops the cache and the region labels.
        surface.Block(new NavRect(0f, 0f, CellSize, CellSize));
        watch.Restart();
        surface.CalculatePath(trips[0].From, trips[0].To, NavSurface.AllAreas, path);
        var afterChangeMs = watch.Elapsed.TotalMilliseconds;

        var layout = $"{CitySize / 1000f:0.#} km square, {CellSize:0} m cells";
        yield return ($"navigation: build a {layout}", $"{buildMs:F1} ms ({surface.CellCount:N0} cells)");
        yield return ("  first path (sizes the buffers, labels the regions)", $"{firstMs:F1} ms");
        yield return ($"  {QueryCount:N0} path queries, uncached", $"{uncached:F3} ms/query (worst {worstMs:F1} ms, {corners:F1} corners)");
        yield return ($"  {QueryCount:N0} path queries, cached", $"{cached:F4} ms/query (worst {worstCachedMs:F3} ms)");
        yield return ($"  cost over the cheapest paths ({ShortestSample} trips)", $"{excess:P1} at heuristic weight {NavSurface.DefaultHeuristicWeight}");
        yield return ("  first path after a change (labels the regions again)", $"{afterChangeMs:F1} ms");
    }

    static double Time(NavSurface surface, (Vector3 From, Vector3 To)[] trips, NavPath path, out double meanCorners, out double worstMs)
    {
        var total = Stopwatch.StartNew();
        var one = new Stopwatch();
        var cornerSum = 0;
        worstMs = 0;
        foreach (var (from, to) in trips)
        {
            one.Restart();
            surface.CalculatePath(from, to, NavSurface.AllAreas, path);
            worstMs = Math.Max(worstMs, one.Elapsed.TotalMilliseconds);
            cornerSum += path.cornerCount;
        }
        meanCorners = (double)cornerSum / trips.Length;
        return total.Elapsed.TotalMilliseconds / trips.Length;
    }

    // How much dearer (distance times area cost) the default search's paths are than the cheapest ones, on average.
    static double ExcessOverShortest(NavSurface surface, (Vector3 From, Vector3 To)[] trips, NavPath path)
    {
        surface.PathCacheCapacity = 0;
        var quick = TotalCost(surface, trips, path);
        surface.HeuristicWeight = 1f;
        var cheapest = TotalCost(surface, trips, path);
        surface.HeuristicWeight = NavSurface.DefaultHeuristicWeight;
        return quick / cheapest - 1.0;
    }

    static double TotalCost(NavSurface surface, (Vector3 From, Vector3 To)[] trips, NavPath path)
    {
        const float Step = 0.25f;
        var total = 0.0;
        for (var i = 0; i < ShortestSample; i++)
        {
            surface.CalculatePath(trips[i].From, trips[i].To, NavSurface.AllAreas, path);
            var corners = path.corners;
            for (var c = 1; c < corners.Length; c++)
            {
                var leg = Vector3.Distance(corners[c - 1], corners[c]);
                for (var d = Step / 2f; d < leg; d += Step)
                    total += Step * surface.GetAreaCost(surface.GetArea(Vector3.Lerp(corners[c - 1], corners[c], d / leg)));
            }
        }
        return total;
    }

    static NavSurface BuildCity()
    {
        var surface = new NavSurface(new NavRect(0f, 0f, CitySize, CitySize), CellSize);
        surface.AddWalkable(new NavRect(0f, 0f, CitySize, CitySize), Road);
        var blocks = (int)(CitySize / BlockPitch);
        var half = StreetWidth / 2f;
        for (var i = 0; i < blocks; i++)
            for (var j = 0; j < blocks; j++)
            {
                var x0 = i * BlockPitch + half;
                var z0 = j * BlockPitch + half;
                var x1 = (i + 1) * BlockPitch - half;
                var z1 = (j + 1) * BlockPitch - half;
                surface.AddWalkable(new NavRect(x0, z0, x1, z1), Pavement);
                var inner = new NavRect(x0 + PavementWidth, z0 + PavementWidth, x1 - PavementWidth, z1 - PavementWidth);
                if ((i * blocks + j) % ParkEvery == 0)
                {
                    surface.AddWalkable(inner, Park);
                    continue;
                }
                // Two buildings either side of an alley through the block.
                var middle = (inner.xMin + inner.xMax) / 2f;
                surface.Block(new NavRect(inner.xMin, inner.zMin, middle - 2f, inner.zMax));
                surface.Block(new NavRect(middle + 2f, inner.zMin, inner.xMax, inner.zMax));
            }
        // Zebra crossings on every side of every junction.
        for (var i = 1; i < blocks; i++)
            for (var j = 1; j < blocks; j++)
            {
                var x = i * BlockPitch;
                var z = j * BlockPitch;
                var offset = half + CrossingWidth;
                surface.AddWalkable(NavRect.FromCenter(x, z - offset, StreetWidth, CrossingWidth), Crossing);
                surface.AddWalkable(NavRect.FromCenter(x, z + offset, StreetWidth, CrossingWidth), Crossing);
                surface.AddWalkable(NavRect.FromCenter(x - offset, z, CrossingWidth, StreetWidth), Crossing);
                surface.AddWalkable(NavRect.FromCenter(x + offset, z, CrossingWidth, StreetWidth), Crossing);
            }
        surface.SetAreaCost(Road, RoadCost);
        surface.SetAreaCost(Park, ParkCost);
        return surface;
    }

    // Random trips between points on the pavements, anywhere in the city.
    static (Vector3 From, Vector3 To)[] Trips(NavSurface surface)
    {
        var random = new Random(Seed);
        var trips = new (Vector3, Vector3)[QueryCount];
        for (var i = 0; i < trips.Length; i++)
            trips[i] = (Pick(surface, random), Pick(surface, random));
        return trips;
    }

    static Vector3 Pick(NavSurface surface, Random random)
    {
        while (true)
        {
            var point = new Vector3(random.NextSingle() * CitySize, 0f, random.NextSingle() * CitySize);
            if (surface.GetArea(point) == Pavement)
                return point;
        }
    }
}
