using System.Numerics;

namespace Bluelight.Kits.Vehicles;

/// <summary>How a boat floats and handles. Lengths in metres, forces in newtons, angles in degrees.</summary>
public sealed record BoatTuning
{
    public static BoatTuning Default { get; } = new();

    public float Mass { get; init; } = 1600f;

    /// <summary>Above the hull's origin (its keel).</summary>
    public float CenterOfMassHeight { get; init; } = 0.3f;

    /// <summary>The hull's floating points span this footprint (width, length), centred on the origin.</summary>
    public Vector2 HullFootprint { get; init; } = new(1.8f, 5.2f);

    /// <summary>Points across and along the footprint where the water lifts the hull.</summary>
    public int PointsAcross { get; init; } = 2;

    public int PointsAlong { get; init; } = 4;

    /// <summary>The keel sits this far under the water at rest.</summary>
    public float Draught { get; init; } = 0.3f;

    /// <summary>Deeper than this a point lifts no more (the hull is under).</summary>
    public float MaxDepth { get; init; } = 1.2f;

    /// <summary>Of the critical damping, on the bob: lower bobs longer.</summary>
    public float HeaveDamping { get; init; } = 0.35f;

    /// <summary>Newtons per (m/s) the water resists the hull moving along its heading.</summary>
    public float ForwardDrag { get; init; } = 260f;

    /// <summary>Newtons per (m/s) against sliding sideways: the keel.</summary>
    public float SideDrag { get; init; } = 2600f;

    /// <summary>Newton-metres per (rad/s) against turning.</summary>
    public float TurnDrag { get; init; } = 5200f;

    public float Thrust { get; init; } = 9000f;

    public float ReverseThrust { get; init; } = 3500f;

    /// <summary>The motor's push point, behind and under the origin.</summary>
    public Vector3 MotorPosition { get; init; } = new(0f, 0.1f, -3f);

    public float MaxRudderAngle { get; init; } = 30f;

    /// <summary>Degrees per second the motor turns towards the stick.</summary>
    public float RudderSpeed { get; init; } = 90f;

    /// <summary>The motor's extra push under nitro.</summary>
    public float NitroThrust { get; init; } = 6000f;
}
