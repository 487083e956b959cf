using System.Numerics;
using Bluelight.Engine;

namespace Bluelight.Kits.Paths;

/// <summary>
/// A path in the scene: a spline through its child points in order (or through <see cref="points"/>
/// when set), open or <see cref="looped"/>. The curve is made when first asked for; call
/// <see cref="Rebuild"/> after moving the points.
/// </summary>
public sealed class SplinePath : Behaviour
{
    public List<Transform> points = [];

    public bool looped;

    Spline? spline;

    public Spline Spline => spline ??= Build();

    /// <summary>Makes the curve again from where the points are now.</summary>
    public void Rebuild() => spline = Build();

    Spline Build()
    {
        var source = points.Count > 0 ? points : [.. transform.Children];
        var positions = new List<Vector3>(source.Count);
        foreach (var point in source)
            positions.Add(point.position);
        return new Spline(positions, looped);
    }
}
