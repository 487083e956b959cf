using System.Numerics;
using Bluelight.Game.City;

namespace Bluelight.Game.Population.Props;

/// <summary>A motorbike's wreck: its loose parts go straight up.</summary>
public sealed class DestructiveBike : DestructiveWreck
{
    protected override Vector3 PartDirection(Transform part) => Vector3.UnitY;

    protected override GameObject? Holder(CityEffects? effects) => effects?.destructiveBikeHolder;
}
