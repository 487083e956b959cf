namespace Bluelight.Game.Population;

/// <summary>Another spawner in the scene, whose area this one leaves alone.</summary>
public sealed class OtherSpawners
{
    public MTSTrafficSpawner? spawnerReference;
}
