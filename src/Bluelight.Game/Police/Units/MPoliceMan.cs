using System.Collections;
using System.Numerics;
using Bluelight.Engine.Animation;
using Bluelight.Engine.Navigation;
using Bluelight.Engine.Physics;
using Bluelight.Game.Audio;
using Bluelight.Game.City;
using Bluelight.Game.Combat.Reactions;
using Bluelight.Kits.Character;
using Physics = Bluelight.Engine.Physics.Physics;

namespace Bluelight.Game.Police.Units;

/// <summary>
/// The officer of a pursuit car. Seated, it rides along with its shapes off. Once out
/// (<see cref="PoliceDriver"/>) it walks at the player while farther than
/// <see cref="FightDistance"/> and otherwise stands, faces them and fires: one shot per
/// <see cref="shootDelay"/>, a magazine of <see cref="magazineSize"/>, then a reload. Hurt, it cries
/// out; killed, it falls as every fighter does (<see cref="DeadEnemyAnimator"/>), lies a while and
/// goes back to its pool.
/// </summary>
public sealed class MPoliceMan : Behaviour
{
    public const float FightDistance = 30f;
    public const float ShotRange = 100f;
    public const float MoveDelay = 1f;
    public const float LieSeconds = 6f;
    const float RepathSeconds = 0.5f;
    const float StepOut = 1.4f;
    const float FlashSeconds = 0.06f;
    const string PlayerTag = TessikController.PlayerTag;
    const int HitBuffer = 8;
    const float ChestHeight = 1.2f;

    public NavAgent? agent;
    public Animator? anim;
    public Transform? target;
    public float shootDelay = 1f;
    public float tempDelay;
    public Transform? shootPoint;
    public AudioClip? shootClip;
    public AudioClip? reloadClip;
    public AudioSource? audioSource;

    /// <summary>Each component of a shot's direction strays by up to this much.</summary>
    public float spreadFactor = 0.02f;
    public int magazineSize = 30;
    public int bulletCount;
    public float damage = 3f;
    public float reloadTime = 1f;
    public GameObject? muzzleFlash;
    public Vector3 p;
    public Vector3 direction;
    public bool isReloading;

    public CapsuleCollider? capsule;
    public Rigidbody? rigid;
    public Health? health;
    public DeadEnemyAnimator? deathAnimator;

    readonly RaycastHit[] hits = new RaycastHit[HitBuffer];
    float repath;
    bool clearShot;
    bool reported;

    public bool isSeated { get; private set; }

    public bool isDead => health is { IsDead: true };

    /// <summary>The spread's random source; the game's own unless a test puts in one.</summary>
    public GameRandom? random;

    protected override void Awake()
    {
        agent ??= GetComponent<NavAgent>();
        anim ??= GetComponent<Animator>();
        capsule ??= GetComponent<CapsuleCollider>();
        rigid ??= GetComponent<Rigidbody>();
        health ??= GetComponent<Health>();
        deathAnimator ??= GetComponent<DeadEnemyAnimator>();
    }

    /// <summary>Rides in <paramref name="seat"/>: shapes and walking off, the seated pose on.</summary>
    public void Sit(Transform seat)
    {
        enabled = false;
        isSeated = true;
        transform.SetParent(seat, false);
        transform.localPosition = Vector3.Zero;
        transform.localRotation = Quaternion.Identity;
        Solid(false);
        anim?.SetBool(CharacterParameters.Driving, true);
        anim?.SetBool(CharacterParameters.Dead, false);
    }

    /// <summary>Gets out of the car beside it and, a moment later, heads for <paramref name="pos"/> and the fight.</summary>
    public void PoliceDriver(Vector3 pos)
    {
        var car = transform.parent?.root;
        transform.SetParent(null);
        isSeated = false;
        if (car is not null)
            transform.SetPositionAndRotation(car.position - car.right * StepOut, Transform.LookRotation(-car.right, Vector3.UnitY));
        p = pos;
        anim?.SetBool(CharacterParameters.Driving, false);
        enabled = true;
        Invoke(nameof(MoveToSpawnPoint), MoveDelay);
    }

    protected override void OnEnable()
    {
        if (isSeated)
            return;
        bulletCount = magazineSize;
        isReloading = false;
        tempDelay = 0f;
        target = TessikController.manager?.player?.transform;
        Solid(true);
        health?.ResetHealth();
        reported = false;
        if (health is not null)
        {
            health.Died += OnDied;
            health.Damaged += OnDamaged;
        }
    }

    protected override void OnDisable()
    {
        if (health is not null)
        {
            health.Died -= OnDied;
            health.Damaged -= OnDamaged;
        }
        StopAllCoroutines();
        Show(muzzleFlash, false);
    }

    void MoveToSpawnPoint()
    {
        if (agent is { isActiveAndEnabled: true } && !isDead)
            agent.SetDestination(p);
    }

    protected override void Update()
    {
        if (isDead || !target.Exists())
            return;
        var to = target.position - transform.position;
        to.Y = 0f;
        repath -= Time.deltaTime;
        if (repath <= 0f)
            clearShot = CanHit(target);
        // Out of range, or with something in the way: closer, round it.
        if (to.LengthSquared() > FightDistance * FightDistance || !clearShot)
        {
            anim?.SetBool(CharacterParameters.Shoot, false);
            anim?.SetBool(CharacterParameters.Aim, false);
            anim?.SetFloat(CharacterParameters.Speed, agent?.speed ?? 0f);
            if (repath <= 0f && agent is { isActiveAndEnabled: true })
            {
                agent.isStopped = false;
                agent.SetDestination(target.position);
            }
            if (repath <= 0f)
                repath = RepathSeconds;
            return;
        }
        if (repath <= 0f)
            repath = RepathSeconds;
        if (agent is { isActiveAndEnabled: true, isStopped: false })
            agent.isStopped = true;
        anim?.SetFloat(CharacterParameters.Speed, 0f);
        anim?.SetBool(CharacterParameters.Aim, true);
        if (to.LengthSquared() > 1e-4f)
            transform.rotation = Transform.LookRotation(to, Vector3.UnitY);
        if (!isReloading)
            Shoot();
    }

    /// <summary>One shot once <see cref="shootDelay"/> has passed since the last.</summary>
    public void Shoot()
    {
        tempDelay += Time.deltaTime;
        if (tempDelay <= shootDelay)
            return;
        tempDelay = 0f;
        Show(muzzleFlash, true);
        Invoke(nameof(HideFlash), FlashSeconds);
        anim?.SetBool(CharacterParameters.Shoot, true);
        if (audioSource is not null && shootClip is not null)
            audioSource.PlayOneShot(shootClip);

        var forward = transform.forward;
        direction = forward + new Vector3(Stray(), Stray(), Stray());
        var from = shootPoint?.position ?? transform.position;
        if (direction.LengthSquared() > 1e-8f && FirstHit(from, Vector3.Normalize(direction), ShotRange) is { } struck
            && struck.CompareTag(PlayerTag))
            struck.GetComponentInParent<Health>()?.TakeDamage(damage, gameObject);

        bulletCount--;
        if (bulletCount > 0)
            return;
        Show(muzzleFlash, false);
        if (audioSource is not null && reloadClip is not null)
            audioSource.PlayOneShot(reloadClip);
        StartCoroutine(Reload());
    }

    // The first thing a shot meets, passing its own body and the police's cars, which officers shoot over.
    Collider? FirstHit(Vector3 from, Vector3 direction, float reach)
    {
        var count = Physics.RaycastNonAlloc(from, direction, hits, reach);
        Collider? first = null;
        var nearest = float.MaxValue;
        for (var i = 0; i < count; i++)
        {
            var collider = hits[i].collider;
            if (hits[i].distance >= nearest || collider.transform.IsChildOf(transform) || collider.GetComponentInParent<MPoliceCar>() is not null)
                continue;
            nearest = hits[i].distance;
            first = collider;
        }
        return first;
    }

    bool CanHit(Transform player)
    {
        var from = shootPoint?.position ?? transform.position;
        var to = player.position + Vector3.UnitY * ChestHeight - from;
        return to.LengthSquared() > 1e-4f && FirstHit(from, Vector3.Normalize(to), to.Length() + 1f) is { } seen && seen.CompareTag(PlayerTag);
    }

    float Stray() => spreadFactor <= 0f ? 0f : (random ?? GameRandom.Main).Range(-spreadFactor, spreadFactor);

    IEnumerator Reload()
    {
        isReloading = true;
        yield return new WaitForSeconds(reloadTime);
        bulletCount = magazineSize;
        isReloading = false;
    }

    void HideFlash() => Show(muzzleFlash, false);

    // Shooting at an officer is a crime, once an officer.
    void OnDamaged(float amount)
    {
        // The killing blow is the death's cry, not a hurt's.
        if (health is { CurrentHealth: > 0f })
            MAudioManager.Instance?.PlayMenHurtAudio();
        if (reported || health is not { LastDamage.ByPlayer: true })
            return;
        reported = true;
        Pursuit.CrimeWatch.Instance?.ReportCrime();
    }

    void OnDied()
    {
        MAudioManager.Instance?.PlayMenDieAudio();
        if (agent is { isActiveAndEnabled: true })
            agent.isStopped = true;
        anim?.SetBool(CharacterParameters.Shoot, false);
        anim?.SetBool(CharacterParameters.Aim, false);
        Show(muzzleFlash, false);
        if (capsule is not null)
            capsule.enabled = false;
        if (deathAnimator is not null)
            deathAnimator.enabled = true;
        else
            anim?.SetBool(CharacterParameters.Dead, true);
        Invoke(nameof(BackToPool), LieSeconds);
    }

    /// <summary>Back into the police drivers' pool, off and seated-ready.</summary>
    public void BackToPool()
    {
        CancelInvoke();
        enabled = false;
        if (deathAnimator is { enabled: true })
            deathAnimator.enabled = false;
        isSeated = false;
        Solid(false);
        if (CityPools.Instance is { } pools && pools.policeDriverPool.Exists())
            CityPool.Return(gameObject, pools.policeDriverPool);
        else
            gameObject.SetActive(false);
    }

    void Solid(bool on)
    {
        if (capsule is not null)
            capsule.enabled = on;
        if (rigid is not null)
            rigid.enabled = on;
        if (agent is not null)
            agent.enabled = on;
    }

    static void Show(GameObject? target, bool visible)
    {
        if (target.Exists() && target.activeSelf != visible)
            target.SetActive(visible);
    }
}
