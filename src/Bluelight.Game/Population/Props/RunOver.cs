using Bluelight.Game.City;
using Bluelight.Kits.Character;

namespace Bluelight.Game.Population.Props;

/// <summary>
/// What a car does to a person with no death of their own (an enemy, a driver figure): the blow
/// that kills them, and for a passer-by or a traffic driver killed by the player's car, the cost
/// on the cop meter. The city's walkers die through their own <c>PedestrianDeath</c> instead.
/// </summary>
public static class RunOver
{
    public const float Damage = 100f;
    public const float CopPenalty = -0.025f;

    /// <summary>Hits <paramref name="victim"/>; true when this blow killed them (not when they were dead already).</summary>
    public static bool Kill(Health victim, GameObject car)
    {
        if (victim.IsDead)
            return false;
        victim.TakeDamage(Damage, car);
        return victim.IsDead;
    }

    /// <summary>A person the player killed: the pursuit's count and the cop meter.</summary>
    public static void Blame(CopMeter cop)
    {
        cop.StartTimer();
        cop.UpdateCopBar(CopPenalty);
    }
}
