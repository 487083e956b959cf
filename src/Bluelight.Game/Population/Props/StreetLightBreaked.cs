using Bluelight.Game.City;

namespace Bluelight.Game.Population.Props;

/// <summary>
/// A broken street light put where a lamp was hit: its parts fall where the car leaves them and,
/// <see cref="wait_"/> seconds after it appears, go back together under the city's pool of broken lamps.
/// </summary>
public sealed class StreetLightBreaked : Behaviour
{
    public float wait_ = 5f;

    public List<GameObject> breakedObjs = [];

    /// <summary>One rest marker per part, under the lamp's root.</summary>
    public List<Transform> resetPositions = [];

    protected override void Awake()
    {
        for (var i = 0; i < breakedObjs.Count && i < resetPositions.Count; i++)
            resetPositions[i].SetPositionAndRotation(breakedObjs[i].transform.position, breakedObjs[i].transform.rotation);
    }

    protected override void OnEnable()
    {
        CancelInvoke(nameof(Gather));
        Invoke(nameof(Gather), wait_);
    }

    void Gather()
    {
        for (var i = 0; i < breakedObjs.Count && i < resetPositions.Count; i++)
            breakedObjs[i].transform.SetPositionAndRotation(resetPositions[i].position, resetPositions[i].rotation);
        CityPool.Return(gameObject, CityEffects.Instance?.streetLightPool);
        // Without a city to keep it, it still goes out of the world.
        gameObject.SetActive(false);
    }
}
