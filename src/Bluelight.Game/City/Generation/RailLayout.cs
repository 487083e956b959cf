namespace Bluelight.Game.City.Generation;

/// <summary>A rectangular rail loop round the streets with a station platform on its south side, inside the loop.</summary>
public sealed record RailLayout(GroundRect loop, float gauge, float stationX, float platformLength, float platformWidth)
{
    internal static RailLayout Read(LayoutReader r) =>
        new(GroundRect.Read(r), r.Positive("gauge"), r.Number("stationX"), r.Positive("platformLength"), r.Positive("platformWidth"));
}
