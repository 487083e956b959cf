/*
 * Follows a driver from pool to seat, out of the vehicle, along the sidewalk and back to the pool.
 * The constructor sets up the city's pools with one car driver and one rider before any frame
 * runs, then a spawner without traffic supplies the lanes. Each test adds a vehicle, whose seat
 * holds a driver after one frame, and calls DriverLeaves to start the walk. Time passes only
 * through stepped frames.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.Animation;
using Bluelight.Game.City;
using Bluelight.Game.Population;
using Bluelight.Game.Prefabs;
using Bluelight.Kits.Character;
using Bluelight.Kits.Tests.Traffic;
using Bluelight.Kits.Traffic;

namespace Bluelight.Game.Tests.Population;

/// <summary>Traffic drivers and riders taken from the city's pools, who get out, walk off along the sidewalk and go back.</summary>
public sealed class TrafficDriverTests : SpawnerWorld
{
    readonly TinyNetwork tiny = new();
    readonly CityPools pools;

    public TrafficDriverTests()
    {
        pools = new GameObject("City").AddComponent<CityPools>();
        pools.trafficDriverPool = new GameObject("TrafficDriverPool");
        pools.bikeTrafficDriverPool = new GameObject("BikeTrafficDriverPool");
        var driver = CharacterPrefabs.Civilian(0);
        TrafficTemplates.Driver(driver, bike: false);
        pools.drivers.Add(driver);
        var rider = CharacterPrefabs.Civilian(1);
        TrafficTemplates.Driver(rider, bike: true);
        pools.bikeDrivers.Add(rider);
        // The walking drivers find the sidewalks on the spawner's lanes.
        MakeSpawner(tiny.Network, amount: 0, pool: 1);
    }

    // A car by the sidewalk of the tiny network, facing east along the road south of the zebra.
    GameObject Vehicle(bool bike)
    {
        var template = bike ? TrafficTemplates.Motorbike() : TrafficTemplates.Car(VehiclePrefabs.Sedan(), global::Bluelight.Game.Vehicles.VehicleTunings.Sedan);
        // Ten metres before the zebra, turned to look along +X; the frame after it must run before
        // the tests read the seat's driver.
        var go = EngineObject.Instantiate(template, new Vector3(TinyNetwork.ZebraX - 10f, 0f, TinyNetwork.RoadZ), Transform.LookRotation(Vector3.UnitX, Vector3.UnitY));
        Host.Step();
        return go;
    }

    /// <summary>
    /// The car driver stands for CryDelay before walking, the rider sets off at once, so the
    /// expected time differs by that delay.
    /// </summary>
    [Theory]
    [InlineData(false, MTrafficDriver.CryDelay)]
    [InlineData(true, 0f)]
    public void TheDriverGetsOutWalksAwayOnTheSidewalkAndIsBackInItsPoolTenSecondsLater(bool bike, float delay)
    {
        var vehicle = Vehicle(bike);
        var seat = vehicle.GetComponent<TrafficDriverSeat>()!;
        var driver = seat.driver!;
        Assert.NotNull(driver);
        Assert.True(driver.transform.IsChildOf(vehicle.transform));
        Assert.True(driver.GetComponent<Animator>()!.GetBool(CharacterParameters.Driving));

        var left = seat.DriverLeaves();
        Assert.Same(driver, left);
        // The first call emptied the seat, so a second one has nobody to send out.
        Assert.Null(seat.DriverLeaves());
        StepSeconds(0.2f);
        Assert.Null(driver.transform.parent);
        Assert.False(driver.GetComponent<Animator>()!.GetBool(CharacterParameters.Driving));

        // The sidewalk is 7 m off; the driver gets there and goes on along it.
        var start = driver.transform.position;
        // With the 0.2 s already stepped, this stops 0.3 s before the walk ends; the further
        // second below carries it 0.7 s past the end.
        StepSeconds(delay + LeavingDriver.WalkSeconds - 0.5f);
        Assert.True(driver.isWalking);
        var away = FlatDistance(driver.transform.position, start);
        // Crossing straight to the sidewalk covers 7 m, so more than 7.5 m in a straight line
        // means about 2.7 m or more along it.
        Assert.True(away > 7.5f, $"only {away:0.0} m away");
        Assert.True(tiny.Network.TryFindNearest(driver.transform.position, 1f, LaneType.Pedestrian, out _), $"off the sidewalk at {driver.transform.position}");

        StepSeconds(1f);
        var pool = bike ? pools.bikeTrafficDriverPool! : pools.trafficDriverPool!;
        Assert.False(driver.gameObject.activeSelf);
        Assert.Same(pool.transform, driver.transform.parent);
        // Back in the pool the animator is in its driving pose again, ready for the next seat.
        Assert.True(driver.GetComponent<Animator>()!.GetBool(CharacterParameters.Driving));
        Assert.False(driver.enabled);
    }

    [Fact]
    public void AVehicleComingBackIntoTrafficWithItsSeatEmptyTakesTheNextDriverFromThePool()
    {
        var vehicle = Vehicle(bike: false);
        var seat = vehicle.GetComponent<TrafficDriverSeat>()!;
        var first = seat.DriverLeaves()!;
        StepSeconds(MTrafficDriver.CryDelay + LeavingDriver.WalkSeconds + 1f);
        Assert.Same(pools.trafficDriverPool!.transform, first.transform.parent);

        vehicle.SetActive(false);
        // Enabling fills the empty seat at once, without a frame. The pool holds just the driver
        // who walked back, so the same one returns and leaves it empty.
        vehicle.SetActive(true);
        Assert.Same(first, seat.driver);
        Assert.Equal(0, pools.trafficDriverPool.transform.childCount);
        Assert.True(first.gameObject.activeSelf);
        Assert.False(first.enabled);
    }

    [Fact]
    public void WithNoWalkableGroundNearTheWalkHeadsForTheOrigin()
    {
        // The point lies kilometres from the lanes, beyond the search radius, so the search falls
        // back to zero.
        Assert.Equal(Vector3.Zero, SidewalkRoute.RandomWalkablePoint(new Vector3(3000f, 0f, 3000f), Vector3.UnitX, MTrafficDriver.SearchRadius));
    }
}
