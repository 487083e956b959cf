using Bluelight.Engine.UI;
using Bluelight.Game.Audio;
using Bluelight.Game.City;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Profile;
using Bluelight.Game.Hud;

namespace Bluelight.Game.Missions;

/// <summary>
/// The mission-passed panel: shows the reward and pays it into the coins as it opens, moves the cop
/// meter towards good cop, and closes itself five seconds later, when the givers come back. The
/// reward comes from the lifecycle once per passed mission, so reopening the panel pays nothing.
/// </summary>
public sealed class MMissionPassed : Behaviour
{
    public const float ShownSeconds = 5f;
    public const float GoodCopStep = 0.15f;
    const float CaptionFade = 2f;
    const float RewardScale = 1.5f;
    const float RewardGrow = 2f;

    static readonly RuntimeSlot<Action?> passed = new();

    /// <summary>Raised as the panel opens; what belongs to the mission cleans up.</summary>
    public static event Action? MissionPassedEvent
    {
        add => passed.Value += value;
        remove => passed.Value -= value;
    }

    public CanvasGroup? missionPassedText;
    public Label? rewardText;
    public GameObject? completepanel;

    /// <summary>The coins this opening paid.</summary>
    public int Paid { get; private set; }

    protected override void OnEnable()
    {
        Visibility.Show(completepanel, true);
        Paid = MissionLifecycle.Instance?.ClaimReward() ?? 0;
        if (rewardText is not null)
        {
            rewardText.text = PlayerEarning.CurrencySign + MGameManager.Instance.reward;
            Tween.Scale(rewardText.transform, RewardScale, RewardGrow);
        }
        if (Paid > 0)
        {
            ProfileKeys.Coins.Set(ProfileKeys.ReadCoins() + Paid);
            PlayerEarning.Instance?.UpdateEarning();
        }
        if (missionPassedText is not null)
            Tween.Fade(missionPassedText, 1f, CaptionFade);
        MAudioManager.Instance?.PlayMissionCompleteAudio();
        CancelInvoke(nameof(DeActivateMe));
        Invoke(nameof(DeActivateMe), ShownSeconds);
        passed.Value?.Invoke();
        CopMeter.Instance?.UpdateCopBar(GoodCopStep);
    }

    protected override void OnDisable()
    {
        CancelInvoke(nameof(DeActivateMe));
        if (missionPassedText is not null)
        {
            Tween.Kill(missionPassedText);
            missionPassedText.alpha = 0f;
        }
        if (rewardText is not null)
        {
            Tween.Kill(rewardText.transform);
            rewardText.transform.localScale = System.Numerics.Vector3.One;
        }
    }

    public void DeActivateMe()
    {
        MissionLifecycle.Instance?.PassedPanelClosed();
        Visibility.Show(completepanel, false);
        Visibility.Show(MissionOutcomes.Instance?.canvasDialog, false);
        gameObject.SetActive(false);
    }

    public void homefun() => SceneFlow.MissionPassedHome();

    public void restartfun() => SceneFlow.MissionPassedRestart();
}
