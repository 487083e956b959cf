/*
 * Plays one accident in the running city: the officer mounts a police bike, a sedan hits it from
 * the side, the bike is stood up and then ridden on. StartCity has to run first, because it fills
 * the host field that the steps, the shots and Dispose use. The test places the vehicles and sets
 * the sedan's speed itself, then waits on the bike controller's isFallen flag going up and down
 * again.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game;
using Bluelight.Game.City;
using Bluelight.Game.City.Modes;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Profile;
using Bluelight.Game.Prefabs;
using Bluelight.Game.Vehicles;
using Bluelight.Kits.Character;
using Bluelight.Kits.Vehicles;
using Xunit.Abstractions;

namespace Bluelight.Window.Tests;

/// <summary>
/// "MainPlay" in the window: the officer on the player's police bike on the street before the
/// station, knocked over by a sedan from the side, stood up again and ridden on. The shots are kept to be looked at.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class KnockedOverBikeWindowTests(SharedWindow window, ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// The frame counts below are multiples of this.
    /// </summary>
    const int FrameCap = ReturningCity.FrameCap;
    const int MaxFrames = 900;
    static readonly Vector3 stand = new(-140f, 0.05f, -238.5f);

    static readonly string shots = Path.Combine(Path.GetTempPath(), "bluelight-knocked-bike");

    readonly string folder = Path.Combine(Path.GetTempPath(), "bluelight-knocked-bike-data-" + Guid.NewGuid().ToString("N"));

    GameHost host = null!;

    [WindowFact]
    public void ABikeKnockedOverByACarIsStoodUpAndRiddenOn()
    {
        StartCity();
        var city = TessikController.manager!;
        // Westbound, as the lane runs.
        var bike = EngineObject.Instantiate(PlayerVehicleRigs.Motorbike(), stand, EulerAngles.Euler(0f, 270f, 0f)).GetComponent<MotorbikeDriveSource>()!;
        host.StepFrames(2);
        city.player!.transform.position = bike.DoorPosition with { Y = 0.2f };
        host.StepFrames(1);
        // Enters through the ability directly, without a key press, so a refusal shows here at
        // once.
        Assert.True(city.player.GetComponent<DriveAbility>()!.EnterVehicle(bike));
        host.StepFrames(FrameCap);
        var controller = bike.m_BikeController!;

        var template = VehiclePrefabs.Sedan();
        VehicleRigs.MakeDrivableCar(template, VehicleTunings.Car(VehicleTunings.Sedan));
        // The bike faces -X. The car starts 7 units away on +Z and is turned to face -Z, so it
        // meets the bike's flank.
        var car = EngineObject.Instantiate(template, bike.transform.position + new Vector3(-1f, 0f, 7f), EulerAngles.Euler(0f, 180f, 0f));
        host.StepFrames(1);
        // 60 km/h is about 16.7 metres a second, which closes the 7 unit gap in under half a
        // second.
        car.GetComponent<Engine.Physics.Rigidbody>()!.velocity = new Vector3(0f, 0f, -60f / 3.6f);
        Assert.True(host.StepUntil(() => controller.isFallen, FrameCap), "the sedan never knocked the bike over");
        host.StepFrames(FrameCap / 2);
        Shot("bike-1-knocked-over");
        // No input is sent between the fall and this point, so the game has to right the bike by
        // itself.
        Assert.True(host.StepUntil(() => !controller.isFallen, 6 * FrameCap), "the bike was never stood up");
        host.StepFrames(2);
        Shot("bike-2-stood-up");
        host.ScriptedInput.SetKey(Key.W, true);
        host.StepFrames(2 * FrameCap);
        host.ScriptedInput.SetKey(Key.W, false);
        Shot("bike-3-riding-on");
        // Still in bike mode means that the fall did not leave the officer on foot.
        Assert.Equal(PlayerMode.Bike, city.Mode);
        Assert.True(bike.speedKmh > 20f, $"only {bike.speedKmh:0} km/h");
        Assert.Equal(0, host.Runtime.ErrorCount);
    }

    void StartCity()
    {
        var preferences = ReturningCity.Preferences();
        // No traffic but the car that does the knocking.
        preferences.SetInt(ProfileKeys.TrafficDenisty.Name, 0);
        // Kept in the field so that Dispose can release the host even when a later assert fails.
        host = ReturningCity.Start(window, preferences, folder);
        host.StepFrames(FrameCap);
    }

    string Shot(string name) => ReturningCity.Shot(host, shots, name, output);

    public void Dispose()
    {
        // The host was started on this folder, so it is shut down before the folder is deleted. It
        // is still null if StartCity failed early.
        host?.Dispose();
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }
}
