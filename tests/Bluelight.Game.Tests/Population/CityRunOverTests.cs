using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.Animation;
using Bluelight.Engine.Navigation;
using Bluelight.Engine.Physics;
using Bluelight.Game.City;
using Bluelight.Game.City.Generation;
using Bluelight.Game.Combat;
using Bluelight.Game.Combat.Reactions;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Profile;
using Bluelight.Game.Population;
using Bluelight.Game.Population.Props;
using Bluelight.Game.Vehicles;
using Bluelight.Kits.Character;
using Bluelight.Kits.Traffic;

namespace Bluelight.Game.Tests.Population;

/// <summary>
/// "MainPlay" as it is built: the officer takes a parked car and runs over the city's own walkers and
/// traffic drivers, and every traffic car carries exactly one driver.
/// </summary>
public sealed class CityRunOverTests : IDisposable
{
    const int FramesPerSecond = 30;
    const float RamKmh = 40f;
    const float RunUp = 6f;
    const float SettleDrop = 0.5f;
    const int SettleFrames = 20;
    const int KnockedDownFrames = 22;
    // Traffic places on its own thread, which a loaded machine slows against the stepped frames.
    const int BikeWaitSeconds = 60;
    // Where the die pose has the body on the ground.
    const float LyingPose = 0.85f;

    // The middle of the airfield's runway, which runs along Z, clear of the planes' stands and the helicopters' pads.
    static readonly Vector3 OpenGround = new(652f, 0f, 400f);

    // A returning player: the first-play mission does not take over the officer's car.
    readonly GameFixture game = new(SceneNames.MainPlay, Returning());

    static MemoryPreferenceStore Returning()
    {
        var profile = new MemoryPreferenceStore();
        profile.SetInt(ProfileKeys.IntroMission.Name, ProfileMarkers.One);
        return profile;
    }

    public CityRunOverTests() => game.WaitForScene(SceneNames.MainPlay);

    static TessikController City => TessikController.manager!;

    public enum Victim { Walker, TrafficDriver }

    [Theory]
    [InlineData(Victim.Walker)]
    [InlineData(Victim.TrafficDriver)]
    public void ThePlayersCarKillsWhomItRunsOverAtSpeedAndCountsItAgainstThePlayer(Victim kind)
    {
        var car = TakeParkedCar();
        var victim = kind == Victim.Walker ? StandingWalker() : GotOutDriver(car);
        Assert.Contains(victim.tag, new[] { ImpactTags.Pedestrian, ImpactTags.FemalePedestrian, ImpactTags.TrafficDriver });
        var cop = CopMeter.Instance!;
        var killed = cop.normalPeopleKilled;
        var good = cop.goodCop;

        Ram(car, victim.transform);

        Assert.True(IsDead(victim), $"the {kind} at {victim.transform.position} lives; the car is at {car.transform.position}");
        Assert.Equal(killed + 1, cop.normalPeopleKilled);
        Assert.Equal(good + PlayerBlame.PersonKilledPenalty, cop.goodCop, 4);
        Assert.True(car.transform.position.Z > OpenGround.Z, $"the car stopped at {car.transform.position} as if against a wall");

        // Lying there, it does not die or count twice; later it is back where it came from.
        Ram(car, victim.transform);
        Assert.Equal(killed + 1, cop.normalPeopleKilled);
        game.Host.StepFrames((int)(Math.Max(PedestrianDeath.LieSeconds, LeavingDriver.LieSeconds) + 1) * FramesPerSecond);
        Assert.False(IsDead(victim));
        Assert.Equal(0, game.Host.Runtime.ErrorCount);
    }

    // Struck left of the car's middle, dead ahead and right of it: the body goes ahead and off to its
    // own side (either from dead ahead), is never inside the car as the car goes on through where it
    // stood, and comes to rest on the ground.
    [Theory]
    [InlineData(-0.5f, -1f)]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 1f)]
    public void AWalkerRunOverAtSpeedIsThrownClearOfTheCarNotOntoOrIntoIt(float offset, float side)
    {
        var car = TakeParkedCar();
        var walker = StandingWalker();
        var death = walker.GetComponent<PedestrianDeath>()!;
        var footprint = MemberSize.Of(car.gameObject);
        var framesDead = 0;

        var spot = Ram(car, walker.transform, offset, () =>
        {
            if (death.isDead)
                framesDead++;
            var local = car.transform.InverseTransformPoint(walker.transform.position);
            Assert.False(death.isDead && MathF.Abs(local.X - footprint.center.X) < footprint.extents.X
                && MathF.Abs(local.Z - footprint.center.Z) < footprint.extents.Z,
                $"the body is inside the car, at {local} in the car's axes");
        });

        Assert.True(death.isDead);
        var rest = walker.transform.position;
        Assert.True(rest.Z > spot.Z + 1f, $"the body lies at {rest}, struck at {spot} by a car going +Z");
        var aside = rest.X - spot.X;
        Assert.True((side == 0f ? MathF.Abs(aside) : aside * side) > 0.5f, $"the body lies at {rest}, struck at {spot}, not off to its side");
        Assert.Equal(spot.Y, rest.Y, 2);
        // Knocked down, not toppling slowly beside the car: lying within three quarters of a second.
        game.Host.StepFrames(Math.Max(0, KnockedDownFrames - framesDead));
        var pose = walker.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0);
        Assert.True(pose.IsName(StandardPoses.Die) && pose.normalizedTime >= LyingPose, $"{KnockedDownFrames} frames after the blow the body is at {pose}");
        Assert.Equal(0, game.Host.Runtime.ErrorCount);
    }

    // Far off, walkers hold their pose; one shot dead there, as through the scope, still falls.
    [Fact]
    public void AWalkerKilledFarFromThePlayerStillFalls()
    {
        var walker = StandingWalker();
        var anim = walker.GetComponent<Animator>()!;
        anim.enabled = false;
        walker.GetComponent<RigPoser>()!.enabled = false;

        walker.GetComponent<PedestrianDeath>()!.Die();
        game.Host.StepFrames((int)(1.5f * FramesPerSecond));

        var pose = anim.GetCurrentAnimatorStateInfo(0);
        Assert.True(pose.IsName(StandardPoses.Die) && pose.normalizedTime >= LyingPose, $"the body is at {pose}");
    }

    [Fact]
    public void AWalkerThrownTowardsAWallStopsShortOfIt()
    {
        var walker = StandingWalker();
        var (wall, towards) = NearestWall(City.player!.transform.position);
        walker.transform.position = wall - towards * 2f;
        game.Host.Step();

        walker.GetComponent<PedestrianDeath>()!.Die(towards * 12f);
        game.Host.StepFrames(FramesPerSecond);

        var left = Vector3.Dot(wall - walker.transform.position, towards);
        Assert.True(left > 0.2f, $"the body lies {left} m from the wall at {wall}, or in it");
    }

    // A building's face beside the officer, at chest height, and the way to it.
    static (Vector3 Point, Vector3 Towards) NearestWall(Vector3 from)
    {
        var chest = from + Vector3.UnitY;
        foreach (var towards in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ })
            if (Physics.Raycast(chest, towards, out var hit, 20f, 1 << CityLayers.Ground) && hit.rigidbody is null)
                return (hit.point - Vector3.UnitY, towards);
        throw new InvalidOperationException($"no wall beside {from}");
    }

    [Fact]
    public void EveryTrafficCarCarriesExactlyOneDriver()
    {
        game.Host.StepFrames(5 * FramesPerSecond);
        var cars = EngineObject.FindObjectsOfType<CarDriveSource>()
            .Where(car => car.isTrafficCar && car.gameObject.activeInHierarchy && TrafficMembership.IsInTraffic(car.gameObject)).ToList();
        Assert.NotEmpty(cars);
        foreach (var car in cars)
        {
            var figures = car.GetComponentsInChildren<LeavingDriver>(includeInactive: true);
            Assert.True(figures.Length == 1, $"{car.name} carries {figures.Length} driver figures");
            Assert.Same(car.GetComponent<TrafficDriverSeat>()!.driver, figures[0]);
            Assert.Null(car.tDriver);
        }
    }

    [Fact]
    public void ATrafficBikeKnockedOverThrowsItsRiderOffLeavesTrafficAndComesBackLater()
    {
        var vehicles = City.trafficSpawner!.GetComponent<MTSTrafficSpawner>()!;
        TrafficDriverSeat? seat = null;
        Assert.True(game.Host.StepUntil(() => (seat = vehicles.TrafficCars
            .Select(m => m is { isEnabled: true } && m.gameObject.activeInHierarchy ? m.GetComponent<TrafficDriverSeat>() : null)
            .FirstOrDefault(s => s is { bike: true, driver: not null })) is not null, BikeWaitSeconds * FramesPerSecond), "no traffic bike came out");
        var bike = seat!.gameObject;
        var rider = seat.driver!;
        Assert.NotNull(bike.GetComponent<BikeColor>());

        bike.GetComponent<BikeHit>()!.IAmHit(bike.transform.forward);
        game.Host.StepFrames(FramesPerSecond);

        Assert.False(TrafficMembership.IsInTraffic(bike));
        // Off the bike, it walks away or reacts to the officer on foot.
        Assert.Null(rider.transform.parent);
        Assert.True(rider.isWalking || rider.GetComponent<CarDriverBehvaior>() is { enabled: true }, "the rider stands where it fell off");
        // Back once its time is up and the traffic, which places on its own thread, has a slot for it.
        game.Host.StepFrames((int)(BikeHit.BackToTrafficSeconds - 2f) * FramesPerSecond);
        Assert.False(TrafficMembership.IsInTraffic(bike));
        Assert.True(game.Host.StepUntil(() => TrafficMembership.IsInTraffic(bike), BikeWaitSeconds * FramesPerSecond), "the bike never went back to traffic");
        Assert.Equal(0, game.Host.Runtime.ErrorCount);
    }

    static bool IsDead(GameObject victim) =>
        victim.GetComponent<PedestrianDeath>() is { } walker ? walker.isDead : victim.GetComponent<Health>()!.IsDead;

    // The officer gets into the nearest parked car with F: from then on it is the player's car.
    CarDriveSource TakeParkedCar()
    {
        var officer = City.player!;
        Assert.True(game.Host.StepUntil(() => Parked().Any(), 10 * FramesPerSecond), "no car was parked near the officer");
        var car = Parked().OrderBy(c => Vector3.DistanceSquared(c.transform.position, officer.transform.position)).First();
        officer.transform.position = car.ExitPoint;
        game.Host.StepFrames(3);
        game.Tap(Key.F);
        game.Host.Step();
        Assert.True(City.isPlayerInCar);
        return car;
    }

    static IEnumerable<CarDriveSource> Parked() =>
        DriveSource.Waiting.OfType<CarDriveSource>().Where(car => !TrafficMembership.IsInTraffic(car.gameObject));

    // A walker of the city's walker spawner.
    GameObject StandingWalker()
    {
        var walkers = GameObject.Find(CityTraffic.WalkerSpawnerName)!.GetComponent<MTSTrafficSpawner>()!;
        TrafficMemberAI? found = null;
        Assert.True(game.Host.StepUntil(() => (found = walkers.TrafficCars.FirstOrDefault(m => m is { isEnabled: true } && m.gameObject.activeInHierarchy)) is not null,
            10 * FramesPerSecond), "no walker came out");
        // Out of traffic, it stands where the test puts it.
        Assert.True(TrafficMembership.TakeOut(found!.gameObject, driverLeaves: false));
        return found.gameObject;
    }

    // The driver of a traffic car the player's car has pulled up beside, got out and on its feet.
    GameObject GotOutDriver(CarDriveSource playerCar)
    {
        var vehicles = City.trafficSpawner!.GetComponent<MTSTrafficSpawner>()!;
        TrafficDriverSeat? seat = null;
        Assert.True(game.Host.StepUntil(() => (seat = vehicles.TrafficCars
            .Select(m => m is { isEnabled: true } && m.gameObject.activeInHierarchy ? m.GetComponent<TrafficDriverSeat>() : null)
            .FirstOrDefault(s => s is { bike: false, driver: not null })) is not null, 10 * FramesPerSecond), "no traffic car came out");
        var traffic = seat!.transform;
        var driver = seat.DriverLeaves()!;
        // Out on the runway with the player's car near, so that a fleeing driver does not count as
        // left behind and go back to its pool.
        Assert.True(Physics.Raycast(OpenGround + Vector3.UnitY * 50f, -Vector3.UnitY, out var ground, 100f), "no runway under the test's spot");
        driver.transform.position = ground.point;
        playerCar.transform.SetPositionAndRotation(ground.point - Vector3.UnitZ * RunUp + Vector3.UnitY * 0.05f, Quaternion.Identity);
        playerCar.rigid!.velocity = Vector3.Zero;
        var capsule = driver.GetComponent<CapsuleCollider>()!;
        Assert.True(game.Host.StepUntil(() => capsule.enabled, (int)((CarDriverBehvaior.ActivationDelay + 1f) * FramesPerSecond)),
            "the driver got out but never stood solid");
        Assert.False(driver.transform.IsChildOf(traffic), "the driver is still in the car");
        // It stands still for the car: a fleeing driver would step out of the test's lane.
        if (driver.GetComponent<CarDriverBehvaior>() is { } reaction)
            reaction.enabled = false;
        if (driver.GetComponent<NavAgent>() is { } agent)
            agent.enabled = false;
        return driver.gameObject;
    }

    // On the runway, clear of every other walker and street prop: the victim, and the player's car a
    // run-up behind it, sent at it along the runway.
    // The victim stands <paramref name="offset"/> to the right of the car's middle; <paramref name="eachFrame"/> looks on while the car goes.
    // Gives where the victim stood.
    Vector3 Ram(CarDriveSource car, Transform victim, float offset = 0f, Action? eachFrame = null)
    {
        Assert.True(Physics.Raycast(OpenGround + Vector3.UnitY * 50f, -Vector3.UnitY, out var ground, 100f), "no runway under the test's spot");
        victim.position = ground.point + Vector3.UnitX * offset;
        // The victim's move settles before the car comes.
        game.Host.StepFrames(2);
        var body = car.rigid!;
        // Dropped a little above the runway, it settles on its wheels before it sets off.
        car.transform.SetPositionAndRotation(ground.point - Vector3.UnitZ * RunUp + Vector3.UnitY * SettleDrop, Quaternion.Identity);
        body.velocity = Vector3.Zero;
        body.angularVelocity = Vector3.Zero;
        game.Host.StepFrames(SettleFrames);
        body.velocity = Vector3.UnitZ * (RamKmh / 3.6f);
        for (var frame = 0; frame < FramesPerSecond; frame++)
        {
            game.Host.Step();
            eachFrame?.Invoke();
        }
        return ground.point + Vector3.UnitX * offset;
    }

    public void Dispose() => game.Dispose();
}
