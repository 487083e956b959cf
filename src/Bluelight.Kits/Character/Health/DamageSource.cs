using Bluelight.Engine;

namespace Bluelight.Kits.Character;

/// <summary>
/// Who dealt a blow, and whether it counts against the player: the player's own character, or the
/// vehicle the player is in, is marked by its <see cref="Health.playerCharacter"/>. The city blames
/// the player only for what <see cref="ByPlayer"/> says; the default is nobody's fault.
/// </summary>
public readonly record struct DamageSource(GameObject? Attacker, bool ByPlayer)
{
    /// <summary>Damage from the world itself (a fall, a fire): nobody's.</summary>
    public static DamageSource None => default;

    /// <summary>A blow by <paramref name="attacker"/>, the player's when it or a parent is marked as the player.</summary>
    public static DamageSource From(GameObject? attacker) =>
        new(attacker, attacker.Exists() && attacker.GetComponentInParent<Health>() is { playerCharacter: true });

    /// <summary>A blow the player dealt whatever carried it (a power, a thrown thing).</summary>
    public static DamageSource Player(GameObject? carrier = null) => new(carrier, true);

    public static implicit operator DamageSource(GameObject? attacker) => From(attacker);
}
