using System.Numerics;
using Bluelight.Engine.Physics;
using Bluelight.Engine.UI;
using Bluelight.Game.City;
using Bluelight.Kits.Vehicles;
using Physics = Bluelight.Engine.Physics.Physics;

namespace Bluelight.Game.Vehicles.Planes;

/// <summary>
/// A plane's switch between taxiing and flying. On the ground with the thrust slider at
/// <see cref="TakeOffThrust"/> or more the flight model takes over; touching the ground again with
/// the thrust below it the car controller does. Airborne, the mode never changes. It also spins the
/// propeller and sets the engine's pitch from the thrust. Enabled only while the plane is driven.
/// </summary>
public sealed class ControlSwitch : Behaviour
{
    public const float TakeOffThrust = 0.55f;
    public const float GroundDrag = 0.01f;
    public const float ParkedDrag = 1f;
    public const float GroundAngularDrag = 0.5f;
    public const float AirAngularDrag = 4f;
    const float MinPropellerThrust = 0.1f;

    public CarController? groundController;
    public Airplane? airPlaneController;
    public Rigidbody? rigid;
    public Transform? onSurfaceCheckPoint;
    public float groundDistance = 1f;
    public bool onSurface;
    public Slider? thurstSlider;
    public GameObject? surfaceController;
    public GameObject? airController;
    public Transform? propeller;
    public float propellerSpeed = 100f;
    public AudioSource? audio;
    public float minPitch = 0.65f;
    public float maxPitch = 1.1f;

    /// <summary>Where the plane camera rides.</summary>
    public Transform? target;

    /// <summary>The layers the ground probe can hit (not the plane itself while it is driven).</summary>
    public int groundMask = Physics.AllLayers & ~VehicleLayers.Mask(VehicleLayers.Driven);

    CarKeyboardInput? keys;

    /// <summary>The flight model has the plane.</summary>
    public bool InAir => airPlaneController is { enabled: true };

    float Thrust => thurstSlider?.normalizedValue ?? 0f;

    protected override void Awake()
    {
        rigid ??= GetComponent<Rigidbody>();
        keys = GetComponent<CarKeyboardInput>();
    }

    protected override void Update()
    {
        var probe = onSurfaceCheckPoint ?? transform;
        onSurface = Physics.Raycast(probe.position, -Vector3.UnitY, groundDistance, groundMask, QueryTriggerInteraction.Ignore);
        var thrust = Thrust;
        if (propeller is not null)
            propeller.localRotation *= Quaternion.CreateFromAxisAngle(-Vector3.UnitZ, propellerSpeed * Math.Clamp(thrust, MinPropellerThrust, 1f) * MathF.PI / 180f);
        if (audio is not null)
            audio.pitch = minPitch + (maxPitch - minPitch) * Math.Clamp(thrust, 0f, 1f);
        if (!onSurface || groundController is null)
            return;
        if (thrust < TakeOffThrust && !groundController.enabled)
            Taxi();
        else if (thrust >= TakeOffThrust && groundController.enabled)
            Fly();
    }

    void Taxi()
    {
        if (airPlaneController is not null)
            airPlaneController.enabled = false;
        Drag(GroundDrag, GroundAngularDrag);
        Show(surfaceController, true);
        Show(airController, false);
        if (groundController is not { } car)
            return;
        car.enabled = true;
        car.canControl = true;
        car.StartEngine();
        if (keys is not null)
            keys.enabled = true;
    }

    void Fly()
    {
        Drag(ParkedDrag, AirAngularDrag);
        Show(surfaceController, false);
        Show(airController, true);
        if (groundController is { } car)
        {
            car.canControl = false;
            car.input.throttle = 0f;
            car.enabled = false;
        }
        if (keys is not null)
            keys.enabled = false;
        if (airPlaneController is not null)
            airPlaneController.enabled = true;
    }

    /// <summary>Back on the ground with everything off and the thrust at its minimum: on entering, the next frame starts the taxiing.</summary>
    public void DisableConstrollers()
    {
        var city = TessikController.manager;
        if (thurstSlider is null && city?.thrustSlider is { } slider)
            thurstSlider = slider.GetComponent<Slider>();
        surfaceController ??= city?.surfaceController;
        airController ??= city?.airController;
        if (thurstSlider is not null)
            thurstSlider.normalizedValue = 0f;
        if (airPlaneController is not null)
        {
            airPlaneController.enabled = false;
            airPlaneController.currentThrottle = 0f;
        }
        Drag(ParkedDrag, GroundAngularDrag);
        Show(surfaceController, true);
        Show(airController, false);
        if (groundController is { } car)
        {
            car.enabled = false;
            car.canControl = false;
            car.KillEngine();
        }
        if (keys is not null)
            keys.enabled = false;
    }

    void Drag(float linear, float angular)
    {
        if (rigid is null)
            return;
        rigid.drag = linear;
        rigid.angularDrag = angular;
    }

    static void Show(GameObject? target, bool visible)
    {
        if (target.Exists() && target.activeSelf != visible)
            target.SetActive(visible);
    }
}
