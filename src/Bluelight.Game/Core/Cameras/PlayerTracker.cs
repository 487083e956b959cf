using Bluelight.Game.City;
using Bluelight.Game.Guidance;
using Bluelight.Kits.Character;

namespace Bluelight.Game.Core.Cameras;

/// <summary>Keeps its camera on the player: on the car while the player drives one, else on the player.</summary>
public sealed class PlayerTracker : Behaviour
{
    /// <summary>Its own camera when not set.</summary>
    public OrbitCamera? trackingCamera;

    protected override void Awake() => trackingCamera ??= GetComponent<OrbitCamera>();

    protected override void Update()
    {
        if (trackingCamera is null || TessikController.manager is not { } city)
            return;
        var tracked = PlayerBody.Current(city);
        if (tracked.Exists())
            trackingCamera.target = tracked;
    }
}
