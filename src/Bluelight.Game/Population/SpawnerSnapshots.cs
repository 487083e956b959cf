using System.Numerics;

namespace Bluelight.Game.Population;

/// <summary>
/// The spawner's three copies of what its pass may know: the main thread's working copy, filled
/// each frame, the published one it is copied into whole, and the worker's view, read from it whole.
/// Stepped, the pass reads the working copy itself.
/// </summary>
internal sealed class SpawnerSnapshots
{
    public SpawnerSnapshot Working { get; private set; } = new(0, 0, 0);

    public SpawnerSnapshot Published { get; private set; } = new(0, 0, 0);

    public SpawnerSnapshot WorkerView { get; private set; } = new(0, 0, 0);

    public void Allocate(int members, int spheres, int others)
    {
        Working = new SpawnerSnapshot(members, spheres, others);
        Published = new SpawnerSnapshot(members, spheres, others);
        WorkerView = new SpawnerSnapshot(members, spheres, others);
    }

    /// <summary>Fills the working copy from the scene and publishes it; main thread.</summary>
    public void Publish(Vector3 spawnerPosition, double gameTime, MemberSlots slots, List<TransformsSpawningCheck> spheres, List<MTSTrafficSpawner> others)
    {
        var working = Working;
        working.spawnerPosition = spawnerPosition;
        working.gameTime = gameTime;
        slots.Positions.CopyTo(working.memberPositions, 0);
        for (var i = 0; i < working.sphereCentres.Length && i < spheres.Count; i++)
        {
            working.sphereCentres[i] = spheres[i].Position;
            working.sphereRadiiSquared[i] = spheres[i].sqrRadius;
        }
        for (var i = 0; i < working.otherCentres.Length; i++)
        {
            var other = others[i];
            var live = other.Exists() && other.isActiveAndEnabled;
            working.otherCentres[i] = live ? other.transform.position : MTSTrafficSpawner.ParkingPosition;
            working.otherRadiiSquared[i] = live ? other.maxDistanceSquaredMax : 0f;
        }
        Published.Publish(working);
    }

    /// <summary>The last published copy, read whole into the worker's view; worker thread.</summary>
    public SpawnerSnapshot ReadForWorker()
    {
        Published.Read(WorkerView);
        return WorkerView;
    }
}
