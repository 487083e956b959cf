using System.Numerics;
using Bluelight.Game.City;
using Bluelight.Game.Services.Analytics;

namespace Bluelight.Game.Population.Props;

/// <summary>A car's wreck: wheels and doors fly off along their own forward, which the wreck's build points outwards.</summary>
public sealed class DestructiveCar : DestructiveWreck
{
    public const string AnalyticsEvent = "DestructiveCar";

    protected override Vector3 PartDirection(Transform part) => part.forward;

    protected override GameObject? Holder(CityEffects? effects) => effects?.destructiveCarHolder;

    protected override void Exploded() =>
        FirebaseInit.Instance?.LogEvent(AnalyticsEvent);
}
