using System.Numerics;

namespace Bluelight.Game.Scenes.TestTrack;

/// <summary>Where everything on the test track is: a square of tarmac with a sunken pool, a ramp, a slalom, and the vehicles' start places.</summary>
internal static class TestTrackLayout
{
    public const float HalfSize = 220f;

    /// <summary>The ground's slabs reach this far down, which makes the pool's walls.</summary>
    public const float SlabDepth = 6f;

    /// <summary>The pool's footprint: x from, z from, x to, z to.</summary>
    public static readonly Vector4 Pool = new(40f, 40f, 90f, 120f);
    public const float WaterLevel = -0.8f;
    public const float PoolFloor = -5f;

    /// <summary>The ramp's foot, its width, its length along +Z and how high its lip stands.</summary>
    public static readonly Vector3 RampFoot = new(-40f, 0f, 50f);
    public const float RampWidth = 9f;
    public const float RampLength = 16f;
    public const float RampHeight = 2.6f;

    /// <summary>The slalom runs up the middle from here, one cone every <see cref="ConeSpacing"/> metres, swapping sides.</summary>
    public static readonly Vector3 SlalomStart = new(0f, 0f, 30f);
    public const int ConeCount = 10;
    public const float ConeSpacing = 14f;
    public const float ConeOffset = 2.5f;
    public const float ConeMass = 3f;
    public static readonly Vector3 ConeBox = new(0.42f, 0.72f, 0.42f);

    public static readonly Vector3 CarStart = new(0f, 0.1f, -20f);
    public static readonly Vector3 BikeStart = new(-6f, 0.1f, -20f);
    public static readonly Vector3 BoatStart = new(65f, WaterLevel, 70f);
    public static readonly Vector3 TruckStart = new(16f, 0.1f, -30f);
    public static readonly Vector3 HelicopterStart = new(-30f, 0f, -45f);
    public static readonly Vector3 JetPackStart = new(-14f, 0f, -22f);
    public static readonly Vector3 PlaneStart = new(60f, 0.1f, -120f);
    public static readonly Vector3 TankStart = new(34f, 0.1f, -24f);

    /// <summary>A police car lapping the track's outer square, clockwise.</summary>
    public static readonly Vector3[] PatrolLap =
    [
        new(-150f, 0f, -150f), new(-150f, 0f, 150f), new(150f, 0f, 150f), new(150f, 0f, -150f),
    ];
    public const float PatrolSpeed = 80f;

    /// <summary>Painted lines on the tarmac: every so many metres along both axes.</summary>
    public const float LineSpacing = 20f;
    public const float LineWidth = 0.25f;
}
