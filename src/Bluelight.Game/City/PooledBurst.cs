using Bluelight.Engine.Rendering;

namespace Bluelight.Game.City;

/// <summary>A flash or a blast from one of the city's pools: bursts when taken, and parks itself back in its pool once the sparks have died.</summary>
public sealed class PooledBurst : Behaviour
{
    public int particles = 32;

    /// <summary>Where it goes back to; set on the template, so every copy shares it.</summary>
    public GameObject? pool;

    ParticleBurst? burst;

    protected override void Awake() => burst = GetComponent<ParticleBurst>();

    protected override void OnEnable()
    {
        if (burst is null)
            return;
        burst.Clear();
        burst.Emit(particles);
        Invoke(nameof(Park), burst.lifetime);
    }

    protected override void OnDisable() => CancelInvoke(nameof(Park));

    void Park() => CityPool.Return(gameObject, pool);
}
