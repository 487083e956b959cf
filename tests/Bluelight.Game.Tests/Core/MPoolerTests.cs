/*
 * Checks what MPooler does with a vehicle that is returned or wrecked. Pooler parks it under the
 * pool for its PoolName and lowers that pool's spawned count, while DestructivePooler leaves a
 * wreck where it stood. The constructor gives the shared CityPools and CityEffects of the city
 * fixture their pools and starting counts, Vehicle makes the object under test, and Counts and
 * PoolOf read the outcome.
 */
using Bluelight.Engine;
using Bluelight.Game.City;
using Bluelight.Game.Tests.City;
using Bluelight.Game.Vehicles.Pools;

namespace Bluelight.Game.Tests.Core;

public sealed class MPoolerTests : IDisposable
{
    /// <summary>
    /// Above the two returns the counting test makes, so the counts stay positive and a third,
    /// unwanted decrease would still show.
    /// </summary>
    const int Spawned = 3;

    readonly CityControllerFixture city = new();

    TessikController Controller => city.Controller;

    /// <summary>
    /// Runs after the city field is initialised, which these Instance properties rely on.
    /// </summary>
    public MPoolerTests()
    {
        CityPools.Instance!.playerCarPool = new GameObject("PlayerCarPool");
        CityPools.Instance!.heliPool = new GameObject("HeliPool");
        CityPools.Instance!.boatPool = new GameObject("BoatPool");
        CityPools.Instance!.planePool = new GameObject("PlanePool");
        CityPools.Instance!.luxuryCarPool = new GameObject("LuxuryCarPool");
        CityPools.Instance!.policeCarPool = new GameObject("PoliceCarPool");
        CityPools.Instance!.policeDriverPool = new GameObject("PoliceDriverPool");
        CityEffects.Instance!.destructiveHeliHolder = new GameObject("DestructiveHeliHolder");
        CityEffects.Instance!.destructiveHeli = GameObject.CreateTemplate("DestructiveHeli");
        CityPools.Instance!.spawnedPlayerCars = CityPools.Instance!.spawnedHeliCount = CityPools.Instance!.spawnedBoatCount = CityPools.Instance!.spawnedPlaneCount = Spawned;
    }

    /// <summary>
    /// The order matters: CountedPools gives its expected change as an index into this array.
    /// </summary>
    int[] Counts => [CityPools.Instance!.spawnedPlayerCars, CityPools.Instance!.spawnedHeliCount, CityPools.Instance!.spawnedBoatCount, CityPools.Instance!.spawnedPlaneCount];

    /// <summary>
    /// Any name not listed falls through to the police driver pool, so a new pool needs its own
    /// case before it is used here.
    /// </summary>
    GameObject? PoolOf(PoolName pool) => pool switch
    {
        PoolName.PlayerCarPool => CityPools.Instance!.playerCarPool,
        PoolName.HeliPool => CityPools.Instance!.heliPool,
        PoolName.BoatPool => CityPools.Instance!.boatPool,
        PoolName.PlanePool => CityPools.Instance!.planePool,
        PoolName.LuxuryCarPool => CityPools.Instance!.luxuryCarPool,
        PoolName.PoliceCarPool => CityPools.Instance!.policeCarPool,
        _ => CityPools.Instance!.policeDriverPool,
    };

    /// <summary>
    /// Made active and without a parent, as a vehicle out on the street; the tests read both to see
    /// whether it was parked.
    /// </summary>
    static MPooler Vehicle(PoolName pool, int index = 0)
    {
        var vehicle = new GameObject("Vehicle").AddComponent<MPooler>();
        vehicle.poolName = pool;
        vehicle.index = index;
        return vehicle;
    }

    public static TheoryData<PoolName, int> CountedPools => new()
    {
        // pool, which count goes down (player cars, helicopters, boats, planes)
        { PoolName.PlayerCarPool, 0 },
        { PoolName.HeliPool, 1 },
        { PoolName.BoatPool, 2 },
        { PoolName.PlanePool, 3 },
    };

    [Theory]
    [MemberData(nameof(CountedPools))]
    public void AReturnedVehicleIsParkedAndGivesBackItsCountOnceHoweverOftenItIsReturned(PoolName pool, int counted)
    {
        var vehicle = Vehicle(pool);
        int[] expected = [Spawned, Spawned, Spawned, Spawned];
        // For HeliPool, index 1, this gives [3, 2, 3, 3] after the first two calls and [3, 1, 3,
        // 3] after the later return.
        expected[counted] = Spawned - 1;

        vehicle.Pooler();
        // The vehicle is already parked, so this call must not lower the count again.
        vehicle.Pooler();

        Assert.Equal(expected, Counts);
        Assert.False(vehicle.gameObject.activeSelf);
        Assert.Same(PoolOf(pool)!.transform, vehicle.transform.parent);

        // Taken out and returned again, it counts again.
        vehicle.transform.SetParent(null);
        // Taking a vehicle out means both freeing it from the pool and making it active; after
        // that it counts as spawned again.
        vehicle.gameObject.SetActive(true);
        vehicle.Pooler();
        expected[counted] = Spawned - 2;
        Assert.Equal(expected, Counts);
    }

    [Theory]
    [InlineData(PoolName.PoliceCarPool)]
    [InlineData(PoolName.PoliceDriverPool)]
    public void PoliceVehiclesAreLeftToThePolice(PoolName pool)
    {
        var vehicle = Vehicle(pool);

        // Both ways out are tried on the same vehicle, and neither may park it, change a count or
        // leave a wreck.
        vehicle.Pooler();
        vehicle.DestructivePooler();

        Assert.Equal([Spawned, Spawned, Spawned, Spawned], Counts);
        Assert.True(vehicle.gameObject.activeSelf);
        Assert.Null(vehicle.transform.parent);
        Assert.Equal(0, CityEffects.Instance!.destructiveCarHolder!.transform.childCount);
    }

    [Fact]
    public void ALuxuryCarGoesBackToItsPoolAndAsksForItsPlaceAtTheDealer()
    {
        var returned = new List<int>();
        void Record(int index) => returned.Add(index);
        // A static event, so the handler is removed in the finally block; otherwise a failed
        // assert would leave it recording for later tests.
        MPooler.LuxuryCarReturned += Record;
        try
        {
            var car = Vehicle(PoolName.LuxuryCarPool, index: 4);

            car.Pooler();

            // The event carries the car's own index, 4, and is raised once.
            Assert.Equal([4], returned);
            Assert.False(car.gameObject.activeSelf);
            Assert.Same(CityPools.Instance!.luxuryCarPool!.transform, car.transform.parent);
            // Luxury cars have no share in the four counts, so returning one leaves them alone.
            Assert.Equal([Spawned, Spawned, Spawned, Spawned], Counts);
        }
        finally
        {
            MPooler.LuxuryCarReturned -= Record;
        }
    }

    [Fact]
    public void AVehicleReturnedWhereTheSceneHasNoPoolStillLeavesTheStreet()
    {
        // With no pool to park under, the boat must still be switched off and its count must still
        // go from 3 to 2.
        CityPools.Instance!.boatPool = null;
        var boat = Vehicle(PoolName.BoatPool);

        boat.Pooler();

        Assert.False(boat.gameObject.activeSelf);
        Assert.Equal(Spawned - 1, CityPools.Instance!.spawnedBoatCount);
    }

    /// <summary>
    /// Car wrecks come from player and luxury cars and a helicopter wreck from helicopters; boats
    /// and planes leave neither.
    /// </summary>
    public static TheoryData<PoolName, bool, bool> Wrecks => new()
    {
        // pool, leaves a car wreck, leaves a helicopter wreck
        { PoolName.PlayerCarPool, true, false },
        { PoolName.LuxuryCarPool, true, false },
        { PoolName.HeliPool, false, true },
        { PoolName.BoatPool, false, false },
        { PoolName.PlanePool, false, false },
    };

    [Theory]
    [MemberData(nameof(Wrecks))]
    public void AWreckIsLeftWhereTheVehicleStood(PoolName pool, bool carWreck, bool heliWreck)
    {
        var vehicle = Vehicle(pool);
        var at = new System.Numerics.Vector3(12f, 0f, -7f);
        vehicle.transform.position = at;

        vehicle.DestructivePooler();

        // Wrecks are found by name across the scene, wherever they are parented. The helicopter
        // template has the same name but isn't among them, as the cases expecting no wreck show.
        var wrecks = EngineObject.FindObjectsOfType<Transform>()
            .Where(t => t.name is "DestructiveCar" or "DestructiveHeli")
            .ToList();
        Assert.Equal(carWreck ? 1 : 0, wrecks.Count(t => t.name == "DestructiveCar"));
        Assert.Equal(heliWreck ? 1 : 0, wrecks.Count(t => t.name == "DestructiveHeli"));
        // Holds trivially when the list is empty, so the counts above are what prove that a wreck
        // exists.
        Assert.All(wrecks, wreck => Assert.Equal(at, wreck.position));
        // A car wreck costs the player on the cop meter.
        Assert.Equal(carWreck ? 1f + CityEffects.WreckCopPenalty : 1f, CopMeter.Instance!.goodCop, 5);
        // Leaving a wreck doesn't put the vehicle away; parking it is the work of Pooler.
        Assert.True(vehicle.gameObject.activeSelf);
    }

    public void Dispose() => city.Dispose();
}
