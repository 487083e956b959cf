using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.Animation;
using Bluelight.Engine.Physics;
using Bluelight.Engine.Rendering;

namespace Bluelight.Kits.Character;

/// <summary>
/// Walks, runs and jumps a character on a dynamic capsule <see cref="Rigidbody"/> that floats
/// <see cref="CharacterTuning.StepHeight"/> above its feet. The solver keeps the capsule out of
/// walls (no tunnelling at running speeds, and other bodies push and are pushed), while a ball cast
/// down from the capsule finds the ground and holds the feet on it: steps and kerbs lower than the
/// gap pass under the capsule and lift it, slopes are followed, and ground steeper than the slope
/// limit lets it slide. The controller sets the body's velocity every physics step and applies its
/// own gravity. Moves are relative to the view (the camera) and the body turns to where it goes, or
/// to where the camera looks while aiming. The animator parameters follow (see
/// <see cref="CharacterParameters"/>).
/// </summary>
public sealed class ThirdPersonController : Behaviour
{
    // A wall this near in the move direction stops the push into it, so the body slides along
    // walls instead of sticking to them in the air.
    const float WallSkin = 0.05f;
    const float WallCastFraction = 0.9f;
    // Normals flatter than this are walls, not floors or ceilings.
    const float WallNormalY = 0.7f;
    const float DegreesToRadians = MathF.PI / 180f;
    // A view pitched further than this looks straight down or up.
    const float VerticalView = 0.999f;

    public CharacterTuning tuning = CharacterTuning.Default;

    /// <summary>Moves are relative to this view's heading; the drawing camera's when unset.</summary>
    public Transform? view;

    /// <summary>What the feet stand on.</summary>
    public int groundMask = Physics.AllLayers;

    /// <summary>Off: input is ignored and the character stands (cut-scenes, menus, other characters).</summary>
    public bool controlsEnabled = true;

    Rigidbody? body;
    CapsuleCollider? capsule;
    Animator? animator;
    Health? health;
    readonly GroundProbe probe = new();
    Vector3 wishDirection;
    bool sprinting;
    bool aiming;
    float jumpRequestedUntil = float.NegativeInfinity;
    float groundIgnoredUntil = float.NegativeInfinity;
    bool drivingMode;

    public bool IsGrounded { get; private set; } = true;

    /// <summary>Fire2 held with the controls on: the body faces the camera's heading.</summary>
    public bool IsAiming => aiming;

    public bool IsDead => health is { IsDead: true };

    /// <summary>Speed over the ground in metres per second.</summary>
    public float GroundSpeed { get; private set; }

    /// <summary>In a vehicle: the body leaves the physics world and the character ignores input.</summary>
    public bool driving
    {
        get => drivingMode;
        set
        {
            if (drivingMode == value)
                return;
            drivingMode = value;
            ApplyPhysicsMode();
            jumpRequestedUntil = float.NegativeInfinity;
            wishDirection = Vector3.Zero;
            GroundSpeed = 0f;
            IsGrounded = true;
        }
    }

    /// <summary>Where a camera looks at the character from: its eyes.</summary>
    public Vector3 EyePosition => transform.position + Vector3.UnitY * tuning.EyeHeight;

    /// <summary>Asks for a jump (as the Jump button does); it happens on the ground, or when the feet land soon after.</summary>
    public void Jump() => jumpRequestedUntil = Time.time + tuning.JumpBufferSeconds;

    protected override void Awake()
    {
        body = GetComponent<Rigidbody>();
        capsule = GetComponent<CapsuleCollider>();
        animator = GetComponent<Animator>();
        health = GetComponent<Health>();
        ConfigureBody();
    }

    // The body is shaped from the tuning: upright, never asleep, under this controller's gravity.
    void ConfigureBody()
    {
        if (capsule is not null)
        {
            capsule.radius = tuning.Radius;
            capsule.height = tuning.CapsuleHeight;
            capsule.center = new Vector3(0f, tuning.CapsuleMiddle, 0f);
        }
        if (body is null)
            return;
        body.mass = tuning.Mass;
        body.useGravity = false;
        body.keepAwake = true;
        body.constraints = RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ;
    }

    protected override void OnEnable()
    {
        if (health is not null)
        {
            health.Damaged += OnDamaged;
            health.Died += OnDied;
            health.Revived += OnRevived;
        }
        ApplyPhysicsMode();
    }

    protected override void OnDisable()
    {
        if (health is null)
            return;
        health.Damaged -= OnDamaged;
        health.Died -= OnDied;
        health.Revived -= OnRevived;
    }

    protected override void Update()
    {
        ReadInput();
        if (animator is null)
            return;
        animator.SetFloat(CharacterParameters.Speed, GroundSpeed, tuning.SpeedDampSeconds, Time.deltaTime);
        animator.SetBool(CharacterParameters.Grounded, IsGrounded);
        animator.SetBool(CharacterParameters.Aim, aiming);
        animator.SetBool(CharacterParameters.Driving, drivingMode);
    }

    void ReadInput()
    {
        wishDirection = Vector3.Zero;
        sprinting = false;
        aiming = false;
        if (!controlsEnabled || drivingMode || IsDead)
            return;
        var input = new Vector2(Input.GetAxis(InputBindings.Horizontal), Input.GetAxis(InputBindings.Vertical));
        if (input.LengthSquared() > 1f)
            input = Vector2.Normalize(input);
        var (forward, right) = ViewAxes();
        wishDirection = forward * input.Y + right * input.X;
        sprinting = Input.GetButton(InputBindings.Sprint);
        aiming = Input.GetButton(InputBindings.Fire2);
        if (Input.GetButtonDown(InputBindings.Jump))
            Jump();
    }

    // The view's heading flattened onto the ground.
    (Vector3 Forward, Vector3 Right) ViewAxes()
    {
        var heading = view ?? Camera.main?.transform;
        var forward = heading is null ? transform.forward : heading.forward;
        // Looking straight down, the top of the view shows the way ahead.
        if (MathF.Abs(forward.Y) > VerticalView && heading is not null)
            forward = heading.up;
        forward.Y = 0f;
        forward = forward.LengthSquared() < 1e-6f ? Vector3.UnitZ : Vector3.Normalize(forward);
        // Left-handed: right is up × forward.
        return (forward, Vector3.Cross(Vector3.UnitY, forward));
    }

    protected override void FixedUpdate()
    {
        if (drivingMode || body is null || !body.isActiveAndEnabled)
            return;
        var dt = Time.fixedDeltaTime;
        var now = Time.time;
        var gravity = MathF.Abs(Physics.gravity.Y) * tuning.GravityScale;
        var feet = body.position;
        var velocity = body.velocity;

        var reach = (IsGrounded ? tuning.StepHeight : tuning.StepClearance) + MathF.Max(0f, -velocity.Y * dt);
        var found = now >= groundIgnoredUntil && probe.Cast(feet, tuning, reach, groundMask);
        IsGrounded = found && probe.Normal.Y >= MathF.Cos(tuning.SlopeLimit * DegreesToRadians);

        var horizontal = new Vector3(velocity.X, 0f, velocity.Z);
        var speed = sprinting ? tuning.RunSpeed : tuning.WalkSpeed;
        var wanted = wishDirection * speed;
        var acceleration = IsGrounded ? tuning.GroundAcceleration : tuning.AirAcceleration;
        horizontal = MoveTowards(horizontal, wanted, acceleration * dt);
        horizontal = SlideAlongWalls(feet, horizontal, dt);

        float vertical;
        if (IsGrounded && now < jumpRequestedUntil)
        {
            jumpRequestedUntil = float.NegativeInfinity;
            groundIgnoredUntil = now + tuning.JumpGraceSeconds;
            IsGrounded = false;
            vertical = tuning.JumpSpeed(gravity);
            animator?.SetTrigger(CharacterParameters.Jump);
        }
        else if (IsGrounded)
        {
            vertical = MathF.Min((probe.GroundHeight - feet.Y) / dt, tuning.MaxRiseSpeed);
        }
        else
        {
            vertical = velocity.Y - gravity * dt;
        }

        body.velocity = new Vector3(horizontal.X, vertical, horizontal.Z);
        GroundSpeed = horizontal.Length();
        Turn(dt);
    }

    Vector3 SlideAlongWalls(Vector3 feet, Vector3 horizontal, float dt)
    {
        var speedSquared = horizontal.LengthSquared();
        if (speedSquared < 1e-8f)
            return horizontal;
        var speed = MathF.Sqrt(speedSquared);
        var direction = horizontal / speed;
        var waist = feet + Vector3.UnitY * tuning.CapsuleMiddle;
        var radius = tuning.Radius * WallCastFraction;
        var reach = tuning.Radius - radius + WallSkin + speed * dt;
        if (!Physics.SphereCast(waist, radius, direction, out var hit, reach, groundMask) || MathF.Abs(hit.normal.Y) > WallNormalY)
            return horizontal;
        var wall = Vector3.Normalize(new Vector3(hit.normal.X, 0f, hit.normal.Z));
        var into = Vector3.Dot(horizontal, wall);
        return into < 0f ? horizontal - wall * into : horizontal;
    }

    void Turn(float dt)
    {
        var facing = aiming ? ViewAxes().Forward : wishDirection;
        var spin = 0f;
        if (facing.LengthSquared() > 1e-6f)
        {
            var forward = transform.forward;
            var error = MathF.Atan2(facing.X, facing.Z) - MathF.Atan2(forward.X, forward.Z);
            error = MathF.IEEERemainder(error, MathF.Tau);
            var limit = tuning.TurnSpeed * DegreesToRadians;
            spin = Math.Clamp(error / dt, -limit, limit);
        }
        body!.angularVelocity = new Vector3(0f, spin, 0f);
    }

    static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDelta)
    {
        var delta = target - current;
        var lengthSquared = delta.LengthSquared();
        if (lengthSquared <= maxDelta * maxDelta)
            return target;
        return current + delta / MathF.Sqrt(lengthSquared) * maxDelta;
    }

    void ApplyPhysicsMode()
    {
        if (body is not null)
            body.enabled = !drivingMode;
        // A collider left on without its body would stand in the vehicle as a static wall.
        if (capsule is not null)
            capsule.enabled = !drivingMode;
    }

    void OnDamaged(float amount) => animator?.SetTrigger(CharacterParameters.Hurt);

    void OnDied()
    {
        animator?.SetBool(CharacterParameters.Dead, true);
        animator?.ResetTrigger(CharacterParameters.Hurt);
    }

    void OnRevived() => animator?.SetBool(CharacterParameters.Dead, false);
}
