using Bluelight.Game.City;
using Bluelight.Game.Vehicles;

namespace Bluelight.Game.Population;

/// <summary>
/// On a traffic car or bike: keeps someone at the wheel. When the vehicle comes into traffic with
/// nobody seated, it takes a driver from the city's pool (or a copy of a driver template) and sits
/// it at <see cref="seat"/>; <see cref="DriverLeaves"/> lets that driver get out and walk away.
/// </summary>
public sealed class TrafficDriverSeat : Behaviour
{
    /// <summary>Seconds a newly seated figure animates into its seated pose before it holds it still.</summary>
    public const float SettleSeconds = 0.4f;

    public Transform? seat;

    /// <summary>Takes riders from the bike pool and templates.</summary>
    public bool bike;

    public LeavingDriver? driver { get; private set; }

    float holdPoseAt = -1f;

    protected override void OnEnable()
    {
        if (driver is null || !driver.IsAlive || driver.transform.parent != seat)
            Seat();
    }

    /// <summary>The seated driver gets out and walks away; null when nobody sits here.</summary>
    public LeavingDriver? DriverLeaves()
    {
        var leaving = driver;
        driver = null;
        if (leaving is null || !leaving.IsAlive || leaving.transform.parent != seat)
            return null;
        if (leaving.GetComponent<IVehicleLeaver>() is { } reacting)
            reacting.LeaveVehicle(transform);
        else
            leaving.enabled = true;
        return leaving;
    }

    void Seat()
    {
        driver = null;
        if (seat is null || CityPools.Instance is not { } city)
            return;
        var pool = bike ? city.bikeTrafficDriverPool : city.trafficDriverPool;
        var templates = bike ? city.bikeDrivers : city.drivers;
        var template = templates.Count > 0 ? templates[GameRandom.Main.Range(0, templates.Count)] : null;
        var taken = CityPool.Take(pool, template, seat.position, seat.rotation);
        if (taken?.GetComponent<LeavingDriver>() is not { } seated)
            return;
        seated.SeatAt(seat);
        driver = seated;
        // A rider's own pose holds itself once it has its hands on the grips; a driver settles here.
        if (bike && seated.GetComponent<TrafficBikerAnimation>() is { } ride)
        {
            ride.myBike = transform;
            ride.enabled = false;
            ride.enabled = true;
            return;
        }
        holdPoseAt = Time.time + SettleSeconds;
    }

    // A seated figure only needs posing once: its animation goes off after it has settled.
    protected override void Update()
    {
        if (holdPoseAt < 0f || Time.time < holdPoseAt)
            return;
        holdPoseAt = -1f;
        if (driver is not null && driver.transform.parent == seat)
            driver.Animate(false);
    }
}
