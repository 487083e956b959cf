using Bluelight.Kits.Vehicles;

namespace Bluelight.Game.Scenes.TestTrack;

/// <summary>
/// Puts the player in one vehicle of the test track at a time: B swaps between the car and the
/// motorbike, N between the car and the boat. The one driven takes the keys and the chase camera;
/// the others stand on their brakes.
/// </summary>
internal sealed class TestTrackSwitcher : Behaviour
{
    public CarController? car;
    public MotorbikeController? bike;
    public BoatHull? boat;
    public VehicleChaseCamera? chase;

    public Behaviour? driven { get; private set; }

    protected override void Start() => Drive(car);

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.B))
            Drive(driven == bike ? car : bike);
        else if (Input.GetKeyDown(Key.N))
            Drive(driven == boat ? car : boat);
    }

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
        if (chase is null)
            return;
        chase.playerCar = vehicle.transform;
        chase.tuning = vehicle == bike ? ChaseCameraTuning.Bike : ChaseCameraTuning.Default;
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
}
