using Bluelight.Game.City;
using Bluelight.Game.Core;
using Bluelight.Game.City.Modes;
using Bluelight.Game.Guidance;
using Bluelight.Game.Vehicles;

namespace Bluelight.Game.Missions;

/// <summary>
/// The first-play mission: get in a police car, then drive it to the police station, where
/// <see cref="MissionCompleteTrigger"/> ends it. The givers come out only once it is over; if it
/// fails, they come out anyway, so the city is never left without missions.
/// </summary>
public sealed class StarterMission : Behaviour
{
    public const string IntroMissionName = MissionOutcomes.IntroMissionType;
    public const string GetInMessage = "Get In Police Car";
    public const string GoToStationMessage = "Go To Police Station";
    public const float MessageSeconds = 5f;
    public const float FirstMessageDelay = 1f;

    public GameObject? enteranceParticle;
    public Transform? targetPoint;
    public Transform? policeStationPoint;

    bool completed;
    bool sentToStation;

    protected override void OnEnable()
    {
        var session = MGameManager.Instance;
        session.MissionType = IntroMissionName;
        session.isInMission = true;
        var lifecycle = MissionLifecycle.Instance;
        lifecycle?.Begin(gameObject, IntroMissionName);
        lifecycle?.Run();
        Invoke(nameof(ActiveStatement), FirstMessageDelay);
        DestroyIndicator.playerArrived += ReachedCar;
        if (targetPoint.Exists())
            CityGuidance.Instance?.InitScreenIndicator(targetPoint, CityGuidance.Instance.generalIndicator);
    }

    protected override void OnDisable()
    {
        CancelInvoke(nameof(ActiveStatement));
        DestroyIndicator.playerArrived -= ReachedCar;
        if (!completed)
            TessikController.manager?.EnableDealer();
    }

    // At the car's zone, or driving any police car, the officer is sent on to the station.
    void ReachedCar()
    {
        if (!sentToStation)
            GoToPoliceStation();
    }

    protected override void Update()
    {
        if (!sentToStation && TessikController.manager is { Mode: PlayerMode.Car } hub && hub.CurrentMode.followTarget?.gameObject.CompareTag(VehicleTags.PolicePlayer) == true)
            GoToPoliceStation();
    }

    public void ActiveStatement() => MessageDialog.Instance?.ShowMessage(GetInMessage, MessageSeconds);

    /// <summary>The player reached the police car: on to the station.</summary>
    public void GoToPoliceStation()
    {
        sentToStation = true;
        CityGuidance.Instance?.DestroyIndicators();
        MessageDialog.Instance?.ShowMessage(GoToStationMessage, MessageSeconds);
        if (enteranceParticle.Exists() && policeStationPoint.Exists())
        {
            enteranceParticle.transform.position = policeStationPoint.position;
            enteranceParticle.SetActive(true);
            CityGuidance.Instance?.InitScreenIndicator(enteranceParticle.transform, CityGuidance.Instance.generalIndicator);
        }
    }

    /// <summary>The car is at the station and the closing scene is over.</summary>
    public void CompleteMission()
    {
        if (completed)
            return;
        completed = true;
        MissionOutcomes.Instance?.MissionComplete();
        TessikController.manager?.EnableDealer();
        Destroy(gameObject);
    }
}
