/*
 * Turns stick values into rigid body motion once per Update while the component is enabled. The
 * input methods store signed target speeds; Update reads the controls itself unless a caller has
 * supplied input since the last frame, then runs Tilt, Steer and Right in that order. isIMJet,
 * copied from the drive source in Awake, chooses between spinning rotors and probing the ground
 * with swivelling nozzles. The eased speeds stay in liftForce, driveForce and strafeForce, which
 * the engine sound and Tilt read one frame later. With the motor off, the body is left to gravity.
 */
using System.Numerics;
using Bluelight.Engine.Physics;
using Bluelight.Engine.UI;
using Bluelight.Game.City;
using Physics = Bluelight.Engine.Physics.Physics;

namespace Bluelight.Game.Vehicles.Flight;

/// <summary>
/// The arcade hover model of the helicopter and the jetpack: the sticks set target speeds in the
/// craft's own axes, which the body's velocity eases towards each frame; a self-righting torque
/// keeps it upright, the dive slider pushes the nose down and sideways input tilts it. A helicopter
/// spins its rotors; a jetpack probes the ground below and stops descending near it, and swivels
/// its nozzles with the input. Enabled only while the player flies.
/// </summary>
public sealed class HoverFlightController : Behaviour
{
    /// <summary>The jetpack looks this far down for the ground.</summary>
    public const float GroundProbeLength = 5f;

    /// <summary>A jetpack nearer the ground than this descends no further.</summary>
    public const float HoverFloor = 1.5f;

    /// <summary>Dive and tilt push only above this height (a helicopter never probes, so always).</summary>
    public const float TiltClearance = 6.2f;

    /// <summary>
    /// These rates scale acceleration or deceleration into the share of the remaining gap closed
    /// per Update: 0.5 * 0.3 closes 15% while driving, and 0.2 * 0.2 sheds 4% while coasting.
    /// </summary>
    const float DriveRate = 0.3f;
    const float CoastRate = 0.2f;
    const float LiftRate = 0.2f;
    const float LiftCoastRate = 0.3f;
    const float SettledSpeed = 0.01f;
    const float DiveForce = 5f;
    const float TiltShare = 0.1f;
    const float AngularDamping = 1.4f;
    const float RightingPerMass = 14.28f;
    /// <summary>
    /// Equals the proportional term at an uprightAngleDistance of about 0.05, a lean of roughly
    /// 18°; below that this minimum sets the righting strength.
    /// </summary>
    const float MinimumRighting = 0.714f;
    const float PitchPerSpeed = 0.02f;

    public float forwardSpeed = 7f;
    public float backwardSpeed = 5f;
    public float rightSpeed = 5f;
    public float leftSpeed = 5f;
    public float riseSpeed = 5f;
    public float lowerSpeed = 5f;
    public float acceleration = 0.5f;
    public float deceleration = 0.2f;
    public float stability = 0.1f;
    public float turnSensitivty = 2f;
    /// <summary>
    /// Despite its name, this is the mask of layers the ground probe can hit.
    /// </summary>
    public int ignoreMask = Physics.AllLayers;
    public bool motorOn = true;

    /// <summary>The HUD's dive slider, the city's <c>sliderDrone</c> when none is given.</summary>
    public Slider? diveValue;

    /// <summary>Rotor blades, each spun about its own Y (helicopter mode).</summary>
    public List<Transform> propellers = [];
    public float propSpinSpeed = 50f;
    public float propStopSpeed = 1f;
    public Transform? frontTilt;
    public Transform? rightTilt;
    public Transform? leftTilt;
    public AudioSource? flyingSound;

    /// <summary>
    /// These hold speeds, not forces: liftForce, driveForce and strafeForce are the eased vertical,
    /// forward and sideways speeds, and turnForce is the yaw rate written to the body.
    /// </summary>
    public float liftForce;
    public float driveForce;
    public float strafeForce;
    public float turnForce;
    /// <summary>
    /// Target speeds with the stick's sign, already multiplied by the speed for that direction.
    /// </summary>
    public float driveInput;
    public float strafeInput;
    public float liftInput;
    /// <summary>
    /// Update writes this only in jetpack mode, so a helicopter keeps infinity and passes the
    /// clearance test in Tilt.
    /// </summary>
    public float groundDistance = float.PositiveInfinity;
    public float uprightAngleDistance;
    public float calPropSpeed;

    public Rigidbody? rigidBody;
    public JetPackDriveSource? jetPackDriverSource;
    public bool isIMJet;

    Vector3 startPosition;
    Quaternion startRotation;
    /// <summary>
    /// Set by each input method and cleared in every Update. A caller that sets one axis suppresses
    /// the whole control read for that frame, so the other axes keep their last values.
    /// </summary>
    bool inputGiven;

    /// <summary>Takes the speeds, rates and blade spin from a tuning.</summary>
    public void Use(HoverTuning tuning)
    {
        forwardSpeed = tuning.ForwardSpeed;
        backwardSpeed = tuning.BackwardSpeed;
        rightSpeed = tuning.RightSpeed;
        leftSpeed = tuning.LeftSpeed;
        riseSpeed = tuning.RiseSpeed;
        lowerSpeed = tuning.LowerSpeed;
        acceleration = tuning.Acceleration;
        deceleration = tuning.Deceleration;
        stability = tuning.Stability;
        turnSensitivty = tuning.TurnSensitivity;
        propSpinSpeed = tuning.PropSpinSpeed;
        propStopSpeed = tuning.PropStopSpeed;
    }

    protected override void Awake()
    {
        // References assigned beforehand win over the lookup. The jetpack flag is copied once, so
        // changing isJetPack later has no effect here.
        rigidBody ??= GetComponent<Rigidbody>();
        jetPackDriverSource ??= GetComponent<JetPackDriveSource>();
        if (jetPackDriverSource is not null)
            isIMJet = jetPackDriverSource.isJetPack;
    }

    protected override void Start()
    {
        if (diveValue is null && TessikController.manager?.sliderDrone is { } slider)
            diveValue = slider.GetComponentInChildren<Slider>();
        // The fallback looks only at the first child; if that has no AudioSource, SpinBlades skips
        // the sound.
        if (flyingSound is null && transform.childCount > 0)
            flyingSound = transform.GetChild(0).GetComponent<AudioSource>();
        // The pose ResetDronePosition returns to, so a reset is meaningful only after Start.
        startPosition = transform.position;
        startRotation = transform.rotation;
    }

    protected override void OnEnable()
    {
        if (rigidBody is not null)
        {
            // A parked craft is kinematic and would ignore velocity and torque, so it must become
            // dynamic before Update steers it.
            rigidBody.isKinematic = false;
            rigidBody.useGravity = !motorOn;
        }
        if (jetPackDriverSource is { } source)
        {
            if (isIMJet)
            {
                Show(source.leftNitro, true);
                Show(source.rightNitro, true);
            }
            // Off for as long as the controller is enabled; OnDisable turns it back on.
            if (source.bodyCollider is not null)
                source.bodyCollider.enabled = false;
        }
    }

    protected override void OnDisable()
    {
        // Gravity returns whatever the motor state, but isKinematic is not restored here.
        if (rigidBody is not null)
            rigidBody.useGravity = true;
        if (jetPackDriverSource is not { } source)
            return;
        if (source.bodyCollider is not null)
            source.bodyCollider.enabled = true;
        if (isIMJet)
        {
            Show(source.leftNitro, false);
            Show(source.rightNitro, false);
        }
        Show(source.heliIcon, true);
    }

    public void ToggleMotor() => motorOn = !motorOn;

    public void DriveInput(float v)
    {
        // With the default speeds, 0.5 gives 3.5 and -1 gives -5. An exact 0 matters, because
        // Steer then uses the coasting rate.
        driveInput = v > 0f ? v * forwardSpeed : v < 0f ? v * backwardSpeed : 0f;
        inputGiven = true;
    }

    public void StrafeInput(float v)
    {
        strafeInput = v > 0f ? v * rightSpeed : v < 0f ? v * leftSpeed : 0f;
        inputGiven = true;
    }

    public void LiftInput(float v)
    {
        // Any upward input restarts a stopped motor; downward or zero input leaves it as it is.
        if (v > 0f)
            motorOn = true;
        liftInput = v > 0f ? v * riseSpeed : v < 0f ? v * lowerSpeed : 0f;
        inputGiven = true;
    }

    public void TurnInput(float v)
    {
        // Right writes this straight into the angular velocity, so turning starts and stops
        // without easing.
        turnForce = v * turnSensitivty;
        inputGiven = true;
    }

    public void ResetDronePosition()
    {
        transform.SetPositionAndRotation(startPosition, startRotation);
        if (rigidBody is null)
            return;
        rigidBody.velocity = Vector3.Zero;
        rigidBody.angularVelocity = Vector3.Zero;
    }

    /// <summary>
    /// Like AdjustSpeed and AdjustStrafe, this sets both directions to one value and so drops any
    /// difference that Use took from the tuning.
    /// </summary>
    public void AdjustLift(float v) => riseSpeed = lowerSpeed = v;

    public void AdjustSpeed(float v) => forwardSpeed = backwardSpeed = v;

    public void AdjustStrafe(float v) => leftSpeed = rightSpeed = v;

    public void AdjustTurn(float v) => turnSensitivty = v;

    public void AdjustAccel(float v) => acceleration = v;

    public void AdjustDecel(float v) => deceleration = v;

    public void AdjustStable(float v) => stability = v;

    protected override void Update()
    {
        // One minus the cosine of the lean: 0 upright, 1 on its side, 2 upside down.
        uprightAngleDistance = 1f - transform.up.Y;
        // A miss reports the full probe length, so a reading of 5 means the ground is 5 or more
        // away.
        if (isIMJet)
            groundDistance = Physics.Raycast(transform.position, -Vector3.UnitY, out var hit, GroundProbeLength, ignoreMask, QueryTriggerInteraction.Ignore)
                ? hit.distance
                : GroundProbeLength;
        SpinBlades();
        if (!inputGiven)
            ReadControls();
        // Must come after ReadControls, which sets the flag through the input methods; clearing it
        // earlier would block the next frame's read.
        inputGiven = false;
        if (isIMJet && jetPackDriverSource is { } source)
            SwivelNozzles(source);
        if (!motorOn || rigidBody is not { } body)
        {
            if (rigidBody is not null)
                rigidBody.useGravity = true;
            return;
        }
        // Tilt runs before Steer and so uses the previous frame's strafeForce; Right comes last
        // and replaces the yaw rate.
        body.useGravity = false;
        Tilt(body);
        Steer(body);
        Right(body);
    }

    void SpinBlades()
    {
        // A running motor is at full speed at once. A stopped one decays per frame: with
        // propStopSpeed 1 the speed halves, 50, 25, 12.5. The value is in degrees per Update.
        calPropSpeed = motorOn ? propSpinSpeed : calPropSpeed * (1f - 0.5f * propStopSpeed);
        if (!isIMJet)
        {
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, calPropSpeed * MathF.PI / 180f);
            foreach (var blade in propellers)
                if (blade.Exists())
                    blade.localRotation *= turn;
        }
        if (flyingSound is null)
            return;
        // Volume follows the blade speed as a share of full speed; the test avoids dividing by
        // zero when a tuning has no blade spin.
        flyingSound.volume = propSpinSpeed > 0f ? calPropSpeed / propSpinSpeed : 0f;
        // Climbing at 5 gives a pitch of 1.1. When not climbing, the forward speed counts instead,
        // so reversing at 5 gives 0.9.
        flyingSound.pitch = 1f + PitchPerSpeed * (liftForce > 0f ? liftForce : driveForce);
    }

    // W/S, A/D (or the left stick), the mouse's sideways move (or the right stick) and E/Q (or the bumpers).
    void ReadControls()
    {
        DriveInput(Input.GetAxis(InputBindings.Vertical));
        StrafeInput(Input.GetAxis(InputBindings.Horizontal));
        // With the cursor free, the mouse is used for the HUD, so its movement must not turn the
        // craft.
        TurnInput(Input.cursorLocked ? Input.GetAxis(InputBindings.MouseX) : 0f);
        // Holding both buttons cancels out to 0.
        var lift = (Input.GetButton(InputBindings.Up) ? 1f : 0f) - (Input.GetButton(InputBindings.Down) ? 1f : 0f);
        LiftInput(lift);
    }

    void SwivelNozzles(JetPackDriveSource source)
    {
        Swivel(source.leftNitorBall, source.leftNitroBallRotation, -30f);
        Swivel(source.rightNitorBall, source.rightNitroBallRotation, -35f);
    }

    void Swivel(Transform? nozzle, Transform? reference, float lowestPitch)
    {
        if (nozzle is null || reference is null)
            return;
        // The reference's angles serve as gains, not as a pose. With the rig's X of 3 and Z of 4,
        // a driveInput of 7 pitches the nozzle 21° and a strafeInput of 5 rolls it -20°, both
        // within the clamps.
        var angles = reference.localEulerAngles;
        nozzle.localEulerAngles = new Vector3(
            Math.Clamp(angles.X * driveInput, lowestPitch, 60f),
            angles.Y,
            Math.Clamp(angles.Z * -strafeInput, -35f, 35f));
    }

    void Tilt(Rigidbody body)
    {
        if (groundDistance <= TiltClearance)
            return;
        var mass = body.mass;
        // Scaling by mass makes the push act alike on light and heavy craft: slider value 1 at
        // mass 100 gives 5 * 100 * 0.1 = 50, applied downward at the nose.
        if (frontTilt is not null && diveValue is not null)
            body.AddForceAtPosition(-Vector3.UnitY * MathF.Abs(diveValue.value * DiveForce * mass * TiltShare), frontTilt.position);
        // The input picks the side and the eased sideways speed sets the strength, so the craft
        // leans into its movement gradually and gets no push once the stick is released.
        var tilt = strafeInput > 0f ? rightTilt : strafeInput < 0f ? leftTilt : null;
        if (tilt is not null)
            body.AddForceAtPosition(-Vector3.UnitY * MathF.Abs(strafeForce * mass * TiltShare), tilt.position);
    }

    void Steer(Rigidbody body)
    {
        // Easing starts from the measured velocity in the craft's own axes, so a collision that
        // slows the body also lowers the next speed. From rest towards 7 at a 15% rate, the first
        // two frames give 1.05 and 1.94.
        var local = transform.InverseTransformDirection(body.velocity);
        var forward = Ease(local.Z, driveInput, driveInput != 0f ? acceleration * DriveRate : deceleration * CoastRate);
        var sideways = Ease(local.X, strafeInput, strafeInput != 0f ? acceleration * DriveRate : deceleration * CoastRate);
        driveForce = Settled(forward);
        strafeForce = Settled(sideways);
        var world = transform.TransformDirection(new Vector3(sideways, local.Y, forward));

        // Lift eases from its own last value, not from the body's measured vertical speed.
        liftForce = Settled(Ease(liftForce, liftInput, liftInput != 0f ? acceleration * LiftRate : deceleration * LiftCoastRate));
        // Only descent is cancelled, so a jetpack close to the ground can still climb.
        if (isIMJet && groundDistance < HoverFloor && liftForce < 0f)
            liftForce = 0f;
        // The vertical part of the rotated vector is dropped, so a leaning craft does not gain or
        // lose height by driving forward.
        body.velocity = new Vector3(world.X, liftForce, world.Z);
    }

    void Right(Rigidbody body)
    {
        var m = body.mass + transform.lossyScale.X;
        var spin = body.angularVelocity * (1f - AngularDamping * stability / m);
        var q = FromTo(transform.up, Vector3.UnitY);
        // The strength grows with the lean but never falls below the minimum. An upright craft
        // still gets no torque, because q.X and q.Z are then zero.
        var strength = MathF.Max(uprightAngleDistance * (stability + m * RightingPerMass), m * MinimumRighting);
        body.angularVelocity = spin with { Y = turnForce };
        body.AddTorque(new Vector3(q.X * strength, 0f, q.Z * strength));
    }

    /// <summary>
    /// The clamp keeps a large tuning value from overshooting: at a rate of 1 or more the result
    /// lands exactly on the target.
    /// </summary>
    static float Ease(float from, float to, float rate) => from + (to - from) * Math.Clamp(rate, 0f, 1f);

    /// <summary>
    /// Easing only approaches its target, so without this cut-off a released lift would keep
    /// drifting at a tiny speed.
    /// </summary>
    static float Settled(float value) => MathF.Abs(value) <= SettledSpeed ? 0f : value;

    static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        var axis = Vector3.Cross(from, to);
        var length = axis.Length();
        // Parallel or opposite vectors give no usable axis, and the division below would fail on a
        // zero length.
        if (length < 1e-6f)
            return Quaternion.Identity;
        // Atan2 of the cross length and the dot product covers 0 to 180°, so leans beyond 90° are
        // measured correctly.
        var angle = MathF.Atan2(length, Vector3.Dot(from, to));
        return Quaternion.CreateFromAxisAngle(axis / length, angle);
    }

    static void Show(GameObject? target, bool visible)
    {
        // Null or destroyed targets are skipped, so callers can pass optional parts unchecked.
        if (target.Exists() && target.activeSelf != visible)
            target.SetActive(visible);
    }
}
