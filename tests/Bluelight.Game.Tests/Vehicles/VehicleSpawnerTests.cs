/*
 * Tests how the player-car spawner takes cars from the pool, puts them on spawn points and counts
 * them back. The helpers build the pieces: Pooled adds a car to the pool, Point makes a spawn
 * point and Spawner makes the component. Some tests call Place and Despawn directly, while others
 * step the yard and let the spawner's own cycle do the work. The pool's spawnedPlayerCars count
 * and the spawner's list have to agree throughout.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.Physics;
using Bluelight.Game.Core;
using Bluelight.Game.Vehicles;
using Bluelight.Game.Vehicles.Pools;

namespace Bluelight.Game.Tests.Vehicles;

/// <summary>The car spawner with the yard's car pool: placing on free points, counting back, and the city's periodic tick on its cycle.</summary>
public sealed class VehicleSpawnerTests : IDisposable
{
    readonly DriveFixture yard = new();

    GameObject Pool => yard.Pools.playerCarPool!;

    /// <summary>
    /// An inactive child of the pool is free to be handed out, and passing active: true makes one
    /// that counts as already in use. The MPooler added here is what later sends the car back to
    /// the pool.
    /// </summary>
    GameObject Pooled(bool active = false)
    {
        var car = DriveFixture.ParkCar(new Vector3(0f, 0f, -50f)).gameObject;
        car.AddComponent<MPooler>().poolName = PoolName.PlayerCarPool;
        car.transform.SetParent(Pool.transform);
        car.SetActive(active);
        return car;
    }

    /// <summary>
    /// The box is a trigger on the spawn-point layer, so it marks a place without blocking cars.
    /// Its enabled flag later tells whether the point is free.
    /// </summary>
    BoxCollider Point(Vector3 at)
    {
        var point = new GameObject("CarSpawnPoint") { layer = VehicleLayers.CarSpawnPoints };
        point.transform.position = at;
        var box = point.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(2f, 1.5f, 4.6f);
        return box;
    }

    MPlayerCarSpawner Spawner()
    {
        var spawner = new GameObject("Spawner").AddComponent<MPlayerCarSpawner>();
        spawner.ignoreMask = VehicleLayers.Mask(VehicleLayers.CarSpawnPoints);
        spawner.radius = 140f;
        return spawner;
    }

    [Fact]
    public void APoolHandsOutOnlyItsInactiveChildren()
    {
        var stillOut = Pooled(active: true);
        var parked = Pooled();
        var spawner = Spawner();

        spawner.Place(yard.Pools, Point(new Vector3(20f, 0f, 0f)));
        // The one inactive car went to the first point, so this call finds none left. It must
        // change nothing: the count stays at 1 and the active car is not taken.
        spawner.Place(yard.Pools, Point(new Vector3(30f, 0f, 0f)));

        Assert.Equal([parked], spawner.playerSpawnedCars);
        Assert.Equal(1, yard.Pools.spawnedPlayerCars);
        Assert.Same(Pool.transform, stillOut.transform.parent);
        Assert.True(stillOut.activeSelf);
    }

    [Fact]
    public void AVehicleReturnedTwiceIsCountedBackOnce()
    {
        Pooled();
        var spawner = Spawner();
        spawner.Place(yard.Pools, Point(new Vector3(20f, 0f, 0f)));
        var car = spawner.playerSpawnedCars[0];

        car.GetComponent<MPooler>()!.Pooler();
        // The position given is 1000 m off, far beyond the 140 m radius, so the car would be due
        // for despawning had it not gone back already. Together with the second Pooler call this
        // tries to count one car back three times.
        spawner.Despawn(yard.Pools, new Vector3(1000f, 0f, 0f));
        car.GetComponent<MPooler>()!.Pooler();

        Assert.Equal(0, yard.Pools.spawnedPlayerCars);
        Assert.Empty(spawner.playerSpawnedCars);
        Assert.False(car.activeSelf);
    }

    [Fact]
    public void CarsStandOnFreePointsNearThePlayerUpToOneOverTheLimit()
    {
        for (var i = 0; i < 10; i++)
            Pooled();
        // Ten cars and ten points, at x from 10 to 64, leave the spawner's own limit as the thing
        // that stops it.
        var points = Enumerable.Range(0, 10).Select(i => Point(new Vector3(10f + 6f * i, 0f, 12f))).ToList();
        var spawner = Spawner();

        yard.StepSeconds(12);

        var placed = spawner.playerSpawnedCars;
        Assert.Equal(spawner.NumberOfVehicle + 1, placed.Count);
        Assert.Equal(placed.Count, yard.Pools.spawnedPlayerCars);
        // A taken point has its collider switched off, so disabled points and placed cars must
        // match in number.
        Assert.Equal(placed.Count, points.Count(point => !point.enabled));
        foreach (var car in placed)
        {
            Assert.True(car.activeSelf);
            // Compares squared distances: 0.01 is 0.1 m squared, so the car stands within 10 cm of
            // a taken point.
            Assert.Contains(points, point => !point.enabled && Vector3.DistanceSquared(point.transform.position, car.transform.position) < 0.01f);
        }
    }

    [Theory]
    [InlineData(false, 3, true)]
    [InlineData(true, 0, false)]
    public void EachCycleAdvancesTheRadioWhileFreeAndTheAdBreakAlways(bool inMission, int radioTicks, bool radioOpens)
    {
        // The free case counts the radio up to maxRadioWait, 3, where it opens and stays at 3
        // through the remaining cycles. In a mission it stays at 0. The ad limit of 1000 is far
        // out of reach, so adTime simply counts cycles.
        var session = MGameManager.Instance;
        session.isInMission = inMission;
        session.maxRadioWait = 3;
        session.maxAdTime = 1000;
        yard.City.tessikPolice_Radio = new GameObject("PoliceRadio");
        yard.City.tessikPolice_Radio.SetActive(false);
        Spawner();

        // Six cycles of one second, with 0.2 s of slack so that the sixth is surely finished and a
        // seventh has not begun.
        yard.StepSeconds(6.2);

        Assert.Equal(radioTicks, session.radioTimer);
        Assert.Equal(radioOpens, yard.City.tessikPolice_Radio.activeSelf);
        Assert.Equal(6, session.adTime);
    }

    public void Dispose() => yard.Dispose();
}
