using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.Physics;

namespace Bluelight.Kits.Vehicles;

/// <summary>
/// Hitches the trailer this sits on to a truck: while enabled, a stiff, critically damped spring
/// pulls the trailer's kingpin to the truck's hitch point, and the truck feels the same pull back,
/// so the trailer follows, swings round corners and carries its nose on the truck. Disabling it
/// (or <see cref="Detach"/>) lets the trailer go. It starts disabled until the game hitches it.
/// </summary>
public sealed class TrailerHitch : Behaviour
{
    public Rigidbody? truck;

    /// <summary>On the truck, in its local space.</summary>
    public Vector3 hitchPoint;

    /// <summary>On the trailer, in its local space.</summary>
    public Vector3 kingpin;

    /// <summary>How quickly the coupling takes up slack, in hertz; well under the step's rate.</summary>
    public float stiffness = 2.5f;

    /// <summary>Of the critical damping.</summary>
    public float damping = 1f;

    /// <summary>The pull is never more than this (a coupling snapped into place from far away would fling the pair).</summary>
    public float maxForce = 250000f;

    // Of the pair's reduced mass: each body also turns about its middle, which makes the coupling point lighter.
    const float LeverShare = 0.5f;

    Rigidbody? body;

    public bool isAttached => isActiveAndEnabled && truck.Exists() && truck.isActiveAndEnabled;

    /// <summary>Metres between the kingpin and the hitch point.</summary>
    public float gap => truck is null ? float.PositiveInfinity : Vector3.Distance(truck.transform.TransformPoint(hitchPoint), transform.TransformPoint(kingpin));

    public void Attach(Rigidbody to)
    {
        if (enabled && truck != to)
            enabled = false;
        truck = to;
        enabled = true;
    }

    public void Detach() => enabled = false;

    protected override void Awake() => body = GetComponent<Rigidbody>();

    // Coupled, the trailer's nose sits over the truck's back: the two must not collide there.
    protected override void OnEnable() => IgnoreEachOther(true);

    protected override void OnDisable() => IgnoreEachOther(false);

    void IgnoreEachOther(bool ignore)
    {
        if (!truck.Exists())
            return;
        foreach (var mine in GetComponentsInChildren<Collider>(includeInactive: true))
            foreach (var theirs in truck.GetComponentsInChildren<Collider>(includeInactive: true))
                Physics.IgnoreCollision(mine, theirs, ignore);
    }

    protected override void FixedUpdate()
    {
        if (body is null || !isAttached || !body.isActiveAndEnabled)
            return;
        var puller = truck!;
        var hitch = puller.transform.TransformPoint(hitchPoint);
        var pin = transform.TransformPoint(kingpin);
        var hitchVelocity = puller.velocity + Vector3.Cross(puller.angularVelocity, hitch - puller.worldCenterOfMass);
        var pinVelocity = body.velocity + Vector3.Cross(body.angularVelocity, pin - body.worldCenterOfMass);

        var mass = body.mass * puller.mass / (body.mass + puller.mass) * LeverShare;
        var omega = MathF.Tau * stiffness;
        var pull = (hitch - pin) * (mass * omega * omega) + (hitchVelocity - pinVelocity) * (2f * damping * mass * omega);
        var size = pull.Length();
        if (size > maxForce)
            pull *= maxForce / size;
        body.AddForceAtPosition(pull, pin);
        if (!puller.isKinematic)
            puller.AddForceAtPosition(-pull, hitch);
    }
}
