namespace Bluelight.Game.City.Generation;

/// <summary>Where the towers stand: buildings are tallest at the centre and fall to <see cref="minFloors"/> at <see cref="radius"/>.</summary>
public sealed record DowntownLayout(float x, float z, float radius, int maxFloors, int minFloors)
{
    /// <summary>How far out a point lies: 0 at the centre, 1 at the radius and beyond.</summary>
    public float Reach(System.Numerics.Vector2 point) =>
        Math.Clamp(System.Numerics.Vector2.Distance(point, new System.Numerics.Vector2(x, z)) / radius, 0f, 1f);

    internal static DowntownLayout Read(LayoutReader r)
    {
        var minFloors = r.Integer("minFloors", 1, 40);
        return new DowntownLayout(r.Number("x"), r.Number("z"), r.Positive("radius"), r.Integer("maxFloors", minFloors, 40), minFloors);
    }
}
