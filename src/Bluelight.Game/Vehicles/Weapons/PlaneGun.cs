using Bluelight.Game.City.Modes;
using Bluelight.Game.Combat.Reactions;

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
    public float damage = GunShot.Damage;
    public float nextFire;
    public BulletTrail? tracer;

    /// <summary>What the shots can hit: not the plane itself.</summary>
    public int hitMask = GunShot.HitMask;

    public override bool IsGun => true;

    /// <summary>Shots fired since the plane was made.</summary>
    public int shots { get; private set; }

    protected override void Update()
    {
        if (!Input.GetButton(InputBindings.Fire1) || Time.time < nextFire || firePoint is null)
            return;
        nextFire = Time.time + fireRate;
        shots++;
        audioSource?.PlayOneShot(audioSource.clip);
        var view = PlayerModeHosts.Current?.Modes[PlayerMode.Plane].camera;
        var direction = view is not null ? view.transform.forward : firePoint.forward;
        GunShot.Fire(firePoint.position, direction, range, hitMask, damage, gameObject, tracer);
    }
}
