using Bluelight.Engine.Physics;
using Bluelight.Game.City;
using Bluelight.Game.Core;

namespace Bluelight.Game.Missions;

/// <summary>The derby gate: walking in offers the arena, and its start button (or the picker) loads it a second later.</summary>
public sealed class DerbyDealer : Behaviour
{
    public GameObject? derbyStartDialog;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.CompareTag(MissionGiver.PlayerTag) && derbyStartDialog.Exists())
            derbyStartDialog.SetActive(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.gameObject.CompareTag(MissionGiver.PlayerTag) && derbyStartDialog.Exists())
            derbyStartDialog.SetActive(false);
    }

    public void StartButton() => TriggerMission();

    public void TriggerMission()
    {
        if (MissionLifecycle.Instance?.Phase is { } phase && phase != MissionPhase.FreeRoam)
            return;
        var canvas = MissionOutcomes.Instance?.dialogCanvas;
        if (canvas.Exists())
            canvas.SetActive(true);
        SceneFlow.EnterDerby(this);
    }
}
