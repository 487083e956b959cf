namespace Bluelight.Game.Combat.Damage;

/// <summary>Which of the city's ready wrecks a destroyed vehicle leaves.</summary>
public enum WreckKind
{
    Car,
    Bike,
    Heli,
    Plane,
    Tank,
}
