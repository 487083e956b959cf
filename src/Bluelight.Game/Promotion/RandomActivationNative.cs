/*
 * Ties the base class's timed card loop to the portrait handler's current instance and the card in
 * masControllerNative.
 */
namespace Bluelight.Game.Promotion;

/// <summary>Fills the portrait card from <see cref="MoreAppsHandlerNativeAds"/>.</summary>
public sealed class RandomActivationNative : RandomActivation
{
    public MoreAppsCard? masControllerNative;

    protected override MoreAppsCardHandler? Handler => MoreAppsHandlerNativeAds.Instance;

    protected override IMoreAppsView? Widget => masControllerNative;
}
