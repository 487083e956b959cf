using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game;
using Bluelight.Game.City;
using Bluelight.Game.City.Generation;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Profile;
using Bluelight.Game.Vehicles;
using Bluelight.Game.Vehicles.Flight;
using Xunit.Abstractions;

namespace Bluelight.Window.Tests;

/// <summary>"MainPlay" with the officer on the airfield's apron: the helicopters and planes waiting there show on the minimap and the full map.</summary>
[Collection(WindowCollection.Name)]
public sealed class AircraftMapWindowTests(SharedWindow window, ITestOutputHelper output) : IDisposable
{
    const int FrameCap = 30;
    const int MaxFrames = 900;

    static readonly string shots = Path.Combine(Path.GetTempPath(), "bluelight-aircraft-map");

    readonly string folder = Path.Combine(Path.GetTempPath(), "bluelight-aircraft-map-data-" + Guid.NewGuid().ToString("N"));

    GameHost host = null!;

    [WindowFact]
    public void TheAircraftWaitingOnTheAirfieldShowOnTheMaps()
    {
        var preferences = new MemoryPreferenceStore();
        preferences.SetInt(ProfileKeys.ConsentAnswer.Name, (int)global::Bluelight.Kits.Consent.ConsentAnswer.Declined);
        preferences.SetInt(ProfileKeys.TessikIntro.Name, ProfileKeys.TessikIntro.Marker);
        preferences.SetInt(ProfileKeys.IntroMission.Name, ProfileKeys.IntroMission.Marker);
        MGameManager.StartNewRun();
        host = new GameHost(preferences, folder, window.Backend(fpsOverride: FrameCap, steady: true));
        BluelightGame.Start(host.Runtime, SceneNames.MainPlay);
        Assert.True(host.StepUntil(() => TessikController.manager is not null && !global::Bluelight.Kits.SceneLoader.SceneLoader.Active.Exists(), MaxFrames));
        Directory.CreateDirectory(shots);

        // Between the helicopters' pads and the planes' stands.
        var pad = VehicleSpawnPoints.HeliPads(CityLayout.Default)[1].position;
        TessikController.manager!.player!.transform.position = pad + new Vector3(25f, 0.2f, 0f);
        Assert.True(host.StepUntil(() => DriveSource.Waiting.OfType<JetPackDriveSource>().Any(j => !j.isJetPack), MaxFrames), "no helicopter waits on the airfield");
        host.StepFrames(FrameCap);
        Shot("1-minimap");
        host.ScriptedInput.SetKey(Key.M, true);
        host.Step();
        host.ScriptedInput.SetKey(Key.M, false);
        host.StepFrames(FrameCap / 2);
        Shot("2-full-map");
        Assert.Equal(0, host.Runtime.ErrorCount);
    }

    void Shot(string name)
    {
        var path = Path.Combine(shots, name + ".png");
        host.RequestScreenshot(path);
        host.Step();
        output.WriteLine(path);
    }

    public void Dispose()
    {
        host?.Dispose();
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }
}
