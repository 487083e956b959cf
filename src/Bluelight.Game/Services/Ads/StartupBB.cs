namespace Bluelight.Game.Services.Ads;

/// <summary>The big banner six seconds after start-up shows it, hidden when it goes.</summary>
public sealed class StartupBB : Behaviour
{
    protected override void OnEnable() => Invoke(nameof(Show), AdTimes.StartupBigBanner);

    // A pending show is cancelled too: otherwise it would put the banner over whatever came next.
    protected override void OnDisable()
    {
        CancelInvoke(nameof(Show));
        ZqAdManager.Instance?.HideBigBanner();
    }

    public void Show() => ZqAdManager.Instance?.ShowBigBanner();
}
