using Bluelight.Game.Audio;
using Bluelight.Game.Core.Profile;
using Bluelight.Game.Hud;

namespace Bluelight.Game.Police.Calls;

/// <summary>A won radio quest's pay: into the coins, shown on the HUD at once, with the jingle of a job done.</summary>
public static class QuestReward
{
    public static void Pay(int coins)
    {
        ProfileKeys.Coins.Set(ProfileKeys.ReadCoins() + coins);
        PlayerEarning.Instance?.UpdateEarning();
        MAudioManager.Instance?.PlayMissionCompleteAudio();
    }
}
