using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.Physics;
using Bluelight.Engine.Rendering;

namespace Bluelight.Kits.Character;

/// <summary>
/// A third-person camera on a sphere around the character's head: the mouse (the Mouse X / Mouse Y
/// axes times <see cref="lookSensitivity"/>) turns it, pitch is held within limits, and the pivot
/// follows the character smoothly. A ball swept from the pivot towards where the camera wants to be
/// pulls it in front of any wall on <see cref="collisionMask"/>, at once, and it eases back out
/// when the wall is gone; pulled in close, it rises over the head rather than into it. Aiming (Fire2) moves it over the right shoulder and narrows the view.
/// Runs in <c>LateUpdate</c>, after the character has moved.
/// </summary>
public sealed class OrbitCamera : Behaviour
{
    const float DegreesToRadians = MathF.PI / 180f;

    public OrbitTuning tuning = OrbitTuning.Default;

    /// <summary>The character looked at.</summary>
    public Transform? target;

    /// <summary>The pivot above the target's origin when it has no controller to say where its eyes are.</summary>
    public float pivotHeight = 1.6f;

    /// <summary>Multiplies the mouse on each axis; the game sets it from the player's setting. A value that is not a number is ignored.</summary>
    public Vector2 lookSensitivity
    {
        get => sensitivity;
        set
        {
            if (float.IsFinite(value.X) && float.IsFinite(value.Y))
                sensitivity = value;
        }
    }

    /// <summary>Turns pitch the other way round.</summary>
    public bool invertY;

    /// <summary>What the camera keeps in front of.</summary>
    public int collisionMask = Physics.AllLayers;

    /// <summary>Obstacles that are not colliders (a city's trees); its soft ones pull the camera in no nearer than <see cref="OrbitTuning.CloseDistance"/>.</summary>
    public IOrbitObstacles? obstacles;

    /// <summary>Off: the mouse does not turn it (menus, cut-scenes).</summary>
    public bool lookEnabled = true;

    Vector2 sensitivity = Vector2.One;
    Camera? view;
    ThirdPersonController? character;
    Transform? characterOf;
    Vector3 pivot;
    float yaw;
    float pitch = float.NaN;
    float distance = float.NaN;
    float aimBlend;
    bool placed;
    bool anglesGiven;

    public float Yaw => yaw;

    public float Pitch => float.IsNaN(pitch) ? tuning.StartPitch : pitch;

    /// <summary>The distance from the pivot after walls pulled it in.</summary>
    public float CurrentDistance => float.IsNaN(distance) ? tuning.Distance : distance;

    public Vector3 Pivot => pivot;

    public bool IsAiming { get; private set; }

    /// <summary>Turns the view to a heading and pitch at once (on spawn, after a cut-scene).</summary>
    public void SetAngles(float yawDegrees, float pitchDegrees)
    {
        if (!float.IsFinite(yawDegrees) || !float.IsFinite(pitchDegrees))
            return;
        yaw = yawDegrees;
        pitch = Math.Clamp(pitchDegrees, tuning.MinPitch, tuning.MaxPitch);
        anglesGiven = true;
    }

    /// <summary>Puts the camera where it belongs now, with no easing (after a teleport).</summary>
    public void Snap()
    {
        placed = false;
        Place(0f);
    }

    protected override void Awake() => view = GetComponent<Camera>();

    protected override void LateUpdate() => Place(Time.deltaTime);

    void Place(float dt)
    {
        if (target is null || !target.IsAlive)
            return;
        if (characterOf != target)
        {
            characterOf = target;
            character = target.GetComponent<ThirdPersonController>();
            // Behind the character, unless a heading was asked for before the first frame.
            if (!placed && !anglesGiven)
                yaw = HeadingOf(target.forward);
        }
        if (float.IsNaN(pitch))
            pitch = tuning.StartPitch;

        if (lookEnabled)
        {
            var turn = Input.GetAxis(InputBindings.MouseX) * sensitivity.X * tuning.DegreesPerUnit;
            var rise = Input.GetAxis(InputBindings.MouseY) * sensitivity.Y * tuning.DegreesPerUnit;
            // A turn too big for a float would leave the angles, and everything placed by them, not a number.
            if (float.IsFinite(turn) && float.IsFinite(rise))
            {
                // Moving the mouse up looks up, which lowers the camera behind the head.
                pitch = Math.Clamp(pitch - (invertY ? -rise : rise), tuning.MinPitch, tuning.MaxPitch);
                yaw = MathF.IEEERemainder(yaw + turn, 360f);
            }
        }

        IsAiming = character is not null ? character.IsAiming : lookEnabled && Input.GetButton(InputBindings.Fire2);
        aimBlend = Approach(aimBlend, IsAiming ? 1f : 0f, tuning.AimSharpness, dt);

        var head = character is not null ? character.EyePosition : target.position + Vector3.UnitY * pivotHeight;
        pivot = placed ? Vector3.Lerp(pivot, head, Blend(tuning.FollowSharpness, dt)) : head;

        var rotation = Quaternion.CreateFromYawPitchRoll(yaw * DegreesToRadians, pitch * DegreesToRadians, 0f);
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var back = -Vector3.Transform(Vector3.UnitZ, rotation);
        var shoulder = right * (tuning.Shoulder.X + tuning.AimShoulder.X * aimBlend) + Vector3.UnitY * (tuning.Shoulder.Y + tuning.AimShoulder.Y * aimBlend);
        var origin = pivot + shoulder;
        var wanted = tuning.Distance + (tuning.AimDistance - tuning.Distance) * aimBlend;

        var clear = wanted;
        if (Physics.SphereCast(origin, tuning.CollisionRadius, back, out var hit, wanted, collisionMask) && !IsCharacter(hit.collider))
            clear = hit.distance;
        var soft = wanted;
        if (obstacles is not null)
        {
            // Swept from the head, what the camera must see: a thin trunk can hide it while the shoulder's line passes by.
            (var hard, soft) = obstacles.Sweep(pivot, back, tuning.CollisionRadius, wanted);
            clear = MathF.Min(clear, hard);
        }
        var allowed = MathF.Min(Keep(clear, wanted, tuning.MinDistance), Keep(soft, wanted, MathF.Min(tuning.CloseDistance, wanted)));
        // Pulled in at once, so no frame shows the far side of a wall; out again gently.
        distance = !placed || float.IsNaN(distance) || allowed < distance ? allowed : Approach(distance, allowed, tuning.ReturnSharpness, dt);

        var position = origin + back * distance;
        var lift = tuning.CloseLift * MathF.Max(0f, 1f - distance / tuning.CloseDistance);
        if (lift > 0f && Physics.SphereCast(position, tuning.CollisionRadius, Vector3.UnitY, out var above, lift, collisionMask) && !IsCharacter(above.collider))
            lift = MathF.Max(above.distance - tuning.WallMargin, 0f);
        transform.SetPositionAndRotation(position + Vector3.UnitY * lift, rotation);
        if (view is not null)
            view.fieldOfView = tuning.FieldOfView + (tuning.AimFieldOfView - tuning.FieldOfView) * aimBlend;
        placed = true;
    }

    // In front of what is `clear` away, by the margin, and no nearer than `nearest`; nothing in the way keeps the distance wanted.
    float Keep(float clear, float wanted, float nearest) => clear >= wanted ? wanted : MathF.Max(clear - tuning.WallMargin, nearest);

    bool IsCharacter(Collider collider) => target is not null && collider.transform.IsChildOf(target);

    static float HeadingOf(Vector3 forward) => MathF.Atan2(forward.X, forward.Z) / DegreesToRadians;

    static float Blend(float sharpness, float dt) => 1f - MathF.Exp(-sharpness * dt);

    static float Approach(float current, float target, float sharpness, float dt) => current + (target - current) * Blend(sharpness, dt);
}
