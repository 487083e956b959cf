using Bluelight.Game.City;
using Bluelight.Kits.Character;

namespace Bluelight.Game.Missions;

/// <summary>
/// Hears the officer's death. During a mission the death panel opens; in free roam the officer
/// stands again at his spawn point a few seconds later. On the hub, beside the lifecycle.
/// </summary>
public sealed class PlayerDeathWatch : Behaviour
{
    public const float FreeRoamRespawnSeconds = 3f;

    public GameObject? deadDialog;

    Health? watched;

    protected override void Start() => Watch();

    protected override void OnEnable() => Watch();

    protected override void OnDisable()
    {
        if (watched is not null)
            watched.Died -= OnDied;
        watched = null;
    }

    void Watch()
    {
        var health = TessikController.manager?.player?.GetComponent<Health>();
        if (health is null || health == watched)
            return;
        OnDisable();
        watched = health;
        watched.Died += OnDied;
    }

    void OnDied()
    {
        if (TessikController.manager is { } hub)
            hub.isPlayerAlive = false;
        if (MissionLifecycle.Instance?.Die() == true)
        {
            Core.Visibility.Show(MissionOutcomes.Instance?.dialogCanvas, true);
            Core.Visibility.Show(deadDialog, true);
            return;
        }
        Invoke(nameof(RespawnOfficer), FreeRoamRespawnSeconds);
    }

    public void RespawnOfficer() => TessikController.manager?.Respawn();
}
