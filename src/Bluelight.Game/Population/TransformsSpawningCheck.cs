using System.Numerics;

namespace Bluelight.Game.Population;

/// <summary>A sphere round a scene object inside which no traffic member is placed.</summary>
public sealed class TransformsSpawningCheck
{
    public Vector3 Position;
    public Transform? transform;
    public float initialNotSpawningRadius = 10f;
    public float sqrRadius;
    public float lastInitialNotSpawningRadius = float.NaN;

    /// <summary>Follows the object and squares the radius again only when it changed; main thread.</summary>
    public void Refresh()
    {
        if (transform.Exists())
            Position = transform!.position;
        if (initialNotSpawningRadius != lastInitialNotSpawningRadius)
        {
            lastInitialNotSpawningRadius = initialNotSpawningRadius;
            sqrRadius = initialNotSpawningRadius * initialNotSpawningRadius;
        }
    }
}
