using Bluelight.Kits.Ads;

namespace Bluelight.Game.Services.Ads;

/// <summary>
/// One banner slot: creates its view on first load, shows and hides it for the placements and keeps
/// it for the whole run. The big and the small banner differ in size, corner and unit.
/// </summary>
public abstract class BannerWrapper : Behaviour
{
    protected IBannerView? bannerView;

    protected abstract AdSize Size { get; }

    protected abstract AdCorner Corner { get; }

    /// <summary>The unit to load, or null when this banner must not exist.</summary>
    protected abstract string? UnitId { get; }

    /// <summary>What <see cref="ShowAd"/> logs when there is no view yet.</summary>
    protected abstract string MissingViewLine { get; }

    public bool HasView => bannerView is not null;

    public bool IsVisible => bannerView?.IsVisible == true;

    public void CreateBannerView()
    {
        Log.Info("Creating banner view.");
        if (bannerView is not null)
            DestroyAd();
        var unit = UnitId;
        if (unit is null)
            return;
        bannerView = AdServices.Network.CreateBanner(unit, Size, Corner);
        ListenToAdEvents(bannerView);
        Log.Info("Banner view created.");
    }

    public void LoadAd()
    {
        if (bannerView is null)
            CreateBannerView();
        if (bannerView is null)
            return;
        Log.Info("Loading banner ad.");
        bannerView.Load();
    }

    public void ShowAd()
    {
        if (bannerView is not null)
        {
            Log.Info("Showing banner view.");
            bannerView.Show();
            return;
        }
        Log.Info(MissingViewLine);
        LoadAd();
    }

    public void HideAd()
    {
        if (bannerView is null)
            return;
        Log.Info("Hiding banner view.");
        bannerView.Hide();
    }

    public void DestroyAd()
    {
        if (bannerView is null)
            return;
        Log.Info("Destroying banner view.");
        bannerView.Destroy();
        bannerView = null;
    }

    protected override void OnDestroy() => bannerView?.Destroy();

    static void ListenToAdEvents(IBannerView view)
    {
        view.Loaded += () => Log.Info("Banner view loaded an ad with response : " + view.ResponseInfo);
        view.LoadFailed += error => Log.Warning("Banner view failed to load an ad with error : " + error);
        view.Paid += value => Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Banner view paid {0} {1}.", value.ValueMicros, value.CurrencyCode));
        view.ImpressionRecorded += () => Log.Info("Banner view recorded an impression.");
        view.Clicked += () => Log.Info("Banner view was clicked.");
        view.Opened += () => Log.Info("Banner view full screen content opened.");
        view.Closed += () => Log.Info("Banner view full screen content closed.");
    }
}
