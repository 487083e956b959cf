using System.Numerics;
using Bluelight.Game.City;

namespace Bluelight.Game.Population.Props;

/// <summary>A plane's wreck: the propeller flies on ahead of the burnt airframe.</summary>
public sealed class DestructivePlane : DestructiveWreck
{
    protected override Vector3 PartDirection(Transform part) => part.forward;

    protected override GameObject? Holder(CityEffects? effects) => effects?.destructivePlaneHolder;
}
