using System.Numerics;
using Bluelight.Game.City.Modes;
using Physics = Bluelight.Engine.Physics.Physics;

namespace Bluelight.Game.Vehicles.Weapons;

/// <summary>
/// A vehicle weapon that aims from <see cref="firePoint"/>: the aim assist locks onto what lies
/// ahead of <see cref="orgionalFireRotation"/>, turns the aim at it and rings it on the screen;
/// without a lock the weapon aims where the crosshair, the middle of the mode camera's view, points.
/// </summary>
public abstract class AimedWeapon : VehicleWeapon
{
    public const float CrosshairRange = 500f;

    /// <summary>The muzzle; its orientation is the shot's unless the member says otherwise.</summary>
    public Transform? firePoint;

    /// <summary>The origin and heading of the aim-assist cone.</summary>
    public Transform? orgionalFireRotation;
    public AimAssist aimAssist = new();

    /// <summary>Height over a locked target's origin the shot is aimed at.</summary>
    public float hitTreshold = 1f;
    public bool isAimAssistFire;

    /// <summary>The aim assist looks every this many frames (every second one, but the tank's every one).</summary>
    public int frameCout = 2;

    /// <summary>What the aim assist holds now, or none.</summary>
    public Transform? lockedTarget { get; private set; }

    // The marker goes with the lock.
    protected override void OnDisable()
    {
        isAimAssistFire = false;
        lockedTarget = null;
        AimMarker.Current?.Release();
    }

    /// <summary>The aim assist's look, on the frames it is due.</summary>
    protected void AssistWhenDue()
    {
        if (frameCout > 1 && Time.frameCount % frameCout != 0)
            return;
        var origin = orgionalFireRotation ?? transform;
        lockedTarget = aimAssist.Find(origin.position, origin.forward);
        isAimAssistFire = lockedTarget is not null;
        if (lockedTarget is not null)
        {
            WhenLocked(lockedTarget.position + Vector3.UnitY * hitTreshold);
            AimMarker.Current?.Hold(lockedTarget);
        }
        else
        {
            WhenUnlocked();
            AimMarker.Current?.Release();
        }
    }

    /// <summary>The aim turns to <paramref name="aimPoint"/> on the locked target: the muzzle looks at it.</summary>
    protected virtual void WhenLocked(Vector3 aimPoint) => LookAt(firePoint, aimPoint);

    protected virtual void WhenUnlocked()
    {
    }

    /// <summary>Unless a target is locked, the muzzle looks where the crosshair points.</summary>
    protected void AimAtCrosshairUnlessLocked()
    {
        if (!isAimAssistFire)
            LookAt(firePoint, CrosshairPoint());
    }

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

    protected static void LookAt(Transform? node, Vector3 point)
    {
        if (node is null)
            return;
        var direction = point - node.position;
        if (direction.LengthSquared() > 1e-6f)
            node.rotation = Transform.LookRotation(direction, Vector3.UnitY);
    }
}
