/*
 * Runs the built MainPlay scene through a seeded game fixture and checks the traffic that the
 * vehicle and walker spawners place around the officer. The constructor waits for the scene, then
 * each test steps frames itself and reads the spawners' counts and pools. A pool slot can be empty
 * or hold a member that is not driving, so members are filtered by isEnabled before they are
 * judged. xUnit makes a new instance, and so a new game, for each test.
 */
using Bluelight.Engine;
using Bluelight.Game.City;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Profile;
using Bluelight.Game.Population;
using Bluelight.Kits.Traffic;

namespace Bluelight.Game.Tests.Population;

/// <summary>"MainPlay" with its traffic: the controller's spawner of 50 vehicles and the walkers' spawner, round the officer.</summary>
public sealed class CityTrafficPopulationTests : IDisposable
{
    const int FramesPerSecond = 30;
    const float OnLane = 1.5f;
    // Where the ring puts members, and of which kind, is drawn: the same draws every run.
    const int Seed = 20261230;

    readonly GameFixture game = new(SceneNames.MainPlay, seed: Seed);

    public CityTrafficPopulationTests() => game.WaitForScene(SceneNames.MainPlay);

    [Fact]
    public void TheCityKeepsCarsBikesAndWalkersOnTheirLanesAroundTheOfficer()
    {
        game.Host.Step();
        var vehicles = TessikController.manager!.trafficSpawner!.GetComponent<MTSTrafficSpawner>()!;
        var walkers = GameObject.Find(CityTraffic.WalkerSpawnerName)!.GetComponent<MTSTrafficSpawner>()!;
        Assert.Equal(CityTraffic.PoolSize, vehicles.poolSize);
        Assert.Equal(ProfileKeys.StartingTrafficDenisty, vehicles.amount);
        Assert.Equal(TrafficMix.City.WalkerPool, walkers.poolSize);
        Assert.Same(TrafficDensitySetting.Current, vehicles.density);
        Assert.Null(walkers.density);

        Assert.False(vehicles.usesWorker);
        // Every kind has to come out within the time, not to be out at its end.
        var kinds = new HashSet<TrafficVehicleType>();
        // 300 frames. The set only grows, so a kind that drove for a single frame and was parked
        // again still counts.
        for (var frame = 0; frame < 10 * FramesPerSecond; frame++)
        {
            game.Host.Step();
            foreach (var spawner in new[] { vehicles, walkers })
                foreach (var member in spawner.TrafficCars)
                    if (member is { isEnabled: true })
                        kinds.Add(member.vehicleType);
        }
        // The walkers are looked up in the vehicles' lane network too; the lane bit of the
        // member's kind keeps a walker from passing because a car lane is near.
        var lanes = vehicles.manager!;
        foreach (var spawner in new[] { vehicles, walkers })
        {
            // Whole-number arithmetic: an amount of 50 asks for at least 100 / 3 = 33 active
            // members.
            Assert.True(spawner.activeCount >= spawner.amount * 2 / 3, $"{spawner.name}: {spawner.activeCount} of {spawner.amount} active");
            foreach (var member in spawner.TrafficCars)
            {
                if (member is not { isEnabled: true })
                    continue;
                Assert.True(lanes.TryFindNearest(member.transform.position, OnLane, member.vehicleType.LaneBit(), out _),
                    $"a {member.vehicleType} is off its lanes at {member.transform.position}");
            }
        }
        Assert.Equal(3, kinds.Count);
        Assert.Equal((vehicles.activeCount, walkers.activeCount), BluelightGame.TrafficState());
        Assert.Equal(0, game.Host.Runtime.ErrorCount);
    }

    [Fact]
    public void TheFirstCarsArePlacedRoundTheOfficerNotAnywhereInTheCity()
    {
        var vehicles = TessikController.manager!.trafficSpawner!.GetComponent<MTSTrafficSpawner>()!;
        game.Host.StepFrames(5);

        var officer = TessikController.manager.player!.transform.position;
        // The spawner keeps its outer ring radius squared, so squared distances are compared. Only
        // the outer edge is tested here, as a car nearer than the ring still counts as round the
        // officer.
        var near = vehicles.TrafficCars.Count(member => member is { isEnabled: true }
            && System.Numerics.Vector3.DistanceSquared(member.transform.position, officer) <= vehicles.maxDistanceSquaredMax);
        Assert.True(near >= vehicles.amount / 4, $"{near} of {vehicles.amount} cars round the officer at the start");
    }

    // A street left empty for seconds after the city appears looks broken.
    [Fact]
    public void TheVehiclesFillTheirRingWithinThreeSecondsOfPlay()
    {
        game.Host.Step();
        var vehicles = TessikController.manager!.trafficSpawner!.GetComponent<MTSTrafficSpawner>()!;

        // The condition ends the wait as soon as the full amount is out, within at most 90 frames.
        Assert.True(game.Host.StepUntil(() => vehicles.activeCount >= vehicles.amount, 3 * FramesPerSecond),
            $"{vehicles.activeCount} of {vehicles.amount} vehicles on the street after 3 s");
    }

    public void Dispose() => game.Dispose();
}
