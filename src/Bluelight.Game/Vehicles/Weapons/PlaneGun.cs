using Bluelight.Engine.Physics;
using Bluelight.Game.City;
using Bluelight.Game.City.Modes;
using Bluelight.Kits.Character;
using Physics = Bluelight.Engine.Physics.Physics;

namespace Bluelight.Game.Vehicles.Weapons;

/// <summary>
/// The plane's gun: while the fire button (Fire1) is held it shoots every <see cref="fireRate"/>
/// seconds along the view through the crosshair, with its flash and sound; a car, a walker or an
/// enemy it hits within <see cref="range"/> takes <see cref="damage"/>.
/// </summary>
public sealed class PlaneGun : VehicleWeapon
{
    public AudioSource? audioSource;
    public Transform? firePoint;
    public float fireRate = 0.1f;
    public float range = 100f;
    public float damage = 10f;
    public float nextFire;

    /// <summary>What the shots can hit: not the plane itself.</summary>
    public int hitMask = Physics.AllLayers & ~VehicleLayers.Mask(VehicleLayers.Driven);

    /// <summary>Shots fired since the plane was made.</summary>
    public int shots { get; private set; }

    protected override void Update()
    {
        if (!Input.GetButton(InputBindings.Fire1) || Time.time < nextFire || firePoint is null)
            return;
        nextFire = Time.time + fireRate;
        shots++;
        audioSource?.PlayOneShot(audioSource.clip);
        CityEffects.Instance?.InitRedRocketMuzzle(firePoint.position, firePoint.rotation);
        var view = PlayerModeHosts.Current?.Modes[PlayerMode.Plane].camera;
        var direction = view is not null ? view.transform.forward : firePoint.forward;
        if (Physics.Raycast(firePoint.position, direction, out var hit, range, hitMask, QueryTriggerInteraction.Ignore)
            && AimAssist.Targets.Contains((hit.rigidbody?.gameObject ?? hit.collider.gameObject).tag)
            && hit.collider.GetComponentInParent<Health>() is { } health)
            health.TakeDamage(damage, DamageSource.From(gameObject));
    }
}
