using System.Numerics;

namespace Bluelight.Engine.Rendering;

/// <summary>One live spark of a <see cref="ParticleBurst"/>, in world space.</summary>
public struct Particle
{
    public Vector3 position;

    public Vector3 velocity;

    /// <summary>Seconds since it was emitted.</summary>
    public float age;

    /// <summary>Seconds it lives.</summary>
    public float lifetime;

    /// <summary>0 when emitted, 1 when it dies.</summary>
    public readonly float normalizedAge => lifetime > 0f ? Math.Clamp(age / lifetime, 0f, 1f) : 1f;
}
