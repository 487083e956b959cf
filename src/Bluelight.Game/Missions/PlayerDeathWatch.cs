using Bluelight.Game.City;
using Bluelight.Game.Combat.Reactions;
using Bluelight.Kits.Character;

namespace Bluelight.Game.Missions;

/// <summary>
/// What the officer's death opens. During a mission the death panel; in free roam the officer
/// stands again at his spawn point a few seconds later. Where the officer falls with a death
/// animation, it opens this when its fall is over; otherwise the death itself does. On the hub.
/// </summary>
public sealed class PlayerDeathWatch : Behaviour
{
    public const float FreeRoamRespawnSeconds = 3f;

    public GameObject? deadDialog;

    Health? watched;

    protected override void Start() => Watch();

    protected override void OnDisable()
    {
        if (watched is not null)
            watched.Died -= OpenDeathPanel;
        watched = null;
    }

    void Watch()
    {
        if (TessikController.manager?.player is not { } player || !player.Exists())
            return;
        if (player.GetComponent<DeadPlayerAnimator>() is { } fall)
        {
            fall.deathPanelHook = OpenDeathPanel;
            return;
        }
        watched = player.GetComponent<Health>();
        if (watched is not null)
            watched.Died += OpenDeathPanel;
    }

    public void OpenDeathPanel()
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
