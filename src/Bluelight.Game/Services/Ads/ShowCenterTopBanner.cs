namespace Bluelight.Game.Services.Ads;

/// <summary>The small banner while its object is active.</summary>
public sealed class ShowCenterTopBanner : Behaviour
{
    protected override void OnEnable() => ZqAdManager.Instance?.ShowSmallBanner();

    protected override void OnDisable() => ZqAdManager.Instance?.HideSmallBanner();
}
