using System.Numerics;
using Bluelight.Engine.Rendering;
using Bluelight.Game.City;
using Bluelight.Game.City.Modes;
using Bluelight.Kits.Character;

namespace Bluelight.Game.Combat.Sniper;

/// <summary>
/// The sniper view, on the officer: with a sniper rifle in hand (<see cref="isSniper"/>, set by
/// <see cref="MSniperRifle"/>), Z looks through the scope: the on-foot camera leaves its orbit for the
/// officer's eyes and narrows to <see cref="ScopeFieldOfView"/>, the mouse aims and the wheel zooms,
/// shots go where the cross is, and the scope's own HUD and controls replace the usual ones. Z
/// again, dying, getting into a vehicle or putting the rifle away leaves it.
/// </summary>
public sealed class SniperScope : Behaviour
{
    public const Key ToggleKey = Key.Z;
    public const float ScopeFieldOfView = 15f;
    public const float MinFieldOfView = 6f;
    public const float MaxFieldOfView = 22f;
    public const float ZoomPerNotch = 2f;
    public const float LookDegreesPerUnit = 0.25f;
    const float MinPitch = -40f;
    const float MaxPitch = 50f;
    const float DegreesToRadians = MathF.PI / 180f;

    /// <summary>Set while a sniper rifle is in the officer's hands.</summary>
    public bool isSniper;

    /// <summary>The scope's HUD; made on first use when not set.</summary>
    public GameObject? hud;

    Health? health;
    ThirdPersonController? walker;
    Inventory? inventory;
    OrbitCamera? orbit;
    Camera? view;
    Weapon? aimed;
    Transform? aimBefore;
    GameObject? usualControls;
    float fieldOfViewBefore;
    float yaw;
    float pitch;

    public bool IsScoped { get; private set; }

    public Camera? View => view;

    protected override void Awake()
    {
        health = GetComponent<Health>();
        walker = GetComponent<ThirdPersonController>();
        inventory = GetComponent<Inventory>();
    }

    protected override void OnDisable() => Leave();

    protected override void Update()
    {
        var allowed = isSniper && health is not { IsDead: true } && walker is not { driving: true };
        if (IsScoped && !allowed)
            Leave();
        else if (Input.GetKeyDown(ToggleKey))
        {
            if (IsScoped)
                Leave();
            else if (allowed)
                Enter();
        }
    }

    /// <summary>Looks through the scope; false when there is no on-foot camera to look with.</summary>
    public bool Enter()
    {
        var camera = TessikController.manager?.modes[PlayerMode.OnFoot];
        if (IsScoped || camera?.camera is not { } eye)
            return false;
        view = eye;
        orbit = view.GetComponent<OrbitCamera>();
        if (orbit is not null)
        {
            // Level, the way the orbit faced: the scope starts on the horizon.
            yaw = orbit.Yaw;
            pitch = 0f;
            orbit.enabled = false;
        }
        else
        {
            var forward = transform.forward;
            yaw = MathF.Atan2(forward.X, forward.Z) / DegreesToRadians;
            pitch = 0f;
        }
        fieldOfViewBefore = view.fieldOfView;
        view.fieldOfView = ScopeFieldOfView;
        aimed = inventory?.Current;
        if (aimed is not null)
        {
            aimBefore = aimed.aim;
            aimed.aim = view.transform;
        }
        hud ??= SniperHud.Build();
        hud.SetActive(true);
        usualControls = TessikController.manager?.playerControls;
        if (usualControls.Exists())
            usualControls.SetActive(false);
        IsScoped = true;
        Place();
        return true;
    }

    public void Leave()
    {
        if (!IsScoped)
            return;
        IsScoped = false;
        if (view.Exists())
            view.fieldOfView = fieldOfViewBefore;
        if (orbit.Exists())
        {
            orbit.enabled = true;
            orbit.SetAngles(yaw, orbit.Pitch);
        }
        if (aimed.Exists())
            aimed.aim = aimBefore;
        aimed = null;
        if (hud.Exists())
            hud.SetActive(false);
        if (usualControls.Exists())
            usualControls.SetActive(true);
    }

    /// <summary>Turns the scope to look along <paramref name="direction"/>.</summary>
    public void LookAt(Vector3 direction)
    {
        if (direction.LengthSquared() < 1e-8f)
            return;
        var d = Vector3.Normalize(direction);
        yaw = MathF.Atan2(d.X, d.Z) / DegreesToRadians;
        pitch = Math.Clamp(-MathF.Asin(Math.Clamp(d.Y, -1f, 1f)) / DegreesToRadians, MinPitch, MaxPitch);
        Place();
    }

    protected override void LateUpdate()
    {
        if (!IsScoped || view is null)
            return;
        var turn = Input.GetAxis(Engine.InputBindings.MouseX) * LookDegreesPerUnit * view.fieldOfView / ScopeFieldOfView;
        var rise = Input.GetAxis(Engine.InputBindings.MouseY) * LookDegreesPerUnit * view.fieldOfView / ScopeFieldOfView;
        if (float.IsFinite(turn) && float.IsFinite(rise))
        {
            yaw = MathF.IEEERemainder(yaw + turn, 360f);
            pitch = Math.Clamp(pitch - rise, MinPitch, MaxPitch);
        }
        var wheel = Input.GetAxis(Engine.InputBindings.MouseScrollWheel);
        if (float.IsFinite(wheel) && wheel != 0f)
            view.fieldOfView = Math.Clamp(view.fieldOfView - MathF.Sign(wheel) * ZoomPerNotch, MinFieldOfView, MaxFieldOfView);
        Place();
    }

    // At the officer's eyes, looking along the scope's angles; the officer turns with it.
    void Place()
    {
        if (view is null)
            return;
        var rotation = Quaternion.CreateFromYawPitchRoll(yaw * DegreesToRadians, pitch * DegreesToRadians, 0f);
        var eyes = walker?.EyePosition ?? transform.position + Vector3.UnitY * 1.6f;
        view.transform.SetPositionAndRotation(eyes + Vector3.Transform(Vector3.UnitZ, rotation) * 0.3f, rotation);
        transform.rotation = Quaternion.CreateFromYawPitchRoll(yaw * DegreesToRadians, 0f, 0f);
    }
}
