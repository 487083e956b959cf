using System.Numerics;

namespace Bluelight.Game.Vehicles.Weapons;

/// <summary>The helicopter's and the jetpack's launcher: locked on, the muzzle looks at the target; else the rocket goes where the crosshair points.</summary>
public sealed class FireRocket : RocketLauncher
{
    protected override void WhenLocked(Vector3 aimPoint) => Aim(aimPoint);

    protected override Quaternion ShotRotation()
    {
        if (!isAimAssistFire)
            Aim(CrosshairPoint());
        return firePoint!.rotation;
    }

    void Aim(Vector3 point)
    {
        if (firePoint is null)
            return;
        var direction = point - firePoint.position;
        if (direction.LengthSquared() > 1e-6f)
            firePoint.rotation = Transform.LookRotation(direction, Vector3.UnitY);
    }
}
