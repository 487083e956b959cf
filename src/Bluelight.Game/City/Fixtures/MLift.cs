namespace Bluelight.Game.City.Fixtures;

/// <summary>A lift the player is sent to: an indicator points at it once it is active.</summary>
public sealed class MLift : Behaviour
{
    protected override void OnEnable()
    {
        if (CityGuidance.Instance is { } guidance)
            guidance.InitScreenIndicator(transform, guidance.generalIndicator);
    }
}
