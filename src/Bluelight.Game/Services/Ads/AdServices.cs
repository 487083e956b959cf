using Bluelight.Game.Core;
using Bluelight.Kits.Ads;

namespace Bluelight.Game.Services.Ads;

/// <summary>
/// The ad network the game talks to: the local one unless another was put in. Made on first use on
/// an object that survives scene loads, and made again for a new run.
/// </summary>
public static class AdServices
{
    const string Section = "adNetwork";

    static readonly RuntimeSlot<IAdNetwork?> network = new();

    public static IAdNetwork Network
    {
        get
        {
            var used = network.Value;
            if (used is null || used is LocalAdNetwork { IsAlive: false })
                network.Value = used = LocalAdNetwork.Create(Tuning(), HouseAdLook.Content);
            return used;
        }
    }

    /// <summary>The local network when that is the one in use.</summary>
    public static LocalAdNetwork? Local => Network as LocalAdNetwork;

    /// <summary>Puts in another network (a real one, or a test's).</summary>
    public static void Use(IAdNetwork? other) => network.Value = other;

    public static AdNetworkTuning Tuning()
    {
        var s = GameSettings.Current;
        return new AdNetworkTuning(
            s.Number(Section, "loadSeconds", 1.5f),
            s.Number(Section, "fillRate", 1f),
            new FullScreenTiming(s.Number(Section, "interstitialSeconds", 5f), s.Number(Section, "interstitialClosableAfter", 5f)),
            new FullScreenTiming(s.Number(Section, "rewardedSeconds", 15f), s.Number(Section, "rewardedClosableAfter", 0f)),
            new FullScreenTiming(s.Number(Section, "appOpenSeconds", 4f), s.Number(Section, "appOpenClosableAfter", 1f)),
            new Reward(s.Number(Section, "rewardAmount", 1f), s.Text(Section, "rewardType")),
            s.Texts(Section, "adapters"));
    }
}
