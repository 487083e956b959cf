using System.Numerics;
using Bluelight.Game.Population;
using Bluelight.Kits.Character;

namespace Bluelight.Game.Combat.Reactions;

/// <summary>
/// A walker of the city that was attacked: it leaves traffic and flees, draws a pistol, or comes at
/// the player with its fists (kind 2). When it ends it goes back to traffic. Its death is the
/// walker's own (<see cref="PedestrianDeath"/>), which counts on the cop meter when the player did it.
/// </summary>
public sealed class HitBehvaior : HitReaction
{
    public const int MeleeType = 2;
    public const float MeleeReach = 3f;
    public const float TooClose = 1f;
    public const float StandOff = 1.5f;

    /// <summary>Fists and weapons carrying <see cref="CombatHitCollider"/>, active only while it fights hand to hand.</summary>
    public List<GameObject> hitColliders = [];

    /// <summary>Re-armed by <see cref="HitDelay"/>.</summary>
    public bool isHit = true;

    PedestrianController? walker;

    protected override int RandomKinds => 3;

    protected override void Awake()
    {
        base.Awake();
        walker = GetComponent<PedestrianController>();
    }

    protected override void Begin()
    {
        if (walker is not null)
            walker.enabled = false;
        TrafficMembership.TakeOut(gameObject, driverLeaves: false);
        base.Begin();
    }

    protected override bool StartSecondKind()
    {
        if (behaviorType != MeleeType)
            return false;
        SetFists(true);
        return true;
    }

    protected override void End()
    {
        SetFists(false);
        // A dead walker goes back through its death; one put away is parked, one that calmed down walks on.
        if (GetComponent<Health>() is { IsDead: true })
            return;
        if (walker is not null)
            walker.enabled = true;
        TrafficMembership.GiveBack(gameObject, park: !gameObject.activeInHierarchy);
    }

    protected override void Step()
    {
        if (behaviorType == MeleeType)
            MeleeAttack();
        else
            base.Step();
    }

    /// <summary>Up to the player and at them with the fists; never closer than 1 m.</summary>
    void MeleeAttack()
    {
        if (CombatScene.PlayerBody is not { } player || agent is null)
            return;
        var target = player.position;
        var own = transform.position;
        var gap = Vector3.Distance(own, target);
        if (gap < MeleeReach)
        {
            if (gap < TooClose)
            {
                var away = own - target;
                away.Y = 0f;
                var side = away.LengthSquared() > 1e-6f ? Vector3.Normalize(away) : -transform.forward;
                var placed = target + side * StandOff;
                placed.Y = own.Y;
                transform.position = placed;
            }
            agent.isStopped = true;
            Face(target);
            anim?.SetTrigger(CharacterParameters.Shoot);
            return;
        }
        agent.isStopped = false;
        agent.speed = RunSpeed;
        agent.SetDestination(target);
    }

    protected override void LeftFarBehind() => gameObject.SetActive(false);

    protected override void Despawn() => gameObject.SetActive(false);

    void SetFists(bool on)
    {
        foreach (var fist in hitColliders)
            if (fist.Exists())
                fist.SetActive(on);
    }

    public override void PlayHitAudioSource()
    {
        base.PlayHitAudioSource();
        anim?.SetTrigger(CharacterParameters.Hurt);
    }

    public void HitDelay() => isHit = true;
}
