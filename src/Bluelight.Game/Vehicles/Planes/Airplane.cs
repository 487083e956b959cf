using System.Numerics;
using Bluelight.Engine.Physics;
using Bluelight.Engine.UI;
using Bluelight.Game.City;

namespace Bluelight.Game.Vehicles.Planes;

/// <summary>
/// The arcade flight model: the throttle chases the thrust slider and pushes the plane forward and
/// up in its own axes; the stick (mouse, W A S D or the right stick), small and always easing back
/// to the centre, pitches and yaws it the more the faster it goes; the wings come back level by
/// themselves. The drawn model leans and slides a little with the stick, apart from the body.
/// </summary>
public sealed class Airplane : Behaviour
{
    public const float MaxCursorRange = 0.03f;
    const float FullControlSpeed = 20f;
    const float RollShare = 0.1f;
    const float StickReturn = 3f;
    const float CursorScale = 3000f;
    const float CursorFollow = 20f;
    const float ModelReturn = 5f;
    const float ModelRate = 100f;
    const float DegreesToRadians = MathF.PI / 180f;

    public Rigidbody? rb;
    public AirplaneTuning tuning = AirplaneTuning.Default;
    public float currentThrottle;
    public float x;
    public float y;
    public float roll;
    public float pitch;
    public float yaw;
    public float upDownSmoothness = 0.1f;
    public float leftRightSmoothness = 0.3f;

    /// <summary>Off: the mouse up and W push the nose down, as a real stick does.</summary>
    public bool invertY;

    /// <summary>The drawn plane, moved apart from the body.</summary>
    public Transform? graphics;

    /// <summary>The HUD's stick cursor, if any.</summary>
    public RectTransform? cursor;
    public Slider? thurstSlider;
    public JetCamera? planeCamera;

    public float maxCursorRange = MaxCursorRange;

    protected override void Awake() => rb ??= GetComponent<Rigidbody>();

    protected override void OnEnable()
    {
        if (thurstSlider is null && TessikController.manager?.thrustSlider is { } slider)
            thurstSlider = slider.GetComponent<Slider>();
        planeCamera?.IsOnSurface(false);
    }

    protected override void OnDisable() => planeCamera?.IsOnSurface(true);

    protected override void FixedUpdate()
    {
        if (rb is not { } body || body.isKinematic)
            return;
        pitch = invertY ? -y : y;
        yaw = x;
        body.AddRelativeForce(new Vector3(0f, currentThrottle * tuning.LiftPower, currentThrottle * tuning.Power), ForceMode.Acceleration);
        var control = MathF.Min(body.velocity.Length() / FullControlSpeed, 1f);
        var turn = tuning.TurnPower * control;
        body.AddRelativeTorque(new Vector3(pitch * turn, yaw * turn, roll * turn * RollShare), ForceMode.Acceleration);
        body.drag = Math.Clamp(currentThrottle * 3f + 0.5f, 0.1f, 2f);
        Level(body);
    }

    // The spin about the nose is replaced by one that brings the roll back to nothing.
    void Level(Rigidbody body)
    {
        var forward = transform.forward;
        var flatRight = Vector3.Cross(Vector3.UnitY, forward);
        if (flatRight.LengthSquared() < 1e-6f)
            return;
        flatRight = Vector3.Normalize(flatRight);
        var right = transform.right;
        var rollAngle = MathF.Atan2(Vector3.Dot(Vector3.Cross(flatRight, right), forward), Vector3.Dot(flatRight, right));
        var spin = body.angularVelocity;
        body.angularVelocity = spin - forward * Vector3.Dot(spin, forward) - forward * (rollAngle * tuning.UprightStrength);
    }

    protected override void LateUpdate()
    {
        var dt = Time.deltaTime;
        // The mouse up (or S) lifts the nose; W pushes it down.
        var stickX = Input.GetAxis(InputBindings.MouseX) * (Input.cursorLocked ? 1f : 0f) + Input.GetAxis(InputBindings.Horizontal);
        var stickY = Input.GetAxis(InputBindings.Vertical) - Input.GetAxis(InputBindings.MouseY) * (Input.cursorLocked ? 1f : 0f);
        x += stickX * dt * leftRightSmoothness;
        y += stickY * dt * upDownSmoothness;
        var slider = thurstSlider?.normalizedValue ?? 0f;
        currentThrottle = MoveTowards(currentThrottle, slider, dt * tuning.Acceleration);
        var back = Math.Clamp(dt * StickReturn, 0f, 1f);
        x = Math.Clamp(x - x * back, -maxCursorRange, maxCursorRange);
        y = Math.Clamp(y - y * back, -maxCursorRange, maxCursorRange);
        currentThrottle = Math.Clamp(currentThrottle, 0f, 1f);
        if (cursor is not null)
            cursor.anchoredPosition = Vector2.Lerp(cursor.anchoredPosition, new Vector2(x * CursorScale, -y * CursorScale), Math.Clamp(dt * CursorFollow, 0f, 1f));
        AnimateModel(dt);
    }

    void AnimateModel(float dt)
    {
        if (graphics is null)
            return;
        var t = currentThrottle;
        var turn = tuning.GraphicsTurnAngle;
        var lean = new Vector3(pitch * turn * t, yaw * 0.5f * turn * t, t * (roll * turn * RollShare - yaw * tuning.GraphicsBankAngle)) * dt * ModelRate;
        var turned = graphics.localRotation * EulerAngles.Euler(lean.X, lean.Y, lean.Z);
        graphics.localRotation = Quaternion.Slerp(turned, Quaternion.Identity, Math.Clamp(dt * ModelReturn, 0f, 1f));
        var k = tuning.GraphicsDisplacement / maxCursorRange;
        var slide = new Vector3(-x * k * t, -y * k * t, -0.5f * tuning.GraphicsDisplacement * t * t);
        graphics.localPosition = Vector3.Lerp(graphics.localPosition, slide, Math.Clamp(dt, 0f, 1f));
    }

    static float MoveTowards(float from, float to, float step) =>
        MathF.Abs(to - from) <= step ? to : from + MathF.Sign(to - from) * step;
}
