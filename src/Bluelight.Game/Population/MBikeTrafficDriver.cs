/*
 * Gives LeavingDriver a rider's pace, search radius and pool, and extends its exit to set the
 * rider down at a named point.
 */
using Bluelight.Game.City;

namespace Bluelight.Game.Population;

/// <summary>A motorbike's rider: steps off where the bike's ability point is and runs away.</summary>
public sealed class MBikeTrafficDriver : LeavingDriver
{
    public const string AbilityStartLocation = "AbilityStartLocation";
    public const float RunSpeed = 5f;
    public const float SearchRadius = 350f;

    protected override float walkSpeed => RunSpeed;

    protected override float fallbackRadius => SearchRadius;

    protected override GameObject? Pool(CityPools pools) => pools.bikeTrafficDriverPool;

    protected override void Exit()
    {
        // Looked up before base.Exit, which may change the parent this search starts from; with no
        // such point, the base's placing stands.
        var start = VehicleOf(transform)?.Find(AbilityStartLocation);
        base.Exit();
        if (start is not null)
            transform.position = start.position;
    }
}
