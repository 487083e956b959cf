using System.Numerics;

namespace Bluelight.Game.Population;

/// <summary>
/// What the spawner's worker may know of the scene: the spawner's position, the game time, the
/// no-spawn spheres, the other spawners' areas and every member's position, as the main thread last
/// published them. The main thread writes a whole snapshot and the worker copies a whole one, under
/// one lock, so a reader never sees half of one frame and half of the next.
/// </summary>
public sealed class SpawnerSnapshot
{
    readonly Lock gate = new();

    public SpawnerSnapshot(int members, int spheres, int others)
    {
        memberPositions = new Vector3[members];
        sphereCentres = new Vector3[spheres];
        sphereRadiiSquared = new float[spheres];
        otherCentres = new Vector3[others];
        otherRadiiSquared = new float[others];
    }

    public Vector3 spawnerPosition;

    public double gameTime;

    public readonly Vector3[] memberPositions;

    public readonly Vector3[] sphereCentres;

    public readonly float[] sphereRadiiSquared;

    public readonly Vector3[] otherCentres;

    public readonly float[] otherRadiiSquared;

    /// <summary>Copies <paramref name="source"/> (the main thread's working copy) in, whole.</summary>
    public void Publish(SpawnerSnapshot source)
    {
        lock (gate)
            Copy(source, this);
    }

    /// <summary>Copies the last published version into <paramref name="into"/>, whole.</summary>
    public void Read(SpawnerSnapshot into)
    {
        lock (gate)
            Copy(this, into);
    }

    static void Copy(SpawnerSnapshot from, SpawnerSnapshot to)
    {
        to.spawnerPosition = from.spawnerPosition;
        to.gameTime = from.gameTime;
        from.memberPositions.CopyTo(to.memberPositions, 0);
        from.sphereCentres.CopyTo(to.sphereCentres, 0);
        from.sphereRadiiSquared.CopyTo(to.sphereRadiiSquared, 0);
        from.otherCentres.CopyTo(to.otherCentres, 0);
        from.otherRadiiSquared.CopyTo(to.otherRadiiSquared, 0);
    }
}
