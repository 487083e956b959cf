using Bluelight.Game.Vehicles.Flight;
using Bluelight.Game.Vehicles.Planes;
using Bluelight.Game.Vehicles.Tank;
using Bluelight.Kits.Vehicles;

namespace Bluelight.Game.Scenes.TestTrack;

/// <summary>
/// Puts the player in one vehicle of the test track at a time: B swaps between the car and the
/// motorbike, N the boat, H the helicopter, J the jetpack, P the plane and T the tank (each key
/// again goes back to the car). The one driven takes the keys and the chase camera; the others
/// stand on their brakes, and a flyer left in the air comes down.
/// </summary>
internal sealed class TestTrackSwitcher : Behaviour
{
    /// <summary>Behind and above a plane, far enough to see it bank.</summary>
    static readonly ChaseCameraTuning planeCamera = ChaseCameraTuning.Default with { Distance = 14f, Height = 4f, PivotHeight = 2f, MinDistance = 3f, FullSpeed = 35f };

    public CarController? car;
    public MotorbikeController? bike;
    public BoatHull? boat;
    public HoverFlightController? helicopter;
    public HoverFlightController? jetPack;
    public ControlSwitch? plane;
    public CarController? tank;
    public VehicleChaseCamera? chase;

    public Behaviour? driven { get; private set; }

    protected override void Start() => Drive(car);

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.B))
            Toggle(bike);
        else if (Input.GetKeyDown(Key.N))
            Toggle(boat);
        else if (Input.GetKeyDown(Key.H))
            Toggle(helicopter);
        else if (Input.GetKeyDown(Key.J))
            Toggle(jetPack);
        else if (Input.GetKeyDown(Key.P))
            Toggle(plane);
        else if (Input.GetKeyDown(Key.T))
            Toggle(tank);
    }

    void Toggle(Behaviour? vehicle) => Drive(driven == vehicle ? car : vehicle);

    public void Drive(Behaviour? vehicle)
    {
        if (vehicle is null)
            return;
        driven = vehicle;
        if (car is not null)
            car.canControl = Hand(car, vehicle);
        if (bike is not null)
            bike.activeControl = Hand(bike, vehicle);
        if (boat is not null)
            boat.canControl = Hand(boat, vehicle);
        Hover(helicopter, vehicle);
        Hover(jetPack, vehicle);
        Fly(vehicle);
        Roll(vehicle);
        if (chase is null)
            return;
        chase.playerCar = vehicle.transform;
        chase.tuning = vehicle switch
        {
            _ when vehicle == bike => ChaseCameraTuning.Bike,
            _ when vehicle == helicopter => FlightRigs.HelicopterCamera,
            _ when vehicle == jetPack => FlightRigs.JetPackCamera,
            _ when vehicle == plane => planeCamera,
            _ when vehicle == tank => TankRigs.Camera,
            _ => ChaseCameraTuning.Default,
        };
        chase.Snap();
    }

    // The keys go to the chosen vehicle only; true for that one.
    static bool Hand(Behaviour vehicle, Behaviour chosen)
    {
        var keys = vehicle == chosen;
        if (vehicle.GetComponent<CarKeyboardInput>() is { } input)
            input.enabled = keys;
        return keys;
    }

    static void Hover(HoverFlightController? craft, Behaviour chosen)
    {
        if (craft is null)
            return;
        var flying = craft == chosen;
        if (flying && craft.rigidBody is { } body)
            body.isKinematic = false;
        craft.motorOn = true;
        craft.enabled = flying;
    }

    // The plane starts on the ground with the thrust at nothing each time it is taken, and is put back on the ground when left.
    void Fly(Behaviour chosen)
    {
        if (plane is null)
            return;
        var flying = plane == chosen;
        if (flying && plane.rigid is { } body)
            body.isKinematic = false;
        plane.enabled = flying;
        plane.DisableConstrollers();
    }

    void Roll(Behaviour chosen)
    {
        if (tank is null)
            return;
        var driving = tank == chosen;
        if (driving && tank.rigid is { } body)
            body.isKinematic = false;
        tank.enabled = true;
        tank.canControl = Hand(tank, chosen);
        if (tank.GetComponent<TankWheels>() is { } wheels)
        {
            wheels.cam = chase?.transform;
            wheels.enabled = driving;
        }
    }
}
