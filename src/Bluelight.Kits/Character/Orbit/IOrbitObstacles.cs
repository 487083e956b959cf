using System.Numerics;

namespace Bluelight.Kits.Character;

/// <summary>
/// Obstacles the orbit camera keeps in front of that are not colliders: things too many and too
/// still to be worth a body each (a city's trees). Hard ones stop it like a wall; soft ones (leaves)
/// only keep it back from the head.
/// </summary>
public interface IOrbitObstacles
{
    /// <summary>
    /// How far a ball of <paramref name="radius"/> swept from <paramref name="origin"/> along the unit
    /// <paramref name="direction"/> goes before it touches a hard obstacle, and a soft one; each
    /// <paramref name="maxDistance"/> when there is none, 0 when it starts in one.
    /// </summary>
    (float Hard, float Soft) Sweep(Vector3 origin, Vector3 direction, float radius, float maxDistance);
}
