using Bluelight.Kits.InSceneAds;

namespace Bluelight.Game.Services.InSceneAds;

/// <summary>Allows clicks on its billboard while active; without one set it takes the placement on its own object.</summary>
public sealed class GadsMeEnableClick : Behaviour
{
    public InSceneAdPlacement? gp;

    protected override void OnEnable()
    {
        gp ??= GetComponent<InSceneAdPlacement>();
        gp?.SetClickInteraction(true);
    }

    protected override void OnDisable() => gp?.SetClickInteraction(false);
}
