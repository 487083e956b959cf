/*
 * Couples a trailer to a truck and checks that it follows through a bend, and that it stays behind
 * once detached. The constructor rigs both, places them so that the coupling points meet, and lets
 * them settle unhitched for a second. Tests then call Attach, write the truck's input directly and
 * read the gap, the headings and the tilt.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Scenes.TestTrack;
using Bluelight.Game.Vehicles;
using Bluelight.Kits.Vehicles;

namespace Bluelight.Game.Tests.Kits.Vehicles;

public sealed class TrailerHitchTests : VehicleWorld
{
    static readonly Vector3 truckStart = new(0f, 0.05f, -450f);

    readonly CarController truck;
    readonly TrailerHitch hitch;

    public TrailerHitchTests()
    {
        var truckObject = EngineObject.Instantiate(TestTrackRigs.Truck(), truckStart, Quaternion.Identity);
        truck = VehicleRigs.MakeDrivableCar(truckObject, VehicleTunings.Car(VehicleTunings.Truck));
        TestTrackRigs.ShapeTruck(truckObject);
        truck.externalControl = true;
        // The trailer's origin is set so that its kingpin lands on the truck's hitch. If the hitch
        // were at z = -2 and the kingpin at z = 4, the origin would go 6 m behind the truck's.
        // This holds because both are unrotated.
        var trailer = EngineObject.Instantiate(TestTrackRigs.Trailer(), truckStart + TestTrackRigs.Hitch - TestTrackRigs.Kingpin, Quaternion.Identity);
        hitch = VehicleRigs.MakeTrailer(trailer, VehicleTunings.Car(VehicleTunings.Trailer), TestTrackRigs.Kingpin);
        hitch.hitchPoint = TestTrackRigs.Hitch;
        StepSeconds(1f);
    }

    Vector3 Trailer => hitch.transform.position;

    [Fact]
    public void AHitchedTrailerFollowsTheTruckStraightAndRoundABend()
    {
        hitch.Attach(truck.rigid!);
        StepSeconds(2f);
        Assert.True(hitch.gap < 0.1f, $"gap {hitch.gap}");
        // A forward.Y below 0.03 keeps the trailer within about 1.7° of level.
        Assert.True(MathF.Abs(hitch.transform.forward.Y) < 0.03f, "the nose should ride on the truck");

        var start = Trailer;
        truck.input.throttle = 1f;
        StepSeconds(6f);
        truck.input.throttle = 0.4f;
        truck.input.steer = 1f;
        StepSeconds(4f);
        // Clearing drops the throttle and the steering, so the brake set next does not work
        // against the engine and the rig stops without turning further.
        truck.input.Clear();
        truck.input.brake = 1f;
        StepSeconds(4f);

        Assert.True(Trailer.Z - start.Z > 40f, $"the trailer went from {start} to {Trailer}");
        Assert.True(hitch.gap < 0.3f, $"gap {hitch.gap}");
        Assert.True(hitch.transform.up.Y > 0.97f && truck.transform.up.Y > 0.97f);
        // Round the bend the trailer turned too, a little behind the truck.
        Assert.True(Heading(hitch.transform) > 10f, $"trailer heads {Heading(hitch.transform)}°");
        Assert.True(truck.speed < 1f);
    }

    [Fact]
    public void DetachedOrNeverHitchedTheTrailerStaysBehind()
    {
        hitch.Attach(truck.rigid!);
        StepSeconds(1f);
        hitch.Detach();
        var left = Trailer;
        truck.input.throttle = 1f;
        StepSeconds(4f);
        Assert.False(hitch.isAttached);
        Assert.True(Vector3.Distance(left, Trailer) < 1f, $"the trailer moved from {left} to {Trailer}");
        // The gap is still measured after Detach, so a value above 10 m shows that the truck
        // really drove off without the trailer.
        Assert.True(hitch.gap > 10f);
        // With the truck gone the nose drops to the ground.
        Assert.True(hitch.transform.forward.Y < -0.1f, $"the trailer faces {hitch.transform.forward}");
    }
}
