using System.Numerics;
using Bluelight.Engine.Physics;
using Bluelight.Kits.Character;

namespace Bluelight.Game.Combat.Powers;

/// <summary>"ImmediateDeath" as the powers deal it: whatever has a health in the collider or its parents dies at once, blamed on the player; the caster never.</summary>
public static class PowerBlast
{
    const int MaxColliders = 64;

    [ThreadStatic]
    static Collider[]? found;

    /// <summary>Kills what <paramref name="hit"/> belongs to; false when it has no health, is the caster, or was dead.</summary>
    public static bool ImmediateDeath(Collider hit, GameObject projectile)
    {
        if (hit.GetComponentInParent<Health>() is not { IsDead: false } health || IsCaster(health))
            return false;
        health.Kill(DamageSource.Player(projectile));
        return true;
    }

    /// <summary>Everything within <paramref name="radius"/> of <paramref name="point"/> on <paramref name="layers"/> dies; returns how many.</summary>
    public static int At(Vector3 point, float radius, int layers, GameObject projectile)
    {
        found ??= new Collider[MaxColliders];
        var count = Physics.OverlapSphereNonAlloc(point, radius, found, layers, QueryTriggerInteraction.Ignore);
        var killed = 0;
        for (var i = 0; i < count; i++)
            if (ImmediateDeath(found[i], projectile))
                killed++;
        return killed;
    }

    static bool IsCaster(Health health) => health.gameObject == CombatScene.Player;
}
