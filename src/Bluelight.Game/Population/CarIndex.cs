namespace Bluelight.Game.Population;

/// <summary>On every traffic member: its slot in the spawner that made it.</summary>
public sealed class CarIndex : Behaviour
{
    public int myIndex;

    public MTSTrafficSpawner? spawner;
}
