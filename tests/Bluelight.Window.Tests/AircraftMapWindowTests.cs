/*
 * Starts a returning player's city, moves the officer to the airfield, waits for a helicopter to
 * be there and takes one shot with the minimap and one with the full map. The pictures are for a
 * person to look at: the test itself asserts only that a helicopter waits and that the game caught
 * no errors.
 */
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
    const int FrameCap = ReturningCity.FrameCap;
    const int MaxFrames = 900;

    static readonly string shots = Path.Combine(Path.GetTempPath(), "bluelight-aircraft-map");

    readonly string folder = Path.Combine(Path.GetTempPath(), "bluelight-aircraft-map-data-" + Guid.NewGuid().ToString("N"));

    GameHost host = null!;

    [WindowFact]
    public void TheAircraftWaitingOnTheAirfieldShowOnTheMaps()
    {
        var preferences = ReturningCity.Preferences();
        host = ReturningCity.Start(window, preferences, folder);

        // Between the helicopters' pads and the planes' stands.
        var pad = VehicleSpawnPoints.HeliPads(CityLayout.Default)[1].position;
        // Placed 25 units along X from the second pad and slightly above its height.
        TessikController.manager!.player!.transform.position = pad + new Vector3(25f, 0.2f, 0f);
        // The same drive source type serves jet packs, so those are filtered out.
        Assert.True(host.StepUntil(() => DriveSource.Waiting.OfType<JetPackDriveSource>().Any(j => !j.isJetPack), MaxFrames), "no helicopter waits on the airfield");
        host.StepFrames(FrameCap);
        Shot("1-minimap");
        host.ScriptedInput.SetKey(Key.M, true);
        host.Step();
        // Held for a single frame, so the key counts as one press.
        host.ScriptedInput.SetKey(Key.M, false);
        host.StepFrames(FrameCap / 2);
        Shot("2-full-map");
        Assert.Equal(0, host.Runtime.ErrorCount);
    }

    string Shot(string name) => ReturningCity.Shot(host, shots, name, output);

    public void Dispose()
    {
        // The host is still null if starting the city threw. It goes before its data folder is
        // deleted.
        host?.Dispose();
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }
}
