using System.Numerics;

namespace Bluelight.Engine.Navigation;

/// <summary>
/// The walkable ground as a grid of square cells on the XZ plane, each cell either blocked or
/// walkable with an area number (0 to 31) and a height. Built from a description: walkable
/// rectangles and polygons (a cell is walkable when its centre lies inside), then blocked
/// rectangles (a cell is blocked when any of it lies inside, so obstacles are never cut short).
/// Every query takes an area mask, bit <c>n</c> admitting area <c>n</c>.
/// <para>
/// Paths run A* over the cells (8 neighbours, no diagonal squeezing past a blocked corner, the
/// estimate weighted by <see cref="HeuristicWeight"/>), then are pulled taut by line of sight so
/// that they keep only the corners they turn at. Whether a target can be reached at all is read
/// from labels of the connected regions, worked out once per mask after each change. A path is
/// cached per (start cell, end cell, mask), so an agent that asks every frame pays once; any
/// change to the surface drops the cache. Main thread only.
/// </para>
/// </summary>
public sealed class NavSurface
{
    public const int AllAreas = -1;
    public const int AreaCount = 32;
    public const int DefaultPathCacheCapacity = 512;
    public const float DefaultHeuristicWeight = 1.5f;
    internal const byte Blocked = byte.MaxValue;
    const float MinAreaCost = 1f;
    const float DefaultSnapCells = 2f;

    readonly byte[] areas;
    float[]? heights;
    readonly float[] areaCosts = new float[AreaCount];
    readonly PathCache cache = new(DefaultPathCacheCapacity);
    readonly ReachableRegions regions;
    readonly List<float> crossings = [];
    float heuristicWeight = DefaultHeuristicWeight;
    GridSearch? search;
    PathSmoother? smoother;

    public NavSurface(NavRect bounds, float cellSize)
    {
        if (!(cellSize > 0f) || !float.IsFinite(cellSize))
            throw new ArgumentOutOfRangeException(nameof(cellSize), cellSize, "cells need a positive size");
        if (!(bounds.width > 0f) || !(bounds.depth > 0f))
            throw new ArgumentException("the surface needs a positive width and depth", nameof(bounds));
        CellSize = cellSize;
        Width = (int)MathF.Ceiling(bounds.width / cellSize);
        Depth = (int)MathF.Ceiling(bounds.depth / cellSize);
        Bounds = new NavRect(bounds.xMin, bounds.zMin, bounds.xMin + Width * cellSize, bounds.zMin + Depth * cellSize);
        areas = new byte[Width * Depth];
        Array.Fill(areas, Blocked);
        Array.Fill(areaCosts, MinAreaCost);
        SnapDistance = cellSize * DefaultSnapCells;
        regions = new ReachableRegions(this);
    }

    /// <summary>The grid's extent, grown to whole cells.</summary>
    public NavRect Bounds { get; }

    public float CellSize { get; }

    /// <summary>Cells along X.</summary>
    public int Width { get; }

    /// <summary>Cells along Z.</summary>
    public int Depth { get; }

    public int CellCount => areas.Length;

    /// <summary>Counts changes: whoever keeps a path re-plans when it moves on.</summary>
    public int Version { get; private set; }

    /// <summary>Paths worked out afresh (not found in the cache) since the surface was made.</summary>
    public int PathsPlanned { get; private set; }

    /// <summary>
    /// How much the search trusts its distance estimate. 1 finds the cheapest paths; more searches
    /// far less ground for paths at most that many times dearer (in a city grid, a few percent).
    /// </summary>
    public float HeuristicWeight
    {
        get => heuristicWeight;
        set
        {
            heuristicWeight = float.IsFinite(value) ? Math.Max(1f, value) : DefaultHeuristicWeight;
            cache.Clear();
        }
    }

    /// <summary>How far off the surface a path may start and still be snapped onto it.</summary>
    public float SnapDistance { get; set; }

    /// <summary>Paths kept for repeated queries; 0 turns caching off.</summary>
    public int PathCacheCapacity
    {
        get => cache.Capacity;
        set => cache.Capacity = Math.Max(0, value);
    }

    public void AddWalkable(NavRect rect, int area = 0, float height = 0f)
    {
        var a = CheckArea(area);
        CentreSpan(rect.xMin, rect.xMax, Bounds.xMin, Width, out var x0, out var x1);
        CentreSpan(rect.zMin, rect.zMax, Bounds.zMin, Depth, out var z0, out var z1);
        for (var z = z0; z <= z1; z++)
            for (var x = x0; x <= x1; x++)
                SetCell(z * Width + x, a, height);
        Changed();
    }

    /// <summary>A walkable polygon given as (x, z) points in order; self-crossings follow the even-odd rule.</summary>
    public void AddWalkable(ReadOnlySpan<Vector2> polygon, int area = 0, float height = 0f)
    {
        var a = CheckArea(area);
        if (polygon.Length < 3)
            throw new ArgumentException("a polygon needs at least three points", nameof(polygon));
        var zMin = float.MaxValue;
        var zMax = float.MinValue;
        foreach (var p in polygon)
        {
            zMin = MathF.Min(zMin, p.Y);
            zMax = MathF.Max(zMax, p.Y);
        }
        CentreSpan(zMin, zMax, Bounds.zMin, Depth, out var z0, out var z1);
        for (var z = z0; z <= z1; z++)
        {
            var rowZ = Bounds.zMin + (z + 0.5f) * CellSize;
            crossings.Clear();
            for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
            {
                var p = polygon[i];
                var q = polygon[j];
                if ((p.Y <= rowZ) != (q.Y <= rowZ))
                    crossings.Add(p.X + (rowZ - p.Y) / (q.Y - p.Y) * (q.X - p.X));
            }
            crossings.Sort();
            for (var k = 0; k + 1 < crossings.Count; k += 2)
            {
                CentreSpan(crossings[k], crossings[k + 1], Bounds.xMin, Width, out var x0, out var x1);
                for (var x = x0; x <= x1; x++)
                    SetCell(z * Width + x, a, height);
            }
        }
        Changed();
    }

    /// <summary>Blocks every cell the rectangle touches, however little.</summary>
    public void Block(NavRect rect)
    {
        OverlapSpan(rect.xMin, rect.xMax, Bounds.xMin, Width, out var x0, out var x1);
        OverlapSpan(rect.zMin, rect.zMax, Bounds.zMin, Depth, out var z0, out var z1);
        for (var z = z0; z <= z1; z++)
            Array.Fill(areas, Blocked, z * Width + x0, Math.Max(0, x1 - x0 + 1));
        Changed();
    }

    /// <summary>Cost of a metre on the area; at least 1, so that distance stays a fair estimate.</summary>
    public void SetAreaCost(int area, float cost)
    {
        CheckArea(area);
        if (!(cost >= MinAreaCost) || !float.IsFinite(cost))
            throw new ArgumentOutOfRangeException(nameof(cost), cost, "an area costs at least 1 a metre");
        areaCosts[area] = cost;
        Changed();
    }

    public float GetAreaCost(int area) => areaCosts[CheckArea(area)];

    /// <summary>The area under the point, or -1 where it is blocked or off the grid.</summary>
    public int GetArea(Vector3 point)
    {
        var cell = CellAt(point);
        return cell < 0 || areas[cell] == Blocked ? -1 : areas[cell];
    }

    public bool IsWalkable(Vector3 point, int areaMask = AllAreas) => IsWalkable(CellAt(point), areaMask);

    /// <summary>The surface's height under the point, or the point's own height off the walkable cells.</summary>
    public float SampleHeight(Vector3 point)
    {
        var cell = CellAt(point);
        return cell < 0 || areas[cell] == Blocked ? point.Y : HeightOf(cell);
    }

    /// <summary>The walkable point nearest to <paramref name="point"/> within <paramref name="maxDistance"/> (measured across the ground).</summary>
    public bool SamplePosition(Vector3 point, float maxDistance, out NavHit hit, int areaMask = AllAreas)
    {
        var ground = new Vector2(point.X, point.Z);
        var own = CellAt(ground);
        if (!(maxDistance >= 0f))
        {
            hit = NavHit.None;
            return false;
        }
        if (IsWalkable(own, areaMask))
        {
            hit = new NavHit(true, new Vector3(point.X, HeightOf(own), point.Z), 0f, areas[own]);
            return true;
        }
        var cell = CellRings.Nearest(this, ground, maxDistance, new WalkableCells(this, areaMask), out var distanceSquared);
        if (cell < 0)
        {
            hit = NavHit.None;
            return false;
        }
        var spot = ClosestPointInCell(cell, ground);
        hit = new NavHit(true, new Vector3(spot.X, HeightOf(cell), spot.Y), MathF.Sqrt(distanceSquared), areas[cell]);
        return true;
    }

    /// <summary>
    /// Walks the straight line across the ground. True when it leaves the walkable cells on the way:
    /// the hit is where it does (the start itself, when that is not walkable). False when the whole
    /// line is walkable: the hit is the end. The hit's area is the start's.
    /// </summary>
    public bool Raycast(Vector3 from, Vector3 to, out NavHit hit, int areaMask = AllAreas)
    {
        var a = new Vector2(from.X, from.Z);
        var b = new Vector2(to.X, to.Z);
        var startCell = CellAt(a);
        var t = GridLine.FirstBlocked(this, a, b, areaMask);
        var blocked = t < 1f;
        var stop = blocked ? Vector2.Lerp(a, b, t) : b;
        var stopCell = CellAt(stop);
        var height = IsWalkable(stopCell, areaMask) ? HeightOf(stopCell) : SampleHeight(from);
        var area = IsWalkable(startCell, areaMask) ? areas[startCell] : -1;
        hit = new NavHit(blocked, new Vector3(stop.X, height, stop.Y), Vector2.Distance(a, stop), area);
        return blocked;
    }

    /// <summary>
    /// Fills <paramref name="path"/> with the corners from <paramref name="from"/> to <paramref name="to"/>.
    /// A start just off the surface is snapped onto it (<see cref="SnapDistance"/>); a target that cannot
    /// be reached gives a partial path to the reachable point nearest to it. False when there is no path.
    /// </summary>
    public bool CalculatePath(Vector3 from, Vector3 to, int areaMask, NavPath path)
    {
        path.Clear();
        var startCell = CellAt(from);
        var start = from;
        if (!IsWalkable(startCell, areaMask))
        {
            if (!SamplePosition(from, SnapDistance, out var snapped, areaMask))
                return false;
            start = snapped.position;
            startCell = CellAt(start);
        }
        start.Y = HeightOf(startCell);

        CachedRoute route = null!;
        var targetCell = CellAt(to);
        var key = (startCell, targetCell, areaMask);
        var cached = targetCell >= 0 && cache.TryGet(key, out route);
        if (!cached)
            route = Plan(startCell, start, to, targetCell, areaMask);

        path.Add(start);
        foreach (var corner in route.corners)
            path.Add(corner);
        path.Add(route.status == NavPathStatus.Complete ? new Vector3(to.X, HeightOf(targetCell), to.Z) : route.end);
        path.status = route.status;

        // Off the grid the end cell says too little about the target to share the route.
        if (cached)
            return true;
        if (targetCell >= 0)
            cache.Store(key, route);
        else
            cache.Return(route);
        return true;
    }

    CachedRoute Plan(int startCell, Vector3 start, Vector3 to, int targetCell, int areaMask)
    {
        PathsPlanned++;
        var route = cache.Rent();
        var labels = regions.For(areaMask);
        var target = new Vector2(to.X, to.Z);
        int goalCell;
        Vector2 end;
        if (IsWalkable(targetCell, areaMask) && labels[targetCell] == labels[startCell])
        {
            goalCell = targetCell;
            end = target;
            route.status = NavPathStatus.Complete;
        }
        else
        {
            goalCell = CellRings.Nearest(this, target, float.PositiveInfinity, new LabelledCells(labels, labels[startCell]), out _);
            end = ClosestPointInCell(goalCell, target);
            route.status = NavPathStatus.Partial;
        }
        route.end = new Vector3(end.X, HeightOf(goalCell), end.Y);
        search ??= new GridSearch(this);
        search.Find(startCell, goalCell, areaMask);
        smoother ??= new PathSmoother(this);
        smoother.Smooth(search.Cells, new Vector2(start.X, start.Z), end, areaMask, route.corners);
        return route;
    }

    internal int CellAt(Vector3 point) => CellAt(new Vector2(point.X, point.Z));

    internal int CellAt(Vector2 ground)
    {
        var fx = (ground.X - Bounds.xMin) / CellSize;
        var fz = (ground.Y - Bounds.zMin) / CellSize;
        if (!(fx >= 0f && fz >= 0f && fx < Width && fz < Depth))
            return -1;
        return (int)fz * Width + (int)fx;
    }

    internal bool IsWalkable(int cell, int areaMask) =>
        cell >= 0 && areas[cell] != Blocked && (areaMask & (1 << areas[cell])) != 0;

    internal bool IsWalkable(int x, int z, int areaMask) =>
        x >= 0 && z >= 0 && x < Width && z < Depth && IsWalkable(z * Width + x, areaMask);

    internal float CostOf(int cell) => areaCosts[areas[cell]];

    internal float HeightOf(int cell) => heights is null || cell < 0 ? 0f : heights[cell];

    internal Vector3 CellCentre(int cell)
    {
        var x = cell % Width;
        var z = cell / Width;
        return new Vector3(Bounds.xMin + (x + 0.5f) * CellSize, HeightOf(cell), Bounds.zMin + (z + 0.5f) * CellSize);
    }

    /// <summary>The point of the cell nearest to <paramref name="ground"/>, kept a hair inside so that it maps back to the cell.</summary>
    internal Vector2 ClosestPointInCell(int cell, Vector2 ground)
    {
        var inset = CellSize * 1e-3f;
        var x0 = Bounds.xMin + cell % Width * CellSize;
        var z0 = Bounds.zMin + cell / Width * CellSize;
        return new Vector2(Math.Clamp(ground.X, x0 + inset, x0 + CellSize - inset), Math.Clamp(ground.Y, z0 + inset, z0 + CellSize - inset));
    }

    void SetCell(int cell, byte area, float height)
    {
        areas[cell] = area;
        if (height != 0f)
            heights ??= new float[areas.Length];
        if (heights is not null)
            heights[cell] = height;
    }

    void Changed()
    {
        Version++;
        cache.Clear();
    }

    // Cells whose centres lie in [min, max], clipped to the grid (empty when x1 < x0).
    void CentreSpan(float min, float max, float origin, int count, out int first, out int last)
    {
        first = Math.Max(0, (int)MathF.Ceiling((min - origin) / CellSize - 0.5f));
        last = Math.Min(count - 1, (int)MathF.Floor((max - origin) / CellSize - 0.5f));
    }

    // Cells that overlap (min, max) at all, clipped to the grid.
    void OverlapSpan(float min, float max, float origin, int count, out int first, out int last)
    {
        first = Math.Max(0, (int)MathF.Floor((min - origin) / CellSize));
        last = Math.Min(count - 1, (int)MathF.Ceiling((max - origin) / CellSize) - 1);
    }

    static byte CheckArea(int area)
    {
        if (area is < 0 or >= AreaCount)
            throw new ArgumentOutOfRangeException(nameof(area), area, $"areas are numbered 0 to {AreaCount - 1}");
        return (byte)area;
    }
}
