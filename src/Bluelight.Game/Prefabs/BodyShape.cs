namespace Bluelight.Game.Prefabs;

/// <summary>
/// A character's build against the 1.8 m reference rig: a uniform height factor and the widths that
/// tell a man from a woman at a distance.
/// </summary>
public sealed record BodyShape(float Height, float ShoulderWidth, float WaistWidth, float HipWidth)
{
    public static readonly BodyShape Man = new(1f, 0.46f, 0.31f, 0.33f);

    public static readonly BodyShape Woman = new(0.95f, 0.39f, 0.26f, 0.35f);
}
