namespace Bluelight.Game.Vehicles;

/// <summary>
/// Taking from a city pool: only an inactive child is ready. A child that is active is still out in
/// the world (it was never parked, or something moved it back by hand) and must not be handed out again.
/// </summary>
public static class PoolChildren
{
    public static GameObject? FirstInactive(GameObject? pool)
    {
        if (!pool.Exists())
            return null;
        var children = pool.transform;
        for (var i = 0; i < children.childCount; i++)
        {
            var child = children.GetChild(i).gameObject;
            if (!child.activeSelf)
                return child;
        }
        return null;
    }

    /// <summary>The first inactive child, detached from the pool (still inactive); none when the pool has none.</summary>
    public static GameObject? TakeFirstInactive(GameObject? pool)
    {
        var child = FirstInactive(pool);
        child?.transform.SetParent(null);
        return child;
    }
}
