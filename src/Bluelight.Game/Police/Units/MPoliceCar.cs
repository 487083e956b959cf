using System.Numerics;
using Bluelight.Engine.Physics;
using Bluelight.Game.City;
using Bluelight.Game.City.Modes;
using Bluelight.Game.Guidance;
using Bluelight.Game.Vehicles;
using Bluelight.Kits.Vehicles;

namespace Bluelight.Game.Police.Units;

/// <summary>
/// A pursuit car: half a second after it appears the AI driver takes it after the player, siren on.
/// Every 0.25 s it looks whether the player is on foot within <see cref="StopDistance"/>: then it
/// stops, the door opens, its officer gets out a second later to fight, and two seconds after that
/// it is an ordinary parked car the player may take.
/// </summary>
public sealed class MPoliceCar : Behaviour
{
    public const float ActivateDelay = 0.5f;
    public const float CheckSeconds = 0.25f;
    public const float StopDistance = 50f;
    public const float GetOutDelay = 1f;
    public const float ParkDelay = 2f;

    public CarDriveSource? source;
    public CarAIDriver? driver;
    public CarController? controller;
    public PoliceSiren? siren;
    public Transform? spawnPoint;
    public bool isActivated;
    public Rigidbody? rigid;

    int parkedLayer;
    MPoliceMan? outOfficer;

    /// <summary>The officer riding in it, until they get out.</summary>
    public MPoliceMan? officer => source?.tDriver is { } figure && figure.Exists() ? figure.GetComponent<MPoliceMan>() : null;

    protected override void Awake()
    {
        source ??= GetComponent<CarDriveSource>();
        driver ??= GetComponent<CarAIDriver>();
        controller ??= GetComponent<CarController>();
        siren ??= GetComponent<PoliceSiren>();
        rigid ??= GetComponent<Rigidbody>();
        parkedLayer = gameObject.layer;
    }

    protected override void OnEnable()
    {
        // The drive source has seated an officer from the pool by now.
        if (officer is { } seated && source?.trafficDriverLocation is { } seat)
            seated.Sit(seat);
        if (!isActivated)
            Invoke(nameof(OnPoliceActivated), ActivateDelay);
        InvokeRepeating(nameof(CheckPlayer), CheckSeconds, CheckSeconds);
    }

    protected override void OnDisable()
    {
        CancelInvoke();
        isActivated = false;
    }

    public void OnPoliceActivated()
    {
        isActivated = true;
        Log.Info("P    " + name);
        gameObject.layer = PoliceLayers.Chasing;
        if (rigid is not null)
            rigid.isKinematic = false;
        if (controller is not null)
        {
            controller.enabled = true;
            controller.canControl = true;
            controller.StartEngine();
        }
        if (source is not null)
            source.enabled = false;
        if (driver is not null)
        {
            driver.target = PlayerBody.Current(PlayerModeHosts.Current);
            driver.enabled = true;
        }
        siren?.ActiveSiren(true);
    }

    public void OnPoliceDeActivated()
    {
        isActivated = false;
        CancelInvoke(nameof(CheckPlayer));
        Log.Info("D    " + name);
        if (driver is not null)
            driver.enabled = false;
        controller?.KillEngine();
        Invoke(nameof(DisableController), DriveSource.DisableControllerDelay);
        if (source is not null)
            source.enabled = true;
        siren?.ActiveSiren(false);
        Invoke(nameof(GetOutFromCar), GetOutDelay);
    }

    public void GetOutFromCar()
    {
        if (officer is { } figure && source is not null)
        {
            figure.PoliceDriver((spawnPoint ?? transform).position);
            source.tDriver = null;
            outOfficer = figure;
        }
        Invoke(nameof(ChangeLayer), ParkDelay);
    }

    public void ChangeLayer()
    {
        gameObject.layer = parkedLayer;
        enabled = false;
    }

    void DisableController()
    {
        if (controller is not null)
            controller.enabled = false;
    }

    // A boat or a plane counts as on foot: the car cannot follow there either.
    void CheckPlayer()
    {
        if (!isActivated || TessikController.manager is not { } city || !city.player.Exists())
            return;
        if (driver is not null)
            driver.target = PlayerBody.Current(city);
        if (city.isPlayerInCar || city.isPlayerOnBike || city.isPlayerFlying)
            return;
        if (Vector3.Distance(city.player.transform.position, transform.position) < StopDistance)
        {
            Log.Info("Called");
            OnPoliceDeActivated();
        }
    }

    /// <summary>
    /// The pursuit is over: its officer, if out, goes back to the pool, and the car is made ready to
    /// chase again the next time it is taken from its own.
    /// </summary>
    public void Recall()
    {
        CancelInvoke();
        if (outOfficer.Exists() && outOfficer.gameObject.activeSelf)
            outOfficer.BackToPool();
        outOfficer = null;
        isActivated = false;
        if (driver is not null)
            driver.enabled = false;
        if (controller is not null)
            controller.enabled = false;
        siren?.ActiveSiren(false);
        gameObject.layer = parkedLayer;
        if (source is not null)
            source.enabled = true;
        enabled = true;
    }
}
