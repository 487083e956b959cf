using System.Numerics;
using Bluelight.Engine.Physics;

namespace Bluelight.Kits.Character;

/// <summary>
/// Finds the ground under a floating capsule with a ball swept down from the capsule's lower cap.
/// The cast starts inside the character's own capsule, which casts ignore.
/// </summary>
internal sealed class GroundProbe
{
    // A thinner ball than the body, so that walls beside it are not taken for ground.
    const float RadiusFraction = 0.8f;

    public bool Found { get; private set; }

    public float GroundHeight { get; private set; }

    public Vector3 Normal { get; private set; } = Vector3.UnitY;

    /// <summary>Looks for ground from the feet down to <paramref name="reach"/> below them.</summary>
    public bool Cast(Vector3 feet, CharacterTuning tuning, float reach, int layerMask)
    {
        var radius = tuning.Radius * RadiusFraction;
        var lift = tuning.CapsuleBottom + tuning.Radius;
        var origin = feet + Vector3.UnitY * lift;
        var distance = lift - radius + MathF.Max(reach, 0f);
        Found = Physics.SphereCast(origin, radius, -Vector3.UnitY, out var hit, distance, layerMask);
        if (!Found)
            return false;
        GroundHeight = origin.Y - hit.distance - radius;
        Normal = hit.normal;
        return true;
    }
}
