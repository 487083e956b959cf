namespace Bluelight.Engine.Navigation;

public enum NavPathStatus
{
    /// <summary>No path: the start is not on the surface (or there is no surface).</summary>
    None,

    /// <summary>The target cannot be reached; the path ends at the reachable point nearest to it.</summary>
    Partial,

    /// <summary>The path ends at the target.</summary>
    Complete,
}
