using System.Numerics;
using Bluelight.Game.City;

namespace Bluelight.Game.Population.Props;

/// <summary>A tank's wreck: the turret, barrel and all, is blown straight up off the hull.</summary>
public sealed class DestructiveTank : DestructiveWreck
{
    protected override Vector3 PartDirection(Transform part) => Vector3.UnitY;

    protected override GameObject? Holder(CityEffects? effects) => effects?.destructiveTankHolder;
}
