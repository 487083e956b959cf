using System.Numerics;
using Bluelight.Game.Prefabs;

namespace Bluelight.Game.City.Generation;

/// <summary>One building of the city: what to build, where its footprint lies, and its yaw (0 fronts +Z, 180 fronts -Z).</summary>
public sealed record BuildingLot(BuildingPlan plan, GroundRect footprint, float yaw, float groundHeight)
{
    public Vector3 position => footprint.At(groundHeight);
}
