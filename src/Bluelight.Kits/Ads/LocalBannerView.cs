/*
 * Runs a banner's life on the network's timer: Load settles fill or failure at once, and a delayed
 * call reports it and fills the slot. Show and Hide only toggle the strip, and the flag they set
 * also decides how a load still waiting will appear. Destroy is final: later Load and Show calls
 * return early, and pending loads end silently.
 */
using Bluelight.Engine;

namespace Bluelight.Kits.Ads;

/// <summary>A banner slot of the local network: loads like the other formats and draws a house-ad strip in its corner once filled.</summary>
internal sealed class LocalBannerView(LocalAdNetwork network, AdSize size, AdCorner corner) : IBannerView
{
    static readonly AdValue houseValue = new(0, "USD");

    BannerStrip? strip;
    bool visible = true;
    bool destroyed;

    public event Action? Loaded;
    public event Action<AdError>? LoadFailed;
    public event Action<AdValue>? Paid;
    public event Action? ImpressionRecorded;
    public event Action? Clicked;
    public event Action? Opened;
    public event Action? Closed;

    public ResponseInfo? ResponseInfo { get; private set; }

    public bool IsVisible => visible && strip.Exists();

    public void Load()
    {
        if (destroyed)
            return;
        // Taken before the delay, so scripted outcomes are used up in the order of the Load calls.
        var failure = network.LoadFailure(AdFormat.Banner);
        network.After(network.tuning.LoadSeconds, () =>
        {
            // Destroy may have run during the delay; going on would create a strip that nothing
            // removes.
            if (destroyed)
                return;
            if (failure is not null)
            {
                LoadFailed?.Invoke(failure);
                return;
            }
            ResponseInfo = network.NextResponse();
            // A repeated load reuses the living strip, so one click handler stays wired.
            if (!strip.Exists())
                strip = BannerStrip.Create(network, size, corner, () => { Clicked?.Invoke(); Opened?.Invoke(); Closed?.Invoke(); });
            strip.gameObject.SetActive(visible);
            Loaded?.Invoke();
            // Read after Loaded, whose handlers may call Hide; a hidden load records its
            // impression at the next Show.
            if (visible)
                Impression();
        });
    }

    public void Show()
    {
        if (destroyed || visible)
            return;
        visible = true;
        if (strip.Exists())
        {
            strip.gameObject.SetActive(true);
            Impression();
        }
    }

    public void Hide()
    {
        visible = false;
        if (strip.Exists())
            strip.gameObject.SetActive(false);
    }

    public void Destroy()
    {
        destroyed = true;
        visible = false;
        if (strip.Exists())
            EngineObject.Destroy(strip.gameObject);
        strip = null;
    }

    void Impression()
    {
        ImpressionRecorded?.Invoke();
        Paid?.Invoke(houseValue);
    }
}
