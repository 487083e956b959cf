using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.Animation;
using Bluelight.Engine.Physics;
using Bluelight.Engine.Rendering;

namespace Bluelight.Kits.Character;

/// <summary>
/// A hit-scan gun. A shot aims along <see cref="aim"/>'s forward axis (the camera's, so that it goes
/// where the crosshair is), finds the point it looks at, then flies from the <see cref="muzzle"/> to
/// that point: a wall between the muzzle and the target stops it even when the camera sees past.
/// The shooter's own colliders are never hit. The first thing struck takes the damage on the
/// <see cref="Health"/> of its object or a parent. Each shot shows a short tracer and a muzzle
/// flash, plays the shot clip and sets the shooter's Shoot trigger. An empty magazine reloads by
/// itself.
/// </summary>
public sealed class Weapon : Behaviour
{
    const int MaxHits = 16;
    // Flashes of an automatic gun overlap: room for this many at once.
    const int FlashesAlive = 4;
    const float DegreesToRadians = MathF.PI / 180f;

    public WeaponData data = WeaponData.Pistol;

    public ShotEffects effects = ShotEffects.Default;

    /// <summary>Where shots leave the gun, facing forward; this object when unset.</summary>
    public Transform? muzzle;

    /// <summary>Whose forward axis aims (the player's camera); the muzzle's own aim when unset.</summary>
    public Transform? aim;

    /// <summary>What shots can hit.</summary>
    public int hitMask = Physics.AllLayers;

    /// <summary>Plays <see cref="shotClip"/> and <see cref="reloadClip"/>; optional.</summary>
    public AudioSource? audioSource;

    public AudioClip? shotClip;

    public AudioClip? reloadClip;

    /// <summary>Held by whoever pulls the trigger (the player's input, an officer's AI).</summary>
    public bool triggerHeld;

    readonly RaycastHit[] hits = new RaycastHit[MaxHits];
    TracerPool? tracers;
    ParticleBurst? flash;
    Animator? shooterAnimator;
    Transform? shooter;
    int magazine = -1;
    float nextShotTime;
    float reloadDoneTime = float.PositiveInfinity;
    bool triggerWasHeld;

    /// <summary>Rounds left in the magazine.</summary>
    public int Ammo => magazine < 0 ? data.MagazineSize : magazine;

    public bool IsReloading => !float.IsPositiveInfinity(reloadDoneTime);

    /// <summary>The character that holds the gun: the one with the inventory, else the top of the hierarchy.</summary>
    public Transform Shooter => shooter ??= GetComponentInParent<Inventory>()?.transform ?? transform.root;

    public int VisibleTracers => tracers?.Visible ?? 0;

    public ParticleBurst? MuzzleFlash => flash;

    /// <summary>After each shot that went off, with what it struck, if anything.</summary>
    public event Action<Weapon, RaycastHit?>? Fired;

    protected override void Awake()
    {
        var at = muzzle ?? transform;
        tracers = new TracerPool(transform, effects);
        var flashObject = new GameObject("MuzzleFlash");
        flashObject.transform.SetParent(at, false);
        // The flash's cone opens along the barrel.
        flashObject.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        flash = flashObject.AddComponent<ParticleBurst>();
        flash.lifetime = effects.FlashSeconds;
        flash.startSize = effects.FlashSize;
        flash.endSize = effects.FlashEndSize;
        flash.startColor = effects.FlashColor;
        flash.endColor = effects.FlashColor.WithAlpha(0f);
        flash.gravity = Vector3.Zero;
        flash.maxParticles = effects.FlashParticles * FlashesAlive;
    }

    protected override void OnEnable()
    {
        shooter = null;
        shooterAnimator = GetComponentInParent<Animator>();
    }

    protected override void OnDisable()
    {
        // Put away mid-reload, it reloads again when drawn.
        reloadDoneTime = float.PositiveInfinity;
        triggerHeld = false;
        triggerWasHeld = false;
    }

    protected override void Update()
    {
        var now = Time.time;
        tracers?.Update(now);
        if (IsReloading && now >= reloadDoneTime)
        {
            reloadDoneTime = float.PositiveInfinity;
            magazine = data.MagazineSize;
        }
        var pulled = triggerHeld && (data.Automatic || !triggerWasHeld);
        triggerWasHeld = triggerHeld;
        if (pulled)
            Fire();
    }

    /// <summary>Fires one shot if the gun is ready; false while it cycles, reloads or is empty.</summary>
    public bool Fire()
    {
        var now = Time.time;
        if (IsReloading || now < nextShotTime)
            return false;
        if (Ammo <= 0)
        {
            Reload();
            return false;
        }
        magazine = Ammo - 1;
        nextShotTime = now + data.FireInterval;

        var from = (muzzle ?? transform).position;
        var target = AimPoint(from);
        var direction = target - from;
        RaycastHit? struck = null;
        var end = target;
        if (direction.LengthSquared() > 1e-8f && FirstHit(from, Vector3.Normalize(direction), data.Range, out var hit))
        {
            struck = hit;
            end = hit.point;
            hit.collider.GetComponentInParent<Health>()?.TakeDamage(data.Damage, Shooter.gameObject);
        }
        tracers?.Show(from, end, now);
        flash?.Emit(effects.FlashParticles);
        if (audioSource is not null && shotClip is not null)
            audioSource.PlayOneShot(shotClip);
        shooterAnimator?.SetTrigger(CharacterParameters.Shoot);
        Fired?.Invoke(this, struck);
        if (magazine == 0)
            Reload();
        return true;
    }

    /// <summary>Starts reloading unless it already is or the magazine is full.</summary>
    public bool Reload()
    {
        if (IsReloading || Ammo >= data.MagazineSize)
            return false;
        reloadDoneTime = Time.time + data.ReloadTime;
        if (audioSource is not null && reloadClip is not null)
            audioSource.PlayOneShot(reloadClip);
        return true;
    }

    // Where the aim looks, scattered within the spread: the first thing along the aim ray, else the end of the range.
    Vector3 AimPoint(Vector3 from)
    {
        var eye = aim ?? muzzle ?? transform;
        var direction = Scatter(eye.forward, eye.up);
        // The camera sits behind the gun: reach past the muzzle by the range.
        var reach = data.Range + Vector3.Distance(eye.position, from);
        return FirstHit(eye.position, direction, reach, out var hit) ? hit.point : eye.position + direction * reach;
    }

    Vector3 Scatter(Vector3 forward, Vector3 up)
    {
        if (data.Spread <= 0f)
            return forward;
        var random = GameRandom.Main;
        var tilt = random.Range(0f, data.Spread) * DegreesToRadians;
        var around = Quaternion.CreateFromAxisAngle(forward, random.Range(0f, MathF.Tau));
        var side = Vector3.Cross(forward, up);
        if (side.LengthSquared() < 1e-8f)
            side = Vector3.Cross(forward, Vector3.UnitX);
        var axis = Vector3.Transform(Vector3.Normalize(side), around);
        return Vector3.Transform(forward, Quaternion.CreateFromAxisAngle(axis, tilt));
    }

    bool FirstHit(Vector3 origin, Vector3 direction, float reach, out RaycastHit hit)
    {
        var count = Physics.RaycastNonAlloc(origin, direction, hits, reach, hitMask);
        for (var i = 0; i < count; i++)
        {
            if (hits[i].collider.transform.IsChildOf(Shooter))
                continue;
            hit = hits[i];
            return true;
        }
        hit = default;
        return false;
    }
}
