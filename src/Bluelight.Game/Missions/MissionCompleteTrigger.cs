using Bluelight.Engine.Physics;
using Bluelight.Game.City;
using Bluelight.Game.Guidance;
using Bluelight.Game.Vehicles.Pools;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Cutscenes;
using Bluelight.Game.Core.Profile;
using Bluelight.Game.Vehicles;
using Bluelight.Kits.Character;

namespace Bluelight.Game.Missions;

/// <summary>
/// The police station's forecourt during the intro mission: a police car driven in ends it. The
/// closing scene plays, the car goes back to its pool, and a while later "IntroMission" is stored
/// (from then on the spawn point chosen in the menu is honoured), the mission completes and the
/// officer stands at the station with the givers out.
/// </summary>
public sealed class MissionCompleteTrigger : Behaviour
{
    public const string BringCarMessage = "Bring Objective Car";
    public const float MessageSeconds = 5f;
    public const float CarLeavesSeconds = 3f;
    public const float ClosingSeconds = 5f;

    public GameObject? introEndCutScene;
    public GameObject? mainCanvas;
    public GameObject? policeCar;
    public bool entered;
    public Transform? carResetPosition;
    public GameObject? endCutScene;
    public StarterMission? introMission;

    protected override void OnTriggerEnter(Collider other)
    {
        var session = MGameManager.Instance;
        if (session.MissionType != StarterMission.IntroMissionName || entered)
            return;
        var car = other.attachedRigidbody?.gameObject ?? other.gameObject;
        if (!car.CompareTag(VehicleTags.PolicePlayer))
        {
            if (session.isInMission && PlayerBody.Current(TessikController.manager) is { } body && other.transform.IsChildOf(body))
                MessageDialog.Instance?.ShowMessage(BringCarMessage, MessageSeconds);
            return;
        }
        session.isInMission = false;
        entered = true;
        policeCar = car;
        var hub = TessikController.manager;
        // Stopping the abilities gets the officer out of the car.
        if (hub?.player.Exists() == true)
            hub.player.GetComponent<CharacterAbilities>()?.StopAll();
        Visibility.Show(hub?.CurrentModeCamera(), false);
        Visibility.Show(mainCanvas, false);
        // The closing shot keeps the car in view as it rolls to a stop.
        if (introEndCutScene?.GetComponent<MObjectiveCamera>() is { position: { } vantage } objective)
            objective.SetTarget(car.transform, vantage);
        Visibility.Show(introEndCutScene, true);
        CityGuidance.Instance?.DestroyIndicators();
        Invoke(nameof(DisableCharacter), CarLeavesSeconds);
    }

    public void DisableCharacter()
    {
        var hub = TessikController.manager;
        // A police car of the city's pool goes back to it; the intro's own car was never counted there.
        if (policeCar.Exists())
        {
            if (policeCar.GetComponent<MissionPoliceCar>() is null && policeCar.GetComponent<MPooler>() is { } pooler)
                pooler.Pooler();
            else
                policeCar.SetActive(false);
        }
        Visibility.Show(hub?.CurrentModeCamera(), false);
        Invoke(nameof(ResetPlayer), ClosingSeconds);
    }

    public void ResetPlayer()
    {
        ProfileKeys.IntroMission.Set();
        Visibility.Show(introEndCutScene, false);
        Visibility.Show(mainCanvas, true);
        if (carResetPosition.Exists())
            TessikController.manager?.ResetObjectPosition(carResetPosition);
        if (introMission.Exists())
            introMission.CompleteMission();
        if (endCutScene.Exists())
            Destroy(endCutScene);
    }
}
