/*
 * Measures climb rates, top speeds, the take-off run and stopping distances, and fails when a
 * checked figure leaves its range. Take spawns a vehicle, lets it settle and seats the officer;
 * the test then works the keys or the thrust slider and reads speed and position. Report writes
 * each figure to the test output before any range check on it, so the number is there even when
 * the check fails. Some figures, such as the descent rate and the landing roll, are reported
 * without a range.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Vehicles;
using Bluelight.Game.Vehicles.Flight;
using Bluelight.Game.Vehicles.Planes;
using Bluelight.Game.Vehicles.Tank;
using Xunit.Abstractions;

namespace Bluelight.Game.Tests.Vehicles;

/// <summary>
/// Each vehicle's headline figures from its pool template, driven in the yard the way a player
/// drives it: climb and top speeds, the plane's take-off run, stopping distances. The ranges catch
/// a tuning or a controller gone wrong; the figures themselves go to the test output.
/// </summary>
public sealed class VehicleFiguresTests(ITestOutputHelper output) : IDisposable
{
    const int FramesPerSecond = 30;
    const float Kmh = 3.6f;
    static readonly Vector3 start = new(-100f, 0f, -280f);

    readonly DriveFixture yard = new();

    /// <summary>
    /// The vehicle gets a second to settle before its door position is used to place the officer. T
    /// is the drive component looked up on the spawned root, so the template has to carry it there.
    /// </summary>
    T Take<T>(GameObject template) where T : DriveSource
    {
        var vehicle = EngineObject.Instantiate(template, start, Quaternion.Identity).GetComponent<T>()!;
        yard.StepSeconds(1f);
        yard.Officer.transform.position = vehicle.DoorPosition with { Y = 0f };
        Assert.True(yard.Ability.EnterVehicle(vehicle));
        yard.StepFrames(2);
        return vehicle;
    }

    void Report(string figure, float value, string unit) => output.WriteLine($"{figure}: {value:0.#} {unit}");

    [Theory]
    [InlineData(false, 5.5f, 6.01f, 75f, 80f)]
    [InlineData(true, 6.5f, 7.01f, 40f, 44f)]
    public void HoverCraftClimbAndTopSpeed(bool jetPack, float minClimb, float maxClimb, float minKmh, float maxKmh)
    {
        // Helicopter and jetpack share one drive component, which lets the same steps run for
        // both.
        var craft = Take<JetPackDriveSource>(jetPack ? FlightRigs.JetPack() : FlightRigs.Helicopter());
        var name = jetPack ? "jetpack" : "helicopter";
        yard.Hold(3f, Key.E);
        var climb = craft.rigid!.velocity.Y;
        Report($"{name} climb rate", climb, "m/s");
        Assert.InRange(climb, minClimb, maxClimb);
        yard.Hold(6f, Key.W);
        Report($"{name} top speed", craft.speedKmh, "km/h");
        Assert.InRange(craft.speedKmh, minKmh, maxKmh);
        yard.Keys.SetKey(Key.Q, true);
        yard.StepSeconds(2f);
        // Falling gives a negative Y velocity, so the sign is turned to report the descent as a
        // positive rate.
        Report($"{name} descent rate", -craft.rigid.velocity.Y, "m/s");
        yard.Keys.SetKey(Key.Q, false);
    }

    [Fact]
    public void PlaneTakeOffRunClimbAndTopSpeed()
    {
        var thrust = new GameObject("ThrustSlider").AddComponent<Slider>();
        // The city gets its slider before the plane is spawned and boarded; from here on, the test
        // sets thrust by writing the slider's value.
        yard.City.thrustSlider = thrust.gameObject;
        var plane = Take<PlaneDriveSource>(PlaneRigs.Plane());
        var rollStart = plane.transform.position;
        thrust.value = 1f;
        Assert.True(yard.Host.StepUntil(() => plane.transform.position.Y > rollStart.Y + 1f, 20 * FramesPerSecond), "never left the ground");
        // Both points are flattened to the ground, so the metre climbed does not lengthen the run:
        // 30 m along and 1 m up counts as 30 m.
        var run = Vector3.Distance(rollStart with { Y = 0f }, plane.transform.position with { Y = 0f });
        Report("plane take-off run (to 1 m up, full thrust from a standstill)", run, "m");
        Assert.InRange(run, 10f, 120f);
        yard.StepSeconds(4f);
        Report("plane climb rate at full thrust", plane.rigid!.velocity.Y, "m/s");
        Report("plane top speed", plane.speedKmh, "km/h");
        Assert.InRange(plane.speedKmh, 90f, 130f);

        // At this thrust the plane can no longer hold its height and sinks back to the ground by
        // itself, within 60 × 30 = 1800 steps.
        thrust.value = 0.3f;
        Assert.True(yard.Host.StepUntil(() => !plane.m_ControlSwitch!.InAir, 60 * FramesPerSecond), "never touched down");
        Report("plane touch-down speed at 0.3 thrust", plane.speedKmh, "km/h");
        var touchdown = plane.transform.position;
        yard.Keys.SetKey(Key.S, true);
        // Under 1 km/h counts as stopped, so the roll need not reach an exact zero.
        Assert.True(yard.Host.StepUntil(() => plane.speedKmh < 1f, 30 * FramesPerSecond), "never stopped");
        yard.Keys.SetKey(Key.S, false);
        Report("plane landing roll, braking", Vector3.Distance(touchdown, plane.transform.position), "m");
    }

    [Theory]
    [InlineData("motorbike")]
    [InlineData("tank")]
    public void GroundVehicleTopSpeedAndStoppingDistanceFrom40(string kind)
    {
        // Both are taken as the base DriveSource, since the rest of the test needs no more than
        // speed and position.
        var vehicle = kind == "tank" ? Take<DriveSource>(TankRigs.Tank()) : Take<DriveSource>(PlayerVehicleRigs.Motorbike());
        yard.Keys.SetKey(Key.W, true);
        // Ends on the first step at or above 40, so braking may begin slightly faster than that.
        Assert.True(yard.Host.StepUntil(() => vehicle.speedKmh >= 40f, 20 * FramesPerSecond), $"{kind} never reached 40 km/h");
        yard.Keys.SetKey(Key.W, false);
        var braking = vehicle.transform.position;
        yard.Keys.SetKey(Key.S, true);
        Assert.True(yard.Host.StepUntil(() => vehicle.speedKmh < 1f, 10 * FramesPerSecond), $"{kind} still at {vehicle.speedKmh} km/h");
        yard.Keys.SetKey(Key.S, false);
        var stopped = Vector3.Distance(braking, vehicle.transform.position);
        Report($"{kind} stopping distance from 40 km/h", stopped, "m");
        Assert.InRange(stopped, 3f, 30f);

        // The run starts from near standstill after the braking, and the tank gets five seconds
        // more than the motorbike to reach its top speed.
        yard.Hold(kind == "tank" ? 25f : 20f, Key.W);
        Report($"{kind} top speed", vehicle.speedKmh, "km/h");
        Assert.InRange(vehicle.speedKmh, kind == "tank" ? 35f : 100f, kind == "tank" ? 80f : 220f);
    }

    public void Dispose() => yard.Dispose();
}
