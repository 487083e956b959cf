using System.Numerics;
using Bluelight.Game.Combat.Reactions;

namespace Bluelight.Game.Vehicles.Weapons;

/// <summary>
/// A machine gun on a swivel: the mouse swings <see cref="barrel"/> (the Mouse X and Mouse Y axes
/// times <see cref="sensitivity"/>, summed; the pitch held between the two <see cref="clampValue"/>s),
/// and the fire button (Fire1) works as the helicopter's gun does: a spin-up of
/// <see cref="FireGun.StartDelaySeconds"/>, then a shot every <see cref="fireRate"/> seconds along the
/// barrel with its muzzle flash, each that strikes a car, a walker or an enemy taking <see cref="damage"/>.
/// </summary>
public sealed class TurretGun : VehicleWeapon
{
    public Transform? barrel;
    public Transform? firePoint;

    /// <summary>Degrees per unit of the mouse axes, across and up; a gun whose mount already turns with the view takes none across.</summary>
    public Vector2 sensitivity = new(5f, 5f);

    /// <summary>The highest and the lowest pitch, in degrees above the mount's level.</summary>
    public Vector2 clampValue = new(30f, -10f);
    public float mouseX;
    public float mouseY;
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
        isFireReady = false;
        CancelInvoke(nameof(StartDelay));
        // Left while firing, the rattle stops with the gun.
        Loop(false);
    }

    protected override void Update()
    {
        // A free pointer is for the HUD's buttons.
        if (Input.cursorLocked)
        {
            mouseX += Input.GetAxis(InputBindings.MouseX) * sensitivity.X;
            mouseY += Input.GetAxis(InputBindings.MouseY) * sensitivity.Y;
        }
        if (barrel is not null)
            barrel.localEulerAngles = new Vector3(-Math.Clamp(mouseY, clampValue.Y, clampValue.X), mouseX, 0f);

        if (Input.GetButtonDown(InputBindings.Fire1))
        {
            isFireReady = false;
            Loop(false);
            CancelInvoke(nameof(StartDelay));
            audioSource?.PlayOneShot(startClip);
            Invoke(nameof(StartDelay), FireGun.StartDelaySeconds);
        }
        if (Input.GetButton(InputBindings.Fire1) && isFireReady && Time.time > nextFire && firePoint is not null)
        {
            nextFire = Time.time + fireRate;
            shots++;
            GunShot.Fire(firePoint.position, firePoint.forward, range, hitMask, damage, gameObject, tracer);
        }
        if (Input.GetButtonUp(InputBindings.Fire1))
        {
            CancelInvoke(nameof(StartDelay));
            isFireReady = false;
            Loop(false);
            audioSource?.PlayOneShot(endClip);
        }
    }

    /// <summary>The delayed "StartDelay": spun up, the rattle loops and the gun fires while the button is held.</summary>
    public void StartDelay()
    {
        isFireReady = true;
        Loop(true);
        if (audioSource is not null)
        {
            audioSource.clip = loopShooting;
            audioSource.Play();
        }
    }

    void Loop(bool on)
    {
        if (audioSource is null)
            return;
        audioSource.loop = on;
        if (!on && audioSource.clip == loopShooting)
            audioSource.Stop();
    }
}
