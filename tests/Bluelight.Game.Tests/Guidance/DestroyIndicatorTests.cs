/*
 * Checks that a trigger zone clears the mission pointers when the controlled body enters it, and
 * ignores another body. The constructor builds the zone and subscribes to its static arrival
 * event; the test then sends in a stranger first and the controlled body second, watching the
 * pointers and the arrival count.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.Physics;
using Bluelight.Game.City;
using Bluelight.Game.City.Modes;
using Bluelight.Game.Guidance;

namespace Bluelight.Game.Tests.Guidance;

public sealed class DestroyIndicatorTests : IDisposable
{
    static readonly Vector3 zoneCentre = new(0f, 2f, 50f);

    readonly GuidanceFixture city = new();
    int arrivals;

    public DestroyIndicatorTests()
    {
        var zone = new GameObject("PoliceStationZone");
        zone.transform.position = zoneCentre;
        var box = zone.AddComponent<BoxCollider>();
        box.size = new Vector3(6f, 4f, 6f);
        box.isTrigger = true;
        zone.AddComponent<DestroyIndicator>();
        // The event is static and would keep this instance subscribed after its test, so Dispose
        // must remove the handler.
        DestroyIndicator.playerArrived += Arrived;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OnlyThePlayerOnFootOrInTheirCarClearsTheIndicators(bool driving)
    {
        var controller = city.Controller;
        var car = new GameObject("PlayerCar");
        if (driving)
            controller.EnterMode(PlayerMode.Car, car.transform);
        var arriving = driving ? car : controller.player!;
        Ball(arriving);
        // Whichever is not controlled counts as a stranger: the parked car, or the officer left in the seat.
        var stranger = Ball(driving ? controller.player! : car);
        // Two pointers are made so that the check covers the whole holder and not just the latest
        // pointer.
        city.Point(GuidanceFixture.Target("Suspect", new Vector3(0f, 0f, 30f)));
        city.Point(GuidanceFixture.Target("Car", new Vector3(5f, 0f, 30f)));
        city.Host.Step();

        stranger.position = zoneCentre;
        // Setting a position raises nothing by itself; the frames let physics find the overlap.
        city.Host.StepFrames(3);
        Assert.Equal(2, CityGuidance.Instance!.indicatorHolder.Count);
        Assert.Equal(0, arrivals);

        arriving.transform.position = zoneCentre;
        city.Host.StepFrames(3);

        Assert.Empty(CityGuidance.Instance!.indicatorHolder);
        Assert.False(CityGuidance.Instance!.tempIndicator.Exists());
        // The body stays inside for three frames, yet the arrival counts once.
        Assert.Equal(1, arrivals);
    }

    // A kinematic ball: triggers count a pair when one side has a body.
    static Transform Ball(GameObject owner)
    {
        // The zone reaches from z = 47 to 53, so a ball starting here is well outside it.
        owner.transform.position = new Vector3(0f, 1f, 0f);
        owner.AddComponent<SphereCollider>().radius = 0.5f;
        owner.AddComponent<Rigidbody>().isKinematic = true;
        return owner.transform;
    }

    void Arrived() => arrivals++;

    public void Dispose()
    {
        DestroyIndicator.playerArrived -= Arrived;
        city.Dispose();
    }
}
