using Bluelight.Engine.Physics;
using Bluelight.Game.City.Modes;
using Bluelight.Game.Population;
using Bluelight.Kits.Character;
using Bluelight.Kits.Vehicles;

namespace Bluelight.Game.Vehicles;

/// <summary>
/// The drive source of motorbikes, also of traffic bikes: a parked bike waits kinematic on its bay;
/// a traffic bike leaves traffic when the player gets on and its rider gets off and walks away.
/// While ridden the bike takes the keys and the bike camera with the city's <c>CarDrive</c> figure
/// in the saddle. Knocked over while ridden, it is stood up again once it has lain still a moment,
/// so the player rides on. Left 50 m behind, a traffic bike goes back to traffic and any other to its pool.
/// </summary>
public sealed class MotorbikeDriveSource : DriveSource, IRiddenBike
{
    public const string DrivingBikeEvent = "DrivingBike";
    public const float FarDistance = 50f;
    /// <summary>How long a fallen bike under the player lies still before it is stood up.</summary>
    public const float RightingDelay = 1f;
    /// <summary>Below this (m/s) a fallen bike counts as lying still.</summary>
    public const float LyingStillSpeed = 1.5f;
    const float RightingCheckSeconds = 0.25f;

    public bool isTrafficCar = true;
    public Rigidbody? rigid;
    public MotorbikeController? m_BikeController;
    public ChaseCameraTuning cameraConfig = ChaseCameraTuning.Bike;

    CarKeyboardInput? keys;
    VehicleWheels? wheelSet;
    ITrafficHandover? traffic;
    TrafficDriverSeat? riderSeat;
    Health? health;
    int trafficLayer;
    bool inert;
    float lyingStill;

    public override PlayerMode Mode => PlayerMode.Bike;

    public override float speedKmh => m_BikeController?.speed ?? 0f;

    public override bool hasNitro => m_BikeController is { hasNitro: true };

    /// <summary>The traffic rider in the saddle, or none; set to none, the bike forgets its rider.</summary>
    GameObject? IRiddenBike.tDriver
    {
        get => riderSeat?.driver is { } rider && rider.IsAlive ? rider.gameObject : null;
        set
        {
            if (value is null)
                riderSeat?.DriverLeaves();
        }
    }

    protected override void Awake()
    {
        base.Awake();
        rigid ??= GetComponent<Rigidbody>();
        m_BikeController ??= GetComponent<MotorbikeController>();
        keys = GetComponent<CarKeyboardInput>();
        wheelSet = GetComponent<VehicleWheels>();
        health = GetComponent<Health>();
        riderSeat = GetComponent<TrafficDriverSeat>();
        trafficLayer = gameObject.layer;
        if (isTrafficCar)
            traffic = GetComponent<ITrafficHandover>();
        if (m_IgnoreColliders.Count == 0)
            m_IgnoreColliders.AddRange(GetComponentsInChildren<Collider>(includeInactive: true));
        if (m_BikeController is null)
        {
            Log.Error($"{nameof(MotorbikeDriveSource)} on '{name}' has no bike controller: the bike stays inert");
            inert = true;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (!isTrafficCar && rigid is not null && m_Character is null)
            rigid.isKinematic = true;
        health?.ResetHealth();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        DeReservedPos();
    }

    public override void EnterVehicle(GameObject character)
    {
        if (gameObject.layer != VehicleLayers.Driven)
            trafficLayer = gameObject.layer;
        Mark(VehicleTags.Player, VehicleLayers.Driven);
        character.tag = VehicleTags.CarPlayer;
        SetMyBike();
        IgnoreCharacter(character, true);
    }

    // Out of traffic for the player (its rider gets off), and both wheels alive.
    void SetMyBike()
    {
        if (isTrafficCar)
            traffic?.TakeOutOfTraffic();
        if (wheelSet is not null)
            wheelSet.enabled = true;
        SetWheels(true);
    }

    /// <summary>Out of traffic control where it stands, the rider left to whoever knocked it over.</summary>
    public void DisableBikeAIComponent() => TrafficMembership.TakeOut(gameObject, driverLeaves: false);

    void SetWheels(bool on)
    {
        if (m_BikeController is null)
            return;
        if (m_BikeController.frontWheel is { } front)
            front.wheelCollider.enabled = on;
        if (m_BikeController.rearWheel is { } rear)
            rear.wheelCollider.enabled = on;
    }

    public override void EnteredVehicle(GameObject character)
    {
        TakeMode();
        if (rigid is not null)
            rigid.isKinematic = false;
        BeginDriving(character);
        EnableDisableVehicle(true);
        AfterSeated(DrivingBikeEvent);
    }

    public void EnableDisableVehicle(bool enable) => SwitchVehicle(enable, cameraConfig, keys, rigid);

    protected override bool SwitchController(bool enable)
    {
        if (inert || m_BikeController is not { } bike)
            return false;
        if (enable)
        {
            enterLocation ??= bike.enterLocation;
            SeatFigure(true);
            bike.StartEngine();
            bike.externalControl = false;
            bike.activeControl = true;
            bike.enabled = true;
            lyingStill = 0f;
            InvokeRepeating(nameof(RightIfFallen), RightingCheckSeconds, RightingCheckSeconds);
        }
        else
        {
            bike.KillEngine();
            CancelInvoke(nameof(RightIfFallen));
        }
        return true;
    }

    // A fallen bike takes no throttle: lying still under the player, it is stood up to ride on.
    void RightIfFallen()
    {
        if (m_BikeController is not { isFallen: true } bike || rigid is null || rigid.velocity.Length() >= LyingStillSpeed)
        {
            lyingStill = 0f;
            return;
        }
        lyingStill += RightingCheckSeconds;
        if (lyingStill < RightingDelay)
            return;
        lyingStill = 0f;
        bike.Recover();
    }

    public override void DisableCarController()
    {
        if (m_BikeController is not null)
            m_BikeController.enabled = false;
    }

    public override void ExitVehicle(GameObject character)
    {
        Host?.LeaveMode();
        SeatFigure(false);
        EnableDisableVehicle(false);
        EndDriving();
    }

    public override void ExitedVehicle(GameObject character)
    {
        Mark(VehicleTags.TrafficCar, gameObject.layer);
        OfficerOnFoot(character);
        StartDistanceCheck(FarDistance);
        Invoke(nameof(ResetCarPosition), ResetCarPositionDelay);
    }

    protected override void WhenLeftFarBehind()
    {
        SetWheels(false);
        if (isTrafficCar)
        {
            Mark(VehicleTags.TrafficCar, trafficLayer);
            AddToTrafficSpawner();
            return;
        }
        base.WhenLeftFarBehind();
    }

    /// <summary>Back to traffic: the spawner parks the bike far away and respawns it later.</summary>
    public void AddToTrafficSpawner()
    {
        // Traffic moves its members itself.
        if (rigid is not null)
            rigid.isKinematic = true;
        if (wheelSet is not null)
            wheelSet.enabled = false;
        traffic?.GiveBackToTraffic();
        if (!gameObject.activeSelf)
            return;
        transform.position = CarDriveSource.ParkedAway;
        gameObject.SetActive(false);
    }

    /// <summary>Leaves a wreck where the bike stands (the bike's death calls it).</summary>
    public void DestrutivePooler() => City.CityEffects.Instance?.InitDestructiveBike(transform);
}
