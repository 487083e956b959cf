using Bluelight.Kits.Character;

namespace Bluelight.Game.Vehicles;

/// <summary>How vehicles and their weapons hurt things: through the health of what was hit (or of the object it belongs to).</summary>
public static class VehicleDamage
{
    /// <summary>Kills what <paramref name="target"/> belongs to at once; false when it has no health or was dead already.</summary>
    public static bool Kill(GameObject target, GameObject? attacker)
    {
        if (target.GetComponentInParent<Health>() is not { IsDead: false } health)
            return false;
        health.Kill(DamageSource.From(attacker));
        return true;
    }

    /// <summary>Takes <paramref name="amount"/> off the health of what <paramref name="target"/> belongs to; false when it has none or was dead already.</summary>
    public static bool Hurt(GameObject target, float amount, GameObject? attacker)
    {
        if (target.GetComponentInParent<Health>() is not { IsDead: false } health)
            return false;
        health.TakeDamage(amount, DamageSource.From(attacker));
        return true;
    }
}
