using System.Numerics;

namespace Bluelight.Game.Content.City;

/// <summary>One way of travel: a centre line from its first point to its last, who may use it, and where it lies.</summary>
public sealed class Lane(int id, LaneType types, LaneKind kind, Vector3[] points)
{
    public int id { get; } = id;

    public LaneType types { get; } = types;

    public LaneKind kind { get; } = kind;

    /// <summary>The centre line in travel order, at least two points.</summary>
    public IReadOnlyList<Vector3> points { get; } = points;

    public Vector3 start => points[0];

    public Vector3 end => points[^1];

    public float length
    {
        get
        {
            var total = 0f;
            for (var i = 1; i < points.Count; i++)
                total += Vector3.Distance(points[i - 1], points[i]);
            return total;
        }
    }
}
