using System.Numerics;

namespace Bluelight.Engine.Physics;

/// <summary>
/// A collision callback waiting for the end of the step, seen from <see cref="self"/>. Its contact
/// points are copied out of Jitter into the tracker's point list.
/// </summary>
internal readonly record struct ContactEvent(Collider self, Collider other, bool began, Vector3 relativeVelocity, int firstPoint, int pointCount);
