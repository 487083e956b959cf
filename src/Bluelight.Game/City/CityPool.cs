using System.Numerics;

namespace Bluelight.Game.City;

/// <summary>
/// The city's pools: a parent object whose inactive children are ready-made instances. Taking uses
/// the first child, or a new copy of the template when the pool is empty; returning parks the
/// object under its pool again, inactive.
/// </summary>
public static class CityPool
{
    /// <summary>The first child of <paramref name="pool"/>, detached, placed and activated; else a copy of <paramref name="template"/>; null when there is neither.</summary>
    public static GameObject? Take(GameObject? pool, GameObject? template, Vector3 position, Quaternion rotation) =>
        Take(pool, template, position, rotation, detach: true);

    /// <summary>As <see cref="Take"/>, but a pooled object stays attached to its pool (wrecks are kept under their holder).</summary>
    public static GameObject? TakeInPlace(GameObject? pool, GameObject? template, Vector3 position, Quaternion rotation) =>
        Take(pool, template, position, rotation, detach: false);

    /// <summary>Parks <paramref name="child"/> under <paramref name="pool"/> and deactivates it.</summary>
    public static void Return(GameObject? child, GameObject? pool)
    {
        if (!child.Exists() || !pool.Exists())
            return;
        child.transform.SetParent(pool.transform);
        child.SetActive(false);
    }

    static GameObject? Take(GameObject? pool, GameObject? template, Vector3 position, Quaternion rotation, bool detach)
    {
        if (pool.Exists() && pool.transform.childCount > 0)
        {
            var pooled = pool.transform.GetChild(0).gameObject;
            if (detach)
                pooled.transform.SetParent(null);
            pooled.transform.SetPositionAndRotation(position, rotation);
            pooled.SetActive(true);
            return pooled;
        }
        if (template is null)
            return null;
        var made = EngineObject.Instantiate(template, position, rotation);
        made.SetActive(true);
        return made;
    }
}
