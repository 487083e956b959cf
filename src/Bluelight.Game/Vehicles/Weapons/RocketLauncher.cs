using System.Numerics;
using Bluelight.Game.City;
using Bluelight.Game.City.Modes;
using Physics = Bluelight.Engine.Physics.Physics;

namespace Bluelight.Game.Vehicles.Weapons;

/// <summary>
/// A vehicle's rocket launcher: the HUD's rocket button (or the fire button, Fire1) launches one of
/// the city's pooled rockets from <see cref="firePoint"/>. The aim assist locks onto what lies ahead
/// and turns the aim at it; without a lock the members say where the rocket goes.
/// </summary>
public abstract class RocketLauncher : VehicleWeapon
{
    public const float CrosshairRange = 500f;

    /// <summary>The muzzle; its orientation is the shot's unless the member says otherwise.</summary>
    public Transform? firePoint;

    /// <summary>The origin and heading of the aim-assist cone.</summary>
    public Transform? orgionalFireRotation;
    public AimAssist aimAssist = new();

    /// <summary>Height over a locked target's origin the rocket is aimed at.</summary>
    public float hitTreshold = 1f;
    public bool isAimAssistFire;

    /// <summary>The aim assist looks every this many frames (every second one, but the tank's every one).</summary>
    public int frameCout = 2;
    public AudioSource? shootingAudioSource;

    /// <summary>What the aim assist holds now, or none.</summary>
    public Transform? lockedTarget { get; private set; }

    /// <summary>Rockets launched since the vehicle was made, for the HUD and tests.</summary>
    public int launched { get; private set; }

    protected override void OnDisable()
    {
        isAimAssistFire = false;
        lockedTarget = null;
    }

    protected override void Update()
    {
        // A click on the HUD is the HUD's, not Fire1's.
        if (Input.GetButtonDown(InputBindings.Fire1))
            Fire();
        if (frameCout <= 1 || Time.frameCount % frameCout == 0)
            Assist();
    }

    void Assist()
    {
        var origin = orgionalFireRotation ?? transform;
        lockedTarget = aimAssist.Find(origin.position, origin.forward);
        isAimAssistFire = lockedTarget is not null;
        if (lockedTarget is not null)
            WhenLocked(lockedTarget.position + Vector3.UnitY * hitTreshold);
        else
            WhenUnlocked();
    }

    /// <summary>The aim turns to <paramref name="aimPoint"/> on the locked target.</summary>
    protected abstract void WhenLocked(Vector3 aimPoint);

    protected virtual void WhenUnlocked()
    {
    }

    /// <summary>Launches one rocket: the pool's first, or a new one from the template when the pool is empty.</summary>
    public void Fire()
    {
        if (firePoint is null || CityEffects.Instance is not { } effects)
            return;
        var rotation = ShotRotation();
        var rocket = CityPool.Take(effects.redRocketObjectPool, effects.redRocket, firePoint.position, rotation);
        if (rocket?.GetComponent<ProjectileMoveScript>() is { } flight)
            flight.attacker = gameObject;
        launched++;
        shootingAudioSource?.Play();
    }

    /// <summary>Which way the rocket leaves the muzzle.</summary>
    protected abstract Quaternion ShotRotation();

    /// <summary>The point under the screen's middle (what the crosshair covers), up to 500 m through the mode's camera.</summary>
    protected Vector3 CrosshairPoint()
    {
        var view = PlayerModeHosts.Current?.Modes[PlayerModeHosts.Current.Mode].camera;
        if (view is null || firePoint is null)
            return (firePoint?.position ?? transform.position) + transform.forward * CrosshairRange;
        // The screen's middle is straight ahead of the camera.
        var eye = view.transform;
        return Physics.Raycast(eye.position, eye.forward, out var hit, CrosshairRange, aimAssist.ignoreMask, Bluelight.Engine.Physics.QueryTriggerInteraction.Ignore)
            ? hit.point
            : eye.position + eye.forward * CrosshairRange;
    }
}
