using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.Desktop;
using Bluelight.Engine.Rendering;
using Bluelight.Game.Content.Prefabs;

namespace Bluelight.Bench;

/// <summary>
/// Frames per second of the 3D view in a real window (run under a virtual screen at 1280x720):
/// a city of 400 buildings merged by block, 60 cars and 100 people drawn with instancing, and a
/// camera circling over it, at render scale 1 and 0.5.
/// </summary>
internal static class RenderBench
{
    const int GridSize = 20;
    const float LotPitch = 40f;
    const int VehicleCount = 60;
    const int CharacterCount = 100;
    const int WarmUpFrames = 120;
    const int TimedFrames = 900;
    const float FlightRadius = 260f;
    const float FlightHeight = 45f;
    const float FlightSeconds = 30f;
    const int Seed = 7;

    public static int Run()
    {
        Log.Enabled = false;
        using var host = new GameHost(backend: new DesktopBackend());
        var camera = BuildCity(host.Runtime);
        var frame = 0;
        void Fly()
        {
            // One lap in FlightSeconds at 60 frames a second, looking ahead and down into the streets.
            var angle = MathF.Tau * frame++ / (FlightSeconds * 60f);
            var position = new Vector3(MathF.Cos(angle) * FlightRadius, FlightHeight, MathF.Sin(angle) * FlightRadius);
            var ahead = new Vector3(-MathF.Sin(angle), 0f, MathF.Cos(angle));
            camera.transform.position = position;
            camera.transform.LookAt(position + ahead * 60f - Vector3.UnitY * FlightHeight * 0.6f - position * 0.15f);
        }

        Console.WriteLine($"{"render scale",-14}{"frames/s",10}{"mean ms",10}{"p99 ms",10}{"visible",10}{"culled",10}{"batches",10}");
        foreach (var scale in new[] { 1f, 0.5f })
        {
            host.Runtime.Rendering.RenderScale = scale;
            for (var i = 0; i < WarmUpFrames; i++)
            {
                Fly();
                host.Step();
            }
            var first = host.FrameMilliseconds.Count;
            var queue = new RenderQueue();
            var visible = 0;
            var culled = 0;
            var batches = 0;
            for (var i = 0; i < TimedFrames; i++)
            {
                Fly();
                host.Step();
                queue.Build(host.Runtime.Rendering, camera, camera.aspect);
                visible += queue.VisibleCount;
                culled += queue.CulledCount;
                batches += queue.Batches.Length;
            }
            var times = host.FrameMilliseconds.Skip(first).Order().ToArray();
            var mean = times.Average();
            var p99 = times[(int)Math.Ceiling(times.Length * 0.99) - 1];
            Console.WriteLine($"{scale,-14:0.##}{1000.0 / mean,10:N0}{mean,10:F2}{p99,10:F2}{visible / TimedFrames,10}{culled / TimedFrames,10}{batches / TimedFrames,10}");
        }
        return 0;
    }

    static Camera BuildCity(GameRuntime runtime)
    {
        var random = new GameRandom(Seed);
        var builder = new MeshBuilder();
        var extent = GridSize * LotPitch;

        var ground = new GameObject("Ground");
        var groundRenderer = ground.AddComponent<MeshRenderer>();
        groundRenderer.mesh = builder.Plane(Vector3.Zero, new Vector2(extent * 1.5f, extent * 1.5f), WorldPalette.Asphalt).Build("Ground");
        groundRenderer.material = PrefabMaterials.Standard;

        var city = new GameObject("City");
        var plans = BuildingPlans.All;
        for (var x = 0; x < GridSize; x++)
        {
            for (var z = 0; z < GridSize; z++)
            {
                var basePlan = plans[random.Range(0, plans.Length)];
                var plan = basePlan with
                {
                    Width = random.Range(12f, 26f),
                    Depth = random.Range(12f, 26f),
                    Floors = random.Range(2, 14),
                };
                var position = new Vector3((x - GridSize / 2f + 0.5f) * LotPitch, 0f, (z - GridSize / 2f + 0.5f) * LotPitch);
                EngineObject.Instantiate(BuildingPrefabs.Build(plan), position, Quaternion.Identity, city.transform);
            }
        }
        StaticBatcher.Combine(city);

        // Streets run between the lots; cars and people stand in them, facing along them.
        GameObject[] cars = [VehiclePrefabs.Sedan(), VehiclePrefabs.PoliceCar(), VehiclePrefabs.Taxi(), .. CarLiveries.Private.Select(VehiclePrefabs.Car)];
        for (var i = 0; i < VehicleCount; i++)
            EngineObject.Instantiate(cars[i % cars.Length], StreetPoint(random, extent, 3f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, random.Range(0, 4) * MathF.PI / 2f));
        var people = Enumerable.Range(0, CharacterPrefabs.CivilianCount).Select(CharacterPrefabs.Civilian).ToArray();
        for (var i = 0; i < CharacterCount; i++)
            EngineObject.Instantiate(people[i % people.Length], StreetPoint(random, extent, 8f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, random.Range(0f, MathF.Tau)));

        var sun = new GameObject("Sun");
        sun.transform.forward = new Vector3(0.4f, -0.8f, 0.45f);
        sun.AddComponent<DirectionalLight>();
        runtime.Rendering.Settings.fogStartDistance = 250f;
        runtime.Rendering.Settings.fogEndDistance = 900f;
        return new GameObject("Camera").AddComponent<Camera>();
    }

    // A point on a street line between lots, off its centre by up to `offset` metres.
    static Vector3 StreetPoint(GameRandom random, float extent, float offset)
    {
        var line = (random.Range(0, GridSize) - GridSize / 2f) * LotPitch + random.Range(-offset, offset);
        var along = random.Range(-extent / 2f, extent / 2f);
        return random.Range(0, 2) == 0 ? new Vector3(line, 0f, along) : new Vector3(along, 0f, line);
    }
}
