using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.Physics;

namespace Bluelight.Kits.Vehicles;

/// <summary>
/// What turns a driver's <see cref="DriveInput"/> into wheel commands, shared by cars and
/// motorbikes: the pedal (gas, brake, reverse once stopped, a held brake at a standstill), the
/// automatic gearbox, the nitro bottle, steering that narrows with speed, the handbrake on the rear,
/// and the air's drag and downforce on the body. A copied vehicle gets a fresh one (first gear, a
/// full bottle).
/// </summary>
public sealed class WheeledDrive : ICopiedWithInstance
{
    public const float MetresPerSecondToKmh = 3.6f;
    // A throttle this small is no throttle (a stick at rest, a keyboard let go).
    const float PedalDeadZone = 0.05f;
    // A wheelbase shorter than this is a vehicle without a front and back axle.
    const float MinWheelBase = 0.5f;

    readonly NitroTank nitro = new();
    bool nitroFilled;

    public Gearbox gearbox { get; } = new();

    public bool isBoosting { get; private set; }

    /// <summary>Degrees the steered wheels are turned, positive to the right.</summary>
    public float steerAngle { get; private set; }

    public float nitroAmount => nitroFilled ? nitro.amount : 1f;

    public void StopBoost() => isBoosting = false;

    public object CopyForInstance() => new WheeledDrive();

    /// <summary>One physics step. Without <paramref name="control"/> the input is ignored and the brakes hold.</summary>
    public void Step(VehicleWheels wheels, DriveInput input, bool control, bool engine, bool hasNitro, float dt)
    {
        var t = wheels.tuning;
        if (!nitroFilled)
        {
            nitro.Fill(t, dt);
            nitroFilled = true;
        }
        var along = wheels.forwardSpeed;
        var stop = t.StopSpeed / MetresPerSecondToKmh;
        var (gas, brake, reverse) = Pedal(input, control, engine, along, stop);

        gearbox.Step(t, MathF.Abs(DrivenSpeed(wheels)), gas, reverse, dt);
        var drive = gearbox.DriveForce(t, gas);
        if (reverse && -along * MetresPerSecondToKmh >= t.MaxReverseSpeed)
            drive = 0f;
        if (reverse)
            drive = -drive;
        if (gas == 0f && engine && MathF.Abs(along) > stop)
            drive = -MathF.Sign(along) * t.EngineBraking * MathF.Min(gearbox.rpm / t.RedlineRpm, 1f);

        var handbrake = control && input.handbrake;
        isBoosting = nitro.Step(hasNitro && control && engine && input.boost && !reverse);
        Steer(t, control ? Math.Clamp(input.steer, -1f, 1f) : 0f, along, wheels.wheelBase, dt);

        var drivenCount = 0;
        foreach (var wheel in wheels.wheels)
            if (wheel.driven && wheel.isGrounded && !(handbrake && wheel.handbrake))
                drivenCount++;
        foreach (var wheel in wheels.wheels)
        {
            var locked = handbrake && wheel.handbrake;
            wheel.motorForce = wheel.driven && !locked && drivenCount > 0 ? drive / drivenCount : 0f;
            wheel.brakeForce = brake * t.BrakeForce + (locked ? t.HandbrakeForce : 0f);
            wheel.gripScale = locked ? t.HandbrakeGrip : 1f;
            wheel.steerAngle = wheel.steers ? steerAngle : 0f;
        }
        PushBody(wheels, t);
        if (!handbrake)
            Straighten(wheels, t);
    }

    // Gas, brake and direction from the stick: forward is gas (a brake while rolling back), back
    // brakes while rolling forward and reverses once stopped; a car at rest with the pedals up,
    // or without its engine, holds its brake.
    (float Gas, float Brake, bool Reverse) Pedal(DriveInput input, bool control, bool engine, float along, float stop)
    {
        var pedal = control ? Math.Clamp(input.throttle, -1f, 1f) : 0f;
        if (MathF.Abs(pedal) < PedalDeadZone)
            pedal = 0f;
        var gas = 0f;
        var brake = control ? Math.Clamp(input.brake, 0f, 1f) : 1f;
        var reverse = gearbox.inReverse;
        if (pedal > 0f)
        {
            if (along < -stop)
                brake = MathF.Max(brake, pedal);
            else
            {
                gas = pedal;
                reverse = false;
            }
        }
        else if (pedal < 0f)
        {
            if (along > stop && !reverse)
                brake = MathF.Max(brake, -pedal);
            else
            {
                gas = -pedal;
                reverse = true;
            }
        }
        else if (MathF.Abs(along) < stop)
        {
            brake = 1f;
        }
        if (engine)
            return (gas, brake, reverse);
        if (pedal < 0f || MathF.Abs(along) < stop)
            brake = MathF.Max(brake, pedal != 0f ? MathF.Abs(pedal) : 1f);
        return (0f, brake, false);
    }

    // Off the handbrake, a yaw faster than the steering asks for is taken out, so a slide ends
    // in a straight car instead of a spin.
    void Straighten(VehicleWheels wheels, CarTuning t)
    {
        if (wheels.chassis is not Rigidbody body || wheels.groundedCount == 0 || t.DriftRecovery <= 0f)
            return;
        var up = wheels.transform.up;
        var yaw = Vector3.Dot(body.angularVelocity, up);
        var wanted = wheels.forwardSpeed * MathF.Tan(steerAngle * MathF.PI / 180f) / MathF.Max(wheels.wheelBase, MinWheelBase);
        var excess = yaw - wanted;
        if (MathF.Abs(yaw) > MathF.Abs(wanted) || yaw * wanted < 0f)
            body.AddTorque(-up * (excess * t.DriftRecovery), ForceMode.Acceleration);
    }

    // The lock narrows with speed so that a full stick at 120 km/h is a lane change, not a spin.
    void Steer(CarTuning t, float stick, float along, float wheelBase, float dt)
    {
        var fade = Math.Clamp(MathF.Abs(along) * MetresPerSecondToKmh / t.SteerFalloffSpeed, 0f, 1f);
        var lockAngle = t.MaxSteerAngle + (t.HighSpeedSteerAngle - t.MaxSteerAngle) * fade;
        var speedSquared = along * along;
        if (t.SteerWithinGrip && speedSquared > 1f)
        {
            // The turn the tyres can hold at this speed: v² / r = grip × g, with r = wheelbase / tan(angle).
            var holdable = MathF.Atan(wheelBase * t.SideGrip * MathF.Abs(Physics.gravity.Y) / speedSquared) * 180f / MathF.PI;
            lockAngle = MathF.Min(lockAngle, holdable);
        }
        var step = t.SteerSpeed * dt;
        steerAngle += Math.Clamp(stick * lockAngle - steerAngle, -step, step);
    }

    void PushBody(VehicleWheels wheels, CarTuning t)
    {
        if (wheels.chassis is not Rigidbody body)
            return;
        var velocity = body.velocity;
        var speedSquared = velocity.LengthSquared();
        if (speedSquared > 1e-4f)
            body.AddForce(-velocity * MathF.Sqrt(speedSquared) * t.AirDrag);
        if (wheels.groundedCount > 0)
            body.AddForce(-wheels.transform.up * (speedSquared * t.Downforce));
        if (isBoosting)
            body.AddForce(wheels.transform.forward * t.NitroForce);
    }

    static float DrivenSpeed(VehicleWheels wheels)
    {
        var sum = 0f;
        var count = 0;
        foreach (var wheel in wheels.wheels)
        {
            if (!wheel.driven || !wheel.isGrounded)
                continue;
            sum += wheel.forwardSlip;
            count++;
        }
        return count > 0 ? sum / count : wheels.forwardSpeed;
    }
}
