using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.Physics;
using Bluelight.Game.Population;
using Bluelight.Kits.Traffic;

namespace Bluelight.Game.Tests.Population;

/// <summary>
/// A headless world of long straight lanes, one every 40 m from z = −400 to 400, alternating east and
/// west, 1.2 km long; car templates are boxes on kinematic bodies. The spawner stands at the origin
/// with the default ring (10 m to 290 m), stepped on the frame unless a test asks for the worker.
/// Errors caught in behaviours fail the test.
/// </summary>
public abstract class SpawnerWorld : SceneTest
{
    public const int FramesPerSecond = 30;
    public const int Templates = 5;
    public const float LaneSpacing = 40f;
    public const float HalfLength = 600f;

    public MTSTrafficSpawner? Spawner { get; private set; }

    /// <summary>Lanes every <see cref="LaneSpacing"/> m, or <paramref name="lanes"/> of them of <paramref name="points"/> points 1 m apart.</summary>
    public static LaneNetwork Streets(int lanes = 21, int points = 0)
    {
        var network = new LaneNetwork();
        for (var i = 0; i < lanes; i++)
        {
            var z = (i - lanes / 2) * LaneSpacing;
            Vector3[] line = points > 0
                ? [.. Enumerable.Range(0, points).Select(p => new Vector3(p, 0f, z))]
                : i % 2 == 0 ? [new(-HalfLength, 0f, z), new(HalfLength, 0f, z)] : [new(HalfLength, 0f, z), new(-HalfLength, 0f, z)];
            network.Add(LaneType.Car, LaneKind.Road, line);
        }
        return network;
    }

    public static GameObject CarTemplate(string name = "Car")
    {
        var go = GameObject.CreateTemplate(name);
        var box = go.AddComponent<BoxCollider>();
        box.size = new Vector3(1.8f, 1.4f, 4.4f);
        box.center = new Vector3(0f, 0.7f, 0f);
        go.AddComponent<Rigidbody>().isKinematic = true;
        var member = go.AddComponent<TrafficMemberAI>();
        member.sensorMask = 0;
        go.AddComponent<ThreadProbe>();
        return go;
    }

    /// <summary>A spawner over <paramref name="lanes"/> with <see cref="Templates"/> car templates; started by the next frame.</summary>
    public MTSTrafficSpawner MakeSpawner(LaneNetwork lanes, TrafficStepping stepping = TrafficStepping.Stepped, int amount = 20, int pool = 50,
        Action<MTSTrafficSpawner>? setUp = null)
    {
        MTSTrafficSpawner.Stepping = stepping;
        var go = new GameObject("Spawner");
        var spawner = go.AddComponent<MTSTrafficSpawner>();
        spawner.manager = lanes;
        spawner.amount = amount;
        spawner.totalAmountOfCars = pool;
        spawner.randomSeed = 7;
        for (var i = 0; i < Templates; i++)
            spawner.cars.Add(new TSSpawnVehicles { cars = CarTemplate($"Car {i}"), frequency = 1 });
        setUp?.Invoke(spawner);
        Spawner = spawner;
        Host.Step();
        return spawner;
    }

    public static IEnumerable<TrafficMemberAI> Driving(MTSTrafficSpawner spawner) =>
        spawner.TrafficCars.Where(m => m is { isEnabled: true }).Select(m => m!);

    public static int ParkedMarks(MTSTrafficSpawner spawner) => Enumerable.Range(0, spawner.poolSize).Count(spawner.IsParked);

    public static float FlatDistance(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));
}
