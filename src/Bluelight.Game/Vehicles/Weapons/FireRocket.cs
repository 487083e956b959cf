using System.Numerics;

namespace Bluelight.Game.Vehicles.Weapons;

/// <summary>The helicopter's and the jetpack's launcher: locked on, the muzzle looks at the target; else the rocket goes where the crosshair points.</summary>
public sealed class FireRocket : RocketLauncher
{
    protected override Quaternion ShotRotation()
    {
        AimAtCrosshairUnlessLocked();
        return firePoint!.rotation;
    }
}
