using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Profile;
using Bluelight.Game.Missions;

namespace Bluelight.Game.City;

/// <summary>
/// How the city's running mission ends: the complete, failed and out-of-time dialogs, the mission
/// timer, and the count of missions done kept in the profile. One per city scene, on the hub.
/// </summary>
public sealed class MissionOutcomes : Behaviour
{
    static readonly RuntimeSlot<MissionOutcomes?> slot = new();

    /// <summary>The mission outcomes of the loaded city.</summary>
    public static MissionOutcomes? Instance { get => slot.Value; private set => slot.Value = value; }

    public GameObject? objectHelpButton;
    public Label? dialogText;
    public GameObject? canvasDialog;
    public GameObject? dialogCanvas;
    public GameObject? missionCompleteDialog;
    public GameObject? missionFailedDialog;
    public GameObject? outOfTimeDialog;
    public GameObject? deadDialog;
    public GameObject? adDialog;
    public GameObject? videoAdNotAvailableDialog;

    public const string IntroMissionType = "IntroMission";
    public const string BackToVehicleMessage = "Get Back To Objective Vehicle";
    public const float WarningSeconds = 5f;

    public string currentActiveMission = "";
    public GameObject? currentMission;
    public GameObject? currentMissionNew;
    public MTimer? timer;

    public event Action? Completed;

    public event Action? Failed;

    public event Action? TimedOut;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    public void MissionComplete()
    {
        Show(objectHelpButton, false);
        Show(canvasDialog, true);
        ProfileKeys.TotalMissionDone.Add(1);
        ProfileKeys.DealerMission(currentActiveMission).Add(1);
        currentActiveMission = "";
        // The lifecycle books the reward before the panel opens to pay it.
        Completed?.Invoke();
        Show(missionCompleteDialog, true);
        MGameManager.Instance.ResetAllValues();
        ShowTimer(false);
        CityGuidance.Instance?.DestroyIndicators();
    }

    public void MissionFailed()
    {
        Show(objectHelpButton, false);
        Show(dialogCanvas, true);
        Show(missionFailedDialog, true);
        currentActiveMission = "";
        CityGuidance.Instance?.DestroyIndicators();
        Failed?.Invoke();
    }

    /// <summary>The timer ran out; the indicators stay for a retry.</summary>
    public void ShowOutOfTimeDialog()
    {
        Show(objectHelpButton, false);
        currentActiveMission = "";
        Show(dialogCanvas, true);
        ShowTimer(false);
        Show(outOfTimeDialog, true);
        TimedOut?.Invoke();
    }

    public void SetTime(int min, int sec)
    {
        if (timer is null)
            return;
        timer.StartTime(min, sec);
        ShowTimer(true);
    }

    /// <summary>Taking a vehicle other than a police car during the intro mission sends the player back to one.</summary>
    public void UpdateWarning()
    {
        if (MGameManager.Instance.MissionType != IntroMissionType)
            return;
        var vehicle = TessikController.manager?.CurrentMode.followTarget;
        if (vehicle.Exists() && vehicle.gameObject.CompareTag(Vehicles.VehicleTags.PolicePlayer))
            return;
        MessageDialog.Instance?.ShowMessage(BackToVehicleMessage, WarningSeconds);
    }

    void ShowTimer(bool visible) => Show(timer.Exists() ? timer.gameObject : null, visible);

    static void Show(GameObject? target, bool visible)
    {
        if (target.Exists())
            target.SetActive(visible);
    }
}
