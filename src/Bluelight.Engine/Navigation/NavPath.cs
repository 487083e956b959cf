using System.Numerics;
using System.Runtime.InteropServices;

namespace Bluelight.Engine.Navigation;

/// <summary>
/// The corners of a path over a <see cref="NavSurface"/>, from the start to the end, each leg a
/// straight walkable line. Reused from query to query: fill one with
/// <see cref="NavSurface.CalculatePath"/> and keep it.
/// </summary>
public sealed class NavPath : ICopiedWithInstance
{
    readonly List<Vector3> cornerList = [];

    public NavPathStatus status { get; internal set; }

    public ReadOnlySpan<Vector3> corners => CollectionsMarshal.AsSpan(cornerList);

    public int cornerCount => cornerList.Count;

    /// <summary>Metres along the corners.</summary>
    public float length
    {
        get
        {
            var total = 0f;
            for (var i = 1; i < cornerList.Count; i++)
                total += Vector3.Distance(cornerList[i - 1], cornerList[i]);
            return total;
        }
    }

    public void Clear()
    {
        cornerList.Clear();
        status = NavPathStatus.None;
    }

    internal void Add(Vector3 corner) => cornerList.Add(corner);

    object ICopiedWithInstance.CopyForInstance()
    {
        var copy = new NavPath { status = status };
        copy.cornerList.AddRange(cornerList);
        return copy;
    }
}
