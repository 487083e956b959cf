using System.Numerics;
using Bluelight.Engine.Animation;
using Bluelight.Engine.Physics;
using Bluelight.Engine.Rendering;
using Bluelight.Game.Audio;
using Bluelight.Game.City;
using Bluelight.Game.City.Modes;
using Bluelight.Kits.Character;
using Bluelight.Kits.Vehicles;

namespace Bluelight.Game.Vehicles;

/// <summary>
/// The drive source of cars, police cars and taxis, and of traffic cars: a parked car waits
/// kinematic on its spawn point; a traffic car leaves traffic when the player gets in and its driver
/// gets out. While driven the car takes the keys and the chase camera and the city's <c>CarDrive</c>
/// figure sits at <see cref="DriveSource.enterLocation"/>. Left more than 100 m behind, a traffic
/// car goes back to traffic and any other car back to its pool.
/// </summary>
public sealed class CarDriveSource : DriveSource
{
    public const string OpenCloseDoorTrigger = "OpenCloseDoor";
    public const string DrivingCarEvent = "DrivingCar";
    public const float FarDistance = 100f;

    /// <summary>Where traffic cars wait between visits, out of everyone's way.</summary>
    public static readonly Vector3 ParkedAway = new(50000f, 50000f, 50000f);

    /// <summary>The animator id of the trigger "OpenCloseDoor".</summary>
    public static readonly string s_OpenCloseDoorParameter = OpenCloseDoorTrigger;

    const float DoorOpenDegrees = 62f;
    const float DoorSwingSeconds = 0.7f;
    const float PoliceAreaFollowSeconds = 5f;

    public bool isTrafficCar = true;
    public bool isPoliceCar;
    public bool IsMyPolice;
    public bool hasSiren;
    public bool isTaxi;

    public Rigidbody? rigid;
    public CarController? m_CarController;
    public ChaseCameraTuning cameraConfig = ChaseCameraTuning.Default;
    public Animator? m_Animator;
    public BoxCollider? bottomCollider;

    public BoxCollider? m_SensorBoxCollider;
    public Collider? m_MeshCollider;
    public GameObject? trafficCarObject;
    public GameObject? brakeSensor;

    public Transform? trafficDriverLocation;
    public GameObject? tDriver;
    public GameObject? interior;

    /// <summary>The driver's door, swung on its front hinge when the animator does not play it.</summary>
    public Transform? doorPivot;
    public bool m_OpenedDoor;

    public GameObject? PoliceArea;
    public GameObject? sirenLight;
    public GameObject? policeLights;
    public GameObject? sirenButton;

    public bool changeShader = true;
    public Material? reflectShader;
    public Material? diffuseShader;
    public List<MeshRenderer> bodyRenderer = [];
    public GameObject? nosFlame;

    public GameObject? gadsMeBanner;

    CarKeyboardInput? keys;
    VehicleWheels? wheelSet;
    int trafficLayer;
    ITrafficHandover? traffic;
    PoliceSiren? siren;
    ITaxi? fare;
    Health? health;
    bool inert;

    public override PlayerMode Mode => PlayerMode.Car;

    public override float speedKmh => m_CarController?.speed ?? 0f;

    public override bool hasNitro => m_CarController is { useNOS: true };

    protected override void Awake()
    {
        base.Awake();
        rigid ??= GetComponent<Rigidbody>();
        m_Animator ??= GetComponent<Animator>();
        m_CarController ??= GetComponent<CarController>();
        keys = GetComponent<CarKeyboardInput>();
        wheelSet = GetComponent<VehicleWheels>();
        trafficLayer = gameObject.layer;
        siren = GetComponent<PoliceSiren>();
        fare = GetComponent<ITaxi>();
        health = GetComponent<Health>();
        if (isTrafficCar)
            traffic = GetComponent<ITrafficHandover>();
        else if (m_IgnoreColliders.Count == 0)
            m_IgnoreColliders.AddRange(GetComponentsInChildren<Collider>(includeInactive: true));
        if (m_CarController is null)
        {
            Log.Error($"{nameof(CarDriveSource)} on '{name}' has no car controller: the car stays inert");
            inert = true;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // A traffic car's driver is its seat's (TrafficDriverSeat): one owner, one driver.
        if (!isTrafficCar)
        {
            if (!isPoliceCar && rigid is not null)
                rigid.isKinematic = true;
            if (isPoliceCar && !tDriver.Exists())
                tDriver = SeatDriver(CityPools.Instance?.policeDriverPool, CityPools.Instance?.fbiAIDrivers);
        }
        health?.ResetHealth();
        if (nosFlame is not null && m_CarController is not null)
            m_CarController.nosFlame = nosFlame;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (reservedPos is not null && !isPoliceCar)
            FreePointLater();
    }

    // The first driver of the pool, or a new one of a random look.
    GameObject? SeatDriver(GameObject? pool, List<GameObject>? looks)
    {
        if (trafficDriverLocation is not { } seat)
            return null;
        var driver = PoolChildren.TakeFirstInactive(pool);
        if (driver is null)
        {
            if (looks is not { Count: > 0 })
                return null;
            driver = EngineObject.Instantiate(looks[GameRandom.Main.Range(0, looks.Count)], seat.position, seat.rotation);
        }
        driver.transform.SetParent(seat);
        driver.transform.SetPositionAndRotation(seat.position, seat.rotation);
        driver.SetActive(true);
        return driver;
    }

    public override void EnterVehicle(GameObject character)
    {
        if (bottomCollider is not null)
            bottomCollider.enabled = false;
        if (isTrafficCar)
            Show(brakeSensor, false);
        Show(interior, true);
        if (gameObject.layer != VehicleLayers.Driven)
            trafficLayer = gameObject.layer;
        Mark(hasSiren ? VehicleTags.PolicePlayer : VehicleTags.Player, VehicleLayers.Driven);
        character.tag = VehicleTags.CarPlayer;
        // A pursuit car the player takes is theirs: the pursuit's end leaves it be.
        Police.Pursuit.MPoliceController.Current?.RemoveFromList(gameObject);
        SetMyCar();
        if (hasSiren)
            siren?.ActiveSiren(true);
        IgnoreCharacter(character, true);
        SwingDoor();
        if (changeShader)
            Paint(reflectShader);
        if (isTaxi)
            fare?.AskForPermission();
    }

    // Out of traffic for the player, and every wheel and the door rig alive.
    void SetMyCar()
    {
        if (isTrafficCar)
        {
            traffic?.TakeOutOfTraffic();
            if (m_MeshCollider is not null)
                m_MeshCollider.enabled = true;
            Show(trafficCarObject, false);
            if (m_SensorBoxCollider is not null && m_SensorBoxCollider != m_MeshCollider)
                m_SensorBoxCollider.enabled = false;
        }
        if (m_Animator is not null)
            m_Animator.enabled = true;
        if (wheelSet is not null)
            wheelSet.enabled = true;
        SetWheels(true);
    }

    void SetWheels(bool on)
    {
        if (m_CarController is null)
            return;
        foreach (var wheel in m_CarController.wheels)
            wheel.enabled = on;
    }

    // The car's driver is thrown out and reacts on foot; without someone to react it goes back to its pool.
    void PutDriverOut()
    {
        var driver = tDriver!;
        driver.transform.SetParent(null);
        driver.transform.SetPositionAndRotation(ExitPoint, transform.rotation);
        if (driver.GetComponent<IVehicleLeaver>() is { } leaver)
            leaver.LeaveVehicle(transform);
        else
            CityPool.Return(driver, isPoliceCar ? CityPools.Instance?.policeDriverPool : CityPools.Instance?.trafficDriverPool);
    }

    /// <summary>Opens or closes the driver's door with its sound; a parked car's own driver gets out as it opens.</summary>
    public void OpenCloseDoor()
    {
        m_OpenedDoor = !m_OpenedDoor;
        if (m_OpenedDoor)
            MAudioManager.Instance?.OpenCarDoorClip();
        else
            MAudioManager.Instance?.CloseCarDoorClip();
        m_Animator?.SetTrigger(s_OpenCloseDoorParameter);
        if (doorPivot is not null)
            doorPivot.localRotation = m_OpenedDoor ? Quaternion.CreateFromAxisAngle(Vector3.UnitY, DoorOpenDegrees * MathF.PI / 180f) : Quaternion.Identity;
        if (!isTrafficCar && tDriver.Exists())
        {
            PutDriverOut();
            tDriver = null;
        }
    }

    // The getting-in and getting-out take no time here, so the door opens now and shuts a moment later.
    void SwingDoor()
    {
        if (!m_OpenedDoor)
            OpenCloseDoor();
        CancelInvoke(nameof(CloseDoor));
        Invoke(nameof(CloseDoor), DoorSwingSeconds);
    }

    void CloseDoor()
    {
        if (m_OpenedDoor)
            OpenCloseDoor();
    }

    public override void EnteredVehicle(GameObject character)
    {
        TakeMode();
        if (rigid is not null)
            rigid.isKinematic = false;
        BeginDriving(character);
        EnableDisableVehicle(true);
        if (IsMyPolice)
        {
            if (PoliceArea.Exists())
            {
                PoliceArea.transform.position = transform.position;
                Show(PoliceArea, true);
                StartCoroutine(FollowWithPoliceArea());
            }
            Show(sirenLight, true);
            Show(policeLights, true);
            Show(sirenButton, true);
        }
        AfterSeated(DrivingCarEvent);
    }

    public void EnableDisableVehicle(bool enable) => SwitchVehicle(enable, cameraConfig, keys, rigid);

    protected override bool SwitchController(bool enable)
    {
        if (inert || m_CarController is not { } car)
            return false;
        if (enable)
        {
            SeatFigure(true);
            car.StartEngine();
            car.externalControl = false;
            car.enabled = true;
        }
        else
            car.KillEngine();
        return true;
    }

    public override void DisableCarController()
    {
        if (m_CarController is not null)
            m_CarController.enabled = false;
    }

    public override void ExitVehicle(GameObject character)
    {
        if (hasSiren)
            siren?.ActiveSiren(false);
        Host?.LeaveMode();
        SeatFigure(false);
        EnableDisableVehicle(false);
        EndDriving();
        if (IsMyPolice)
        {
            Show(PoliceArea, false);
            Show(sirenLight, false);
            Show(policeLights, false);
            Show(sirenButton, false);
        }
        Show(gadsMeBanner, false);
        SwingDoor();
    }

    public override void ExitedVehicle(GameObject character)
    {
        Mark(VehicleTags.TrafficCar, gameObject.layer);
        OfficerOnFoot(character);
        if (m_OpenedDoor && !IsInvoking(nameof(CloseDoor)))
            OpenCloseDoor();
        StartDistanceCheck(FarDistance);
        if (changeShader)
            Paint(diffuseShader);
        Invoke(nameof(ResetCarPosition), ResetCarPositionDelay);
        if (isTaxi)
            fare?.MissionFailed();
    }

    protected override void WhenLeftFarBehind()
    {
        if (isTrafficCar)
        {
            Show(brakeSensor, true);
            Mark(VehicleTags.TrafficCar, trafficLayer);
            AddToTrafficSpawner();
        }
        else
        {
            if (m_Animator is not null)
                m_Animator.enabled = false;
            SetWheels(false);
            base.WhenLeftFarBehind();
        }
        if (bottomCollider is not null)
            bottomCollider.enabled = true;
    }

    /// <summary>Back to traffic: the spawner parks the car far away and respawns it later.</summary>
    public void AddToTrafficSpawner()
    {
        traffic?.GiveBackToTraffic();
        Show(trafficCarObject, true);
        if (m_SensorBoxCollider is not null)
            m_SensorBoxCollider.enabled = true;
        if (m_MeshCollider is not null && m_MeshCollider != m_SensorBoxCollider)
            m_MeshCollider.enabled = false;
        SetWheels(false);
        if (m_Animator is not null)
            m_Animator.enabled = false;
        if (!gameObject.activeSelf)
            return;
        transform.position = ParkedAway;
        gameObject.SetActive(false);
    }

    /// <summary>Leaves a wreck where the car stands (the car's death calls it).</summary>
    public void DestructivePooler() => CityEffects.Instance?.InitDestructiveCar(transform);

    // Every 5 s of real time the player's police area catches up with the car, while the car is out.
    System.Collections.IEnumerator FollowWithPoliceArea()
    {
        var wait = new WaitForSecondsRealtime(PoliceAreaFollowSeconds);
        while (gameObject.activeInHierarchy)
        {
            yield return wait;
            if (PoliceArea.Exists())
                PoliceArea.transform.position = transform.position;
        }
    }

    void Paint(Material? material)
    {
        if (material is null)
            return;
        foreach (var renderer in bodyRenderer)
            if (renderer.Exists())
                renderer.material = material;
    }
}
