using Bluelight.Game.Combat.Reactions;

namespace Bluelight.Game.Vehicles.Weapons;

/// <summary>
/// The helicopter's machine gun, on the fire button (Fire1): pressed, it clacks and spins up for
/// <see cref="StartDelaySeconds"/>; held after that, it fires every <see cref="fireRate"/> seconds at
/// what the aim assist holds, or where the crosshair points, up to <see cref="range"/>; let go, it
/// clacks again. Each shot that strikes a car, a walker or an enemy takes <see cref="damage"/>.
/// </summary>
public sealed class FireGun : AimedWeapon
{
    public const float StartDelaySeconds = 1.5f;

    public float fireRate = 0.1f;
    public float range = 100f;
    public float damage = GunShot.Damage;
    public float nextFire;
    public BulletTrail? tracer;
    public int hitMask = GunShot.HitMask;
    public AudioSource? audioSource;
    public AudioClip? startClip;
    public AudioClip? loopShooting;
    public AudioClip? endClip;
    public bool isFireReady;

    public override bool IsGun => true;

    /// <summary>Shots fired since the vehicle was made.</summary>
    public int shots { get; private set; }

    protected override void OnDisable()
    {
        base.OnDisable();
        isFireReady = false;
        CancelInvoke(nameof(StartDelay));
    }

    protected override void Update()
    {
        if (Input.GetButtonDown(InputBindings.Fire1))
        {
            isFireReady = false;
            CancelInvoke(nameof(StartDelay));
            audioSource?.PlayOneShot(startClip);
            Invoke(nameof(StartDelay), StartDelaySeconds);
        }
        if (Input.GetButton(InputBindings.Fire1) && isFireReady && Time.time > nextFire && firePoint is not null)
        {
            if (audioSource is { isPlaying: false })
                audioSource.PlayOneShot(loopShooting);
            nextFire = Time.time + fireRate;
            AimAtCrosshairUnlessLocked();
            shots++;
            GunShot.Fire(firePoint.position, firePoint.forward, range, hitMask, damage, gameObject, tracer);
        }
        if (Input.GetButtonUp(InputBindings.Fire1))
        {
            isFireReady = false;
            // A tap shorter than the spin-up never fires.
            CancelInvoke(nameof(StartDelay));
            audioSource?.PlayOneShot(endClip);
        }
        AssistWhenDue();
    }

    /// <summary>The delayed "StartDelay": spun up, the gun fires while the button is held.</summary>
    public void StartDelay() => isFireReady = true;
}
