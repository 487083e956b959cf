using Bluelight.Engine.Physics;
using Bluelight.Game.City;
using Bluelight.Game.Core;

namespace Bluelight.Game.Missions;

/// <summary>The derby gate: walking in offers the arena, and its start button (or the picker) loads it a second later.</summary>
public sealed class DerbyDealer : Behaviour
{
    // The arena is not built yet: the city's ways in say so instead of leaving for an empty card.
    public const string ComingCaption = "DERBY ARENA - COMING SOON";
    public const string ComingText = "The derby arena opens its gates soon, officer";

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
