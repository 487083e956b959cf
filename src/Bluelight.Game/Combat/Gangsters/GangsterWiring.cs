/*
 * Ties a gangster's Health events to its behaviour. Awake fills the unset references from the same
 * object, OnEnable subscribes the two handlers and OnDisable takes them off again, so a disabled
 * gangster reacts to neither hits nor death.
 */
using Bluelight.Engine.Navigation;
using Bluelight.Game.Combat.Reactions;
using Bluelight.Kits.Character;

namespace Bluelight.Game.Combat.Gangsters;

/// <summary>A gangster's health wired to it: shot, it turns and fights; dead, it stops, falls and counts for the mission.</summary>
public sealed class GangsterWiring : Behaviour
{
    public Health? health;
    public MEnemyAI? gangster;
    public GangsterSight? sight;
    public DeadEnemyAnimator? deathAnimator;

    protected override void Awake()
    {
        health ??= GetComponent<Health>();
        gangster ??= GetComponent<MEnemyAI>();
        sight ??= GetComponent<GangsterSight>();
        deathAnimator ??= GetComponent<DeadEnemyAnimator>();
    }

    protected override void OnEnable()
    {
        if (health is null)
            return;
        health.Damaged += OnDamaged;
        health.Died += OnDied;
    }

    protected override void OnDisable()
    {
        if (health is null)
            return;
        health.Damaged -= OnDamaged;
        health.Died -= OnDied;
    }

    /// <summary>
    /// Skipped when the hit killed it, when it is already firing, or when its sight has the player,
    /// since GangsterSight called Attack at that moment.
    /// </summary>
    void OnDamaged(float amount)
    {
        if (health is { CurrentHealth: > 0f } && gangster is { isAttacking: false } && sight is not { SeesPlayer: true })
            gangster.Attack();
    }

    void OnDied()
    {
        gangster?.Dead();
        if (gangster is not null)
        {
            // Ends a patrol, watch, reload or return still waiting. Disabling it then runs its
            // OnDisable, which puts out the muzzle flash and stops listening for mission failure.
            gangster.StopAllCoroutines();
            gangster.enabled = false;
        }
        if (sight is not null)
            sight.enabled = false;
        if (GetComponent<NavAgent>() is { } agent)
            agent.enabled = false;
        if (deathAnimator is not null)
            deathAnimator.enabled = true;
    }
}
