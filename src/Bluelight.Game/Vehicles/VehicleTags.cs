namespace Bluelight.Game.Vehicles;

/// <summary>The tags a vehicle and the player carry as the player takes and leaves vehicles.</summary>
public static class VehicleTags
{
    /// <summary>The vehicle being driven, and the officer on foot.</summary>
    public const string Player = "Player";

    /// <summary>A driven car with a siren.</summary>
    public const string PolicePlayer = "PolicePlayer";

    /// <summary>The officer's own root while it sits in a vehicle.</summary>
    public const string CarPlayer = "CarPlayer";

    /// <summary>A vehicle nobody drives.</summary>
    public const string TrafficCar = "TrafficCar";
}
