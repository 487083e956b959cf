namespace Bluelight.Game.Content.City;

/// <summary>Where the towers stand: buildings are tallest at the centre and fall to <see cref="minFloors"/> at <see cref="radius"/>.</summary>
public sealed record DowntownLayout(float x, float z, float radius, int maxFloors, int minFloors)
{
    internal static DowntownLayout Read(LayoutReader r)
    {
        var minFloors = r.Integer("minFloors", 1, 40);
        return new DowntownLayout(r.Number("x"), r.Number("z"), r.Positive("radius"), r.Integer("maxFloors", minFloors, 40), minFloors);
    }
}
