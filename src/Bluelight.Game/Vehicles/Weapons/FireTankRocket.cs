using System.Numerics;

namespace Bluelight.Game.Vehicles.Weapons;

/// <summary>
/// The tank's launcher: the rocket leaves the barrel's muzzle along <see cref="fireRotation"/>, which
/// the aim assist turns onto a car, a walker or an enemy ahead and otherwise keeps along the barrel.
/// The aim assist looks every frame.
/// </summary>
public sealed class FireTankRocket : RocketLauncher
{
    /// <summary>The aiming node the rocket takes its heading from.</summary>
    public Transform? fireRotation;

    protected override void Awake()
    {
        frameCout = 1;
    }

    protected override void WhenLocked(Vector3 aimPoint) => LookAt(fireRotation, aimPoint);

    protected override void WhenUnlocked()
    {
        if (fireRotation is not null && orgionalFireRotation is not null)
            fireRotation.rotation = orgionalFireRotation.rotation;
    }

    protected override Quaternion ShotRotation() => (fireRotation ?? firePoint)!.rotation;
}
