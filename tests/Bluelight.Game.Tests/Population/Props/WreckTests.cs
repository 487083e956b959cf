/*
 * Checks the wrecks that replace destroyed vehicles: they are taken from a holder, blown apart at
 * the vehicle's spot, then reassembled and returned. Use prepares the CityEffects fields for one
 * kind and hands back its holder with the matching init call, which the tests then invoke with a
 * pose. The last test builds a wreck by hand instead, to cover one with a single part.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.Physics;
using Bluelight.Game.City;
using Bluelight.Game.Population.Props;
using Bluelight.Game.Tests.City;

namespace Bluelight.Game.Tests.Population.Props;

public sealed class WreckTests : IDisposable
{
    const int ImpactFixtureFrames = 30;
    static readonly Vector3 Spot = new(20f, 0.02f, 30f);

    readonly ImpactFixture world = new();

    /// <summary>
    /// A fixed seed makes the random forces the same on every run, so the distance checks do not
    /// vary.
    /// </summary>
    public WreckTests() => GameRandom.Seed(5);

    public enum Kind { Car, Bike, Heli, Plane, Tank }

    (GameObject holder, Action<Transform> init) Use(Kind kind)
    {
        var city = world.Controller;
        var (template, holder) = kind switch
        {
            Kind.Car => (WreckPrefabs.Car(), CityEffects.Instance!.destructiveCarHolder = new GameObject("CarHolder")),
            Kind.Bike => (WreckPrefabs.Bike(), CityEffects.Instance!.destructiveBikeHolder = new GameObject("BikeHolder")),
            Kind.Heli => (WreckPrefabs.Heli(), CityEffects.Instance!.destructiveHeliHolder = new GameObject("HeliHolder")),
            Kind.Plane => (WreckPrefabs.Plane(), CityEffects.Instance!.destructivePlaneHolder = new GameObject("PlaneHolder")),
            _ => (WreckPrefabs.Tank(), CityEffects.Instance!.destructiveTankHolder = new GameObject("TankHolder")),
        };
        var effects = CityEffects.Instance!;
        // One template fills all five fields, so whichever init the kind selects finds its wreck.
        effects.destructiveCar = effects.destructiveBike = effects.destructiveHeli = effects.destructivePlane = effects.destructiveTank = template;
        // Leaves one inactive copy waiting in the holder, which init should take before making
        // another.
        EngineObject.Instantiate(template, holder.transform).SetActive(false);
        Action<Transform> init = kind switch
        {
            Kind.Car => CityEffects.Instance!.InitDestructiveCar,
            Kind.Bike => CityEffects.Instance!.InitDestructiveBike,
            Kind.Heli => CityEffects.Instance!.InitDestructiveHeli,
            Kind.Plane => CityEffects.Instance!.InitDestructivePlane,
            _ => pos => CityEffects.Instance!.InitDestructiveTank(pos, byPlayer: false),
        };
        return (holder, init);
    }

    [Theory]
    [InlineData(Kind.Car)]
    [InlineData(Kind.Bike)]
    [InlineData(Kind.Heli)]
    [InlineData(Kind.Plane)]
    [InlineData(Kind.Tank)]
    public void AWreckBlowsApartWhereTheVehicleWasAndIsBackInItsHolderSevenSecondsLater(Kind kind)
    {
        var (holder, init) = Use(kind);
        var wreck = holder.transform.GetChild(0).GetComponent<DestructiveWreck>()!;
        // How far a part is from its rest marker, measured in local space so that the wreck's own
        // place and turn do not matter.
        float Apart(int i) => Vector3.Distance(wreck.realPosition[i].localPosition, wreck.objects[i].transform.localPosition);

        init(CityControllerFixture.Pose(Spot, 30f).transform);
        world.Host.Step();
        Assert.Null(wreck.transform.parent);
        Assert.Equal(Spot, wreck.transform.position);
        // The force is random, between two and nine times the basic one.
        Assert.InRange(wreck.force, 2 * wreck.basicForce, 9 * wreck.basicForce);

        world.StepSeconds(0.4);
        var main = wreck.rigids[0];
        Assert.True(main.transform.position.Y > Spot.Y + 0.3f, "the body did not go up");
        // Starts at 1 because part 0 is the main body, which was judged by its height just above.
        for (var i = 1; i < wreck.objects.Count; i++)
            Assert.True(Apart(i) > 0.5f, $"{wreck.objects[i].name} moved only {Apart(i):0.00} m");

        // 7.4 s after the blast, just past the seven, so the wreck must be hidden and back under
        // its holder.
        world.StepSeconds(7);
        Assert.False(wreck.gameObject.activeSelf);
        Assert.Equal(holder.transform, wreck.transform.parent);
        for (var i = 0; i < wreck.objects.Count; i++)
            Assert.True(Apart(i) < 1e-3f, $"{wreck.objects[i].name} is {Apart(i):0.000} m from its rest");
    }

    [Fact]
    public void ACarWreckCostsTheCopMeterAndIsTakenFromItsHolderFirst()
    {
        var (holder, init) = Use(Kind.Car);
        // Taken before init, because afterwards the wreck is no longer a child of the holder.
        var ready = holder.transform.GetChild(0).gameObject;

        init(CityControllerFixture.Pose(Spot, 0f).transform);

        Assert.True(ready.activeSelf);
        // The waiting copy left the holder, and being active shows it is the one that was used.
        Assert.Equal(0, holder.transform.childCount);
        Assert.Equal(1f + CityEffects.WreckCopPenalty, CopMeter.Instance!.goodCop, 4);
    }

    [Fact]
    public void AWreckOfASinglePartOnlyThrowsItsBody()
    {
        var root = new GameObject("Wreck");
        // Kept inactive until the lists are filled, since the blast starts on activation and needs
        // the parts in place.
        root.SetActive(false);
        var wreck = root.AddComponent<DestructiveCar>();
        var part = new GameObject("Body");
        part.transform.SetParent(root.transform, false);
        part.AddComponent<BoxCollider>().size = new Vector3(2f, 1f, 4f);
        part.transform.localPosition = new Vector3(0f, 0.6f, 0f);
        var body = part.AddComponent<Rigidbody>();
        body.mass = 2500f;
        var marker = new GameObject("Rest");
        marker.transform.SetParent(root.transform, false);
        wreck.objects.Add(part);
        wreck.rigids.Add(body);
        // The three lists go by the same index, so part, body and rest marker are added together.
        wreck.realPosition.Add(marker.transform);

        root.SetActive(true);
        var highest = 0f;
        for (var i = 0; i < ImpactFixtureFrames; i++)
        {
            world.Host.Step();
            // The highest point is kept because the body may already be falling again by the last
            // frame.
            highest = MathF.Max(highest, body.transform.position.Y);
        }

        // The body starts at 0.6 m, so this asks for a rise of at least 0.15 m.
        Assert.True(highest > 0.75f, $"the body rose to {highest:0.00} m");
        // Having no further parts to throw must not raise an error either.
        Assert.Equal(0, world.Host.Runtime.ErrorCount);
    }

    public void Dispose() => world.Dispose();
}
