namespace Bluelight.Game.Vehicles;

/// <summary>What a motorbike's drive source offers the bike's hit handling: its AI rider and leaving traffic control.</summary>
public interface IRiddenBike
{
    /// <summary>The AI rider seated on the bike, or none.</summary>
    GameObject? tDriver { get; set; }

    /// <summary>Out of traffic control, keeping its slot in the spawner's list.</summary>
    void DisableBikeAIComponent();
}
