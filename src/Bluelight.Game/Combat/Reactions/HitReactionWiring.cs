using System.Numerics;
using Bluelight.Game.Combat.Targets;
using Bluelight.Game.Population;
using Bluelight.Kits.Character;

namespace Bluelight.Game.Combat.Reactions;

/// <summary>
/// The character's health wired to its reaction: a hurt starts the reaction (and cries), the death
/// ends it and lays the character down: a city walker through its own death and pool, anyone else
/// through its <see cref="DeadEnemyAnimator"/>; a mission target's death counts for its mission.
/// </summary>
public sealed class HitReactionWiring : Behaviour
{
    /// <summary>How fast a shot body slides as it falls, in m/s.</summary>
    public const float ShotPush = 1.5f;

    public Health? health;
    public HitReaction? reaction;
    public DeadEnemyAnimator? deathAnimator;

    PedestrianDeath? walkerDeath;
    MTargetEnemeyAI? target;

    protected override void Awake()
    {
        health ??= GetComponent<Health>();
        reaction ??= GetComponent<HitReaction>();
        deathAnimator ??= GetComponent<DeadEnemyAnimator>();
        walkerDeath = GetComponent<PedestrianDeath>();
        target = GetComponent<MTargetEnemeyAI>();
        // Subscribed once for the character's life: placing it again allocates nothing.
        if (health is null)
            return;
        health.Damaged += OnDamaged;
        health.Died += OnDied;
    }

    protected override void OnDestroy()
    {
        if (health is null)
            return;
        health.Damaged -= OnDamaged;
        health.Died -= OnDied;
    }

    // Placed again (a driver seated in its next car, a walker spawned), it is whole and standing.
    protected override void OnEnable()
    {
        if (deathAnimator is { enabled: true })
            deathAnimator.enabled = false;
        health?.ResetHealth();
    }

    void OnDamaged(float amount)
    {
        // The killing blow is the death's, not a hurt; a character out of play reacts to nothing.
        if (!isActiveAndEnabled || health is not { CurrentHealth: > 0f } || reaction is null)
            return;
        reaction.PlayHitAudioSource();
        if (!reaction.enabled)
            reaction.enabled = true;
    }

    void OnDied()
    {
        if (!isActiveAndEnabled)
            return;
        if (reaction is not null)
        {
            reaction.PlayDieAudioSource();
            reaction.enabled = false;
        }
        if (target is not null)
        {
            target.Dead();
            target.enabled = false;
        }
        if (GetComponent<MEnemyFOV>() is { } eyes)
            eyes.enabled = false;
        var byPlayer = CombatScene.ByPlayer(health);
        if (walkerDeath is not null)
        {
            walkerDeath.Die(Push(), byPlayer);
            return;
        }
        if (deathAnimator is not null)
            deathAnimator.enabled = true;
    }

    // Away from whoever dealt the blow.
    Vector3 Push()
    {
        if (health?.LastDamage.Attacker is not { } attacker || !attacker.Exists())
            return Vector3.Zero;
        var away = transform.position - attacker.transform.position;
        away.Y = 0f;
        return away.LengthSquared() > 1e-6f ? Vector3.Normalize(away) * ShotPush : Vector3.Zero;
    }
}
