using Bluelight.Engine;

namespace Bluelight.Kits.Character;

/// <summary>
/// Hit points of a character or a vehicle. Damage raises <see cref="Damaged"/>; the blow that takes
/// it to zero raises <see cref="Died"/>, once, and a dead thing takes no more damage or healing
/// until <see cref="ResetHealth"/> brings it back (raising <see cref="Revived"/>).
/// </summary>
public sealed class Health : Behaviour
{
    public float maxHealth = 100f;

    float current = float.NaN;

    public float CurrentHealth
    {
        get
        {
            if (float.IsNaN(current))
                current = maxHealth;
            return current;
        }
    }

    public bool IsDead { get; private set; }

    /// <summary>Current over max, 0..1.</summary>
    public float Fraction => maxHealth > 0f ? Math.Clamp(CurrentHealth / maxHealth, 0f, 1f) : 0f;

    /// <summary>Whoever dealt the last damage (a shooter, a vehicle), or null.</summary>
    public GameObject? LastDamageSource { get; private set; }

    /// <summary>The damage actually taken (never more than what was left).</summary>
    public event Action<float>? Damaged;

    public event Action? Died;

    public event Action? Revived;

    /// <summary>Takes <paramref name="amount"/> off; returns what was taken (0 when dead or not a positive amount).</summary>
    public float TakeDamage(float amount, GameObject? source = null)
    {
        if (IsDead || !(amount > 0f))
            return 0f;
        var taken = MathF.Min(amount, CurrentHealth);
        current = CurrentHealth - taken;
        LastDamageSource = source;
        Damaged?.Invoke(taken);
        if (current <= 0f)
        {
            IsDead = true;
            Died?.Invoke();
        }
        return taken;
    }

    /// <summary>Adds up to max; the dead are not healed.</summary>
    public void Heal(float amount)
    {
        if (IsDead || !(amount > 0f))
            return;
        current = MathF.Min(CurrentHealth + amount, maxHealth);
    }

    /// <summary>Back to full and alive.</summary>
    public void ResetHealth()
    {
        var wasDead = IsDead;
        current = maxHealth;
        IsDead = false;
        LastDamageSource = null;
        if (wasDead)
            Revived?.Invoke();
    }
}
