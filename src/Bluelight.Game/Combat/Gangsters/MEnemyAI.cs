/*
 * Drives one gangster through patrol, attack and chase, with coroutines for the timed parts and
 * Update for the shooting. SetMe supplies the route and starts Patrol; Attack and ChaseEnemey stop
 * the running coroutines before they take over. Attack raises isAttacking through a delayed call,
 * and from then on Update faces the target and fires until a reload. ChaseEnemey hands over to
 * ReturnToPatrol, which starts Patrol afresh. The phases share the agent, curWayPoint and the
 * attack, reload and watch flags, so a phase that cuts another short must also reset the flags it
 * left behind.
 */
using System.Collections;
using System.Numerics;
using Bluelight.Engine.Animation;
using Bluelight.Engine.Navigation;
using Bluelight.Engine.Physics;
using Bluelight.Game.Audio;
using Bluelight.Kits.Character;
using Bluelight.Kits.Paths;

namespace Bluelight.Game.Combat.Gangsters;

/// <summary>
/// An armed gangster of the missions: it patrols its waypoint group (stopping to watch now and
/// then), and when told to (<see cref="Attack"/>) stands, faces its target and fires with magazine
/// and reload; told to chase (<see cref="ChaseEnemey"/>) it runs after the target and goes back to
/// its patrol 10 s later. Its death counts towards the mission's gangster-kill goal.
/// </summary>
public sealed class MEnemyAI : Behaviour
{
    public const float ReachedDistance = 2.5f;
    public const float WatchSeconds = 5f;
    public const float AttackDelaySeconds = 1f;
    public const float ReturnSeconds = 10f;
    public const float BulletRange = 100f;

    // "AnimState": what the gangster's legs and arms do.
    public const int Idle = 0;
    public const int Walking = 1;
    public const int Running = 2;
    public const int Shooting = 3;

    /// <summary>
    /// One shot examines at most this many colliders, the gangster's own included.
    /// </summary>
    const int MaxHits = 8;

    public NavAgent? agent;
    public WaypointGroup? waypointGroup;
    public Transform? curWayPoint;
    public bool closePath;
    public bool stopAndWatchOnWaypoint;
    public bool stopAndWatchOnWaypointRandomly;
    public bool isAttacking;
    public float patrolDelay = 2.5f;
    /// <summary>
    /// Index of the waypoint last reached; NextWaypoint counts on from it, so Patrol sets it before
    /// asking for the next.
    /// </summary>
    public int waypointNumber;
    public bool isStandingWatching;
    public bool countBackwards;
    public Animator? anim;
    public float walkSpeed = 1f;
    public float runSpeed = 2f;
    /// <summary>
    /// The agent's speed on patrol; walkSpeed picks the animation there.
    /// </summary>
    public float speedAmt = 1f;
    public float shootDelay = 1f;
    /// <summary>
    /// Seconds gathered towards the next shot; it grows only while attacking and not reloading.
    /// </summary>
    public float tempDelay;
    public Transform? shootPoint;
    public AudioClip? reloadClip;
    public AudioSource? audioSource;

    /// <summary>Random offset added to each component of the unit aim: 0.05 scatters by about 3°.</summary>
    public float spreadFactor = 0.05f;

    public int magazineSize = 30;
    public int bulletCount;
    public float damage = 3f;
    public float reloadTime = 1f;
    public GameObject? muzzleFlash;
    public Vector3 direction;
    /// <summary>What it faces and chases; the player (on foot or driving) when unset.</summary>
    public Transform? target;
    public bool isReloading;

    /// <summary>
    /// Reused by every shot, so firing allocates no array.
    /// </summary>
    readonly RaycastHit[] hits = new RaycastHit[MaxHits];

    /// <summary>The "AnimState" the gangster is in.</summary>
    public int animState { get; private set; }

    public int ShotsFired { get; private set; }

    Transform? Target => target ?? CombatScene.PlayerBody;

    protected override void Awake()
    {
        agent ??= GetComponent<NavAgent>();
        anim ??= GetComponent<Animator>();
    }

    protected override void OnEnable()
    {
        bulletCount = magazineSize;
        MissionFailure.Failed += OnDisableMe;
    }

    protected override void OnDisable()
    {
        // The event is static: left subscribed, it would keep hold of this gangster and call it
        // after it is gone.
        MissionFailure.Failed -= OnDisableMe;
        isAttacking = false;
        isReloading = false;
        ShowFlash(false);
    }

    /// <summary>Handed its route by the mission that placed it.</summary>
    public void SetMe(WaypointGroup group)
    {
        waypointGroup = group;
        curWayPoint = group.First;
        // StartCoroutine does not end a Patrol already running, so the route is meant to be handed
        // over once.
        StartCoroutine(Patrol());
    }

    /// <summary>
    /// Looks at its progress every patrolDelay seconds, so an arrival can be noticed up to 2.5 s
    /// late by default. The loop ends by itself once isAttacking is set.
    /// </summary>
    IEnumerator Patrol()
    {
        var wait = new WaitForSeconds(patrolDelay);
        while (!isAttacking)
        {
            if (waypointGroup is { } group && curWayPoint is not null)
            {
                if (Vector3.Distance(transform.position, curWayPoint.position) <= ReachedDistance)
                {
                    waypointNumber = group.IndexOf(curWayPoint);
                    if (!stopAndWatchOnWaypoint)
                        curWayPoint = NextWaypoint();
                    else if (!isStandingWatching)
                    {
                        if (!stopAndWatchOnWaypointRandomly || GameRandom.Main.Range(0, 3) == 1)
                            StartCoroutine(Watch());
                        else
                            curWayPoint = NextWaypoint();
                    }
                }
                if (!isStandingWatching)
                {
                    TravelTo(curWayPoint.position, speedAmt);
                    // TravelTo has just chosen the animation from speedAmt; this puts it back to
                    // the walk even when speedAmt is above walkSpeed.
                    SetSpeed(walkSpeed);
                }
            }
            yield return wait;
        }
    }

    /// <summary>
    /// Needs a route, and waypointNumber up to date. countBackwards goes by reference, so the
    /// direction of travel is kept here between calls.
    /// </summary>
    Transform NextWaypoint()
    {
        var group = waypointGroup!;
        return group.wayPoints[WaypointGroup.Next(waypointNumber, group.Count, closePath, ref countBackwards)];
    }

    IEnumerator Watch()
    {
        if (agent is not null)
        {
            agent.isStopped = true;
            agent.speed = 0f;
        }
        SetAnimState(Idle);
        // Patrol goes on polling meanwhile; this flag keeps it from starting a second watch or
        // sending the agent off.
        isStandingWatching = true;
        yield return new WaitForSeconds(WatchSeconds);
        // Chosen before the flag drops, so Patrol next heads for a new point and does not find
        // itself at the one just watched from.
        curWayPoint = NextWaypoint();
        isStandingWatching = false;
    }

    /// <summary>
    /// Undoes the stop and the zero speed that Watch and Attack leave on the agent.
    /// </summary>
    void TravelTo(Vector3 point, float speed)
    {
        if (agent is null)
            return;
        agent.enabled = true;
        agent.SetDestination(point);
        agent.isStopped = false;
        agent.speed = speed;
        SetSpeed(speed);
    }

    /// <summary>"AnimState" for a speed: running above the walk while on a path, walking when moving, else idle.</summary>
    public void SetSpeed(float speed) =>
        SetAnimState(speed > walkSpeed && agent is { hasPath: true } ? Running : speed > 0f ? Walking : Idle);

    /// <summary>
    /// With the default speeds the animator's Speed is 4 when running, 1 when walking and 0 when
    /// idle or shooting. Any state but Shooting also lowers the aim.
    /// </summary>
    void SetAnimState(int state)
    {
        animState = state;
        anim?.SetFloat(CharacterParameters.Speed, state switch { Running => runSpeed * 2f, Walking => walkSpeed, _ => 0f });
        anim?.SetBool(CharacterParameters.Aim, state == Shooting);
    }

    /// <summary>Stands and fires at the target; the first shot comes a second later.</summary>
    public void Attack()
    {
        StopAllCoroutines();
        // Watch and Reload clear these flags at their end, which they no longer reach once
        // stopped. A stale isReloading would keep Update from firing.
        isStandingWatching = false;
        isReloading = false;
        Invoke(nameof(AttackDelay), AttackDelaySeconds);
        if (agent is not null)
        {
            agent.isStopped = true;
            agent.speed = 0f;
        }
        SetAnimState(Shooting);
        FaceTarget();
    }

    public void AttackDelay() => isAttacking = true;

    /// <summary>Stops firing and runs after the target; back on patrol from the first waypoint 10 s later.</summary>
    public void ChaseEnemey()
    {
        StopAllCoroutines();
        // The delayed start of fire is not a coroutine, so stopping those leaves it pending;
        // without this, a chase begun within a second of Attack would turn into shooting.
        CancelInvoke(nameof(AttackDelay));
        isAttacking = false;
        isReloading = false;
        ShowFlash(false);
        // Runs to where the target stands now; the destination is not updated during the chase.
        if (Target is { } chased)
            TravelTo(chased.position, runSpeed);
        StartCoroutine(ReturnToPatrol());
    }

    IEnumerator ReturnToPatrol()
    {
        // An Attack or a new chase during this wait stops the coroutine, so the patrol resumes
        // only after 10 s undisturbed.
        yield return new WaitForSeconds(ReturnSeconds);
        CancelInvoke(nameof(AttackDelay));
        isAttacking = false;
        ShowFlash(false);
        if (waypointGroup?.First is not { } first)
            yield break;
        curWayPoint = first;
        TravelTo(first.position, walkSpeed);
        StartCoroutine(Patrol());
    }

    /// <summary>
    /// Keeps turning towards the target during a reload; only the shots wait.
    /// </summary>
    protected override void Update()
    {
        if (!isAttacking)
            return;
        FaceTarget();
        if (!isReloading)
            ShootStep();
    }

    void ShootStep()
    {
        tempDelay += Time.deltaTime;
        if (tempDelay <= shootDelay)
            return;
        tempDelay = 0f;
        ShowFlash(true);
        SetAnimState(Shooting);
        MAudioManager.Instance?.ShootRifle();
        Fire();
        bulletCount--;
        // A reload cut short leaves the count at 0, and the next shot takes it to -1; testing for
        // 0 or less still starts a reload then.
        if (bulletCount <= 0)
            StartCoroutine(Reload());
    }

    void Fire()
    {
        var muzzle = shootPoint ?? transform;
        var from = muzzle.position;
        // Aims at chest height above the target's position, or straight ahead when there is no
        // target.
        var aimAt = Target is { } aimed ? aimed.position + Vector3.UnitY * CombatScene.ChestHeight : from + transform.forward;
        // A muzzle practically on the aim point gives no direction to turn to, so it keeps its
        // rotation.
        if (shootPoint is not null && (aimAt - from).LengthSquared() > 1e-6f)
            shootPoint.rotation = Transform.LookRotation(aimAt - from, Vector3.UnitY);
        var aim = shootPoint is not null ? shootPoint.forward : Vector3.Normalize(aimAt - from);
        var random = GameRandom.Main;
        direction = aim + new Vector3(random.Range(-spreadFactor, spreadFactor), random.Range(-spreadFactor, spreadFactor), random.Range(-spreadFactor, spreadFactor));
        ShotsFired++;
        anim?.SetTrigger(CharacterParameters.Shoot);
        var count = Physics.RaycastNonAlloc(from, Vector3.Normalize(direction), hits, BulletRange, Physics.AllLayers, QueryTriggerInteraction.Ignore);
        for (var i = 0; i < count; i++)
        {
            // Its own colliders let the bullet through; the first other one ends the shot, with or
            // without a Health, so a wall can take it.
            if (hits[i].collider.transform.IsChildOf(transform))
                continue;
            hits[i].collider.GetComponentInParent<Health>()?.TakeDamage(damage, gameObject);
            return;
        }
    }

    IEnumerator Reload()
    {
        ShowFlash(false);
        if (audioSource is not null && reloadClip is not null)
            audioSource.PlayOneShot(reloadClip);
        isReloading = true;
        yield return new WaitForSeconds(reloadTime);
        bulletCount = magazineSize;
        isReloading = false;
    }

    /// <summary>
    /// The height difference is dropped, so the body turns without tilting; a target directly above
    /// or below leaves the heading as it was.
    /// </summary>
    void FaceTarget()
    {
        if (Target is not { } faced)
            return;
        var flat = faced.position - transform.position;
        flat.Y = 0f;
        if (flat.LengthSquared() > 1e-6f)
            transform.rotation = Transform.LookRotation(flat, Vector3.UnitY);
    }

    /// <summary>
    /// ShootStep only lights the flash, so it stays on between shots until a reload, a chase, the
    /// return to patrol or disabling hides it.
    /// </summary>
    void ShowFlash(bool shown)
    {
        if (muzzleFlash.Exists() && muzzleFlash.activeSelf != shown)
            muzzleFlash.SetActive(shown);
    }

    /// <summary>The death hook: one more for the mission's count.</summary>
    public void Dead() => GangsterKills.Count();

    public void OnDisableMe() => Destroy(gameObject);
}
