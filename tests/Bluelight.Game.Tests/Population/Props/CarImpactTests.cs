/*
 * Rams a real simulated car into people, walls, street props and parked cars and checks what the
 * impact sets off. Each test places its target ahead of the car, chooses whether the player is
 * driving, calls Ram, and then reads health, the CopMeter, the audio sources or the target's body.
 * Whether the player drives decides if a death counts and if a crash is heard, so DriveAsPlayer
 * has to come before Ram. The fixture is new for each test and is disposed after it, which keeps
 * the shared city singletons from carrying counts over.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.Physics;
using Bluelight.Game.City;
using Bluelight.Game.Population.Props;
using Bluelight.Game.Prefabs;
using Bluelight.Kits.Character;

namespace Bluelight.Game.Tests.Population.Props;

public sealed class CarImpactTests : IDisposable
{
    static readonly Vector3 PersonSize = new(0.6f, 1.8f, 0.6f);
    static readonly Vector3 WallSize = new(6f, 2f, 1f);

    // The body's last step after it is frozen back in place.
    const float StandBackTolerance = 0.05f;

    readonly ImpactFixture world = new();

    // Who is hit, whether the kill counts against the player, and the cry heard.
    [Theory]
    [InlineData(ImpactTags.Pedestrian, true, false)]
    [InlineData(ImpactTags.FemalePedestrian, true, true)]
    [InlineData(ImpactTags.TrafficDriver, true, false)]
    [InlineData(ImpactTags.Enemy, false, false)]
    public void APersonThePlayersCarHitsDiesWithTheirCry(string tag, bool counts, bool female)
    {
        world.DriveAsPlayer();
        var person = ImpactFixture.Target(tag, PersonSize, health: true);

        world.Ram(40f);

        Assert.True(person.GetComponent<Health>()!.IsDead);
        Assert.Equal(counts ? 1 : 0, CopMeter.Instance!.normalPeopleKilled);
        // The meter starts at 1 and one counted kill takes 0.025 off it; an enemy's death leaves
        // it at 1.
        Assert.Equal(counts ? 0.975f : 1f, CopMeter.Instance!.goodCop, 4);
        var cries = female ? world.Audio.womenDieClips : world.Audio.menDieClips;
        Assert.Contains(world.Audio.dieAudioSource!.clip!, cries);
        Assert.True(world.Audio.dieAudioSource.isPlaying);
        // A driver stays where he fell but belongs to the drivers' pool again.
        Assert.Equal(tag == ImpactTags.TrafficDriver, person.transform.parent == CityPools.Instance!.trafficDriverPool!.transform);
        Assert.True(person.activeSelf);
    }

    // The crash sound needs a hard hit by the player's car, and never comes from a ball.
    [Theory]
    [InlineData("Untagged", 40f, true, true)]
    [InlineData("Untagged", 10f, true, false)]
    [InlineData(ImpactTags.Soccer, 60f, true, false)]
    [InlineData("Untagged", 40f, false, false)]
    public void OnlyAHardHitByThePlayersCarIsHeardAndReported(string tag, float kmh, bool players, bool crash)
    {
        // Left out in the last row, so the same 40 km/h hit on the same wall must stay silent and
        // unreported.
        if (players)
            world.DriveAsPlayer();
        ImpactFixture.Target(tag, WallSize);
        var reported = 0;
        // A named local function, so that the very same handler can be removed again. The event is
        // static and would otherwise keep calling into this test from later ones.
        void Count(Bluelight.Kits.Vehicles.CarController car, Collision collision) => reported++;
        Bluelight.Kits.Vehicles.CarController.PlayerCollided += Count;
        try
        {
            world.Ram(kmh);
        }
        finally
        {
            Bluelight.Kits.Vehicles.CarController.PlayerCollided -= Count;
        }

        Assert.Equal(crash, world.Audio.carCrashSource!.isPlaying);
        // One ram may report several contacts, so only whether any report came is compared.
        Assert.Equal(crash, reported > 0);
    }

    [Fact]
    public void ASlowTouchStillKillsAndCountsButMakesNoCrash()
    {
        world.DriveAsPlayer();
        var person = ImpactFixture.Target(ImpactTags.Pedestrian, PersonSize, health: true);

        // At 8 km/h the car covers about 2.2 m a second, so the default 0.6 s would end some 1.3 m
        // on, before it touches the person; two seconds give it time.
        world.Ram(8f, seconds: 2);

        Assert.True(person.GetComponent<Health>()!.IsDead);
        Assert.Equal(1, CopMeter.Instance!.normalPeopleKilled);
        Assert.False(world.Audio.carCrashSource!.isPlaying);
    }

    [Fact]
    public void APersonAlreadyDeadIsNotCountedAgain()
    {
        world.DriveAsPlayer();
        var person = ImpactFixture.Target(ImpactTags.Pedestrian, PersonSize, health: true);
        // Kills the person before the ram, so the car meets a body whose health is already spent:
        // no count, no penalty and no cry may follow.
        person.GetComponent<Health>()!.TakeDamage(500f);

        world.Ram(40f);

        Assert.Equal(0, CopMeter.Instance!.normalPeopleKilled);
        Assert.Equal(1f, CopMeter.Instance!.goodCop);
        Assert.False(world.Audio.dieAudioSource!.isPlaying);
    }

    [Fact]
    public void ATrafficCarOrAnotherCarsVictimIsNotThePlayersFault()
    {
        // DriveAsPlayer is not called here, so the car is just another car: the person still dies,
        // but the player's meter and count stay untouched.
        var person = ImpactFixture.Target(ImpactTags.Pedestrian, PersonSize, health: true);

        world.Ram(40f);

        Assert.True(person.GetComponent<Health>()!.IsDead);
        Assert.Equal(0, CopMeter.Instance!.normalPeopleKilled);
        Assert.Equal(1f, CopMeter.Instance!.goodCop);
    }

    [Fact]
    public void APersonWithoutHealthIsAFaultOfTheSceneAndStopsTheReaction()
    {
        world.DriveAsPlayer();
        // Made without the health argument, so the person carries the pedestrian tag but has no
        // Health component to damage.
        ImpactFixture.Target(ImpactTags.Pedestrian, PersonSize);

        world.Ram(40f);

        Assert.Equal(0, CopMeter.Instance!.normalPeopleKilled);
        Assert.False(world.Audio.carCrashSource!.isPlaying);
        Assert.All(world.Logs.Errors, line => Assert.EndsWith("gives it no health", line, StringComparison.Ordinal));
        // Tells the fixture how many of the logged errors belong to this test, after the line
        // above has checked their wording.
        world.ExpectErrors(world.Logs.Errors.Count());
    }

    [Fact]
    public void ACarWhoseControllerIsOffReactsToNothing()
    {
        world.DriveAsPlayer();
        var person = ImpactFixture.Target(ImpactTags.Pedestrian, PersonSize, health: true);
        // Only the controller is switched off; the body still rolls into the person, so it is the
        // reaction that is missing and not the contact.
        world.Car.enabled = false;

        world.Ram(40f);

        Assert.False(person.GetComponent<Health>()!.IsDead);
        Assert.Equal(0, CopMeter.Instance!.normalPeopleKilled);
    }

    // The street's own bins, hydrants and benches, as the city sets them down.
    [Theory]
    [InlineData(StreetPropRigs.Hydrant, true)]
    [InlineData(StreetPropRigs.Bin, false)]
    [InlineData(StreetPropRigs.Bench, false)]
    public void AStreetPropIsKnockedFlyingOnceAndStandsBackTenSecondsLaterNotBefore(string prefab, bool water)
    {
        var home = new Vector3(0f, 0f, ImpactFixture.TargetAhead);
        var prop = EngineObject.Instantiate(PrefabCatalogue.Create(prefab), home, Quaternion.Identity);
        StreetPropRigs.Rig(prop, prefab);
        var body = prop.GetComponent<Rigidbody>()!;
        // A step before the ram lets the freshly rigged components start while the prop still
        // stands at home.
        world.Host.Step();

        world.Ram(40f);

        Assert.False(body.isKinematic);
        // The car can touch the prop more than once in a ram, but only one reset may be attached.
        Assert.Single(prop.GetComponents<ResetPosition>());
        Assert.True(Vector3.Distance(home, prop.transform.position) > 1f, $"{prefab} only went {Vector3.Distance(home, prop.transform.position):0.00} m");
        Assert.Equal(water, CityEffects.Instance!.hydrantWaterStream!.activeSelf);
        // Moves the car well away, so that it neither knocks the prop again nor stands where the
        // prop returns.
        world.Park(ImpactFixture.Aside);

        // About 9.6 s have passed since the ram began, so the prop must still be away; one more
        // second takes it past the ten.
        world.StepSeconds(9);
        Assert.NotEqual(home, prop.transform.position);
        world.StepSeconds(1);
        Assert.True(Vector3.Distance(home, prop.transform.position) < StandBackTolerance, $"{prefab} stands {Vector3.Distance(home, prop.transform.position):0.000} m off");
        Assert.True(prop.transform.up.Y > 0.99f);
        Assert.True(body.isKinematic);
        Assert.False(CityEffects.Instance!.hydrantWaterStream!.activeSelf);
    }

    // A traffic car gives way and is shoved on; any other parked body stays as it is.
    [Theory]
    [InlineData(ImpactTags.TrafficCar, true)]
    [InlineData("Untagged", false)]
    public void ATrafficCarHitIsMadeLooseAndShovedAlong(string tag, bool shoved)
    {
        // Placed at 7 m instead of the usual 5, since the parked car's own length reaches back
        // towards the ramming one.
        var parked = ImpactFixture.MakeCar(new Vector3(0f, 0.05f, 7f));
        parked.gameObject.tag = tag;
        parked.enabled = false;
        // Kinematic with its controller off, the parked car cannot be pushed until something makes
        // it loose; only the traffic tag should cause that.
        parked.rigid!.isKinematic = true;
        world.Host.Step();
        var start = parked.transform.position;

        world.Ram(20f, seconds: 1);

        Assert.Equal(shoved, !parked.rigid.isKinematic);
        var moved = parked.transform.position.Z - start.Z;
        // A body that stays kinematic does not move at all, so exact equality with zero is fair
        // here.
        Assert.True(shoved ? moved > 1f : moved == 0f, $"moved {moved:0.00} m");
    }

    public void Dispose() => world.Dispose();
}
