/*
 * Supplies the base class's timed loop with the landscape handler, looked up anew at each use, and
 * the card in masControllerRectangle.
 */
namespace Bluelight.Game.Promotion;

/// <summary>Fills the landscape card from <see cref="MoreAppsHandlerRectangle"/>.</summary>
public sealed class RandomActivationRectangle : RandomActivation
{
    public MoreAppsCard? masControllerRectangle;

    protected override MoreAppsCardHandler? Handler => MoreAppsHandlerRectangle.Instance;

    protected override IMoreAppsView? Widget => masControllerRectangle;
}
