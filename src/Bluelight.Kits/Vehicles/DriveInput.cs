using Bluelight.Engine;

namespace Bluelight.Kits.Vehicles;

/// <summary>
/// What the driver asks of a vehicle this moment, written by the keyboard or by an AI. Cars,
/// motorbikes and boats read the same fields, so one input source drives any of them. A copied
/// vehicle starts with its own, untouched.
/// </summary>
public sealed class DriveInput : ICopiedWithInstance
{
    /// <summary>-1 to 1: forward is gas; backward brakes while rolling forward, then reverses.</summary>
    public float throttle;

    /// <summary>-1 (left) to 1 (right).</summary>
    public float steer;

    /// <summary>0 to 1, on top of what the throttle asks.</summary>
    public float brake;

    public bool handbrake;

    /// <summary>Nitro while held, for vehicles that have it.</summary>
    public bool boost;

    public object CopyForInstance() => new DriveInput();

    public void Clear()
    {
        throttle = 0f;
        steer = 0f;
        brake = 0f;
        handbrake = false;
        boost = false;
    }
}
