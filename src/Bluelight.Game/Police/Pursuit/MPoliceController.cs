using System.Collections;
using System.Numerics;
using Bluelight.Engine.UI;
using Bluelight.Game.City;
using Bluelight.Game.City.Modes;
using Bluelight.Game.Guidance;
using Bluelight.Game.Police.Units;

namespace Bluelight.Game.Police.Pursuit;

/// <summary>
/// The wanted-level pursuit: runs exactly while its object is active. Every
/// <see cref="LongWait"/> seconds it sends one more police car from the spawn point nearest the
/// player (but farther than <see cref="MinSpawnDistance"/>) while fewer than the star level are
/// out, and looks whether the player has got farther than the level's escape distance from the
/// pursuit centre, which moves to the player after <see cref="escapeTime"/>. Each frame it tells the
/// cop meter whether a chasing car is on a slow player's bumper (busting). Ending returns every
/// car it sent, and their officers, to their pools.
/// </summary>
public sealed class MPoliceController : Behaviour
{
    public const string ActivePointName = "Active Police Point";
    public const float LongWait = 5f;
    public const float MinSpawnDistance = 50f;
    public const float BustDistance = 20f;

    /// <summary>The player's vehicle must be slower than this (m/s) to be busted.</summary>
    public const float BustSpeed = 30f;

    public static readonly Color LitStar = new(0f, 0f, 1f, 1f);
    public static readonly Color DarkStar = new(1f, 1f, 1f, 1f);

    public List<GameObject> policeCars = [];
    public List<Image> stars = [];
    public List<float> escapeDistance = [];
    public float escapeTime = 60f;
    public int activeStar = 1;
    public float spawnRadius = 200f;
    public PoliceSpawnPoints? spawnPoints;
    public GameObject? policeEscapeArea;
    public List<GameObject> activePoliceCars = [];
    public GameObject? activePoint;
    public int tTime;

    int created;
    bool busting;

    /// <summary>The pursuit of the loaded city, running or not.</summary>
    public static MPoliceController? Current => TessikController.manager?.policeController?.GetComponent<MPoliceController>();

    /// <summary>A pursuit is on: the stars mean something only then.</summary>
    public bool isPursuing => isActiveAndEnabled;

    protected override void OnEnable()
    {
        if (!activePoint.Exists())
            activePoint = new GameObject(ActivePointName);
        tTime = 0;
        MoveCentreToPlayer();
        UpdateStars(activeStar);
        StartCoroutine(SpawnRoutine());
        StartCoroutine(EscapeRoutine());
    }

    protected override void OnDisable()
    {
        if (CopMeter.Instance is { } cop)
        {
            cop.normalPeopleKilled = 0;
            if (busting)
                cop.Busting(false);
        }
        busting = false;
        foreach (var star in stars)
            star.color = DarkStar;
        if (policeEscapeArea.Exists())
            policeEscapeArea.SetActive(false);
        var pools = CityPools.Instance;
        foreach (var car in activePoliceCars)
        {
            if (!car.Exists())
                continue;
            car.GetComponent<MPoliceCar>()?.Recall();
            if (pools is not null && pools.policeCarPool.Exists())
                CityPool.Return(car, pools.policeCarPool);
            else
                car.SetActive(false);
        }
        activePoliceCars.Clear();
        // Cars the pursuit sent count until it ends, so a level never sends more than its stars.
        if (pools is not null)
            pools.policeCarCount = Math.Max(0, pools.policeCarCount - created);
        created = 0;
    }

    /// <summary>Sets the level (at least 1, at most the escape table's): its stars lit, the rest dark, the escape circle's marker sized to it.</summary>
    public void UpdateStars(int level)
    {
        activeStar = Math.Clamp(level, 1, MaxLevel);
        for (var i = 0; i < stars.Count; i++)
            stars[i].color = i < activeStar ? LitStar : DarkStar;
        if (!policeEscapeArea.Exists() || escapeDistance.Count == 0)
            return;
        policeEscapeArea.transform.localScale = Vector3.One * (2f * EscapeDistance);
        policeEscapeArea.SetActive(true);
    }

    /// <summary>The player took <paramref name="car"/> over: it is theirs now and stays when the pursuit ends.</summary>
    public void RemoveFromList(GameObject car) => activePoliceCars.Remove(car);

    /// <summary>The highest level: one per escape distance.</summary>
    public int MaxLevel => Math.Max(1, escapeDistance.Count);

    public float EscapeDistance => escapeDistance.Count == 0 ? float.PositiveInfinity : escapeDistance[Math.Clamp(activeStar, 1, escapeDistance.Count) - 1];

    protected override void Update()
    {
        if (CopMeter.Instance is not { } cop)
            return;
        var now = IsBusting();
        if (now == busting && now == cop.isBusting)
            return;
        busting = now;
        cop.Busting(now);
    }

    // Any chasing car near a slow player's vehicle busts; the cars do not overrule each other.
    bool IsBusting()
    {
        var host = PlayerModeHosts.Current;
        if (host is null || host.Mode is not (PlayerMode.Car or PlayerMode.Bike))
            return false;
        if (PlayerBody.Current(host) is not { } vehicle || vehicle.GetComponent<Engine.Physics.Rigidbody>() is not { } body)
            return false;
        if (body.velocity.Length() >= BustSpeed)
            return false;
        var at = vehicle.position;
        foreach (var car in activePoliceCars)
            if (car.Exists() && car.activeInHierarchy && car.GetComponent<MPoliceCar>() is { isActivated: true }
                && Vector3.DistanceSquared(car.transform.position, at) < BustDistance * BustDistance)
                return true;
        return false;
    }

    IEnumerator SpawnRoutine()
    {
        var wait = new WaitForSeconds(LongWait);
        while (true)
        {
            TrySpawn();
            yield return wait;
        }
    }

    void TrySpawn()
    {
        if (CityPools.Instance is not { } pools || !PlayerPosition(out var player))
            return;
        Log.Info("Police Count " + pools.policeCarCount);
        if (pools.policeCarCount >= activeStar || policeCars.Count == 0 || spawnPoints is null)
            return;
        if (!spawnPoints.TryFind(player, spawnRadius, MinSpawnDistance, out var point))
            return;
        var car = CityPool.Take(pools.policeCarPool, policeCars[0], point.position, point.rotation);
        if (car is null)
            return;
        activePoliceCars.Add(car);
        pools.policeCarCount++;
        created++;
    }

    IEnumerator EscapeRoutine()
    {
        var wait = new WaitForSeconds(LongWait);
        while (true)
        {
            tTime += (int)LongWait;
            if (PlayerPosition(out var player) && activePoint.Exists()
                && Vector3.Distance(player, activePoint.transform.position) > EscapeDistance)
            {
                Log.Info("Escaped From Police");
                gameObject.SetActive(false);
                yield break;
            }
            if (tTime > escapeTime)
            {
                MoveCentreToPlayer();
                tTime = 0;
            }
            yield return wait;
        }
    }

    void MoveCentreToPlayer()
    {
        if (!PlayerPosition(out var player) || !activePoint.Exists())
            return;
        activePoint.transform.position = player;
        if (policeEscapeArea.Exists())
            policeEscapeArea.transform.position = player;
    }

    static bool PlayerPosition(out Vector3 position)
    {
        var body = PlayerBody.Current(PlayerModeHosts.Current);
        position = body?.position ?? default;
        return body is not null;
    }
}
