namespace Bluelight.Game.Services.Ads;

/// <summary>Asks for an interstitial whenever its object is activated.</summary>
public sealed class ShowInterOnEnable : Behaviour
{
    protected override void OnEnable() => ZqAdManager.Instance?.ShowAdmobInterstitial();
}
