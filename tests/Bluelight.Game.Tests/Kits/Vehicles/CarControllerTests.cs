/*
 * Drives one sedan through the physics world with simulated keys or direct input and checks its
 * handling: suspension, gears, brakes, steering, handbrake, nitro, engine state and jumps. The
 * test framework builds a new instance for each test, so each begins with a fresh car that has
 * settled for one second. Tests then press keys, step frames and read the car, its rigid body and
 * its wheels. Keys stay down until they are released, so the order of key changes and steps
 * decides what a measurement covers.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Kits.Vehicles;

namespace Bluelight.Game.Tests.Kits.Vehicles;

public sealed class CarControllerTests : VehicleWorld
{
    /// <summary>
    /// The ground runs from z = -750 to 750 and the car faces +z, which leaves 1250 m of flat road
    /// ahead for the high speed runs.
    /// </summary>
    static readonly Vector3 start = new(0f, 0.05f, -500f);

    readonly CarController car;

    public CarControllerTests()
    {
        car = Car(start);
        StepSeconds(1f);
    }

    Vector3 Position => car.transform.position;

    [Fact]
    public void SettlesOnItsSuspensionAndStaysPut()
    {
        StepSeconds(1f);
        var settled = Position;
        // The infinities make the first frame set both bounds. The spread over one second then
        // shows bouncing that a comparison of the first and last frame could miss.
        var lowest = float.PositiveInfinity;
        var highest = float.NegativeInfinity;
        for (var i = 0; i < FramesPerSecond; i++)
        {
            Host.Step();
            lowest = MathF.Min(lowest, Position.Y);
            highest = MathF.Max(highest, Position.Y);
        }
        Assert.True(highest - lowest < 0.003f, $"bounces between {lowest} and {highest}");
        Assert.True(Vector3.Distance(Flat(settled), Flat(Position)) < 0.005f, $"drifted from {settled} to {Position}");
        // The wheels stand on the ground at ride height, so the body is where the model put it.
        Assert.InRange(Position.Y, -0.03f, 0.03f);
        Assert.All(car.wheels, w => Assert.True(w.isGrounded, w.name));
        Assert.True(car.transform.up.Y > 0.9999f);
    }

    [Fact]
    public void AcceleratesInGearsAndTheSpeedReadingIsTheVelocityInKmh()
    {
        Hold(6f, Key.W);
        Assert.InRange(car.speed, 80f, 130f);
        Assert.True(car.gearbox.gear >= 1, $"still in gear {car.gearbox.gear}");
        // Velocity is in metres per second, so 30 m/s must read as 108 km/h. Forward speed may
        // differ by 1 km/h, since the total also counts vertical and sideways motion.
        Assert.Equal(car.rigid!.velocity.Length() * Kmh, car.speed, 0.01f);
        Assert.Equal(car.speed, car.forwardSpeed, 1f);
        // Straight ahead: no wander, no lean.
        Assert.InRange(Position.X, -0.2f, 0.2f);
        Assert.True(car.transform.up.Y > 0.999f);
    }

    [Fact]
    public void HoldsAStraightLineAt120AndBeyond()
    {
        SpeedUpTo(car, 120f);
        // No frame runs between the release of W in SpeedUpTo and this press, so the car does not
        // coast before the measured three seconds.
        Keys.SetKey(Key.W, true);
        // Taken after the run-up, so only the drift at high speed counts. In the loop, up.Y of
        // 0.998 allows about 3.6° of tilt, and 0.02 rad/s about 1.1° of yaw per second.
        var x = Position.X;
        for (var i = 0; i < 3 * FramesPerSecond; i++)
        {
            Host.Step();
            Assert.True(car.transform.up.Y > 0.998f, $"rocks at {car.speed} km/h: up {car.transform.up}");
            Assert.True(MathF.Abs(car.rigid!.angularVelocity.Y) < 0.02f, $"yaws at {car.speed} km/h");
        }
        Keys.SetKey(Key.W, false);
        Assert.True(car.speed > 125f);
        Assert.InRange(Position.X - x, -0.3f, 0.3f);
    }

    [Fact]
    public void BrakesToAStopThenReversesWhileTheStickIsHeldBack()
    {
        SpeedUpTo(car, 60f);
        var braking = Position.Z;
        // S stays down through the stop and three seconds beyond it, because the same key must
        // first brake and then, once the car stands, select reverse.
        Keys.SetKey(Key.S, true);
        Assert.True(Host.StepUntil(() => car.speed < 1f, 5 * FramesPerSecond), $"still at {car.speed} km/h");
        var stoppedIn = Position.Z - braking;
        // About a car and a half per 10 km/h is a good street car; the slide-free brakes here do better.
        Assert.InRange(stoppedIn, 8f, 30f);

        StepSeconds(3f);
        Keys.SetKey(Key.S, false);
        Assert.True(car.gearbox.inReverse);
        // Forward speed is negative in reverse, so the lower bound is the tuned limit with 1 km/h
        // of slack and the upper bound demands at least 15 km/h backwards.
        Assert.InRange(car.forwardSpeed, -car.tuning.MaxReverseSpeed - 1f, -15f);
        Assert.True(Position.Z < braking + stoppedIn - 5f, "did not back up");

        // Off the pedals the engine holds it back.
        var reversing = car.speed;
        StepSeconds(2f);
        Assert.True(car.speed < reversing - 2f, $"rolls on from {reversing} at {car.speed} km/h with the pedals up");
    }

    /// <summary>
    /// The side factor lets one set of checks serve both directions: a left turn of -40° times -1
    /// gives 40, which passes the 30° limit.
    /// </summary>
    [Theory]
    [InlineData(Key.D, 1f)]
    [InlineData(Key.A, -1f)]
    public void SteersTheWayTheStickPoints(Key key, float side)
    {
        SpeedUpTo(car, 40f);
        var before = Heading(car.transform);
        Keys.SetKey(Key.W, true);
        Hold(1.5f, key);
        Keys.SetKey(Key.W, false);
        // Heading runs from -180° to 180° and the difference is not unwrapped, so the steering
        // time must keep the turn below half a circle.
        var turned = Heading(car.transform) - before;
        Assert.True(turned * side > 30f, $"turned {turned}°");
        Assert.True((Position.X - start.X) * side > 3f, $"went to {Position}");
        // The front wheels may still point into the turn or be within 1° of centre, but a real
        // angle to the other side fails.
        Assert.True(car.steerAngle * side > 0f || MathF.Abs(car.steerAngle) < 1f);
    }

    [Fact]
    public void StaysOnItsWheelsInAFullLockTurnAtSpeed()
    {
        SpeedUpTo(car, 90f);
        Keys.SetKey(Key.W, true);
        Keys.SetKey(Key.D, true);
        // Keeps the worst tilt of the whole turn; 0.97 corresponds to about 14°. The wheel contact
        // check after the loop looks at the last frame alone.
        var lowestUp = 1f;
        for (var i = 0; i < 4 * FramesPerSecond; i++)
        {
            Host.Step();
            lowestUp = MathF.Min(lowestUp, car.transform.up.Y);
        }
        Keys.SetKey(Key.D, false);
        Keys.SetKey(Key.W, false);
        Assert.True(lowestUp > 0.97f, $"rolled to up.y {lowestUp}");
        Assert.All(car.wheels, w => Assert.True(w.isGrounded, $"{w.name} lifted"));
    }

    /// <summary>
    /// Runs the same corner twice with one car and compares the results as ratios, so the plain run
    /// is the yardstick rather than fixed yaw and slip figures.
    /// </summary>
    [Fact]
    public void TheHandbrakeSwingsTheTailOutAndTheCarComesBackStraight()
    {
        var (yawWithout, slipWithout) = Corner(handbrake: false);
        // The second run needs the same starting state: 60 m to the side, facing +z, with both
        // velocities zeroed. Without that, the motion left from the first corner would colour the
        // second. The following second lets the suspension settle again.
        car.transform.SetPositionAndRotation(start + new Vector3(60f, 0f, 0f), Quaternion.Identity);
        car.rigid!.velocity = Vector3.Zero;
        car.rigid.angularVelocity = Vector3.Zero;
        StepSeconds(1f);
        var (yawWith, slipWith) = Corner(handbrake: true);
        Assert.True(yawWith > yawWithout * 1.3f, $"yaw rate {yawWith} against {yawWithout}");
        Assert.True(slipWith > slipWithout * 1.5f, $"rear slip {slipWith} against {slipWithout}");

        // Let go and drive on: the tail tucks back in.
        Hold(2f, Key.W);
        Assert.True(MathF.Abs(car.rigid.angularVelocity.Y) < 0.3f, $"still yawing at {car.rigid.angularVelocity.Y}");
        Assert.True(MathF.Abs(car.wheels[2].sidewaysSlip) < 1.5f, $"still sliding at {car.wheels[2].sidewaysSlip}");
        Assert.True(car.transform.up.Y > 0.99f);
    }

    // At 60 km/h, half a second of steering, with or without the handbrake: the highest yaw rate and rear slip.
    (float Yaw, float Slip) Corner(bool handbrake)
    {
        // SpeedUpTo leaves W up, so both corners are taken off the throttle and the handbrake is
        // the only difference between them.
        SpeedUpTo(car, 60f);
        Keys.SetKey(Key.D, true);
        Keys.SetKey(Key.Space, handbrake);
        var yaw = 0f;
        var slip = 0f;
        for (var i = 0; i < FramesPerSecond / 2; i++)
        {
            Host.Step();
            // Absolute values make the peaks independent of the turn's direction. Each one is the
            // highest of 15 frames, not an average.
            yaw = MathF.Max(yaw, MathF.Abs(car.rigid!.angularVelocity.Y));
            slip = MathF.Max(slip, MathF.Abs(car.wheels[2].sidewaysSlip));
        }
        Keys.SetKey(Key.D, false);
        Keys.SetKey(Key.Space, false);
        return (yaw, slip);
    }

    [Fact]
    public void NitroPushesHarderWhileItLastsAndRefillsAfter()
    {
        car.useNOS = true;
        var flame = car.nosFlame!;
        Keys.SetKey(Key.W, true);
        Keys.SetKey(Key.LeftShift, true);
        StepSeconds(1f);
        Assert.True(car.isBoosting);
        Assert.True(flame.activeSelf);
        StepSeconds(1.5f);
        var boosted = car.speed;
        var left = car.nitroAmount;
        Keys.SetKey(Key.LeftShift, false);
        Keys.SetKey(Key.W, false);
        // From a full amount of 1, two and a half seconds of boost must use 0.5 to 0.7, or 0.2 to
        // 0.28 per second.
        Assert.InRange(left, 0.3f, 0.5f);

        // The comparison car starts 20 m to the side and gets full throttle through its input for
        // the same 2.5 seconds as the boosted car, after its own second of settling. Its keyboard
        // component is off so that the keys cannot reach it.
        var plain = Car(start + new Vector3(20f, 0f, 0f));
        plain.GetComponent<CarKeyboardInput>()!.enabled = false;
        plain.externalControl = true;
        StepSeconds(1f);
        plain.input.throttle = 1f;
        StepSeconds(2.5f);
        Assert.True(boosted > plain.speed + 8f, $"{boosted} km/h with nitro, {plain.speed} without");

        StepSeconds(0.5f);
        Assert.False(car.isBoosting);
        Assert.False(flame.activeSelf);
        // Read four seconds after Shift was released, so the boost is long over and a further rise
        // can only be refilling.
        var refilling = car.nitroAmount;
        StepSeconds(4f);
        Assert.True(car.nitroAmount > refilling + 0.15f, $"{refilling} then {car.nitroAmount}");
    }

    [Fact]
    public void NitroNeedsTheBottleAndEmptiesIt()
    {
        // Shift stays down through both halves, so useNOS is what separates the run without boost
        // from the run that drains the amount.
        Keys.SetKey(Key.LeftShift, true);
        Hold(1f, Key.W);
        Assert.False(car.isBoosting);
        Assert.Equal(1f, car.nitroAmount);

        car.useNOS = true;
        // At the 0.2 to 0.28 per second that the other nitro test allows, five seconds are enough
        // to use up a full amount.
        Hold(5f, Key.W);
        Keys.SetKey(Key.LeftShift, false);
        Assert.False(car.isBoosting);
        Assert.True(car.nitroAmount < 0.05f);
    }

    [Fact]
    public void AKilledEngineDrivesNothingUntilItIsStartedAgain()
    {
        SpeedUpTo(car, 50f);
        car.KillEngine();
        Assert.False(car.engineRunning);
        // With the engine off the car may roll on but must lose speed, even though W is held for
        // the next two seconds.
        var coasting = car.speed;
        Hold(2f, Key.W);
        Assert.True(car.speed < coasting, $"{coasting} then {car.speed} km/h");

        // The car has to stand before its position is noted; otherwise leftover rolling would look
        // like drive from the dead engine.
        Keys.SetKey(Key.S, true);
        Host.StepUntil(() => car.speed < 0.5f, 5 * FramesPerSecond);
        Keys.SetKey(Key.S, false);
        var parked = Position;
        Hold(2f, Key.W);
        Assert.True(Vector3.Distance(parked, Position) < 0.3f, "moved with the engine off");
        Assert.True(car.speed < 0.5f);

        car.StartEngine();
        Hold(2f, Key.W);
        Assert.True(car.speed > 20f);
    }

    [Fact]
    public void ExternalControlIgnoresTheKeysAndDrivesFromItsInput()
    {
        car.externalControl = true;
        // Clearing first means that any movement in the next two seconds could come only from the
        // W key, which external control must ignore.
        car.input.Clear();
        Hold(2f, Key.W);
        Assert.True(car.speed < 0.5f, $"the keys drove it to {car.speed} km/h");

        car.input.throttle = 1f;
        car.input.steer = -1f;
        StepSeconds(2f);
        Assert.True(car.speed > 20f);
        Assert.True(Position.X < start.X - 1f, "did not steer left");

        // Handing control back is checked through the brake: S has to work again and stop the car
        // within five seconds.
        car.externalControl = false;
        Keys.SetKey(Key.S, true);
        Assert.True(Host.StepUntil(() => car.speed < 1f, 5 * FramesPerSecond));
        Keys.SetKey(Key.S, false);
    }

    [Fact]
    public void WithoutControlTheBrakesHold()
    {
        SpeedUpTo(car, 40f);
        car.canControl = false;
        // W is held on purpose: without control the car must still brake to a stop within four
        // seconds, not follow the throttle.
        Keys.SetKey(Key.W, true);
        Assert.True(Host.StepUntil(() => car.speed < 0.5f, 4 * FramesPerSecond), $"still at {car.speed} km/h");
        Keys.SetKey(Key.W, false);
    }

    [Fact]
    public void ADisabledControllerLeavesTheCarStandingOnItsHandbrake()
    {
        car.enabled = false;
        var parked = Position;
        // The wheels must keep carrying the car while its controller is off, and two seconds of W
        // may move it by less than 2 cm.
        Hold(2f, Key.W);
        Assert.True(Vector3.Distance(parked, Position) < 0.02f);
        Assert.All(car.wheels, w => Assert.True(w.isGrounded));
    }

    [Fact]
    public void ADisabledWheelNoLongerHoldsItsCornerUp()
    {
        var wheel = car.wheels[0];
        wheel.enabled = false;
        StepSeconds(1.5f);
        Assert.False(wheel.isGrounded);
        Assert.Equal(0f, wheel.load);
        // The front left corner sinks onto the body's box.
        Assert.True(car.transform.TransformPoint(wheel.anchor).Y < wheel.anchor.Y - 0.1f);
    }

    [Fact]
    public void TheDrawnWheelsSteerRollAndFollowTheSuspension()
    {
        var front = car.wheels[0];
        var rear = car.wheels[2];
        Keys.SetKey(Key.D, true);
        Hold(1.5f, Key.W);
        // No frame follows this release before the checks, so the steering angle and the drawn
        // wheels still show the turn.
        Keys.SetKey(Key.D, false);
        Assert.True(front.steerAngle > 5f);
        // The axle, which the roll leaves alone, shows the steering: turned right, its outer end comes back.
        var frontAxle = Vector3.Transform(Vector3.UnitX, front.visual!.localRotation);
        Assert.True(frontAxle.Z < -0.05f, $"front axle along {frontAxle}");
        var rearAxle = Vector3.Transform(Vector3.UnitX, rear.visual!.localRotation);
        Assert.InRange(rearAxle.Z, -0.01f, 0.01f);
        Assert.NotEqual(0f, rear.spinAngle);
        Assert.True(rear.rpm > 100f);
        // The drawn wheel rises above its anchor by as much as the spring is shortened: a travel
        // of 0.2 m and a spring length of 0.15 m put it 0.05 m higher.
        Assert.Equal(front.anchor.Y + car.tuning.SuspensionTravel - front.springLength, front.visual.localPosition.Y, 0.001f);
    }

    [Fact]
    public void JumpsARampAndLandsOnItsWheels()
    {
        // A 10° ramp 60 m ahead, its lip 2.6 m up.
        const float length = 15f;
        var angle = MathF.Atan2(2.6f, length);
        // The box is stretched by 1/cos so that it still covers 15 m of ground once tilted by
        // about 9.8°, which makes it some 15.2 m long.
        var ramp = Box("Ramp", Vector3.Zero, new Vector3(8f, 1f, length / MathF.Cos(angle)));
        // The negative angle about X lifts the far, +z end, so the car meets the low edge first.
        ramp.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -angle);
        // Half the box's thickness measures 0.5/cos, about 0.51 m, along the vertical. Taking that
        // off 1.3 puts the middle of the sloping top, not the box's centre, at half the lip's
        // height. The ramp spans 60 to 75 m ahead of the start.
        ramp.transform.position = start + new Vector3(0f, 1.3f - 0.5f / MathF.Cos(angle), 60f + length / 2f);
        Keys.SetKey(Key.W, true);
        var airborne = false;
        var highest = 0f;
        Host.StepUntil(() =>
        {
            // Latches once all four wheels are off the ground in the same frame, so a single
            // lifted wheel does not count as a jump.
            airborne |= car.wheels.All(w => !w.isGrounded);
            highest = MathF.Max(highest, Position.Y);
            // Ends 55 m past the lip, which leaves room to land before the upright and wheel
            // contact checks.
            return Position.Z > start.Z + 130f;
        }, 20 * FramesPerSecond);
        Keys.SetKey(Key.W, false);
        StepSeconds(1.5f);
        Assert.True(airborne, "never left the ground");
        Assert.True(highest > 2.6f, $"rose only to {highest}");
        Assert.True(car.transform.up.Y > 0.99f, $"landed at up {car.transform.up}");
        Assert.All(car.wheels, w => Assert.True(w.isGrounded, w.name));
        Assert.InRange(Position.X, -2f, 2f);
    }

    static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
