using System.Collections;
using Bluelight.Game.City;
using Bluelight.Game.Core;
using Bluelight.Game.Services.Ads;
using Bluelight.Kits.Character;

namespace Bluelight.Game.Missions;

/// <summary>
/// The panel shown when the officer dies during a mission, over the frozen, muted game: a rewarded
/// ad revives him where he fell and the mission goes on; closing gives the mission up (the timer
/// stops, no giver stays set, the givers come back, the officer stands again at his spawn point);
/// restart and home reload.
/// </summary>
public sealed class MDeadDialog : Behaviour
{
    public const float CloseSeconds = 0.5f;

    static readonly RuntimeSlot<Action?> abandoned = new();

    /// <summary>Raised when the player closes the panel without a revive.</summary>
    public static event Action? OnMissionFailed
    {
        add => abandoned.Value += value;
        remove => abandoned.Value -= value;
    }

    RewardedAdRequest? adRequest;

    protected override void OnEnable() => PauseGame();

    protected override void OnDisable()
    {
        adRequest?.Cancel();
        adRequest = null;
    }

    public void PauseGame() => MOutOfTimeDialog.FreezeGame();

    public void ResumeGame()
    {
        SceneFlow.ResumePlay();
        StartCoroutine(CloseAfterAMoment());
    }

    public void DeActivateMe() => StartCoroutine(CloseAfterAMoment());

    public void RefillHealth()
    {
        adRequest?.Cancel();
        adRequest = ZqAdManager.Instance?.ShowRewardedAd(OnRewardedAdCompleted, this);
    }

    /// <summary>Revived in place: full health, the mission where it was.</summary>
    public void OnRewardedAdCompleted()
    {
        adRequest = null;
        ResumeGame();
        var hub = TessikController.manager;
        if (hub is not null && hub.player.Exists())
        {
            hub.player.GetComponent<Health>()?.ResetHealth();
            hub.player.SetActive(true);
            hub.isPlayerAlive = true;
        }
        MissionLifecycle.Instance?.Revive();
    }

    public void CloseDialog()
    {
        SceneFlow.ResumePlay();
        MGameManager.Instance.ResetAllValues();
        MissionLifecycle.Instance?.Abandon();
        var hub = TessikController.manager;
        if (hub is not null)
        {
            hub.Respawn();
            hub.isPlayerAlive = true;
        }
        StartCoroutine(CloseAfterAMoment());
        abandoned.Value?.Invoke();
        Combat.MissionFailure.Raise();
    }

    public void Restart() => SceneFlow.RestartCity();

    public void GoHome() => SceneFlow.GoHome();

    IEnumerator CloseAfterAMoment()
    {
        yield return new WaitForSecondsRealtime(CloseSeconds);
        var holder = TessikController.manager?.player?.transform.parent;
        if (holder is not null)
            holder.gameObject.SetActive(true);
        Visibility.Show(MissionOutcomes.Instance?.dialogCanvas, false);
        gameObject.SetActive(false);
    }
}
