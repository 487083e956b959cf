using System.Numerics;
using Bluelight.Engine;

namespace Bluelight.Kits.Minimap;

/// <summary>A route drawn on the maps as a line of dots through its ground points; fewer than two points draw nothing.</summary>
public sealed class MapRoute
{
    public readonly List<Vector3> points = [];

    public Color color = Color.White;

    public bool visible = true;

    public bool IsDrawn => visible && points.Count >= 2;
}
