using System.Collections;
using System.Numerics;
using Bluelight.Engine.Animation;
using Bluelight.Engine.Navigation;
using Bluelight.Engine.Physics;
using Bluelight.Game.Audio;
using Bluelight.Kits.Character;

namespace Bluelight.Game.Combat.Reactions;

/// <summary>
/// What a character does once it is attacked: it flees from the player (cowering now and then), or
/// fights back with a gun: it closes in, shoots when it sees the player within reach, strafes and
/// reloads. The reaction runs while the behaviour is enabled; the family's members differ in how it
/// starts and ends, what kind 2 is, and what they do when left far behind.
/// </summary>
public abstract class HitReaction : Behaviour
{
    public const int FleeType = 0;
    public const int PistolType = 1;

    /// <summary>Every hit of a character's shot deals this, whatever the gun.</summary>
    public const float ShotDamage = 10f;
    public const float BulletRange = 100f;
    public const float ChaseSeconds = 1f;
    public const float FarAfterChase = 50f;
    public const int FarCheckFrames = 5;
    public const float DespawnCheckSeconds = 10f;
    public const float DespawnDistance = 30f;
    public const float DisableAfterPlayerDeathSeconds = 3f;
    public const float ReloadSeconds = 2f;
    public const int CowerPeriodMin = 50;
    public const int CowerPeriodMax = 300;

    /// <summary>The count of shooters is never taken below this once it got there.</summary>
    public const int ShootersFloor = 4;

    public const float WalkSpeed = 1.5f;
    public const float RunSpeed = 4f;

    const int MaxHits = 8;

    public int behaviorType = FleeType;
    public bool randomBehavior;
    public Transform? eyePosition;
    public Transform? shootPoint;
    public NavAgent? agent;
    public Animator? anim;
    public float attackDistance = 20f;
    public int magazineCapacity = 10;
    public float shootDelay = 1f;

    /// <summary>Random offset added to each component of the unit aim direction: 0.05 scatters shots by about 3°.</summary>
    public float spreadFactor = 0.05f;

    public GameObject? pistolObj;
    public BulletTrail? bulletTrail;
    public bool isMale = true;

    /// <summary>Shots run only on frames whose number is a multiple of this, so shooters share the frames.</summary>
    public int shootEveryFrames = 1;

    /// <summary>How far beyond itself a fleeing character aims, in multiples of its distance to the player.</summary>
    public float runAwayMultiplier = 2f;

    /// <summary>Frames between two cower decisions while fleeing.</summary>
    public int cowerPeriod = 150;

    public bool isChasing;
    public bool isStrafing;
    public bool isReloading;
    public bool isCowering;
    public bool isDisabling;
    public Vector3 direction;
    public float dist;
    public float tempDelay;
    public int bulletsInMagazine;

    readonly RaycastHit[] hits = new RaycastHit[MaxHits];
    bool despawnCheckRunning;
    bool countedAsShooter;
    Vector3 fleeGoal = new(float.NaN);

    /// <summary>The shots fired since the reaction started, for whoever watches it (tests, the yard).</summary>
    public int ShotsFired { get; private set; }

    /// <summary>How many kinds a random draw picks from (0 up to this, exclusive).</summary>
    protected abstract int RandomKinds { get; }

    /// <summary>The reaction's logic runs each frame only while this holds.</summary>
    protected virtual bool Running => true;

    /// <summary>One chance in this many that a cower decision cowers.</summary>
    protected virtual int CowerOdds => 10;

    /// <summary>The draw that means "cower" out of <see cref="CowerOdds"/>.</summary>
    protected virtual int CowerDraw => 4;

    /// <summary>Whether a shot shows its tracer.</summary>
    protected virtual bool ShowsTracer => true;

    protected static MAudioManager? Audio => MAudioManager.Instance;

    protected override void Awake()
    {
        agent ??= GetComponent<NavAgent>();
        anim ??= GetComponent<Animator>();
    }

    protected override void OnEnable()
    {
        ShotsFired = 0;
        Begin();
    }

    /// <summary>The start: the kind drawn, set up, and the agent on.</summary>
    protected virtual void Begin()
    {
        if (randomBehavior)
            behaviorType = GameRandom.Main.Range(0, RandomKinds);
        SetUpKind();
        if (agent is not null)
        {
            agent.enabled = true;
            agent.isStopped = false;
        }
    }

    protected void SetUpKind()
    {
        if (behaviorType == FleeType)
        {
            cowerPeriod = GameRandom.Main.Range(CowerPeriodMin, CowerPeriodMax);
            return;
        }
        if (!StartSecondKind())
            ArmShooter(showPistol: true);
    }

    /// <summary>Ready to shoot: a full magazine, the aim pose, and one more shooter in the scene.</summary>
    protected void ArmShooter(bool showPistol)
    {
        ShowPistol(showPistol);
        anim?.SetBool(CharacterParameters.Aim, true);
        bulletsInMagazine = magazineCapacity;
        CombatScene.Shooters += 1;
        countedAsShooter = true;
    }

    /// <summary>Sets up kind 2 when the member has one of its own; false to fight with the pistol.</summary>
    protected virtual bool StartSecondKind() => false;

    protected override void OnDisable()
    {
        ShowPistol(false);
        anim?.SetBool(CharacterParameters.Aim, false);
        anim?.SetFloat(CharacterParameters.Speed, 0f);
        if (agent is not null)
        {
            agent.ResetPath();
            agent.enabled = false;
        }
        // Only a shooter gives its place back, and never below the floor.
        if (countedAsShooter && CombatScene.Shooters > ShootersFloor)
            CombatScene.Shooters -= 1;
        countedAsShooter = false;
        isChasing = isStrafing = isReloading = isCowering = isDisabling = false;
        despawnCheckRunning = false;
        fleeGoal = new Vector3(float.NaN);
        End();
    }

    /// <summary>The member's own ending, after the common one.</summary>
    protected virtual void End()
    {
    }

    protected override void Update()
    {
        if (!Running)
            return;
        Step();
        if (agent is not null)
            anim?.SetFloat(CharacterParameters.Speed, agent.velocity.Length());
    }

    /// <summary>The frame's step by kind.</summary>
    protected virtual void Step()
    {
        if (behaviorType == FleeType)
            RunAway();
        else
            DistanceStep(rifle: false);
    }

    /// <summary>Shoots the player when near and in sight, else closes in.</summary>
    protected void DistanceStep(bool rifle)
    {
        if (!CombatScene.TryGetPlayerChest(out var chest))
            return;
        dist = Vector3.Distance(transform.position, chest - Vector3.UnitY * CombatScene.ChestHeight);
        if (isChasing)
            return;
        if (dist < attackDistance && CanSeeTarget())
        {
            Face(chest);
            Shoot(rifle);
        }
        else
        {
            StartCoroutine(GetCloseToTarget());
        }
    }

    /// <summary>A clear line from the eyes to the player: the first thing the ray meets is the player.</summary>
    public bool CanSeeTarget()
    {
        if (!CombatScene.TryGetPlayerChest(out var chest))
            return false;
        var eye = (eyePosition ?? transform).position;
        if (eyePosition is null)
            eye += Vector3.UnitY * CombatScene.ChestHeight;
        var toPlayer = chest - eye;
        if (toPlayer.LengthSquared() < 1e-6f)
            return true;
        return FirstHit(eye, Vector3.Normalize(toPlayer), toPlayer.Length() + 1f, out var hit) && CombatScene.IsPlayer(hit.collider.transform);
    }

    /// <summary>The shooting step: paced over frames and by the delay, then a shot, a strafe now and then, and a reload when empty.</summary>
    protected void Shoot(bool rifle)
    {
        if (!CombatScene.IsPlayerAlive && !isDisabling)
        {
            isDisabling = true;
            StartCoroutine(DisableAfterPlayerDeath());
        }
        if (Time.frameCount % Math.Max(1, shootEveryFrames) != 0)
            return;
        shootEveryFrames = GameRandom.Main.Range(1, CombatScene.Shooters);
        if (agent is not null && agent.velocity.LengthSquared() > 0f)
            agent.isStopped = true;
        if (isReloading)
            return;
        tempDelay += Time.deltaTime;
        if (tempDelay <= shootDelay)
            return;
        tempDelay = 0f;
        if (rifle)
            Audio?.ShootRifle();
        else
            Audio?.ShootPistol();
        FireBullet(rifle || ShowsTracer);
        bulletsInMagazine--;
        if (!isStrafing && GameRandom.Main.Range(0, 3) == 2)
            StartCoroutine(Strafe());
        if (bulletsInMagazine <= 0)
            StartCoroutine(Reload());
    }

    /// <summary>One bullet at the player, scattered by the spread; whatever it strikes first takes the hit.</summary>
    protected void FireBullet(bool tracer)
    {
        if (!CombatScene.TryGetPlayerChest(out var chest))
            return;
        var muzzle = shootPoint ?? transform;
        var from = muzzle.position;
        if (shootPoint is not null && (chest - from).LengthSquared() > 1e-6f)
            shootPoint.rotation = Transform.LookRotation(chest - from, Vector3.UnitY);
        var aim = shootPoint is not null ? shootPoint.forward : Vector3.Normalize(chest - from);
        var random = GameRandom.Main;
        direction = aim + new Vector3(
            random.Range(-spreadFactor, spreadFactor),
            random.Range(-spreadFactor, spreadFactor),
            random.Range(-spreadFactor, spreadFactor));
        if (direction.LengthSquared() < 1e-8f)
            direction = aim;
        var ray = Vector3.Normalize(direction);
        var end = from + ray * BulletRange;
        if (FirstHit(from, ray, BulletRange, out var hit))
        {
            end = hit.point;
            hit.collider.GetComponentInParent<Health>()?.TakeDamage(ShotDamage, gameObject);
        }
        ShotsFired++;
        anim?.SetTrigger(CharacterParameters.Shoot);
        if (tracer)
            bulletTrail?.Play(from, end);
    }

    IEnumerator GetCloseToTarget()
    {
        isChasing = true;
        if (agent is not null && CombatScene.PlayerBody is { } target)
        {
            agent.speed = RunSpeed;
            agent.isStopped = false;
            agent.SetDestination(target.position);
        }
        OnChase();
        yield return new WaitForSeconds(ChaseSeconds);
        isChasing = false;
        if (dist > FarAfterChase && Time.frameCount % FarCheckFrames == 0)
            LeftFarBehind();
    }

    /// <summary>A chase starts (the rifleman slows down for it).</summary>
    protected virtual void OnChase()
    {
    }

    /// <summary>After a chase the player is more than 50 m away.</summary>
    protected abstract void LeftFarBehind();

    /// <summary>The flee check found the player more than 30 m away.</summary>
    protected abstract void Despawn();

    /// <summary>The flee step: away from the player, cowering now and then, gone once far enough.</summary>
    protected void RunAway()
    {
        if (!despawnCheckRunning)
        {
            despawnCheckRunning = true;
            StartCoroutine(DespawnCheck());
        }
        if (isCowering || CombatScene.PlayerBody is not { } player)
            return;
        var own = transform.position;
        var away = own + runAwayMultiplier * (own - player.position);
        if (Time.frameCount % Math.Max(1, cowerPeriod) != 0)
        {
            FleeTo(away);
            return;
        }
        cowerPeriod = GameRandom.Main.Range(CowerPeriodMin, CowerPeriodMax);
        if (GameRandom.Main.Range(0, CowerOdds) == CowerDraw)
            StartCoroutine(Cower());
    }

    // A path is planned again only when the flee point has moved a few metres: a plan a frame would be wasted.
    void FleeTo(Vector3 point)
    {
        if (agent is null)
            return;
        const float ReplanDistance = 3f;
        if (!float.IsNaN(fleeGoal.X) && Vector3.DistanceSquared(point, fleeGoal) < ReplanDistance * ReplanDistance && agent.hasPath)
            return;
        fleeGoal = point;
        agent.speed = RunSpeed;
        if (!agent.SetDestination(point) && GameRuntime.Current?.Navigation is { } surface && surface.SamplePosition(point, DespawnDistance, out var near))
            agent.SetDestination(near.position);
    }

    IEnumerator DespawnCheck()
    {
        yield return new WaitForSeconds(DespawnCheckSeconds);
        despawnCheckRunning = false;
        if (CombatScene.PlayerBody is { } player && Vector3.Distance(player.position, transform.position) > DespawnDistance)
            Despawn();
    }

    IEnumerator Cower()
    {
        isCowering = true;
        if (agent is not null)
            agent.isStopped = true;
        yield return new WaitForSeconds(GameRandom.Main.Range(2, 5));
        if (agent is not null)
            agent.isStopped = false;
        isCowering = false;
    }

    IEnumerator Reload()
    {
        isReloading = true;
        Audio?.ReloadPistol();
        yield return new WaitForSeconds(ReloadSeconds);
        isReloading = false;
        bulletsInMagazine = magazineCapacity;
    }

    IEnumerator Strafe()
    {
        isStrafing = true;
        yield return new WaitForSeconds(GameRandom.Main.Range(1f, 2f));
        isStrafing = false;
    }

    IEnumerator DisableAfterPlayerDeath()
    {
        yield return new WaitForSecondsRealtime(DisableAfterPlayerDeathSeconds);
        gameObject.SetActive(false);
    }

    /// <summary>Turns on the spot to face <paramref name="point"/>.</summary>
    protected void Face(Vector3 point)
    {
        var flat = point - transform.position;
        flat.Y = 0f;
        if (flat.LengthSquared() > 1e-6f)
            transform.rotation = Transform.LookRotation(flat, Vector3.UnitY);
    }

    protected void ShowPistol(bool shown)
    {
        if (pistolObj.Exists())
            pistolObj.SetActive(shown);
    }

    /// <summary>The hurt hook: a cry.</summary>
    public virtual void PlayHitAudioSource()
    {
        if (isMale)
            Audio?.PlayMenHurtAudio();
        else
            Audio?.PlayWomenHurtAudio();
    }

    /// <summary>The death hook: the last cry.</summary>
    public virtual void PlayDieAudioSource()
    {
        if (isMale)
            Audio?.PlayMenDieAudio();
        else
            Audio?.PlayWomenDieAudio();
    }

    // The nearest collider along the ray that is not the character's own.
    bool FirstHit(Vector3 origin, Vector3 ray, float reach, out RaycastHit hit)
    {
        var count = Physics.RaycastNonAlloc(origin, ray, hits, reach, Physics.AllLayers, QueryTriggerInteraction.Ignore);
        for (var i = 0; i < count; i++)
        {
            if (hits[i].collider.transform.IsChildOf(transform))
                continue;
            hit = hits[i];
            return true;
        }
        hit = default;
        return false;
    }
}
