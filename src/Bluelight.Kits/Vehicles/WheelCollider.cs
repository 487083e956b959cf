using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.Physics;

namespace Bluelight.Kits.Vehicles;

/// <summary>
/// One wheel of a ray-cast vehicle: where it sits on the chassis, what it does (steers, is driven,
/// has the handbrake), the commands its driver gives it each step, and what its ray found. A wheel
/// that is not <see cref="enabled"/> neither holds the chassis up nor grips.
/// </summary>
public sealed class WheelCollider(string name, Vector3 anchor)
{
    public string name = name;

    /// <summary>The wheel's centre at ride height, in the chassis's local space.</summary>
    public Vector3 anchor = anchor;

    /// <summary>The drawn wheel, moved to follow the suspension, the steering and the roll.</summary>
    public Transform? visual;

    public bool steers;

    public bool driven;

    public bool handbrake;

    /// <summary>-1 on the left, 1 on the right, 0 in the middle (a motorbike); pairs on an axle share an anti-roll bar.</summary>
    public float side;

    /// <summary>Wheels with the same number and opposite sides form an axle.</summary>
    public int axle;

    public bool enabled = true;

    /// <summary>Newtons pushing the wheel along its heading.</summary>
    public float motorForce;

    /// <summary>Newtons resisting the wheel's roll.</summary>
    public float brakeForce;

    /// <summary>Degrees, positive to the right.</summary>
    public float steerAngle;

    /// <summary>Times the sideways grip: under 1 while the handbrake slides the rear.</summary>
    public float gripScale = 1f;

    public bool isGrounded { get; internal set; }

    /// <summary>What the ray struck; meaningful only while <see cref="isGrounded"/>.</summary>
    public RaycastHit groundHit { get; internal set; }

    /// <summary>Metres from the top of the travel down to the wheel's centre.</summary>
    public float springLength { get; internal set; }

    /// <summary>Metres the spring is squeezed from full droop.</summary>
    public float compression { get; internal set; }

    /// <summary>Newtons the wheel carries.</summary>
    public float load { get; internal set; }

    /// <summary>Metres per second the tyre slides along its heading (positive forward).</summary>
    public float forwardSlip { get; internal set; }

    /// <summary>Metres per second the tyre slides sideways (positive to the right).</summary>
    public float sidewaysSlip { get; internal set; }

    /// <summary>Turns per minute, from the ground speed under it.</summary>
    public float rpm { get; internal set; }

    /// <summary>Degrees rolled so far, for the drawn wheel.</summary>
    public float spinAngle { get; internal set; }

    internal float lastCompression;

    /// <summary>The drawn wheel's path under the vehicle, to find it again in a copy.</summary>
    internal string? visualPath;

    internal WheelCollider Copy() => (WheelCollider)MemberwiseClone();
}
