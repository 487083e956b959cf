using System.Numerics;
using Bluelight.Engine.Physics;
using Bluelight.Engine.Rendering;
using Bluelight.Game.Audio.Sounds;
using Bluelight.Game.Prefabs;
using Bluelight.Game.Vehicles.Pools;
using Bluelight.Kits.Character;
using Bluelight.Kits.Vehicles;

namespace Bluelight.Game.Vehicles;

/// <summary>
/// The vehicles the player takes, as pool templates: a drivable car or boat from
/// <see cref="VehicleRigs"/> with its keys, seat nodes, drive source and pool marker (the flying
/// craft have rigs of their own in <c>Flight</c> and <c>Planes</c>). Traffic's cars get their drive
/// source through <see cref="AddCarDriveSource"/>.
/// </summary>
public static class PlayerVehicleRigs
{
    public const string DriverLocationName = "DriverLocation";
    public const string EnterLocationName = "EnterLocation";
    public const string TrafficDriverLocationName = "TrafficDriverLocation";

    // The driver's seat of the sedan family, left of the centre line; the seated figure's root sits
    // below the cushion because its hips are a standing figure's hip height above it.
    static readonly Vector3 carSeat = new(-0.38f, 0.55f, -0.25f);
    static readonly Vector3 carFigure = new(-0.38f, -0.32f, -0.3f);
    static readonly Vector3 carDoor = new(-1.2f, 0.9f, 0.25f);
    static readonly Vector3 carExit = new(-1.75f, 0.2f, 0.25f);
    static readonly Vector3 bikeDoor = new(-0.8f, 0.9f, 0f);
    static readonly Vector3 bikeExit = new(-1.1f, 0.2f, 0f);
    static readonly Vector3 boatSeat = new(0f, 0.9f, -0.9f);
    static readonly Vector3 boatFigure = new(0f, 0.05f, -0.9f);
    static readonly Vector3 boatDoor = new(-1.6f, 0.9f, -0.6f);
    const float BoatDoorReach = 5f;
    static readonly Vector3 boatExit = new(-2.4f, 1.2f, -0.6f);

    /// <summary>A parked car of the player's pool: waits kinematic on its bay until the officer gets in.</summary>
    public static GameObject Car(CarLivery livery, string tuning, bool recolour)
    {
        var car = VehiclePrefabs.Car(livery);
        var controller = VehicleRigs.MakeDrivableCar(car, VehicleTunings.Car(tuning));
        controller.useNOS = true;
        var source = AddCarDriveSource(car, traffic: false);
        source.IsMyPolice = livery.Police;
        source.hasSiren = livery.Police;
        source.isTaxi = livery.RoofSign;
        if (livery.Police)
        {
            Siren(car);
            car.AddComponent<Police.Units.MyPoliceCar>();
        }
        if (recolour && car.transform.Find(VehicleNodes.Body)?.GetComponent<MeshRenderer>() is { } body)
            car.AddComponent<CarColor>().carRenderer.Add(body);
        car.AddComponent<MPooler>().poolName = PoolName.PlayerCarPool;
        return car;
    }

    /// <summary>
    /// Gives a car rigged by <see cref="VehicleRigs.MakeDrivableCar"/> its keys (off until driven), its
    /// seat nodes and a <see cref="CarDriveSource"/>; a traffic car also its link to the traffic spawner.
    /// </summary>
    public static CarDriveSource AddCarDriveSource(GameObject car, bool traffic)
    {
        var controller = car.GetComponent<CarController>() ?? throw new InvalidOperationException($"{car.name} is not a drivable car");
        controller.enabled = false;
        car.AddComponent<CarKeyboardInput>().enabled = false;
        var source = car.AddComponent<CarDriveSource>();
        source.isTrafficCar = traffic;
        source.m_CarController = controller;
        source.nosFlame = controller.nosFlame;
        source.m_DriverLocation = Node(car.transform, DriverLocationName, carSeat);
        source.enterLocation = Node(car.transform, EnterLocationName, carFigure);
        source.trafficDriverLocation = Node(car.transform, TrafficDriverLocationName, carFigure);
        source.doorPivot = car.transform.Find(VehicleNodes.DoorLeft);
        source.doorOffset = carDoor;
        source.exitOffset = carExit;
        source.cameraConfig = ChaseCameraTuning.Default;
        if (traffic)
            car.AddComponent<TrafficHandover>();
        car.tag = VehicleTags.TrafficCar;
        return source;
    }

    /// <summary>A police motorbike of the player's pool: waits kinematic on its bay until the officer gets on.</summary>
    public static GameObject Motorbike()
    {
        var bike = VehiclePrefabs.Motorbike();
        VehicleRigs.MakeDrivableMotorbike(bike, VehicleTunings.Bike()).hasNitro = true;
        AddBikeDriveSource(bike, traffic: false);
        bike.AddComponent<MPooler>().poolName = PoolName.PlayerCarPool;
        return bike;
    }

    /// <summary>Gives a bike rigged by <see cref="VehicleRigs.MakeDrivableMotorbike"/> its keys (off until ridden) and a <see cref="MotorbikeDriveSource"/>; a traffic bike also its link to the traffic spawner.</summary>
    public static MotorbikeDriveSource AddBikeDriveSource(GameObject bike, bool traffic)
    {
        var controller = bike.GetComponent<MotorbikeController>() ?? throw new InvalidOperationException($"{bike.name} is not a drivable motorbike");
        controller.enabled = false;
        bike.AddComponent<CarKeyboardInput>().enabled = false;
        var source = bike.AddComponent<MotorbikeDriveSource>();
        source.isTrafficCar = traffic;
        source.m_BikeController = controller;
        source.m_DriverLocation = controller.enterLocation;
        source.doorOffset = bikeDoor;
        source.exitOffset = bikeExit;
        if (traffic)
            bike.AddComponent<TrafficHandover>();
        bike.tag = VehicleTags.TrafficCar;
        return source;
    }

    /// <summary>A boat of the dock's pool, its calm water at <paramref name="waterLevel"/>.</summary>
    public static GameObject Boat(float waterLevel)
    {
        var boat = VehiclePrefabs.Boat();
        VehicleRigs.MakeDrivableBoat(boat, VehicleTunings.BoatHull(), waterLevel);
        boat.AddComponent<CarKeyboardInput>().enabled = false;
        var source = boat.AddComponent<BoatDriveSource>();
        source.m_DriverLocation = Node(boat.transform, DriverLocationName, boatSeat);
        source.enterLocation = Node(boat.transform, EnterLocationName, boatFigure);
        source.doorOffset = boatDoor;
        // From anywhere on a pier beside it, not only at the one step by its side.
        source.doorReach = BoatDoorReach;
        source.exitOffset = boatExit;
        source.cameraConfig = ChaseCameraTuning.Default;
        boat.AddComponent<MPooler>().poolName = PoolName.BoatPool;
        return boat;
    }

    static void Siren(GameObject car)
    {
        var siren = car.AddComponent<PoliceSiren>();
        siren.redLight = car.transform.Find(VehicleNodes.LightBarRed)?.gameObject;
        siren.blueLight = car.transform.Find(VehicleNodes.LightBarBlue)?.gameObject;
        var source = car.AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.loop = true;
        source.clip = SoundLibrary.Get(SoundId.Siren);
        siren.sirenSource = source;
    }

    static Transform Node(Transform parent, string name, Vector3 at)
    {
        var node = GameObject.CreateTemplate(name);
        node.transform.SetParent(parent, false);
        node.transform.localPosition = at;
        return node.transform;
    }
}
