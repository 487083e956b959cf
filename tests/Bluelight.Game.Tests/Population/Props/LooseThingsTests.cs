/*
 * Checks three things that react to the world around the car: the splash when it enters water,
 * loose objects that return some time after being hit, and the coloured trash bins shown at a hit.
 * The first two depend on positions and elapsed time in the simulated city, so their waits and
 * distances are chosen together. The bin test needs no collision and calls MRigidbodies directly
 * with a transform and a tag.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.Physics;
using Bluelight.Game.Population.Props;

namespace Bluelight.Game.Tests.Population.Props;

public sealed class LooseThingsTests : IDisposable
{
    // Tall enough for the car's body (which rides above its wheels) to meet it.
    static readonly Vector3 BarrierSize = new(0.5f, 1.1f, 0.5f);

    readonly ImpactFixture world = new();

    [Fact]
    public void ACarDrivingIntoTheRiverSplashesAndTheSplashGoesWhenItLeaves()
    {
        var river = new GameObject("River") { tag = WaterDetector.WaterTag };
        river.transform.position = new Vector3(0f, 0f, 12f);
        var water = river.AddComponent<BoxCollider>();
        // The water reaches from z 9 to z 15, being 6 m deep around z 12.
        water.size = new Vector3(20f, 3f, 6f);
        water.isTrigger = true;
        var detector = world.Car.GetComponent<WaterDetector>()!;
        var spray = detector.particle!.GetComponent<Bluelight.Engine.Rendering.ParticleBurst>()!;

        // At 40 km/h, 0.2 s is about 2.2 m of travel, still short of the water; the next 0.8 s
        // carry the car into it.
        world.Ram(40f, seconds: 0.2);
        Assert.False(detector.particle.activeSelf);

        world.StepSeconds(0.8);
        Assert.True(detector.particle.activeSelf);
        Assert.True(spray.particleCount > 0);

        // Placed beyond the far edge at z 15, so the car leaves the trigger without driving
        // through.
        world.Car.transform.position = new Vector3(0f, 0.05f, 40f);
        world.StepSeconds(0.2);
        Assert.False(detector.particle.activeSelf);
    }

    [Fact]
    public void ALooseObjectHitAgainReturnsSevenSecondsAfterTheLatestHit()
    {
        var cone = ImpactFixture.Target("Barrier", BarrierSize);
        var home = cone.transform.position;
        cone.AddComponent<Rigidbody>().mass = 4f;
        var loose = cone.AddComponent<RigidObject>();
        // The loose object reacts to this tag on the car that hits it; the next test leaves the
        // tag off and expects no reaction.
        world.Car.gameObject.tag = RigidObject.PlayerTag;
        world.Host.Step();

        world.Ram(30f, seconds: 0.5);
        Assert.True(loose.isRunning);
        world.StepSeconds(4);

        // Knocked again where it landed, 4.5 s after the first hit.
        loose.transform.position = new Vector3(0f, BarrierSize.Y / 2f, 8f);
        loose.rigid!.velocity = Vector3.Zero;
        world.Park(new Vector3(0f, 0.05f, 2f));
        world.Ram(30f, seconds: 0.5);
        world.Park(ImpactFixture.Aside);
        // Up to 10 s after the first hit but at most 5.5 s after the second. Still running here
        // shows that the second hit restarted the seven seconds.
        world.StepSeconds(5);
        Assert.True(loose.isRunning);
        Assert.NotEqual(home, loose.transform.position);

        // At most 7.7 s after the second hit, so the return is now due.
        world.StepSeconds(2.2);
        Assert.False(loose.isRunning);
        Assert.True(Vector3.Distance(home, loose.transform.position) < 0.05f, $"it stands at {loose.transform.position}");
    }

    [Fact]
    public void AnObjectNotHitByThePlayerOrTrafficStaysWhereItWasPushed()
    {
        var cone = ImpactFixture.Target("Barrier", BarrierSize);
        cone.AddComponent<Rigidbody>().mass = 4f;
        var loose = cone.AddComponent<RigidObject>();
        world.Host.Step();

        world.Ram(30f);

        Assert.False(loose.isRunning);
    }

    [Theory]
    [InlineData(MRigidbodies.TrashBlue, 0)]
    [InlineData(MRigidbodies.TrashGreen, 1)]
    [InlineData(MRigidbodies.TrashRed, 2)]
    [InlineData(MRigidbodies.TrashYellow, 3)]
    [InlineData("TrashPurple", -1)]
    [InlineData("Probs", -1)]
    public void ATrashTagShowsOnlyTheBinOfItsColourWhereTheHitWas(string tag, int shown)
    {
        var bins = CityEffectsPrefabs.TrashBins();
        world.Host.Step();
        // The order matches the shown index of the rows above; with -1 no index matches and all
        // four bins must stay hidden.
        GameObject[] all = [bins.blueTrashRigidBody!, bins.greenTrashRigidBody!, bins.redTrashRigidBody!, bins.yellowTrashRigidBody!];
        var at = new GameObject("Hit");
        at.transform.SetPositionAndRotation(new Vector3(4f, 0f, 9f), EulerAngles.Euler(0f, 50f, 0f));

        MRigidbodies.Instance!.ActivateTrash(at.transform, tag);

        for (var i = 0; i < all.Length; i++)
        {
            Assert.Equal(i == shown, all[i].activeSelf);
            // The bins that were not chosen must also stay at the origin, not merely be hidden.
            Assert.Equal(i == shown ? at.transform.position : Vector3.Zero, all[i].transform.position);
        }
    }

    public void Dispose() => world.Dispose();
}
