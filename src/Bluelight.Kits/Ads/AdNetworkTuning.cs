namespace Bluelight.Kits.Ads;

/// <summary>The local network's behaviour: how long loads take, how often they fill, how long each format runs, what a reward pays.</summary>
public sealed record AdNetworkTuning(
    float LoadSeconds,
    float FillRate,
    FullScreenTiming Interstitial,
    FullScreenTiming Rewarded,
    FullScreenTiming AppOpen,
    Reward Reward,
    IReadOnlyList<string> Adapters)
{
    public FullScreenTiming TimingOf(AdFormat format) => format switch
    {
        AdFormat.Rewarded => Rewarded,
        AdFormat.AppOpen => AppOpen,
        _ => Interstitial,
    };
}
