using System.Numerics;
using Bluelight.Engine.Physics;
using Bluelight.Game.City.Generation;
using Bluelight.Game.Population.Props;
using Physics = Bluelight.Engine.Physics.Physics;

namespace Bluelight.Game.Vehicles.Weapons;

/// <summary>
/// The launchers' aim assist: a ball swept ahead of the vehicle finds what lies in front, and it is
/// locked on when it lies less than <see cref="ConeDegrees"/> off the vehicle's heading.
/// </summary>
public sealed class AimAssist
{
    public const float ConeDegrees = 30f;
    const float NearZero = 0.00001f;

    public float aimAssistSize = 2f;
    public float range = 100f;

    /// <summary>
    /// What the ball can strike: not the vehicle being driven, nor the city's ground and buildings,
    /// which a ball of this size starting at a muzzle near the ground would always strike first.
    /// </summary>
    public int ignoreMask = Physics.AllLayers & ~VehicleLayers.Mask(VehicleLayers.Driven) & ~VehicleLayers.Mask(CityLayers.Ground);

    /// <summary>Only objects with these tags lock.</summary>
    public IReadOnlySet<string> acceptedTags = Targets;

    /// <summary>Cars, walkers and enemies.</summary>
    public static IReadOnlySet<string> Targets { get; } = new HashSet<string> { VehicleTags.TrafficCar, ImpactTags.Pedestrian, ImpactTags.FemalePedestrian, ImpactTags.Enemy };

    /// <summary>What lies ahead of <paramref name="origin"/> along <paramref name="forward"/> within the cone, or none.</summary>
    public Transform? Find(Vector3 origin, Vector3 forward)
    {
        if (!Physics.SphereCast(origin, aimAssistSize, forward, out var hit, range, ignoreMask, QueryTriggerInteraction.Ignore))
            return null;
        var target = hit.transform;
        if (!acceptedTags.Contains(target.gameObject.tag))
            return null;
        return Within(forward, target.position - origin) ? target : null;
    }

    /// <summary>True when <paramref name="toTarget"/> lies less than 30° off <paramref name="forward"/>.</summary>
    public static bool Within(Vector3 forward, Vector3 toTarget)
    {
        var length = toTarget.Length();
        var direction = length < NearZero ? Vector3.Zero : toTarget / length;
        var angle = direction == Vector3.Zero || forward.LengthSquared() < NearZero
            ? 0f
            : MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(forward), direction), -1f, 1f)) * 180f / MathF.PI;
        return angle < ConeDegrees;
    }
}
