using System.Numerics;
using Bluelight.Game.City;
using Bluelight.Game.Guidance;
using Bluelight.Kits.Character;

namespace Bluelight.Game.Combat;

/// <summary>
/// What a fight asks of the scene it is in: the player (the officer, or what the officer drives),
/// whether the player lives, and the count of characters shooting at once. Every piece may be
/// missing: without a city there is no player to fight.
/// </summary>
public static class CombatScene
{
    /// <summary>Height of the chest above a character's feet: where shots and eyes aim.</summary>
    public const float ChestHeight = 1.2f;

    /// <summary>The officer's object, on foot or not.</summary>
    public static GameObject? Player => TessikController.manager?.player;

    /// <summary>What stands for the player now: the vehicle of the mode the player is in, else the officer.</summary>
    public static Transform? PlayerBody => Guidance.PlayerBody.Current(TessikController.manager);

    public static bool IsPlayerAlive => TessikController.manager is not { isPlayerAlive: false };

    /// <summary>Where to aim at the player: the chest of the officer, the middle of a vehicle.</summary>
    public static bool TryGetPlayerChest(out Vector3 chest)
    {
        if (PlayerBody is not { } body)
        {
            chest = default;
            return false;
        }
        chest = body.position + Vector3.UnitY * ChestHeight;
        return true;
    }

    /// <summary>True when <paramref name="hit"/> is the player or part of what the player is in.</summary>
    public static bool IsPlayer(Transform hit) =>
        (PlayerBody is { } body && hit.IsChildOf(body)) || (Player is { } officer && hit.IsChildOf(officer.transform));

    /// <summary>Characters shooting at once, counted on the city's hub; 3 with no city.</summary>
    public static int Shooters
    {
        get => TessikController.manager?.enemyShooter ?? DefaultShooters;
        set
        {
            if (TessikController.manager is { } city)
                city.enemyShooter = value;
        }
    }

    public const int DefaultShooters = 3;

    /// <summary>A health's last blow was the player's.</summary>
    public static bool ByPlayer(Health? health) => health is { LastDamage.ByPlayer: true };
}
