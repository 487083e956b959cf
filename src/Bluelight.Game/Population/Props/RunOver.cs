using System.Numerics;
using Bluelight.Kits.Character;

namespace Bluelight.Game.Population.Props;

/// <summary>
/// What a car does to a person with no death of their own (an enemy, a driver figure): the blow
/// that kills them, marked as the player's when the player's car dealt it, so that their death
/// costs the player on the cop meter. The city's walkers die through their own <c>PedestrianDeath</c> instead.
/// </summary>
public static class RunOver
{
    public const float Damage = 100f;

    /// <summary>
    /// Below this (m/s) a car only nudges: someone walking into a car that stands or creeps, such
    /// as a driver getting out beside the car the player has just taken, does not die of it.
    /// </summary>
    public const float KillingSpeed = 1.5f;

    /// <summary>Hits <paramref name="victim"/>; true when this blow killed them (not when they were dead already, nor at a nudge).</summary>
    public static bool Kill(Health victim, GameObject car, Vector3 relativeVelocity, bool byPlayer)
    {
        if (victim.IsDead || relativeVelocity.LengthSquared() < KillingSpeed * KillingSpeed)
            return false;
        victim.TakeDamage(Damage, new DamageSource(car, byPlayer));
        return victim.IsDead;
    }
}
