using System.Numerics;

namespace Bluelight.Engine.Rendering;

/// <summary>
/// Sparks, smoke puffs and debris: <see cref="Emit"/> throws out coloured squares that always face
/// the camera, from the object's position into a cone around its up axis. They fly under gravity,
/// shrink or grow and fade over their life. The particles live in a fixed pool of
/// <see cref="maxParticles"/>: a burst past it emits only what fits.
/// </summary>
public sealed class ParticleBurst : Behaviour
{
    public int maxParticles = 128;

    public float lifetime = 1f;

    public float minSpeed = 2f;

    public float maxSpeed = 6f;

    /// <summary>Half-angle in degrees of the cone around the object's up axis; 180 throws in every direction.</summary>
    public float spreadAngle = 45f;

    /// <summary>Acceleration in metres per second squared.</summary>
    public Vector3 gravity = new(0f, -9.81f, 0f);

    /// <summary>Edge length in metres when emitted and when it dies.</summary>
    public float startSize = 0.3f;

    public float endSize = 0.05f;

    public Color startColor = Color.White;

    public Color endColor = Color.White.WithAlpha(0f);

    Particle[] pool = [];
    int liveCount;
    RenderWorld? registry;

    public int particleCount => liveCount;

    /// <summary>The live particles, in no particular order.</summary>
    public ReadOnlySpan<Particle> particles => pool.AsSpan(0, liveCount);

    public float SizeAt(float normalizedAge) => startSize + (endSize - startSize) * normalizedAge;

    public Color ColorAt(float normalizedAge) => Color.Lerp(startColor, endColor, normalizedAge);

    /// <summary>Throws out up to <paramref name="count"/> particles (fewer when the pool is full).</summary>
    public void Emit(int count)
    {
        if (pool.Length != maxParticles)
            Resize();
        var random = GameRandom.Main;
        var origin = transform.position;
        var rotation = transform.rotation;
        var minCos = MathF.Cos(Math.Clamp(spreadAngle, 0f, 180f) * (MathF.PI / 180f));
        for (var i = 0; i < count && liveCount < pool.Length; i++)
        {
            // Uniform over the cap of the sphere: the cosine of the angle from the axis is uniform.
            var cos = random.Range(minCos, 1f);
            var sin = MathF.Sqrt(MathF.Max(0f, 1f - cos * cos));
            var turn = random.Range(0f, MathF.Tau);
            var local = new Vector3(sin * MathF.Cos(turn), cos, sin * MathF.Sin(turn));
            pool[liveCount++] = new Particle
            {
                position = origin,
                velocity = Vector3.Transform(local, rotation) * random.Range(minSpeed, maxSpeed),
                lifetime = lifetime,
            };
        }
    }

    public void Clear() => liveCount = 0;

    protected internal override void Update()
    {
        var deltaTime = Time.deltaTime;
        var i = 0;
        while (i < liveCount)
        {
            ref var p = ref pool[i];
            p.age += deltaTime;
            if (p.age >= p.lifetime)
            {
                // The last live particle fills the gap: no shifting, no allocation.
                p = pool[--liveCount];
                continue;
            }
            p.velocity += gravity * deltaTime;
            p.position += p.velocity * deltaTime;
            i++;
        }
    }

    void Resize()
    {
        var resized = new Particle[Math.Max(0, maxParticles)];
        liveCount = Math.Min(liveCount, resized.Length);
        Array.Copy(pool, resized, liveCount);
        pool = resized;
    }

    protected internal override void OnEnable()
    {
        registry = GameRuntime.Current?.Rendering;
        registry?.Add(this);
    }

    protected internal override void OnDisable()
    {
        Clear();
        registry?.Remove(this);
        registry = null;
    }

    internal override void ResetForCopy(GameObject newOwner)
    {
        base.ResetForCopy(newOwner);
        pool = [];
        liveCount = 0;
        registry = null;
    }
}
