using System.Numerics;

namespace Bluelight.Engine.Navigation;

/// <summary>A planned path without its two ends' exact points: the corners between and how it ends.</summary>
internal sealed class CachedRoute
{
    public readonly List<Vector3> corners = [];
    public NavPathStatus status;

    /// <summary>Where a partial path stops.</summary>
    public Vector3 end;
}
