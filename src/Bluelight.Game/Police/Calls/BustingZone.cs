using System.Numerics;
using Bluelight.Game.City;
using Bluelight.Game.Guidance;

namespace Bluelight.Game.Police.Calls;

/// <summary>On a car to be busted: the cop meter is busting while the player is within <see cref="BustDistance"/> of it.</summary>
public sealed class BustingZone : Behaviour
{
    public const float BustDistance = 20f;

    bool near;

    protected override void OnDisable()
    {
        if (near)
            CopMeter.Instance?.Busting(false);
        near = false;
    }

    protected override void Update()
    {
        var player = PlayerBody.Current(TessikController.manager);
        var now = player is not null && Vector3.DistanceSquared(player.position, transform.position) < BustDistance * BustDistance;
        if (now == near)
            return;
        near = now;
        CopMeter.Instance?.Busting(now);
    }
}
