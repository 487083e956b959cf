using Bluelight.Game.City;
using Bluelight.Game.Core;
using Bluelight.Game.Services.Ads;

namespace Bluelight.Game.Missions;

/// <summary>
/// The out-of-time panel over the frozen, muted game: a rewarded ad gives three more minutes and
/// the mission goes on; restart and home reload. Without an ad the game stays frozen here.
/// </summary>
public sealed class MOutOfTimeDialog : Behaviour
{
    RewardedAdRequest? adRequest;

    protected override void OnEnable() => FreezeGame();

    protected override void OnDisable()
    {
        adRequest?.Cancel();
        adRequest = null;
    }

    public void GetMoreTime()
    {
        adRequest?.Cancel();
        adRequest = ZqAdManager.Instance?.ShowRewardedAd(OnRewardedAdCompleted, this);
    }

    public void OnRewardedAdCompleted()
    {
        adRequest = null;
        MissionLifecycle.Instance?.MoreTime();
        ResumeGame();
    }

    public void ResumeGame()
    {
        SceneFlow.ResumePlay();
        Visibility.Show(MissionOutcomes.Instance?.dialogCanvas, false);
        gameObject.SetActive(false);
    }

    public void Restart() => SceneFlow.RestartCity();

    public void GoHome() => SceneFlow.GoHome();

    internal static void FreezeGame()
    {
        Time.timeScale = 0f;
        AudioListener.volume = 0f;
    }
}
