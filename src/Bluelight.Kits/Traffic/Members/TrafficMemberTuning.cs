namespace Bluelight.Kits.Traffic;

/// <summary>How one kind of traffic member moves; speeds in m/s, accelerations in m/s², lengths in metres.</summary>
public sealed record TrafficMemberTuning
{
    public static readonly TrafficMemberTuning Car = new();

    public static readonly TrafficMemberTuning Bike = new()
    {
        maxSpeed = 13f, acceleration = 3.5f, braking = 6f, standstillGap = 1.2f, sensorRadius = 0.4f, sensorHeight = 0.7f,
    };

    public static readonly TrafficMemberTuning Pedestrian = new()
    {
        maxSpeed = 1.4f, speedSpread = 0.2f, acceleration = 1.5f, braking = 4f, standstillGap = 0.4f, releaseMargin = 0.3f,
        sensorRadius = 0.25f, sensorHeight = 1f, turnRate = 360f, keepRight = 0.6f,
    };

    public static TrafficMemberTuning For(TrafficVehicleType vehicle) => vehicle switch
    {
        TrafficVehicleType.Bike => Bike,
        TrafficVehicleType.Pedestrian => Pedestrian,
        _ => Car,
    };

    /// <summary>Cruising speed where the lane allows it.</summary>
    public float maxSpeed { get; init; } = 11f;

    /// <summary>Each member cruises up to this fraction slower or faster, so queues spread out.</summary>
    public float speedSpread { get; init; } = 0.15f;

    public float acceleration { get; init; } = 2.5f;

    /// <summary>Ordinary braking; twice this is allowed when something turns up close.</summary>
    public float braking { get; init; } = 5f;

    /// <summary>Space kept to the next member's reserved points when stopped.</summary>
    public float standstillGap { get; init; } = 1.5f;

    /// <summary>Points stay held this far behind the rear before they are freed.</summary>
    public float releaseMargin { get; init; } = 1f;

    /// <summary>How far right of the lane line it goes, so walkers on a two-way walkway pass each other.</summary>
    public float keepRight { get; init; }

    /// <summary>The ball swept ahead to find what is not on the lanes (the player, a wreck).</summary>
    public float sensorRadius { get; init; } = 0.8f;

    public float sensorHeight { get; init; } = 0.8f;

    /// <summary>The sensor sweeps on one physics step in this many; members take turns.</summary>
    public int sensorInterval { get; init; } = 2;

    /// <summary>Yaw rate, in degrees per second, that counts as full steering in the driving output.</summary>
    public float turnRate { get; init; } = 60f;

    /// <summary>Most points held at once; bounds the look-ahead.</summary>
    public int maxReservedPoints { get; init; } = 64;
}
