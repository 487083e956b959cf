/*
 * Launches rockets from the tank and the helicopter and checks locking, hits and the round trip
 * through the rocket pool; the plane's gun and the aim cone are tested as well. The constructor
 * sets up effects, pools and the rocket template, then Drive seats the officer in a vehicle. Tests
 * call Fire on the launcher directly or press the mouse button, and step long enough for flight
 * and bursts to end. Pooled objects are tracked as children of their pool, so a count taken too
 * early misses those still out.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.Physics;
using Bluelight.Game.City;
using Bluelight.Game.Prefabs;
using Bluelight.Game.Vehicles;
using Bluelight.Game.Vehicles.Flight;
using Bluelight.Game.Vehicles.Tank;
using Bluelight.Game.Vehicles.Weapons;
using Bluelight.Kits.Character;

namespace Bluelight.Game.Tests.Vehicles.Weapons;

/// <summary>The tank's and the helicopter's launchers in the yard, with the city's effects and rocket pool.</summary>
public sealed class RocketTests : IDisposable
{
    const int FramesPerSecond = 30;
    static readonly Vector3 tankAt = new(-40f, 0f, -200f);

    readonly DriveFixture yard = new();
    readonly CityEffects effects;

    public RocketTests()
    {
        effects = yard.City.gameObject.AddComponent<CityEffects>();
        CityPoolsPrefab.Fill(yard.Pools, effects);
        effects.redRocket = RocketPrefab.Build();
        yard.StepFrames(1);
    }

    /// <summary>
    /// Boarding goes through the door position, read after two frames, and needs an officer on
    /// foot. A test that takes a second vehicle must leave the first one before calling this.
    /// </summary>
    T Drive<T>(GameObject template, Vector3 at) where T : DriveSource
    {
        var vehicle = EngineObject.Instantiate(template, at, Quaternion.Identity).GetComponent<T>()!;
        yard.StepFrames(2);
        yard.Officer.transform.position = vehicle.DoorPosition with { Y = 0f };
        Assert.True(yard.Ability.EnterVehicle(vehicle));
        yard.StepFrames(2);
        return vehicle;
    }

    // A car of the player's pool standing where traffic stands, on traffic's layer.
    static CarDriveSource TrafficCar(Vector3 at)
    {
        // The car is parked with traffic: false and put on the traffic layer by hand, and the tag
        // is checked because the tests depend on it being a traffic car to the weapons.
        var car = DriveFixture.ParkCar(at, traffic: false);
        car.gameObject.layer = Bluelight.Game.Population.PopulationLayers.Traffic;
        Assert.Equal(VehicleTags.TrafficCar, car.tag);
        return car;
    }

    /// <summary>
    /// Counts active and inactive children alike, so a rocket is included once it has been put back
    /// under the pool.
    /// </summary>
    int RocketsInPool => effects.redRocketObjectPool!.transform.childCount;

    [Fact]
    public void ATankRocketLocksOnACarAheadAndWrecksItOnce()
    {
        var tank = Drive<TankDriveSource>(TankRigs.Tank(), tankAt);
        // Set 1.5 m aside at 45 m, about 2 degrees off the tank's heading, so the launcher has to
        // pick it by its cone and not by a dead straight line.
        var car = TrafficCar(tankAt + new Vector3(1.5f, 0f, 45f));
        var health = car.GetComponent<Health>()!;
        // Counts the event instead of noting it, so a wreck killed a second time by the same
        // rocket would show.
        var deaths = 0;
        health.Died += () => deaths++;
        yard.StepFrames(3);
        var launcher = tank.GetComponent<FireTankRocket>()!;
        Assert.True(launcher.isAimAssistFire, "nothing locked");
        Assert.Same(car.transform, launcher.lockedTarget);

        launcher.Fire();
        yard.StepSeconds(1f);
        Assert.Equal(1, deaths);
        Assert.True(health.LastDamage.ByPlayer);
        Assert.True(ProjectileMoveScript.otpdie);
        // The rocket and its bursts are all back where they came from.
        yard.StepSeconds(2f);
        Assert.Equal(1, RocketsInPool);
        Assert.All(Children(effects.redRocketHitPool!), burst => Assert.False(burst.activeSelf));
        Assert.All(Children(effects.redRocketMuzzlePool!), burst => Assert.False(burst.activeSelf));
    }

    [Fact]
    public void ARocketIntoAWallOnlyBurstsAndHurtsNothing()
    {
        var tank = Drive<TankDriveSource>(TankRigs.Tank(), tankAt);
        var wall = new GameObject("Wall");
        // The wall faces the tank 40 m ahead and reaches from 1 m below ground to 7 m up, so a
        // rocket fired level cannot pass over or under it.
        wall.transform.position = tankAt + new Vector3(0f, 3f, 40f);
        wall.AddComponent<BoxCollider>().size = new Vector3(30f, 8f, 1f);
        var launcher = tank.GetComponent<FireTankRocket>()!;
        yard.StepFrames(2);
        Assert.False(launcher.isAimAssistFire);
        var struck = new List<GameObject>();
        launcher.Fire();
        // Fetched before any step, so the handler is in place before the rocket can strike. Single
        // also proves that one Fire sends off exactly one rocket.
        var rocket = Flying().Single();
        rocket.Struck += struck.Add;
        yard.StepSeconds(1f);
        Assert.Equal([wall], struck);
        Assert.False(ProjectileMoveScript.otpdie);
        Assert.Equal(1, RocketsInPool);
    }

    [Fact]
    public void VolleysComeFromThePoolAndEveryRocketAndBurstGoesBack()
    {
        var heli = Drive<JetPackDriveSource>(FlightRigs.Helicopter(), new Vector3(60f, 0f, 60f));
        yard.Hold(3f, Key.E);
        var launcher = heli.GetComponent<FireRocket>()!;
        const int volley = 5;
        // Launches are two frames apart, so the five rockets are in the air together and none can
        // be reused within the volley. That is why five are expected in the pool afterwards.
        for (var i = 0; i < volley; i++)
        {
            launcher.Fire();
            yard.StepFrames(2);
        }
        yard.StepSeconds(3f);
        Assert.Equal(volley, RocketsInPool);
        // Inactive rockets are included, since by now they lie switched off in the pool. An equal
        // count after the second volley means the same objects flew again.
        var made = EngineObject.FindObjectsOfType<ProjectileMoveScript>(includeInactive: true).Count;

        // A second volley makes nothing new.
        for (var i = 0; i < volley; i++)
        {
            launcher.Fire();
            yard.StepFrames(2);
        }
        yard.StepSeconds(3f);
        Assert.Equal(volley, RocketsInPool);
        Assert.Equal(made, EngineObject.FindObjectsOfType<ProjectileMoveScript>(includeInactive: true).Count);
        Assert.All(Children(effects.redRocketMuzzlePool!), burst => Assert.False(burst.activeSelf));
        Assert.Equal(2 * volley, launcher.launched);
    }

    [Fact]
    public void TheLaunchersAnswerOnlyWhileTheirVehicleIsDriven()
    {
        var heli = Drive<JetPackDriveSource>(FlightRigs.Helicopter(), new Vector3(60f, 0f, 60f));
        var launcher = heli.GetComponent<FireRocket>()!;
        Assert.True(launcher.enabled);
        // F gets the officer out, and the launcher has to be disabled along with the driving.
        yard.Tap(Key.F);
        yard.StepFrames(1);
        Assert.False(launcher.enabled);
    }

    [Fact]
    public void TheRightButtonLaunchesFromTheHelicopterAndThePlanesGunShootsWhileTheLeftIsHeld()
    {
        var heli = Drive<JetPackDriveSource>(FlightRigs.Helicopter(), new Vector3(60f, 0f, 60f));
        yard.Hold(1f, Key.E);
        // The left button is the helicopter's machine gun; rockets go on the right one.
        yard.Keys.SetButton(MouseButton.Right, true);
        yard.StepFrames(1);
        yard.Keys.SetButton(MouseButton.Right, false);
        yard.StepFrames(1);
        // The button was down for one frame, and one press must give one rocket.
        Assert.Equal(1, heli.GetComponent<FireRocket>()!.launched);
        // Leaves the helicopter, because Drive can seat the officer in the plane only when he is
        // on foot.
        yard.Tap(Key.F);
        yard.StepSeconds(3f);

        var plane = Drive<DriveSource>(Bluelight.Game.Vehicles.Planes.PlaneRigs.Plane(), new Vector3(-60f, 0f, 60f));
        var car = TrafficCar(new Vector3(-60f, 0f, 80f));
        var health = car.GetComponent<Health>()!;
        var gun = plane.GetComponent<PlaneGun>()!;
        // The view looks along the plane, the gun's way, from the camera the plane mode uses.
        yard.City.modes[Bluelight.Game.City.Modes.PlayerMode.Plane].cameraObject!.transform.SetPositionAndRotation(
            gun.firePoint!.position, Quaternion.Identity);
        yard.Keys.SetButton(MouseButton.Left, true);
        yard.StepSeconds(1f);
        yard.Keys.SetButton(MouseButton.Left, false);
        // One second of fire at about ten shots a second, with one either way for the frames at
        // the start and end.
        Assert.InRange(gun.shots, 9, 11);
        Assert.True(health.CurrentHealth < health.maxHealth, "the gun did not hurt the car ahead");
    }

    /// <summary>
    /// The limit is the angle off the axis, and the edge itself is outside: 29.9 locks and 30 does
    /// not.
    /// </summary>
    [Theory]
    [InlineData(29.9f, true)]
    [InlineData(30f, false)]
    [InlineData(0f, true)]
    [InlineData(90f, false)]
    public void TheAimAssistLocksOnlyInsideItsThirtyDegreeCone(float degrees, bool locks)
    {
        var radians = degrees * MathF.PI / 180f;
        // Swings a 40 m vector away from +Z by the given angle: 0 degrees gives (0, 0, 40) and 90
        // gives (40, 0, 0). Its length shows that Within takes an offset that is not normalised.
        var toTarget = new Vector3(MathF.Sin(radians), 0f, MathF.Cos(radians)) * 40f;
        Assert.Equal(locks, AimAssist.Within(Vector3.UnitZ, toTarget));
    }

    /// <summary>
    /// Rockets resting in the pool carry the same script, so the filter on active objects leaves
    /// those in flight.
    /// </summary>
    IEnumerable<ProjectileMoveScript> Flying() =>
        EngineObject.FindObjectsOfType<ProjectileMoveScript>().Where(r => r.gameObject.activeInHierarchy);

    /// <summary>
    /// Reads the pool lazily, one child at a time, so it should be used up before the simulation
    /// steps again.
    /// </summary>
    static IEnumerable<GameObject> Children(GameObject pool)
    {
        for (var i = 0; i < pool.transform.childCount; i++)
            yield return pool.transform.GetChild(i).gameObject;
    }

    public void Dispose() => yard.Dispose();
}
