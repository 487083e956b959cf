/*
 * Assembles the vehicle proving ground in three steps of an iterator, yielding loading progress
 * after each. Ground and cones come first, then the vehicles, then the camera, switcher, recovery
 * and readout, which need references to those vehicles. Place copies a template into the scene,
 * and for the car, motorbike, boat, truck and police car VehicleRigs then makes the copy drivable.
 * The switcher holds the vehicles the player can change between; the truck with its trailer and
 * the patrol car are not given to it.
 */
using System.Numerics;
using Bluelight.Engine.Physics;
using Bluelight.Engine.Rendering;
using Bluelight.Game.City.Generation;
using Bluelight.Game.Population.Props;
using Bluelight.Game.Prefabs;
using Bluelight.Game.Vehicles;
using Bluelight.Game.Vehicles.Flight;
using Bluelight.Game.Vehicles.Planes;
using Bluelight.Game.Vehicles.Tank;
using Bluelight.Kits.Vehicles;
using static Bluelight.Game.Scenes.TestTrack.TestTrackLayout;

namespace Bluelight.Game.Scenes.TestTrack;

/// <summary>
/// A proving ground for the vehicles (<c>--scene TestTrack</c>): tarmac with a ramp, a slalom of
/// cones and a pool, a sedan to drive (WASD, Space handbrake, Shift nitro) behind the chase camera,
/// a motorbike (B), a boat in the pool (N), the helicopter (H), a jetpack (J), a plane (P) and the
/// tank (T), a truck with its trailer hitched and a police car lapping the outer square on its own.
/// </summary>
public sealed class TestTrackScene : ISceneBuilder
{
    public const string CameraName = "ChaseCamera";
    public const string PlayerCarName = "PlayerSedan";
    const float FarClip = 600f;

    public IEnumerable<float> Build(Scene scene)
    {
        var settings = GameRuntime.RequireCurrent().Rendering.Settings;
        settings.skyColor = CityView.Sky;
        settings.fog = true;
        settings.fogColor = CityView.Haze;
        settings.fogStartDistance = CityView.FogStart;
        settings.fogEndDistance = CityView.FogEnd;
        var sun = new GameObject("Sun");
        sun.transform.forward = CityView.SunDirection;
        sun.AddComponent<DirectionalLight>().intensity = CityView.SunIntensity;

        var track = new GameObject("Track");
        TestTrackGround.Build(track.transform);
        Cones();
        yield return 0.5f;

        var car = Place(VehiclePrefabs.Sedan(), CarStart, PlayerCarName);
        car.tag = RigidObject.PlayerTag;
        var controller = VehicleRigs.MakeDrivableCar(car, VehicleTunings.Car(VehicleTunings.Sedan));
        controller.useNOS = true;
        car.AddComponent<CarKeyboardInput>();

        var bike = Place(VehiclePrefabs.Motorbike(), BikeStart);
        var rider = VehicleRigs.MakeDrivableMotorbike(bike, VehicleTunings.Bike());
        rider.hasNitro = true;
        bike.AddComponent<CarKeyboardInput>();

        var boat = Place(VehiclePrefabs.Boat(), BoatStart);
        var hull = VehicleRigs.MakeDrivableBoat(boat, VehicleTunings.BoatHull(), WaterLevel);
        boat.AddComponent<CarKeyboardInput>();

        // These rigs arrive with their controllers already on them, so they are only looked up,
        // and the code relies on each being there.
        var helicopter = Place(FlightRigs.Helicopter(), HelicopterStart).GetComponent<HoverFlightController>()!;
        var jetPack = Place(FlightRigs.JetPack(), JetPackStart).GetComponent<HoverFlightController>()!;
        var plane = Place(PlaneRigs.Plane(), PlaneStart).GetComponent<ControlSwitch>()!;
        var tank = Place(TankRigs.Tank(), TankStart).GetComponent<CarController>()!;

        TruckAndTrailer();
        Patrol();
        yield return 0.9f;

        var eye = new GameObject(CameraName);
        var camera = eye.AddComponent<Camera>();
        camera.farClipPlane = FarClip;
        camera.nearClipPlane = CityView.NearClip;
        camera.clearColor = CityView.Haze;
        var chase = eye.AddComponent<VehicleChaseCamera>();
        // The camera starts on the sedan.
        chase.playerCar = car.transform;

        var switcher = new GameObject("VehicleSwitcher").AddComponent<TestTrackSwitcher>();
        switcher.car = controller;
        switcher.bike = rider;
        switcher.boat = hull;
        switcher.chase = chase;
        switcher.helicopter = helicopter;
        switcher.jetPack = jetPack;
        switcher.plane = plane;
        switcher.tank = tank;
        var recovery = switcher.gameObject.AddComponent<TestTrackRecovery>();
        // Each entry pairs a vehicle with the place it returns to after sinking in the pool. A
        // further land vehicle needs its own entry here to be put back.
        recovery.landVehicles.Add((car.transform, CarStart));
        recovery.landVehicles.Add((bike.transform, BikeStart));
        recovery.landVehicles.Add((tank.transform, TankStart));
        recovery.boat = boat.transform;
        // One slider serves both the plane's switch and its flight controller, so both must be
        // given the same instance.
        var thrust = TestTrackReadout.Create(switcher).thrust!;
        plane.thurstSlider = thrust;
        plane.airPlaneController!.thurstSlider = thrust;
        yield return 1f;
    }

    /// <summary>
    /// Position and yaw apply to the copy; without a name it keeps the one Instantiate gives it.
    /// </summary>
    static GameObject Place(GameObject template, Vector3 at, string? name = null, float yaw = 0f)
    {
        var copy = EngineObject.Instantiate(template, at, EulerAngles.Euler(0f, yaw, 0f));
        if (name is not null)
            copy.name = name;
        return copy;
    }

    static void Cones()
    {
        var template = PropPrefabs.TrafficCone();
        for (var i = 0; i < ConeCount; i++)
        {
            // Even cones stand left and odd ones right: the first is at x = -2.5, z = 30, the
            // second at x = 2.5, z = 44, and the tenth at x = 2.5, z = 156.
            var side = i % 2 == 0 ? -1f : 1f;
            var cone = Place(template, SlalomStart + new Vector3(side * ConeOffset, 0f, i * ConeSpacing));
            var box = cone.AddComponent<BoxCollider>();
            box.size = ConeBox;
            // Half the height up, so the box's underside is level with the cone's origin on the
            // ground.
            box.center = new Vector3(0f, ConeBox.Y / 2f, 0f);
            cone.AddComponent<Rigidbody>().mass = ConeMass;
            // Knocked over, a cone stands back on its mark a few seconds later.
            cone.AddComponent<RigidObject>();
        }
    }

    static void TruckAndTrailer()
    {
        var truck = Place(TestTrackRigs.Truck(), TruckStart);
        // Rigged like a car but with control off, so it stays parked while the player drives
        // something else.
        VehicleRigs.MakeDrivableCar(truck, VehicleTunings.Car(VehicleTunings.Truck)).canControl = false;
        // Must follow the rigging: it reshapes a BoxCollider that the truck's template does not
        // add itself.
        TestTrackRigs.ShapeTruck(truck);
        // Puts the kingpin exactly over the hitch: z = -30 - 1.8 - 3.6 = -35.4. The height is then
        // taken from the truck, so both stand on the same level.
        var trailerAt = TruckStart + TestTrackRigs.Hitch - TestTrackRigs.Kingpin;
        var trailer = Place(TestTrackRigs.Trailer(), trailerAt with { Y = TruckStart.Y });
        var hitch = VehicleRigs.MakeTrailer(trailer, VehicleTunings.Car(VehicleTunings.Trailer), TestTrackRigs.Kingpin);
        // Set before attaching, so the hitch knows its point on the truck when the two are joined.
        hitch.hitchPoint = TestTrackRigs.Hitch;
        hitch.Attach(truck.GetComponent<Rigidbody>()!);
    }

    static void Patrol()
    {
        // Starts at the lap's last corner, (150, -150), turned towards -X. That faces the first
        // waypoint at (-150, -150), so the car sets off straight along the square's side.
        var police = Place(VehiclePrefabs.PoliceCar(), PatrolLap[^1] with { Y = CarStart.Y }, yaw: -90f);
        VehicleRigs.MakeDrivableCar(police, VehicleTunings.Car(VehicleTunings.PoliceCar));
        var driver = police.AddComponent<CarAIDriver>();
        driver.waypoints.AddRange(PatrolLap);
        // After the last corner the lap begins again.
        driver.loop = true;
        driver.cruiseSpeed = PatrolSpeed;
    }
}
