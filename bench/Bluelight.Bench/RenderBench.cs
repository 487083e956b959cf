/*
 * Measures drawing speed for two cities at two render scales and prints a row for each of the four
 * passes. BuildStreets makes the ground, cars, people, sun and camera once; BlockCity or
 * PrefabCity then fills the lots, and the result is batched, timed at both scales and destroyed
 * before the next. All passes share one host, one camera, one random sequence and one running
 * frame number. Adding, removing or reordering random draws therefore changes everything placed
 * after them.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.Desktop;
using Bluelight.Engine.Rendering;
using Bluelight.Game.Prefabs;

namespace Bluelight.Bench;

/// <summary>
/// Frames per second of the 3D view in a real window (run under a virtual screen at 1280x720): a
/// city of 400 buildings merged by block, 60 cars and 100 people drawn with instancing, and a
/// camera circling over it, at render scale 1 and 0.5. The city is built twice: from plain blocks
/// with window bands, then from the game's building prefabs.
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
    /// <summary>
    /// A pass takes 120 + 900 frames, and its timed part covers half a lap. The frame number runs
    /// on between passes, so each row sees a different stretch of the circle.
    /// </summary>
    const float LapFrames = 1800f;
    const int Seed = 7;

    static readonly Color[] wallColours =
    [
        Color.FromBytes(214, 200, 176), Color.FromBytes(190, 120, 96), Color.FromBytes(170, 180, 190),
        Color.FromBytes(230, 226, 214), Color.FromBytes(150, 160, 140),
    ];

    public static int Run()
    {
        Log.Enabled = false;
        // The host is given a DesktopBackend because these frames have to be really drawn.
        using var host = new GameHost(backend: new DesktopBackend());
        var random = new GameRandom(Seed);
        var camera = BuildStreets(host.Runtime, random);
        var frame = 0;

        Console.WriteLine($"{"city",-18}{"scale",6}{"frames/s",10}{"mean ms",10}{"p99 ms",10}{"visible",9}{"culled",8}{"batches",9}{"triangles",11}");
        foreach (var prefabs in new[] { false, true })
        {
            var city = prefabs ? PrefabCity(random) : BlockCity(random);
            // Done once per city and before any frame, so the merging is in none of the timings
            // and both scales draw the same batches.
            StaticBatcher.Combine(city);
            foreach (var scale in new[] { 1f, 0.5f })
            {
                host.Runtime.Rendering.RenderScale = scale;
                for (var i = 0; i < WarmUpFrames; i++)
                    Step(host, camera, frame++);
                var times = new double[TimedFrames];
                // A separate queue, used only for counting. It is rebuilt after the frame's time
                // has been read, with the same camera, so its cost stays out of that figure.
                var queue = new RenderQueue();
                long visible = 0, culled = 0, batches = 0, triangles = 0;
                for (var i = 0; i < TimedFrames; i++)
                {
                    Step(host, camera, frame++);
                    times[i] = host.LastFrameMilliseconds;
                    queue.Build(host.Runtime.Rendering, camera, host.Runtime.Ui.ScreenSize);
                    visible += queue.VisibleCount;
                    culled += queue.CulledCount;
                    batches += queue.Batches.Length;
                    // A batch draws its mesh count times, so its triangles are multiplied. The
                    // cast to long comes first to keep the product from overflowing an int.
                    foreach (var batch in queue.Batches)
                        triangles += (long)batch.mesh.triangleCount * batch.count;
                }
                Array.Sort(times);
                var mean = times.Average();
                // The nearest-rank percentile: for 900 frames, index 890, the 891st smallest time.
                var p99 = times[(int)Math.Ceiling(times.Length * 0.99) - 1];
                var name = prefabs ? "building prefabs" : "window-row blocks";
                Console.WriteLine($"{name,-18}{scale,6:0.##}{1000.0 / mean,10:N0}{mean,10:F2}{p99,10:F2}{visible / TimedFrames,9}{culled / TimedFrames,8}{batches / TimedFrames,9}{triangles / TimedFrames,11:N0}");
            }
            // One untimed frame runs between destroying this city and building the next. It calls
            // the host directly, so the camera stays put and the frame number does not advance.
            EngineObject.Destroy(city);
            host.Step();
        }
        return 0;
    }

    // One lap every LapFrames frames, looking ahead and down into the streets.
    static void Step(GameHost host, Camera camera, int frame)
    {
        // Frame 450 is a quarter lap: the camera is at (0, 45, 260) and ahead is (-1, 0, 0).
        var angle = MathF.Tau * frame / LapFrames;
        var position = new Vector3(MathF.Cos(angle) * FlightRadius, FlightHeight, MathF.Sin(angle) * FlightRadius);
        var ahead = new Vector3(-MathF.Sin(angle), 0f, MathF.Cos(angle));
        camera.transform.position = position;
        // The target is 60 units along the tangent, 39 towards the centre and 33.75 below the
        // camera. At frame 450 that is (-60, 11.25, 221).
        camera.transform.LookAt(position * 0.85f + ahead * 60f - Vector3.UnitY * FlightHeight * 0.6f);
        host.Step();
    }

    static Camera BuildStreets(GameRuntime runtime, GameRandom random)
    {
        var extent = GridSize * LotPitch;
        var ground = new GameObject("Ground").AddComponent<MeshRenderer>();
        ground.mesh = new MeshBuilder().Plane(Vector3.Zero, new Vector2(extent * 1.5f, extent * 1.5f), WorldPalette.Asphalt).Build("Ground");
        ground.material = PrefabMaterials.Standard;

        // Streets run between the lots; cars and people stand in them.
        GameObject[] cars = [VehiclePrefabs.Sedan(), VehiclePrefabs.PoliceCar(), VehiclePrefabs.Taxi(), .. CarLiveries.Private.Select(VehiclePrefabs.Car)];
        // Cars cycle through the prefabs, so the mix is even whatever the seed. They face in
        // quarter turns, which lines them up with the street grid, while people below may face any
        // way.
        for (var i = 0; i < VehicleCount; i++)
            EngineObject.Instantiate(cars[i % cars.Length], StreetPoint(random, 3f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, random.Range(0, 4) * MathF.PI / 2f));
        var people = Enumerable.Range(0, CharacterPrefabs.CivilianCount).Select(CharacterPrefabs.Civilian).ToArray();
        for (var i = 0; i < CharacterCount; i++)
            EngineObject.Instantiate(people[i % people.Length], StreetPoint(random, 8f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, random.Range(0f, MathF.Tau)));

        // The light points down at a slant.
        var sun = new GameObject("Sun");
        sun.transform.forward = new Vector3(0.4f, -0.8f, 0.45f);
        sun.AddComponent<DirectionalLight>();
        runtime.Rendering.Settings.fogStartDistance = 250f;
        runtime.Rendering.Settings.fogEndDistance = 900f;
        return new GameObject("Camera").AddComponent<Camera>();
    }

    static GameObject BlockCity(GameRandom random)
    {
        var city = new GameObject("Blocks");
        var builder = new MeshBuilder();
        foreach (var lot in Lots())
        {
            // Sizes are drawn from the same ranges as in PrefabCity, which keeps the two cities
            // comparable in bulk. They do not match lot by lot, since the random sequence has
            // moved on by then.
            var mesh = WindowRowBuilding.Build(builder, random.Range(12f, 26f), random.Range(12f, 26f), random.Range(2, 14), wallColours[random.Range(0, wallColours.Length)]);
            var building = new GameObject("Block");
            building.transform.SetParent(city.transform, worldPositionStays: false);
            building.transform.position = lot;
            var renderer = building.AddComponent<MeshRenderer>();
            renderer.mesh = mesh;
            renderer.material = PrefabMaterials.Standard;
            renderer.isStatic = true;
        }
        return city;
    }

    static GameObject PrefabCity(GameRandom random)
    {
        var city = new GameObject("Prefabs");
        var plans = BuildingPlans.All;
        foreach (var lot in Lots())
        {
            // The with expression copies the plan before changing its size, so the shared entry in
            // BuildingPlans.All is left as it was.
            var plan = plans[random.Range(0, plans.Length)] with
            {
                Width = random.Range(12f, 26f),
                Depth = random.Range(12f, 26f),
                Floors = random.Range(2, 14),
            };
            // Parented to the city object, so that batching and destroying the city reach every
            // building through one root.
            EngineObject.Instantiate(BuildingPrefabs.Build(plan), lot, Quaternion.Identity, city.transform);
        }
        return city;
    }

    static IEnumerable<Vector3> Lots()
    {
        // Centres the grid on the origin: lot centres run from -380 to 380 in steps of 40.
        // Footprints are at most about 26 wide, which leaves roughly 14 between neighbouring walls
        // for the street.
        for (var x = 0; x < GridSize; x++)
            for (var z = 0; z < GridSize; z++)
                yield return new Vector3((x - GridSize / 2f + 0.5f) * LotPitch, 0f, (z - GridSize / 2f + 0.5f) * LotPitch);
    }

    // A point on a street line between lots, off its centre by up to `offset` metres.
    static Vector3 StreetPoint(GameRandom random, float offset)
    {
        // Street lines fall halfway between lot centres, at multiples of 40 from -400 to 360:
        // index 13 gives 120, then the offset shifts it to either side.
        var line = (random.Range(0, GridSize) - GridSize / 2f) * LotPitch + random.Range(-offset, offset);
        var along = random.Range(-GridSize * LotPitch / 2f, GridSize * LotPitch / 2f);
        // An even draw decides whether the street runs along z or along x.
        return random.Range(0, 2) == 0 ? new Vector3(line, 0f, along) : new Vector3(along, 0f, line);
    }
}
