namespace Bluelight.Game.Police.Units;

/// <summary>Marks the player's own police car, the one whose siren the HUD can switch.</summary>
public sealed class MyPoliceCar : Behaviour
{
    public bool ispolice = true;
}
