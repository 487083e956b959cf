using System.Globalization;
using System.Numerics;

namespace Bluelight.Engine.Physics;

/// <summary>
/// Puts the object under physics: gravity, forces and contacts move it, and it carries the colliders
/// of its object and its children (those without a nearer Rigidbody). Its body is made when it is
/// first enabled, set aside without shapes while it is disabled (so enabling it again makes nothing
/// new) and removed when it is destroyed; the settings below survive that.
/// Each step the world reads the transform first (a moved transform is a teleport) and writes the
/// simulated pose back after. Drag follows the usual rule v ← v / (1 + drag·dt) per step.
/// Constraints freeze world axes (see <see cref="RigidbodyConstraints"/>). The centre of mass is the
/// volume-weighted middle of the solid colliders unless <see cref="centerOfMass"/> is set.
/// </summary>
public sealed class Rigidbody : Behaviour
{
    const float MinMass = 1e-4f;

    float bodyMass = 1f;
    float linearDrag;
    float rotationalDrag = 0.05f;
    bool kinematic;
    bool gravity = true;
    bool sleepless;
    RigidbodyConstraints frozen;
    Vector3? chosenCenterOfMass;
    PhysicsWorld? world;
    internal PhysicsBody? body;
    // The body set aside while disabled.
    internal PhysicsBody? parked;
    internal Vector3? moveTarget;
    internal Quaternion? turnTarget;

    /// <summary>Kilograms; the colliders only share it out.</summary>
    public float mass
    {
        get => bodyMass;
        set
        {
            bodyMass = MathF.Max(value, MinMass);
            body?.ApplyMass();
        }
    }

    public float drag
    {
        get => linearDrag;
        set
        {
            linearDrag = MathF.Max(value, 0f);
            body?.ApplySettings();
        }
    }

    public float angularDrag
    {
        get => rotationalDrag;
        set
        {
            rotationalDrag = MathF.Max(value, 0f);
            body?.ApplySettings();
        }
    }

    /// <summary>Moved only by the game (see <see cref="MovePosition"/>); pushes other bodies, is never pushed.</summary>
    public bool isKinematic
    {
        get => kinematic;
        set
        {
            kinematic = value;
            body?.ApplySettings();
        }
    }

    public bool useGravity
    {
        get => gravity;
        set
        {
            gravity = value;
            body?.ApplySettings();
        }
    }

    public RigidbodyConstraints constraints
    {
        get => frozen;
        set
        {
            frozen = value;
            body?.ApplySettings();
        }
    }

    public bool freezeRotation
    {
        get => (frozen & RigidbodyConstraints.FreezeRotation) == RigidbodyConstraints.FreezeRotation;
        set => constraints = value ? frozen | RigidbodyConstraints.FreezeRotation : frozen & ~RigidbodyConstraints.FreezeRotation;
    }

    /// <summary>Never falls asleep: for players and vehicles, which the game steers every step.</summary>
    public bool keepAwake
    {
        get => sleepless;
        set
        {
            sleepless = value;
            body?.ApplySettings();
        }
    }

    public Vector3 velocity
    {
        get => body?.Jitter.Velocity ?? Vector3.Zero;
        set
        {
            if (body is not null && !Refused(value, nameof(velocity), SaneNumbers.MaxSpeed))
                body.Jitter.Velocity = value;
        }
    }

    /// <summary>Radians per second about each world axis.</summary>
    public Vector3 angularVelocity
    {
        get => body?.Jitter.AngularVelocity ?? Vector3.Zero;
        set
        {
            if (body is not null && !Refused(value, nameof(angularVelocity), SaneNumbers.MaxSpeed))
                body.Jitter.AngularVelocity = value;
        }
    }

    /// <summary>The transform's position as the simulation has it; setting it teleports the body.</summary>
    public Vector3 position
    {
        get => body?.Origin ?? transform.position;
        set => Teleport(value, rotation);
    }

    /// <summary>The rotation as the simulation has it; setting it teleports the body.</summary>
    public Quaternion rotation
    {
        get => body?.Rotation ?? transform.rotation;
        set => Teleport(position, value);
    }

    /// <summary>In the object's local axes, in metres (the scale is not applied).</summary>
    public Vector3 centerOfMass
    {
        get => Ready()?.CenterOfMass ?? chosenCenterOfMass ?? Vector3.Zero;
        set
        {
            chosenCenterOfMass = value;
            body?.Reshape();
        }
    }

    internal Vector3? chosenCenter => chosenCenterOfMass;

    public Vector3 worldCenterOfMass => Ready()?.Jitter.Position ?? transform.TransformPoint(centerOfMass);

    /// <summary>Goes back to the centre of mass the colliders give.</summary>
    public void ResetCenterOfMass()
    {
        chosenCenterOfMass = null;
        body?.Reshape();
    }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!Refused(force, "a force"))
            Ready()?.Jitter.ApplyImpulse(Impulse(force, mode), true);
    }

    public void AddRelativeForce(Vector3 localForce, ForceMode mode = ForceMode.Force) => AddForce(transform.TransformDirection(localForce), mode);

    /// <summary>A force through a world point, which also turns the body.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 worldPosition, ForceMode mode = ForceMode.Force)
    {
        if (!Refused(force, "a force") && !Refused(worldPosition, "a force's position"))
            Ready()?.Jitter.ApplyImpulse(Impulse(force, mode), worldPosition, true);
    }

    /// <summary>A torque about a world axis; Acceleration and VelocityChange ignore the inertia.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (Refused(torque, "a torque") || Ready() is not { } ready)
            return;
        var step = mode is ForceMode.Force or ForceMode.Acceleration ? Clock.FixedStep : 1f;
        if (mode is ForceMode.Force or ForceMode.Impulse)
            ready.ApplyAngularImpulse(torque * step);
        else
            ready.ApplySpin(torque * step);
    }

    public void AddRelativeTorque(Vector3 localTorque, ForceMode mode = ForceMode.Force) => AddTorque(transform.TransformDirection(localTorque), mode);

    /// <summary>A kinematic body travels there during the next step, pushing what is in its way; any other teleports.</summary>
    public void MovePosition(Vector3 target)
    {
        if (Refused(target, "a move", SaneNumbers.MaxPosition))
            return;
        if (kinematic && body is not null)
        {
            moveTarget = target;
            body.Steered();
        }
        else
            position = target;
    }

    /// <summary>A kinematic body turns there during the next step; any other teleports.</summary>
    public void MoveRotation(Quaternion target)
    {
        if (Refused(target, "a turn"))
            return;
        if (kinematic && body is not null)
        {
            turnTarget = Quaternion.Normalize(target);
            body.Steered();
        }
        else
            rotation = target;
    }

    /// <summary>Puts the body to sleep at the next step (it wakes when something touches it).</summary>
    public void Sleep() => body?.Jitter.SetActivationState(false);

    /// <summary>Wakes the body at the next step.</summary>
    public void WakeUp() => body?.Jitter.SetActivationState(true);

    public bool IsSleeping() => body is not null && !body.Jitter.IsActive;

    // A value that is not a number would spread through the solver to every body it touches: it is counted and dropped.
    bool Refused(Vector3 value, string what, float limit = float.MaxValue) =>
        !SaneNumbers.IsSane(value, limit) && Refuse(what, value.ToString(null, CultureInfo.InvariantCulture));

    bool Refused(Quaternion value, string what) =>
        !SaneNumbers.IsSane(value) && Refuse(what, value.ToString());

    bool Refuse(string what, string value)
    {
        GameRuntime.Current?.ReportError($"Physics: {what} of {value} for '{name}' is out of bounds; it is ignored");
        return true;
    }

    // Colliders added since the last step join first, so that mass and inertia are right, and a
    // move of the transform is taken, so that the body is where the game put it.
    PhysicsBody? Ready()
    {
        world?.Flush();
        body?.CatchUp();
        return body;
    }

    Vector3 Impulse(Vector3 force, ForceMode mode) => mode switch
    {
        ForceMode.Force => force * Clock.FixedStep,
        ForceMode.Acceleration => force * (Clock.FixedStep * bodyMass),
        ForceMode.VelocityChange => force * bodyMass,
        _ => force,
    };

    void Teleport(Vector3 newPosition, Quaternion newRotation)
    {
        if (Refused(newPosition, nameof(position), SaneNumbers.MaxPosition) || Refused(newRotation, nameof(rotation)))
            return;
        if (body is null)
            transform.SetPositionAndRotation(newPosition, newRotation);
        else
            body.Teleport(newPosition, Quaternion.Normalize(newRotation), moveTransform: true);
    }

    protected internal override void OnEnable()
    {
        world = GameRuntime.Current?.Physics;
        world?.AddRigidbody(this);
    }

    protected internal override void OnDisable()
    {
        world?.RemoveRigidbody(this);
        world = null;
        moveTarget = null;
        turnTarget = null;
    }

    protected internal override void OnDestroy() => parked?.Discard();

    internal override void ResetForCopy(GameObject newOwner)
    {
        base.ResetForCopy(newOwner);
        world = null;
        body = null;
        parked = null;
        moveTarget = null;
        turnTarget = null;
    }
}
