using System.Numerics;
using Bluelight.Game.City;

namespace Bluelight.Game.Population.Props;

/// <summary>A helicopter's wreck: rotors and tail go straight up.</summary>
public sealed class DestructiveHeli : DestructiveWreck
{
    protected override Vector3 PartDirection(Transform part) => Vector3.UnitY;

    protected override GameObject? Holder(CityEffects? effects) => effects?.destructiveHeliHolder;
}
