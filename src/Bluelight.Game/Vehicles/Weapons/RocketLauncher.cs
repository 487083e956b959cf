using System.Numerics;
using Bluelight.Game.City;

namespace Bluelight.Game.Vehicles.Weapons;

/// <summary>
/// A vehicle's rocket launcher: the HUD's rocket button (or the right mouse button, Fire2, since the
/// left one is the machine gun's) launches one of the city's pooled rockets from <see cref="AimedWeapon.firePoint"/>.
/// </summary>
public abstract class RocketLauncher : AimedWeapon
{
    public AudioSource? shootingAudioSource;

    /// <summary>Rockets launched since the vehicle was made, for the HUD and tests.</summary>
    public int launched { get; private set; }

    protected override void Update()
    {
        // A click on the HUD is the HUD's, not the button's.
        if (Input.GetButtonDown(InputBindings.Fire2))
            Fire();
        AssistWhenDue();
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
}
