using Bluelight.Kits.Character;

namespace Bluelight.Game.Police.Calls;

/// <summary>
/// Put on every enemy a wave fight places: when the enemy leaves the scene dead (its body gone
/// after its fall), the fight hears of it and the body is cleared away. Hidden or removed alive,
/// it reports nothing.
/// </summary>
public sealed class SpawnEnemyLevelDeath : Behaviour
{
    public INPCCallBack? CallBack;
    public Health? temp;

    protected override void OnEnable() => temp ??= GetComponent<Health>();

    protected override void OnDisable()
    {
        if (temp is not { CurrentHealth: <= 0f })
            return;
        CallBack?.NPCDeadCall();
        Destroy(gameObject);
    }
}
