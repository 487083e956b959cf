using Bluelight.Engine;

namespace Bluelight.Kits.Character;

/// <summary>
/// Hit points of a character or a vehicle, behind a shield that takes blows first. Damage raises
/// <see cref="Damaged"/>; the blow that takes the hit points to zero raises <see cref="Died"/>,
/// once however many blows land together, and a dead thing takes no more damage or healing until
/// <see cref="ResetHealth"/> brings it back to its starting values (raising <see cref="Revived"/>).
/// While dead it can sit on <see cref="deadLayer"/>, so that shots and sight pass it by; the reset
/// puts it back on the layer it lived on.
/// </summary>
public sealed class Health : Behaviour
{
    public const int KeepLayer = -1;

    /// <summary>Hit points it starts with and comes back to.</summary>
    public float maxHealth = 100f;

    /// <summary>Shield it starts with and comes back to, taken before the hit points.</summary>
    public float startShield;

    /// <summary>Blows do nothing while set; <see cref="Kill"/> still kills.</summary>
    public bool invulnerable;

    /// <summary>The player's own character, or the vehicle the player is in: what it does is the player's doing.</summary>
    public bool playerCharacter;

    /// <summary>The layer while dead, or <see cref="KeepLayer"/>.</summary>
    public int deadLayer = KeepLayer;

    float current = float.NaN;
    float shield = float.NaN;
    int aliveLayer = KeepLayer;

    public float CurrentHealth
    {
        get
        {
            if (float.IsNaN(current))
                current = maxHealth;
            return current;
        }
    }

    public float CurrentShield
    {
        get
        {
            if (float.IsNaN(shield))
                shield = startShield;
            return shield;
        }
    }

    public bool IsDead { get; private set; }

    /// <summary>Current over max, 0..1.</summary>
    public float Fraction => maxHealth > 0f ? Math.Clamp(CurrentHealth / maxHealth, 0f, 1f) : 0f;

    /// <summary>Who dealt the last damage, and whether that was the player; nobody after a reset.</summary>
    public DamageSource LastDamage { get; private set; }

    /// <summary>The damage actually taken, shield and hit points together (never more than what was left).</summary>
    public event Action<float>? Damaged;

    public event Action? Died;

    public event Action? Revived;

    /// <summary>Takes <paramref name="amount"/> off the shield, then the hit points; returns what was taken (0 when dead, invulnerable or not a positive amount).</summary>
    public float TakeDamage(float amount, DamageSource source = default)
    {
        if (IsDead || invulnerable || !(amount > 0f))
            return 0f;
        var fromShield = MathF.Min(amount, CurrentShield);
        var fromHealth = MathF.Min(amount - fromShield, CurrentHealth);
        shield = CurrentShield - fromShield;
        current = CurrentHealth - fromHealth;
        LastDamage = source;
        Damaged?.Invoke(fromShield + fromHealth);
        if (current <= 0f)
            Die();
        return fromShield + fromHealth;
    }

    /// <summary>Dies at once, shield, invulnerability and all (a power's blast); nothing when dead already.</summary>
    public void Kill(DamageSource source = default)
    {
        if (IsDead)
            return;
        shield = 0f;
        current = 0f;
        LastDamage = source;
        Die();
    }

    /// <summary>Adds up to max; the dead are not healed.</summary>
    public void Heal(float amount)
    {
        if (IsDead || !(amount > 0f))
            return;
        current = MathF.Min(CurrentHealth + amount, maxHealth);
    }

    /// <summary>Back to the starting health and shield, alive, on the layer it lived on.</summary>
    public void ResetHealth()
    {
        var wasDead = IsDead;
        current = maxHealth;
        shield = startShield;
        IsDead = false;
        LastDamage = default;
        if (aliveLayer != KeepLayer)
        {
            gameObject.layer = aliveLayer;
            aliveLayer = KeepLayer;
        }
        if (wasDead)
            Revived?.Invoke();
    }

    void Die()
    {
        // Set before the event: a handler that hurts it again finds it dead.
        IsDead = true;
        if (deadLayer != KeepLayer)
        {
            aliveLayer = gameObject.layer;
            gameObject.layer = deadLayer;
        }
        Died?.Invoke();
    }
}
