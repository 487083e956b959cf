using Bluelight.Engine.UI;
using Bluelight.Game.Audio;
using Bluelight.Game.Core;

namespace Bluelight.Game.Missions;

/// <summary>The popup a speed checkpoint shows: the speed in green and the coins it paid, for three seconds.</summary>
public sealed class SpeedReward : Behaviour
{
    public const float ShownSeconds = 3f;

    public Label? rewardText;

    protected override void OnEnable()
    {
        var session = MGameManager.Instance;
        if (rewardText is not null)
            rewardText.text = "SPEED\n<color=green><size=40>" + session.checkPointSpeed + "</size></color>\n$" + session.speedReward;
        MAudioManager.Instance?.PlaySpeedReward();
        CancelInvoke(nameof(DisableAfterTime));
        Invoke(nameof(DisableAfterTime), ShownSeconds);
    }

    public void DisableAfterTime() => gameObject.SetActive(false);
}
