using Bluelight.Engine;

namespace Bluelight.Kits.Ads;

/// <summary>One filled full-screen request of the local network: the house ad, shown once.</summary>
internal sealed class LocalFullScreenAd(LocalAdNetwork network, AdFormat format, ResponseInfo response) : IFullScreenAd
{
    // The house ad earns nothing; the events still carry a value so that paid handlers run.
    static readonly AdValue houseValue = new(0, "USD");

    bool shown;
    bool destroyed;
    Action<Reward>? rewardHandler;

    public AdFormat Format => format;

    public ResponseInfo ResponseInfo => response;

    public event Action<AdValue>? Paid;
    public event Action? ImpressionRecorded;
    public event Action? Clicked;
    public event Action? Opened;
    public event Action? Closed;
    public event Action<AdError>? FailedToOpen;

    public bool CanShowAd() => !shown && !destroyed && network.Exists();

    public void Show(Action<Reward>? onReward = null)
    {
        // One full-screen ad at a time: a second would pause over the first and restore the wrong state.
        if (!CanShowAd() || network.Showing.Exists())
        {
            network.Post(() => FailedToOpen?.Invoke(LocalAdNetwork.OpenError()));
            return;
        }
        shown = true;
        rewardHandler = onReward;
        switch (network.Script.TakeShow(format))
        {
            case AdOutcome.FailedToOpen:
                network.Post(() => FailedToOpen?.Invoke(LocalAdNetwork.OpenError()));
                return;
            case AdOutcome.ClosedEarly:
                network.Post(() => { Open(); Close(); });
                return;
            case AdOutcome.Completed:
                network.Post(() => { Open(); Earn(); Close(); });
                return;
            default:
                network.Showing = HouseAdScreen.Open(network, this, network.tuning.TimingOf(format));
                network.Post(Open);
                return;
        }
    }

    public void Destroy()
    {
        destroyed = true;
        if (network.Exists() && network.Showing.Exists() && network.Showing!.Ad == this)
            network.Showing.Dismiss(notify: false);
    }

    internal void Open()
    {
        Opened?.Invoke();
        ImpressionRecorded?.Invoke();
        Paid?.Invoke(houseValue);
    }

    internal void Earn()
    {
        var handler = rewardHandler;
        rewardHandler = null;
        if (format == AdFormat.Rewarded)
            handler?.Invoke(network.tuning.Reward);
    }

    internal void Click() => Clicked?.Invoke();

    internal void Close() => Closed?.Invoke();
}
