using System.Numerics;

namespace Bluelight.Engine.Animation;

/// <summary>
/// A pivot's turn at one point of a pose (0 to 1 through it): Euler degrees about its parent's axes
/// (applied Z, then X, then Y; +X swings a hanging limb back and tips an upright one forward, +Z
/// swings it towards +X, +Y turns it right), and a shift in units of the rig's hip height (only the
/// hips are shifted).
/// </summary>
public readonly record struct PoseKey(float time, Vector3 angles, Vector3 offset);
