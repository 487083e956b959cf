using Bluelight.Game.City;
using Bluelight.Game.Core;

namespace Bluelight.Game.Missions;

/// <summary>The mission-failed panel: the mission's pieces clean up as it opens, the timer goes, and its button closes it.</summary>
public sealed class MissionFailedDialog : Behaviour
{
    static readonly RuntimeSlot<Action?> failed = new();

    /// <summary>Raised as the panel opens.</summary>
    public static event Action? OnMissionFailed
    {
        add => failed.Value += value;
        remove => failed.Value -= value;
    }

    public GameObject? tessikStory;
    public GameObject? timer;

    protected override void OnEnable()
    {
        MGameManager.Instance.isInMission = false;
        failed.Value?.Invoke();
        Combat.MissionFailure.Raise();
        MGameManager.Instance.ResetAllValues();
        Visibility.Show(tessikStory, true);
        Visibility.Show(timer, false);
    }

    public void DisableMe()
    {
        Visibility.Show(MissionOutcomes.Instance?.canvasDialog, false);
        gameObject.SetActive(false);
    }
}
