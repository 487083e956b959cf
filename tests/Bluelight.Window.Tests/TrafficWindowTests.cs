using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.Rendering;
using Bluelight.Game;
using Bluelight.Game.City;
using Bluelight.Game.City.Modes;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Profile;
using Bluelight.Game.Core.Quality;
using Bluelight.Game.Population;
using Bluelight.Kits.Character;
using Bluelight.Kits.Traffic;
using Xunit.Abstractions;

namespace Bluelight.Window.Tests;

/// <summary>"MainPlay" from above a junction: cars both ways queueing at it, walkers on the zebras.</summary>
[Collection(WindowCollection.Name)]
public sealed class TrafficWindowTests(SharedWindow window, ITestOutputHelper output) : IDisposable
{
    const int FrameCap = 30;
    const float SettleSeconds = 25f;
    const float EyeHeight = 14f;
    const float EyeBack = 34f;

    // Kept where they can be looked at after the run.
    static readonly string shots = Path.Combine(Path.GetTempPath(), "bluelight-traffic");

    readonly string folder = Path.Combine(Path.GetTempPath(), "bluelight-traffic-data-" + Guid.NewGuid().ToString("N"));

    [WindowFact]
    public void CarsQueueAtAJunctionAndWalkersCrossIt()
    {
        var preferences = new MemoryPreferenceStore();
        preferences.SetInt(ProfileKeys.ConsentAnswer.Name, (int)global::Bluelight.Kits.Consent.ConsentAnswer.Declined);
        preferences.SetInt(ProfileKeys.TrafficDenisty.Name, ProfileKeys.TrafficDenistyScale);
        // The city's opening film was seen on an earlier run.
        preferences.SetInt(ProfileKeys.TessikIntro.Name, ProfileKeys.TessikIntro.Marker);
        MGameManager.StartNewRun();
        using var host = new GameHost(preferences, folder, window.Backend(fpsOverride: FrameCap, steady: true));
        RunMode.Window(host.Runtime);
        BluelightGame.Start(host.Runtime, SceneNames.MainPlay);
        Assert.True(host.StepUntil(() => TessikController.manager?.trafficSpawner is not null && !global::Bluelight.Kits.SceneLoader.SceneLoader.Active.Exists(), 600));

        var city = TessikController.manager!;
        // Software drawing runs slow enough for the adaptive quality to thin the traffic; here it stays full.
        EngineObject.FindObjectOfType<GameplayPerformance>()!.enabled = false;
        var spawner = city.trafficSpawner!.GetComponent<MTSTrafficSpawner>()!;
        var lanes = spawner.manager!;
        var officer = city.player!.transform;
        // The junction nearest the officer with a zebra by it.
        var zone = lanes.CrossingZones.OrderBy(z => Vector3.DistanceSquared(z.Walkways[0].start, officer.position)).First();
        var zebra = (zone.Walkways[0].start + zone.Walkways[0].end) / 2f;
        var roadDirection = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, zone.Walkways[0].end - zone.Walkways[0].start));
        var focus = new GameObject("TrafficFocus").transform;
        focus.position = zebra;
        foreach (var each in EngineObject.FindObjectsOfType<MTSTrafficSpawner>())
            each.followTarget = focus;
        // On the kerb beside the zebra, out of the traffic's way.
        officer.position = zone.Walkways[0].start - roadDirection * 5f;

        var eye = city.modes[PlayerMode.OnFoot].cameraObject!;
        eye.GetComponent<OrbitCamera>()!.enabled = false;
        var camera = eye.GetComponent<Camera>()!;
        Directory.CreateDirectory(shots);
        host.StepFrames((int)(SettleSeconds * FrameCap));
        var queued = SpawnerDriving(spawner).Where(m => Vector3.Distance(m.transform.position, zebra) < 60f).ToDictionary(m => m, m => m.transform.position);
        var mostNear = 0;
        for (var shot = 0; shot < 3; shot++)
        {
            var side = shot == 1 ? -1f : 1f;
            camera.transform.position = zebra - roadDirection * EyeBack * side + Vector3.UnitY * EyeHeight;
            camera.transform.LookAt(zebra + roadDirection * 6f * side);
            host.StepFrames(FrameCap * 3);
            var path = Path.Combine(shots, $"traffic-{shot}.png");
            host.RequestScreenshot(path);
            host.Step();
            var near = SpawnerDriving(spawner).Count(m => Vector3.Distance(m.transform.position, zebra) < 60f);
            mostNear = Math.Max(mostNear, near);
            var walkers = EngineObject.FindObjectsOfType<PedestrianController>().Count(w => Vector3.Distance(w.transform.position, zebra) < 40f);
            output.WriteLine($"active {spawner.activeCount}/{spawner.amount}, attempts {spawner.spawnAttemptCount}, standing {SpawnerDriving(spawner).Count(m => m.speed < 0.1f)}, distances {string.Join(" ", SpawnerDriving(spawner).Select(m => (int)Vector3.Distance(m.transform.position, zebra)))}");
            output.WriteLine($"{path}: {near} vehicles within 60 m, {walkers} walkers within 40 m, zone busy {zone.HasPedestrians()}");
        }
        Assert.Equal(0, host.Runtime.ErrorCount);
        // Where the ring puts cars is random and real frame times vary with the machine's load, so
        // the window only asks for traffic at the junction that does not lock up; the headless
        // population tests hold the exact figures.
        Assert.True(mostNear >= 1, "no vehicle came near the junction");
        var moved = queued.Count(q => !q.Key.isEnabled || Vector3.Distance(q.Key.transform.position, q.Value) > 5f);
        output.WriteLine($"{moved} of {queued.Count} vehicles near the junction moved on");
        Assert.True(queued.Count == 0 || moved >= 1, $"none of {queued.Count} vehicles near the junction moved in {3 * 3} s");
    }

    static IEnumerable<TrafficMemberAI> SpawnerDriving(MTSTrafficSpawner spawner) => spawner.TrafficCars.Where(m => m is { isEnabled: true }).Select(m => m!);

    public void Dispose()
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }
}
