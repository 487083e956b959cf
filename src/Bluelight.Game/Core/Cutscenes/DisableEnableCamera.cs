using Bluelight.Game.City;

namespace Bluelight.Game.Core.Cutscenes;

/// <summary>While its object is active the player has no controls and no camera of their own.</summary>
public sealed class DisableEnableCamera : Behaviour
{
    protected override void OnEnable() => TessikController.manager?.DisableOrEnablePlayer(false);

    protected override void OnDisable()
    {
        // Leaving with the city (scene unload) has nothing to give back.
        if (TessikController.manager.Exists())
            TessikController.manager.DisableOrEnablePlayer(true);
    }
}
