namespace Bluelight.Kits.Traffic;

/// <summary>What a member's step needs besides its route: its kind, size and tuning, and what its sensor saw.</summary>
internal readonly record struct TrafficStepInput(
    TrafficVehicleType vehicle,
    float depth,
    TrafficMemberTuning tuning,
    float sensedGap,
    bool stop);
