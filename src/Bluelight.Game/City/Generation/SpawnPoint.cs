using System.Numerics;

namespace Bluelight.Game.City.Generation;

/// <summary>Where the player may start: a point on the ground and the way they face (degrees about Y, 0 facing +Z).</summary>
public readonly record struct SpawnPoint(Vector3 position, float yaw)
{
    public Quaternion rotation => EulerAngles.Euler(0f, yaw, 0f);
}
