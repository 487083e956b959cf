using System.Collections;
using Bluelight.Engine.Animation;
using Bluelight.Engine.Physics;
using Bluelight.Kits.Character;
using Bluelight.Kits.Traffic;

namespace Bluelight.Game.Population;

/// <summary>
/// A walker in traffic: turns its lane driving into a walking speed and a turn, and runs for a while
/// when hurt (<see cref="IAmHit"/>): its member drives it at <see cref="RunSpeed"/> meanwhile, so the
/// animator's Speed shows a run. Its <see cref="Locomotion"/> feeds the animator; its body never tips over.
/// </summary>
public sealed class PedestrianController : Behaviour
{
    public const float RunSpeed = 5f;
    public const float HurtSeconds = 10f;

    public float speed;
    public float speedMultiplier = 1.5f;
    public float direction;
    public bool isHit;

    public Rigidbody? body;
    public TrafficMemberAI? member;
    public Health? health;
    public Animator? animator;

    /// <summary>The turn, in degrees, that full steering feeds the animator.</summary>
    public const float SteeringDegrees = 45f;

    Locomotion? locomotion;

    TrafficMemberTuning? walking;
    TrafficMemberTuning? running;

    protected override void Awake()
    {
        body ??= GetComponent<Rigidbody>();
        member ??= GetComponent<TrafficMemberAI>();
        health ??= GetComponent<Health>();
        animator ??= GetComponent<Animator>();
        if (animator is not null)
            locomotion = new Locomotion(animator);
        if (member is not null)
        {
            // The walker's locomotion feeds its animator, not the member's own speed.
            member.animator = null;
            member.DrivingUpdated += OnAIUpdate;
            walking = member.tuning;
            running = member.Tuning with { maxSpeed = RunSpeed, speedSpread = 0f };
        }
        if (health is not null)
            health.Damaged += _ => IAmHit();
    }

    protected override void OnDestroy()
    {
        if (member is not null)
            member.DrivingUpdated -= OnAIUpdate;
    }

    protected override void OnEnable()
    {
        health?.ResetHealth();
        speed = 1f;
        SetHit(false);
    }

    /// <summary>One step of its member's driving: throttle less brake, times the multiplier; running while hurt.</summary>
    public void OnAIUpdate(float steering, float brake, float throttle, bool isUpsideDown)
    {
        speed = isHit ? RunSpeed : Math.Clamp(throttle - brake, 0f, 1f) * speedMultiplier;
        direction = steering;
    }

    /// <summary>Hurt: runs for <see cref="HurtSeconds"/>; a second hurt meanwhile does not make it longer.</summary>
    public void IAmHit()
    {
        if (isHit)
            return;
        // A routine, so a walker deactivated while hurt stays hurt until it is placed again.
        if (gameObject.activeInHierarchy)
            StartCoroutine(Recover());
        SetHit(true);
    }

    IEnumerator Recover()
    {
        yield return new WaitForSeconds(HurtSeconds);
        SetHit(false);
    }

    void SetHit(bool hit)
    {
        isHit = hit;
        if (member is not null)
            member.tuning = hit ? running : walking;
    }

    protected override void Update()
    {
        if (body is not null && body.constraints != RigidbodyConstraints.FreezeRotation)
            body.constraints = RigidbodyConstraints.FreezeRotation;
        if (animator is { enabled: true })
            locomotion?.Do(speed, direction * SteeringDegrees);
    }
}
