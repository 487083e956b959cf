using System.Numerics;

namespace Bluelight.Engine.Physics;

/// <summary>Where two colliders touch, with the normal pointing away from the other collider.</summary>
public readonly record struct ContactPoint(Vector3 point, Vector3 normal);
