namespace Bluelight.Game.City.Generation;

/// <summary>A paved quay on the river bank with piers reaching out over the water.</summary>
public sealed record DockLayout(GroundRect area, int piers, float pierLength, float pierWidth)
{
    internal static DockLayout Read(LayoutReader r) =>
        new(GroundRect.Read(r), r.Integer("piers", 0, 20), r.Positive("pierLength"), r.Positive("pierWidth"));
}
