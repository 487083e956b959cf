using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.Physics;
using Bluelight.Engine.Rendering;

namespace Bluelight.Kits.Vehicles;

/// <summary>
/// The third-person camera behind the player's vehicle, <see cref="playerCar"/> (a car, a bike or a
/// boat). It swings round behind the heading, pulls back and widens with speed and looks ahead of
/// where the vehicle goes; a captured mouse orbits it, and with <see cref="TPSAutoFocus"/> it drifts back
/// behind once the mouse lets go. A ball swept from the vehicle to the camera keeps it in front of
/// walls. Runs in <c>LateUpdate</c>, after the vehicle has moved.
/// </summary>
public sealed class VehicleChaseCamera : Behaviour
{
    const float DegreesToRadians = MathF.PI / 180f;

    public ChaseCameraTuning tuning = ChaseCameraTuning.Default;

    public Transform? playerCar;

    /// <summary>Swings back behind the vehicle by itself; off, the view stays where the mouse put it.</summary>
    public bool TPSAutoFocus = true;

    /// <summary>The mouse orbits the view while the pointer is captured.</summary>
    public bool lookEnabled = true;

    public int collisionMask = Physics.AllLayers;

    Camera? view;
    Transform? followed;
    Rigidbody? followedBody;
    float distance;
    float yaw;
    float orbit;
    float sinceMouse;
    bool placed;

    /// <summary>The heading the view looks along, in degrees.</summary>
    public float Yaw => yaw + orbit;

    /// <summary>Puts the camera where it belongs now, with no easing (after a teleport or a change of vehicle).</summary>
    public void Snap()
    {
        placed = false;
        Place(0f);
    }

    protected override void Awake() => view = GetComponent<Camera>();

    protected override void LateUpdate() => Place(Time.deltaTime);

    void Place(float dt)
    {
        if (!playerCar.Exists())
            return;
        if (followed != playerCar)
        {
            followed = playerCar;
            followedBody = playerCar.GetComponent<Rigidbody>();
            placed = false;
        }
        var velocity = followedBody is { } body ? body.velocity : Vector3.Zero;
        var carYaw = HeadingOf(playerCar.forward);

        // A free pointer is for the HUD's buttons: only a captured mouse turns the view.
        var mouse = lookEnabled && Input.cursorLocked ? Input.GetAxis(InputBindings.MouseX) * tuning.DegreesPerUnit : 0f;
        sinceMouse = mouse != 0f ? 0f : sinceMouse + dt;
        orbit = MathF.IEEERemainder(orbit + mouse, 360f);
        if (!placed)
        {
            yaw = carYaw;
            orbit = 0f;
        }
        else if (TPSAutoFocus)
        {
            yaw += MathF.IEEERemainder(carYaw - yaw, 360f) * Blend(tuning.TurnSharpness, dt);
            if (sinceMouse > tuning.RefocusDelay)
                orbit -= orbit * Blend(tuning.RefocusSharpness, dt);
        }

        var heading = (yaw + orbit) * DegreesToRadians;
        var back = -new Vector3(MathF.Sin(heading), 0f, MathF.Cos(heading));
        var speed = velocity.Length();
        var pivot = playerCar.position + Vector3.UnitY * tuning.PivotHeight;
        var reach = tuning.Distance + speed * tuning.DistancePerSpeed;
        distance = placed ? distance + (reach - distance) * Blend(tuning.FollowSharpness, dt) : reach;
        // Round the vehicle by the eased heading and distance, not along a straight line from where it
        // was: in a fast turn that line cuts across, just over the roof.
        var position = InFrontOfWalls(pivot, pivot + back * distance + Vector3.UnitY * tuning.Height);

        var ahead = new Vector3(velocity.X, 0f, velocity.Z) * tuning.LookAheadSeconds;
        if (ahead.LengthSquared() > tuning.MaxLookAhead * tuning.MaxLookAhead)
            ahead = Vector3.Normalize(ahead) * tuning.MaxLookAhead;
        var look = pivot + ahead - position;
        if (look.LengthSquared() > 1e-6f)
            transform.SetPositionAndRotation(position, Transform.LookRotation(look, Vector3.UnitY));
        else
            transform.position = position;
        if (view is not null)
            view.fieldOfView = tuning.FieldOfView + tuning.SpeedFieldOfView * MathF.Min(speed / tuning.FullSpeed, 1f);
        placed = true;
    }

    // Pulled in front of the first wall between the vehicle and the camera, never through it.
    Vector3 InFrontOfWalls(Vector3 pivot, Vector3 camera)
    {
        var offset = camera - pivot;
        var length = offset.Length();
        if (length < 1e-4f)
            return camera;
        var direction = offset / length;
        if (!Physics.SphereCast(pivot, tuning.CollisionRadius, direction, out var hit, length, collisionMask) || hit.transform.IsChildOf(playerCar!))
            return camera;
        return pivot + direction * MathF.Max(hit.distance - tuning.WallMargin, tuning.MinDistance);
    }

    static float HeadingOf(Vector3 forward) => MathF.Atan2(forward.X, forward.Z) / DegreesToRadians;

    static float Blend(float sharpness, float dt) => 1f - MathF.Exp(-sharpness * dt);
}
