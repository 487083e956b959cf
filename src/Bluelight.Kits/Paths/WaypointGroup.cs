using Bluelight.Engine;

namespace Bluelight.Kits.Paths;

/// <summary>
/// An ordered group of scene points that walkers patrol. A group needs two points, except a closed
/// path, which may have one. The walk through it is <see cref="Next"/>.
/// </summary>
public sealed class WaypointGroup : Behaviour
{
    public List<Transform> wayPoints = [];

    public Transform? myTransform;

    /// <summary>Shows the points and the lines between them in the scene's debug view.</summary>
    public bool drawWaypoints;

    public int Count => wayPoints.Count;

    public Transform? First => wayPoints.Count > 0 ? wayPoints[0] : null;

    protected override void Awake() => myTransform ??= transform;

    /// <summary>The index of <paramref name="point"/> in the group, or -1.</summary>
    public int IndexOf(Transform? point) => point is null ? -1 : wayPoints.IndexOf(point);

    /// <summary>
    /// The waypoint after <paramref name="index"/> in a group of <paramref name="count"/>: a closed
    /// path goes from the last on to the first; otherwise the walk turns at each end, and
    /// <paramref name="backwards"/> says which way it goes.
    /// </summary>
    public static int Next(int index, int count, bool closePath, ref bool backwards)
    {
        if (count <= 1)
            return 0;
        if (closePath && index + 1 >= count)
            return 0;
        if (backwards)
        {
            if (index > 0)
                return index - 1;
            backwards = false;
            return 1;
        }
        if (index < count - 1)
            return index + 1;
        backwards = true;
        return index - 1;
    }
}
