using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game;
using Bluelight.Game.City;
using Bluelight.Game.City.Modes;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Profile;
using Bluelight.Game.Police.Pursuit;
using Bluelight.Game.Population.Props;
using Bluelight.Game.Prefabs;
using Bluelight.Game.Vehicles;
using Bluelight.Kits.Character;
using Bluelight.Kits.Vehicles;
using Xunit.Abstractions;

namespace Bluelight.Window.Tests;

/// <summary>In the city, a car driven by its controller's input knocks down a street light and sends a bin flying, which is back ten seconds later.</summary>
[Collection(WindowCollection.Name)]
public sealed class StreetImpactWindowTests(SharedWindow window, ITestOutputHelper output) : IDisposable
{
    const int FramesPerSecond = 30;
    const int LoadFrames = 900;
    // From the road's middle: further would start on the far sidewalk.
    const float RunUp = 7.5f;
    const float StartKmh = 40f;

    // Kept where they can be looked at after the run.
    static readonly string shots = Path.Combine(Path.GetTempPath(), "bluelight-impacts");

    readonly string folder = Path.Combine(Path.GetTempPath(), "bluelight-impacts-data-" + Guid.NewGuid().ToString("N"));

    [WindowFact]
    public void ACarBreaksALampAndKnocksABinThatComesBack()
    {
        var preferences = new MemoryPreferenceStore();
        // The city's opening film was seen on an earlier run.
        preferences.SetInt(ProfileKeys.TessikIntro.Name, ProfileKeys.TessikIntro.Marker);
        using var game = new SceneTest(preferences, folder, window.Backend(fpsOverride: FramesPerSecond, steady: true));
        var host = game.Host;
        BluelightGame.Start(host.Runtime, SceneNames.MainPlay);
        Assert.True(host.StepUntil(() => TessikController.manager?.player is not null, LoadFrames), "the city did not load");
        var city = TessikController.manager!;
        var officer = city.player!.transform.position;
        var eye = city.modes[PlayerMode.OnFoot].cameraObject!;
        eye.GetComponent<OrbitCamera>()!.enabled = false;
        Directory.CreateDirectory(shots);

        var lamps = GameObject.FindGameObjectsWithTag(ImpactTags.StreetLight);
        var lamp = Nearest(lamps, officer);
        var car = CarFacing(lamp.transform, lamp.transform.forward);
        city.EnterMode(PlayerMode.Car, car.transform);
        Look(eye, lamp.transform.position, car.transform.position);
        Shoot(host, "lamp-before");
        Drive(host, car, seconds: 2f);
        Shoot(host, "lamp-broken");
        Assert.False(lamp.activeSelf);
        var broken = Assert.Single(EngineObject.FindObjectsOfType<StreetLightBreaked>(), b => b.transform.position == lamp.transform.position);
        Assert.True(broken.breakedObjs[1].transform.up.Y < 0.99f, "the pole still stands");
        EngineObject.Destroy(car.gameObject);
        // Breaking a lamp costs on the cop meter and sets the police on the player; this test is
        // about the props, so the pursuit (and its BUSTED panel, which freezes the game) ends here.
        city.policeController!.GetComponent<MPoliceController>()!.enabled = false;

        var bin = Nearest(Array.FindAll(GameObject.FindGameObjectsWithTag(ImpactTags.Props), go => go.name == StreetPropRigs.Bin), officer);
        var home = bin.transform.position;
        // Bins stand square to the grid; the nearest light says which way the road is.
        car = CarFacing(bin.transform, Nearest(Array.FindAll(lamps, l => l.activeSelf), home).transform.forward);
        city.modes[PlayerMode.Car].followTarget = car.transform;
        Look(eye, home, car.transform.position);
        Shoot(host, "bin-before");
        Drive(host, car, seconds: 0.9f);
        Look(eye, bin.transform.position, car.transform.position);
        Shoot(host, "bin-flying");
        var knocked = Time.time;
        var flown = Vector3.Distance(home, bin.transform.position);
        output.WriteLine($"the bin went {flown:0.0} m");
        Assert.True(flown > 1f);
        car.input.throttle = 0f;
        car.input.brake = 1f;
        // The frames the window manages decide how much game time a frame is: wait on the clock.
        host.StepUntil(() => Time.time >= knocked + 9f, 20 * FramesPerSecond);
        Assert.NotEqual(home, bin.transform.position);
        host.StepUntil(() => Time.time >= knocked + 10.5f, 20 * FramesPerSecond);
        Look(eye, home, car.transform.position);
        Shoot(host, "bin-back");
        Assert.Equal(home, bin.transform.position);
        Assert.Equal(0, host.ErrorCount);
    }

    static GameObject Nearest(GameObject[] candidates, Vector3 to)
    {
        Assert.NotEmpty(candidates);
        var best = candidates[0];
        foreach (var candidate in candidates)
            if (Vector3.DistanceSquared(candidate.transform.position, to) < Vector3.DistanceSquared(best.transform.position, to))
                best = candidate;
        return best;
    }

    // Out on the road (which lies along <paramref name="towardsRoad"/> from the prop), pointing at it.
    static CarController CarFacing(Transform prop, Vector3 towardsRoad)
    {
        var road = towardsRoad with { Y = 0f };
        if (road.LengthSquared() < 0.01f)
            road = Vector3.UnitZ;
        road = Vector3.Normalize(road);
        var template = VehiclePrefabs.Sedan();
        VehicleRigs.MakeDrivableCar(template, VehicleTunings.Car(VehicleTunings.Sedan));
        var start = prop.position + road * RunUp;
        var car = EngineObject.Instantiate(template, start with { Y = 0.1f }, Transform.LookRotation(-road, Vector3.UnitY)).GetComponent<CarController>()!;
        car.externalControl = true;
        return car;
    }

    static void Drive(GameHost host, CarController car, float seconds)
    {
        host.Step();
        car.rigid!.velocity = car.transform.forward * (StartKmh / 3.6f);
        car.input.throttle = 1f;
        var until = Time.time + seconds;
        host.StepUntil(() => Time.time >= until, 10 * FramesPerSecond);
    }

    static void Look(GameObject eye, Vector3 target, Vector3 car)
    {
        var across = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, car - target));
        eye.transform.position = target + across * 9f + (car - target) * 0.6f + Vector3.UnitY * 3.5f;
        eye.transform.LookAt(target + (car - target) * 0.3f + Vector3.UnitY * 1.2f);
    }

    static void Shoot(GameHost host, string name)
    {
        host.RequestScreenshot(Path.Combine(shots, $"impact-{name}.png"));
        host.Step();
    }

    public void Dispose()
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }
}
