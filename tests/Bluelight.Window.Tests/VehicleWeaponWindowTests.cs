using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game;
using Bluelight.Game.City;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Profile;
using Bluelight.Game.Population;
using Bluelight.Game.Population.Props;
using Bluelight.Game.Prefabs;
using Bluelight.Game.Vehicles;
using Bluelight.Game.Vehicles.Flight;
using Bluelight.Game.Vehicles.Planes;
using Bluelight.Game.Vehicles.Tank;
using Bluelight.Game.Vehicles.Weapons;
using Bluelight.Kits.Character;
using Xunit.Abstractions;

namespace Bluelight.Window.Tests;

/// <summary>
/// "MainPlay" in the window, staged on the street before the police station with the game's own
/// vehicles: the tank's rocket wrecks a car ahead, the helicopter's rocket bursts on one and its
/// gun rakes one, and a plane flown low into the station's front explodes. The shots are kept to be looked at.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class VehicleWeaponWindowTests(SharedWindow window, ITestOutputHelper output) : IDisposable
{
    const int FrameCap = ReturningCity.FrameCap;
    const int MaxFrames = 900;

    // The station's street runs east-west; its westbound lane is the north half.
    const float LaneZ = -238.5f;
    const float LauncherX = -140f;
    const float TargetDistance = 25f;

    static readonly string shots = Path.Combine(Path.GetTempPath(), "bluelight-vehicle-weapons");

    readonly string folder = Path.Combine(Path.GetTempPath(), "bluelight-vehicle-weapons-data-" + Guid.NewGuid().ToString("N"));

    GameHost host = null!;

    TessikController City => TessikController.manager!;

    [WindowFact]
    public void TheTanksRocketWrecksACarAhead()
    {
        StartCity();
        var tank = Drive<TankDriveSource>(TankRigs.Tank());
        var car = TargetCar();
        var launcher = tank.GetComponent<FireTankRocket>()!;
        Assert.True(host.StepUntil(() => launcher.isAimAssistFire, 2 * FrameCap), $"the tank at {tank.transform.position}, its barrel along {launcher.firePoint!.forward}, did not lock on the car at {car.transform.position}");
        Shot("tank-1-locked");
        launcher.Fire();
        RocketBursts(car, "tank");
    }

    [WindowFact]
    public void TheHelicoptersRocketBurstsOnACarAhead()
    {
        StartCity();
        var heli = Drive<JetPackDriveSource>(FlightRigs.Helicopter());
        Hold(Key.E, 0.3f);
        var car = TargetCar();
        var launcher = heli.GetComponent<FireRocket>()!;
        Assert.True(host.StepUntil(() => launcher.isAimAssistFire, 2 * FrameCap), $"the helicopter at {heli.transform.position} did not lock on the car at {car.transform.position}");
        Shot("heli-1-locked");
        launcher.Fire();
        RocketBursts(car, "heli");
    }

    [WindowFact]
    public void TheHelicoptersGunRakesACarAhead()
    {
        StartCity();
        var heli = Drive<JetPackDriveSource>(FlightRigs.Helicopter());
        Hold(Key.E, 0.3f);
        var car = TargetCar();
        var gun = heli.GetComponent<FireGun>()!;
        Assert.True(host.StepUntil(() => gun.isAimAssistFire, 2 * FrameCap), $"the helicopter at {heli.transform.position} did not lock on the car at {car.transform.position}");
        // The fire button held: the pad's trigger, as the HUD's GUN holds it.
        host.ScriptedInput.SetGamepadAxis(GamepadAxis.RightTrigger, 1f);
        host.StepFrames((int)((FireGun.StartDelaySeconds + 0.6f) * FrameCap));
        Shot("heli-gun-1-burst");
        host.StepFrames(FrameCap / 2);
        host.ScriptedInput.SetGamepadAxis(GamepadAxis.RightTrigger, 0f);
        host.StepFrames(1);
        Assert.True(gun.shots > 5, $"only {gun.shots} shots");
        Assert.True(car.CurrentHealth < car.maxHealth, "the burst did not hurt the car");
        Assert.Equal(0, host.Runtime.ErrorCount);
    }

    [WindowFact]
    public void APlaneFlownLowIntoThePoliceStationExplodes()
    {
        StartCity();
        // Low over the street, heading for the station's front 22 m away: the air's drag would
        // bleed a farther run below the speed that wrecks it.
        var plane = Drive<PlaneDriveSource>(PlaneRigs.Plane(), new Vector3(-176f, 7f, -240.5f), yaw: 300f);
        var exploded = false;
        plane.GetComponent<Explode>()!.Exploded += () => exploded = true;
        plane.rigid!.velocity = plane.transform.forward * 45f;
        host.StepFrames(5);
        Shot("plane-1-diving");
        Assert.True(host.StepUntil(() => exploded, 4 * FrameCap), $"the plane at {plane.transform.position} never struck anything");
        host.StepFrames(3);
        Shot("plane-2-exploding");
        host.StepFrames(2 * FrameCap);
        Shot("plane-3-wreck");
        Assert.Single(EngineObject.FindObjectsOfType<DestructivePlane>());
        Assert.True(City.player!.GetComponent<Health>()!.IsDead, "the pilot lived through the crash");
        Assert.Equal(0, host.Runtime.ErrorCount);
    }

    void StartCity()
    {
        var preferences = ReturningCity.Preferences();
        // No traffic: a car passing between the launcher and its target would take the shot.
        preferences.SetInt(ProfileKeys.TrafficDenisty.Name, 0);
        host = ReturningCity.Start(window, preferences, folder);
        host.StepFrames(FrameCap);
    }

    // The vehicle from its pool template on the westbound lane, the officer seated in it.
    T Drive<T>(GameObject template, Vector3? at = null, float yaw = 270f) where T : DriveSource
    {
        var vehicle = EngineObject.Instantiate(template, at ?? new Vector3(LauncherX, 0.05f, LaneZ), EulerAngles.Euler(0f, yaw, 0f)).GetComponent<T>()!;
        host.StepFrames(2);
        City.player!.transform.position = vehicle.DoorPosition with { Y = 0.2f };
        host.StepFrames(1);
        Assert.True(City.player.GetComponent<DriveAbility>()!.EnterVehicle(vehicle));
        host.StepFrames(FrameCap);
        return vehicle;
    }

    // A police car parked on the lane ahead, where traffic stands: what the launchers lock onto.
    static Health TargetCar()
    {
        var template = PlayerVehicleRigs.Car(CarLiveries.Police, VehicleTunings.PoliceCar, recolour: false);
        var car = EngineObject.Instantiate(template, new Vector3(LauncherX - TargetDistance, 0.05f, LaneZ), EulerAngles.Euler(0f, 90f, 0f));
        car.layer = PopulationLayers.Traffic;
        return car.GetComponent<Health>()!;
    }

    void RocketBursts(Health car, string vehicle)
    {
        host.StepFrames(2);
        Shot(vehicle + "-2-rocket-away");
        Assert.True(host.StepUntil(() => car.IsDead, FrameCap), "the rocket did not kill the car");
        host.StepFrames(1);
        Shot(vehicle + "-3-hit");
        host.StepFrames(FrameCap);
        Shot(vehicle + "-4-wreck");
        Assert.Equal(0, host.Runtime.ErrorCount);
    }

    void Hold(Key key, float seconds)
    {
        host.ScriptedInput.SetKey(key, true);
        host.StepFrames((int)(seconds * FrameCap));
        host.ScriptedInput.SetKey(key, false);
    }

    string Shot(string name) => ReturningCity.Shot(host, shots, name, output);

    public void Dispose()
    {
        host?.Dispose();
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }
}
