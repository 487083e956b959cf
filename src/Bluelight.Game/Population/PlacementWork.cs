namespace Bluelight.Game.Population;

/// <summary>The main-thread half of a worker's spawn attempt: one reused request to place one member.</summary>
internal sealed class PlacementWork(MTSTrafficSpawner spawner) : MainThreadWork
{
    public int slot;
    public int lane;
    public int point;

    protected override void Run() => spawner.PlaceSpawned(slot, lane, point);
}
