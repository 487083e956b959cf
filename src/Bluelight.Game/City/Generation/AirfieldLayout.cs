namespace Bluelight.Game.City.Generation;

/// <summary>An apron at the edge of the city with one runway along Z down its middle and a hangar beside it.</summary>
public sealed record AirfieldLayout(GroundRect area, float runwayWidth, float runwayLength, float hangarWidth, float hangarDepth)
{
    internal static AirfieldLayout Read(LayoutReader r)
    {
        var airfield = new AirfieldLayout(GroundRect.Read(r), r.Positive("runwayWidth"), r.Positive("runwayLength"), r.Positive("hangarWidth"), r.Positive("hangarDepth"));
        if (airfield.runwayLength > airfield.area.depth)
            throw r.Wrong("runwayLength", "is longer than the airfield");
        if (airfield.runwayWidth + airfield.hangarWidth > airfield.area.width / 2f)
            throw r.Wrong("runwayWidth", "leaves no room for the hangar");
        return airfield;
    }
}
