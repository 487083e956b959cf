using Bluelight.Engine.UI;
using Bluelight.Game.City;
using Bluelight.Game.Services.Ads;
using Bluelight.Kits.Character;

namespace Bluelight.Game.Core.Cutscenes;

/// <summary>
/// While its object is active the player has no controls and no camera of their own, the play
/// screen (HUD, minimap) is not drawn, and the officer stands still whatever keys are held.
/// </summary>
public sealed class DisableEnableCamera : Behaviour
{
    protected override void OnEnable() => Hand(false);

    protected override void OnDisable()
    {
        // Leaving with the city (scene unload) has nothing to give back.
        if (TessikController.manager.Exists())
            Hand(true);
    }

    static void Hand(bool toPlayer)
    {
        if (TessikController.manager is not { } hub)
            return;
        hub.DisableOrEnablePlayer(toPlayer);
        if (hub.player.Exists() && hub.player.GetComponent<ThirdPersonController>() is { } walker)
            walker.controlsEnabled = toPlayer;
        foreach (var tagged in GameObject.FindGameObjectsWithTag(AdBreak.MainCanvasTag))
            if (tagged.GetComponent<Canvas>() is { } canvas)
                canvas.enabled = toPlayer;
    }
}
