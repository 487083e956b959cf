using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.City;
using Bluelight.Game.Combat.Reactions;
using Bluelight.Game.City.Modes;
using Bluelight.Game.Core;
using Bluelight.Game.Population;
using Bluelight.Game.Vehicles;
using Bluelight.Kits.Traffic;

namespace Bluelight.Game.Tests.Vehicles;

/// <summary>The officer stops a car or a bike of the city's traffic, takes it with F, and its driver gets out and walks away.</summary>
public sealed class TakingATrafficCarTests : IDisposable
{
    const int FramesPerSecond = 30;
    // Which vehicles come out, and how a driver reacts, are drawn: the same draws every run.
    const int Seed = 20261230;

    readonly GameFixture game = new(SceneNames.MainPlay, seed: Seed);

    public TakingATrafficCarTests() => game.WaitForScene(SceneNames.MainPlay);

    static TessikController City => TessikController.manager!;

    [Theory]
    [InlineData(PlayerMode.Car)]
    [InlineData(PlayerMode.Bike)]
    public void TheTakenVehicleLeavesTrafficAndItsDriverGetsOut(PlayerMode mode)
    {
        DriveSource? car = null;
        Assert.True(game.Host.StepUntil(() => (car = TrafficVehicle(mode)) is not null, 90 * FramesPerSecond), $"no traffic {mode} came out");
        var member = car!.GetComponent<TrafficMemberAI>()!;
        member.brake = true;
        game.Host.StepFrames(3 * FramesPerSecond);
        var driver = car.GetComponent<TrafficDriverSeat>()!.driver!;
        Assert.NotNull(driver);

        City.player!.transform.position = car.ExitPoint;
        game.Host.StepFrames(3);
        game.Host.ScriptedInput.SetKey(Key.F, true);
        game.Host.Step();
        game.Host.ScriptedInput.SetKey(Key.F, false);
        game.Host.Step();

        Assert.Equal(mode, City.Mode);
        Assert.False(TrafficMembership.IsInTraffic(car.gameObject));
        // Out on the vehicle's own left, whatever way the vehicle faces.
        Assert.False(driver.transform.IsChildOf(car.transform), "the driver is still in the vehicle");
        var across = Vector3.Dot(driver.transform.position - car.transform.position, car.transform.right);
        Assert.True(across < -0.5f, $"the driver got out {across:0.00} m across the vehicle, not on its left");
        game.Host.StepFrames(5 * FramesPerSecond);
        // On its feet: it walks off, or (with the officer about) flees or fights back.
        Assert.True(driver.gameObject.activeInHierarchy);
        Assert.False(driver.health!.IsDead, "the driver died getting out");
        Assert.True(driver.isWalking || driver.GetComponent<CarDriverBehvaior>() is { enabled: true },
            "the driver neither walks off nor reacts");
        Assert.Equal(0, game.Host.Runtime.ErrorCount);
    }

    // A driving traffic vehicle of the mode, with its driver in: traffic keeps only those round the
    // officer out, and the officer is put at its door.
    static DriveSource? TrafficVehicle(PlayerMode mode)
    {
        foreach (var source in EngineObject.FindObjectsOfType<DriveSource>())
            if (source.Mode == mode && source.gameObject.activeInHierarchy && TrafficMembership.IsInTraffic(source.gameObject)
                && source.GetComponent<TrafficDriverSeat>()?.driver is not null)
                return source;
        return null;
    }

    public void Dispose() => game.Dispose();
}
