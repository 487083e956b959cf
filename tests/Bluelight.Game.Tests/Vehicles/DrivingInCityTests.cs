/*
 * Plays the generated main scene with scripted keys and mouse: walking up to a vehicle, boarding,
 * driving, firing and getting out, and also where the boats and jetpacks wait. The constructor
 * loads the scene, and tests that use the city's own vehicles then step until those have appeared.
 * Such vehicles are boarded with F, as a player would, while Take places a vehicle of its own and
 * seats the officer through DriveAbility. The city and the waiting vehicles are read from statics,
 * so the fixture must be up before any helper is used.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.Navigation;
using Bluelight.Engine.Physics;
using Bluelight.Game.City;
using Bluelight.Game.City.Generation;
using Bluelight.Game.City.Modes;
using Bluelight.Game.Core;
using Bluelight.Game.Hud;
using Bluelight.Game.Population;
using Bluelight.Game.Vehicles;
using Bluelight.Game.Vehicles.Flight;
using Bluelight.Game.Vehicles.Tank;
using Bluelight.Game.Vehicles.Weapons;
using Bluelight.Kits.Character;
using Bluelight.Kits.Vehicles;

namespace Bluelight.Game.Tests.Vehicles;

/// <summary>The officer in the generated city takes a parked car with F, drives it with the keys and leaves it with F.</summary>
public sealed class DrivingInCityTests : IDisposable
{
    /// <summary>
    /// Turns seconds into frame counts. Holds and time limits last as long as they say only while
    /// the host steps at this rate.
    /// </summary>
    const int FramesPerSecond = 30;
    // The piers' decks are level with the quay.
    const float PierDeck = 0.1f;

    readonly GameFixture game = new(SceneNames.MainPlay);

    /// <summary>
    /// Waits until the scene is up, because City and Officer have nothing to return before that.
    /// </summary>
    public DrivingInCityTests() => game.WaitForScene(SceneNames.MainPlay);

    static TessikController City => TessikController.manager!;

    GameObject Officer => City.player!;

    /// <summary>
    /// Steps for at most 300 frames until a parked car exists, then picks the one nearest the
    /// officer. Parked is a lazy query, so it runs afresh after the wait and sees the cars present
    /// by then.
    /// </summary>
    CarDriveSource ParkedCar()
    {
        var found = game.Host.StepUntil(() => Parked().Any(), 10 * FramesPerSecond);
        Assert.True(found, "no car was parked near the officer");
        return Parked().OrderBy(car => Vector3.DistanceSquared(car.transform.position, Officer.transform.position)).First();
    }

    // Not the traffic's cars, which drive on.
    static IEnumerable<CarDriveSource> Parked() =>
        DriveSource.Waiting.OfType<CarDriveSource>().Where(car => !TrafficMembership.IsInTraffic(car.gameObject));

    /// <summary>
    /// One frame with the key down and one with it up, so that the game sees both edges and a
    /// following tap counts as a new press.
    /// </summary>
    void Tap(Key key)
    {
        game.Host.ScriptedInput.SetKey(key, true);
        game.Host.Step();
        game.Host.ScriptedInput.SetKey(key, false);
        game.Host.Step();
    }

    /// <summary>
    /// Hold(Key.W, 1.5f) steps 45 frames; a fraction of a frame is cut off. The release is not
    /// stepped here, so the game sees it only on the caller's next step.
    /// </summary>
    void Hold(Key key, float seconds)
    {
        game.Host.ScriptedInput.SetKey(key, true);
        game.Host.StepFrames((int)(seconds * FramesPerSecond));
        game.Host.ScriptedInput.SetKey(key, false);
    }

    // A pier is 6 m wide: from its middle, beside the boat moored along it, ENTER shows and F boards.
    [Fact]
    public void ABoatAtItsSlipIsBoardedFromTheMiddleOfItsPier()
    {
        var slip = GameObject.Find("BoatSpawnPoint0")!.transform.position;
        Officer.transform.position = slip with { X = slip.X - 4.5f, Y = PierDeck };
        Assert.True(game.Host.StepUntil(() => DriveSource.Waiting.OfType<BoatDriveSource>().Any(), 10 * FramesPerSecond), "no boat at the dock");
        var boat = DriveSource.Waiting.OfType<BoatDriveSource>().MinBy(b => Vector3.Distance(b.transform.position, slip))!;
        // Measured along the boat's own axes, 4.5 to its left and 2 forward, so it holds whichever
        // way the boat is moored. The height is then replaced by the deck's, so the boat's own
        // height does not carry over.
        var beside = boat.transform.position - boat.transform.right * 4.5f + boat.transform.forward * 2f;
        Officer.transform.position = beside with { Y = PierDeck };
        game.Host.StepFrames(10);

        Assert.True(City.ActionButton!.activeSelf, "ENTER is not shown on the pier");
        Tap(Key.F);
        game.Host.StepFrames(3);
        Assert.Equal(PlayerMode.Boat, City.Mode);
    }

    [Fact]
    public void OffThePierTheOfficerIsPutBackOnLandNotLeftOnTheRiverbed()
    {
        var slip = GameObject.Find("BoatSpawnPoint0")!.transform.position;
        // Open water beyond the boat's slip.
        Officer.transform.position = slip with { X = slip.X + 6f, Y = PierDeck + 1f };

        game.Host.StepFrames(3 * FramesPerSecond);

        var at = Officer.transform.position;
        Assert.True(at.Y > -0.5f, $"the officer is under the water at {at}");
        // The height check alone would pass for an officer hanging above the water, so walkable
        // ground must also lie within 1 m.
        Assert.True(game.Host.Runtime.Navigation!.SamplePosition(at, 1f, out _), $"the officer is not on walkable ground at {at}");
        // A second rescue would mean that the first one put the officer down where they needed
        // rescuing again.
        Assert.Equal(1, EngineObject.FindObjectOfType<WaterRescue>()!.rescues);
    }

    /// <summary>
    /// Places the officer where a driver would step out. The three frames let the game notice them
    /// there and offer the way in before F is tapped.
    /// </summary>
    void StandAtDoor(DriveSource car)
    {
        var door = car.ExitPoint;
        Officer.transform.position = door;
        game.Host.StepFrames(3);
    }

    [Fact]
    public void FAtTheDoorSeatsTheDriverAndHandsOverCameraAndControls()
    {
        var car = ParkedCar();
        StandAtDoor(car);
        Assert.True(City.ActionButton!.activeSelf, "the action button shows at the door");

        Tap(Key.F);

        Assert.True(City.isPlayerInCar);
        Assert.Same(car, Officer.GetComponent<DriveAbility>()!.Vehicle);
        Assert.True(City.CarDrive!.activeSelf);
        // The seated figure becomes a child of the car at its enter location, so it travels with
        // the car without being moved each frame.
        Assert.Same(car.transform, City.CarDrive.transform.parent);
        Assert.True(Vector3.Distance(car.enterLocation!.position, City.CarDrive.transform.position) < 0.01f);
        Assert.True(City.modes[PlayerMode.Car].cameraObject!.activeSelf);
        Assert.Same(car.transform, City.modes[PlayerMode.Car].cameraObject!.GetComponent<VehicleChaseCamera>()!.playerCar);
        Assert.False(City.modes[PlayerMode.OnFoot].cameraObject!.activeSelf);
        Assert.Same(City.modes[PlayerMode.Car].camera, City.GetCurrentActiveCamera());
        Assert.True(City.modes[PlayerMode.Car].controls!.activeSelf);
        Assert.False(City.modes[PlayerMode.OnFoot].controls!.activeSelf);
        // Compared with the car's own flag, since the test does not choose which parked car it
        // gets, with nitro or without.
        Assert.Equal(car.hasNitro, City.boostButton!.activeSelf);
        Assert.Contains(car.gameObject.tag, new[] { VehicleTags.PolicePlayer, VehicleTags.Player });

        var start = car.transform.position;
        Hold(Key.W, 3f);
        Assert.True(Vector3.Distance(car.transform.position, start) > 8f, $"the car moved only to {car.transform.position} from {start}");
    }

    [Fact]
    public void FAgainLeavesOnFootBesideTheDoor()
    {
        var car = ParkedCar();
        StandAtDoor(car);
        Tap(Key.F);
        // Forward, back and then a second without keys, so that the officer leaves a car that has
        // been driven and not one still standing as it was parked.
        Hold(Key.W, 1.5f);
        Hold(Key.S, 2f);
        game.Host.StepFrames(FramesPerSecond);

        // The action button, clicked, is F.
        game.Host.Runtime.Input.cursorLocked = false;
        game.Click(CityHud.ActionButtonName);
        game.Host.StepFrames(2);

        Assert.False(City.isPlayerInCar);
        Assert.Null(Officer.GetComponent<DriveAbility>()!.Vehicle);
        Assert.Null(Officer.transform.parent);
        Assert.False(City.CarDrive!.activeSelf);
        Assert.True(City.modes[PlayerMode.OnFoot].cameraObject!.activeSelf);
        Assert.False(City.modes[PlayerMode.Car].cameraObject!.activeSelf);
        Assert.True(City.modes[PlayerMode.OnFoot].controls!.activeSelf);
        Assert.False(City.modes[PlayerMode.Car].controls!.activeSelf);
        Assert.Same(City.modes[PlayerMode.OnFoot].camera, City.GetCurrentActiveCamera());
        // Undoes the player tag that entering put on the car.
        Assert.Equal(VehicleTags.TrafficCar, car.gameObject.tag);
        var fromDoor = Officer.transform.position - car.DoorPosition;
        // Only the flat distance counts: an offset of (0.6, 0.4, 0.8) measures 1.0, so the door
        // marker's height does not matter.
        Assert.True(new Vector2(fromDoor.X, fromDoor.Z).Length() < DriveSource.DefaultDoorReach, $"the officer stands {fromDoor} from the door");

        // On foot again, and walking.
        var standing = Officer.transform.position;
        Hold(Key.W, 1f);
        Assert.True(Vector3.Distance(Officer.transform.position, standing) > 1f);
    }

    [Fact]
    public void ABoatAtTheDockFloatsAndDrivesOnTheRiver()
    {
        var layout = CityLayout.Default;
        var slip = VehicleSpawnPoints.BoatSlips(layout, VehicleTunings.BoatHull().Draught)[0];
        // The with expression binds before the minus, so the height is set first and the shift
        // along X follows: a slip at (10, 0, 5) gives (6, 1, 5).
        Officer.transform.position = slip.position with { Y = 1f } - Vector3.UnitX * 4f;
        var found = game.Host.StepUntil(() => DriveSource.Waiting.OfType<BoatDriveSource>().Any(), 10 * FramesPerSecond);
        Assert.True(found, "no boat waits at the dock");
        // Squared distances sort in the same order as distances, without the square root.
        var boat = DriveSource.Waiting.OfType<BoatDriveSource>()
            .OrderBy(b => Vector3.DistanceSquared(b.transform.position, Officer.transform.position)).First();
        StandAtDoor(boat);
        Tap(Key.F);
        Assert.True(City.isPlayerInBoat);
        // Boats have a mode of their own but are filmed by the car's camera.
        Assert.Same(City.modes[PlayerMode.Car].camera, City.GetCurrentActiveCamera());

        var start = boat.transform.position;
        Hold(Key.W, 5f);

        var water = layout.river.waterLevel;
        Assert.True(Vector3.Distance(boat.transform.position, start) > 15f, $"the boat went from {start} to {boat.transform.position}");
        // Bounded on both sides, so a boat that sinks fails and so does one thrown clear of the
        // water.
        Assert.InRange(boat.transform.position.Y, water - 1f, water + 0.5f);
        Assert.True(boat.m_BoatHull!.submerged > 0f);

        Tap(Key.F);
        Assert.False(City.isPlayerInBoat);
        Assert.Null(Officer.transform.parent);
    }

    // The HUD's GUN holds the fire button for the fingers: shown for a craft with a gun, not for one without.
    [Fact]
    public void TheHudsGunButtonShowsOnlyForACraftWithAGunAndHoldingItFiresTheGun()
    {
        // The jetpack and the helicopter share the Hover controls, so this one button object must
        // be hidden for the first and shown for the second.
        var gunButton = City.modes[PlayerMode.Hover].controls!.transform.FindDeep(VehicleWeapons.GunButtonName)!.gameObject;
        var jetPack = Take<JetPackDriveSource>(FlightRigs.JetPack());
        Assert.True(City.modes[PlayerMode.Hover].controls!.activeInHierarchy);
        Assert.False(gunButton.activeInHierarchy, "GUN shows for the jetpack, which has no gun");
        Assert.True(Officer.GetComponent<DriveAbility>()!.ExitVehicle());
        // Take puts each vehicle on the same spot, so the jetpack is switched off to clear the
        // place for the helicopter.
        jetPack.gameObject.SetActive(false);

        var heli = Take<JetPackDriveSource>(FlightRigs.Helicopter());
        Assert.True(gunButton.activeInHierarchy, "no GUN for the helicopter");
        game.Host.Runtime.Input.cursorLocked = false;
        game.Host.StepFrames(1);
        var button = gunButton.GetComponent<Engine.UI.Button>()!;
        game.Host.Runtime.Input.SetMousePosition(button.rectTransform.screenRect.center);
        game.Keys.SetButton(MouseButton.Left, true);
        // Held for the start delay plus one second, so about a second of fire is counted. The
        // range of 8 to 11 shots leaves room for rounding to whole frames.
        game.Host.StepFrames((int)((FireGun.StartDelaySeconds + 1f) * FramesPerSecond));
        game.Keys.SetButton(MouseButton.Left, false);
        game.Host.StepFrames(1);
        Assert.InRange(heli.GetComponent<FireGun>()!.shots, 8, 11);
        // Shows that the button holds the gun's trigger alone and does not launch rockets as well.
        Assert.Equal(0, heli.GetComponent<FireRocket>()!.launched);
    }

    // The tank's GUN sits in its fire group, beside FIRE: it shows while the tank is driven and holds the roof gun's trigger.
    [Fact]
    public void TheTanksGunButtonShowsWhileItIsDrivenAndHoldingItFiresTheRoofGun()
    {
        var controls = City.modes[PlayerMode.Tank].controls!;
        // The Hover controls have a button of the same name, so the search starts at the tank's
        // own set.
        var gunButton = controls.transform.FindDeep(VehicleWeapons.GunButtonName)!.gameObject;
        var tank = Take<TankDriveSource>(TankRigs.Tank());
        Assert.True(controls.activeInHierarchy);
        Assert.True(gunButton.activeInHierarchy, "no GUN for the tank");
        game.Host.Runtime.Input.cursorLocked = false;
        game.Host.StepFrames(1);
        var button = gunButton.GetComponent<Engine.UI.Button>()!;
        game.Host.Runtime.Input.SetMousePosition(button.rectTransform.screenRect.center);
        game.Keys.SetButton(MouseButton.Left, true);
        // The time held uses FireGun's start delay while the shots are read from TurretGun, so a
        // different delay or rate for the roof gun would move the count out of the range below.
        game.Host.StepFrames((int)((FireGun.StartDelaySeconds + 1f) * FramesPerSecond));
        game.Keys.SetButton(MouseButton.Left, false);
        game.Host.StepFrames(1);
        Assert.InRange(tank.GetComponent<TurretGun>()!.shots, 8, 11);
        Assert.Equal(0, tank.GetComponent<FireTankRocket>()!.launched);

        Assert.True(Officer.GetComponent<DriveAbility>()!.ExitVehicle());
        game.Host.StepFrames(1);
        Assert.False(gunButton.activeInHierarchy, "GUN stayed after the officer got out");
    }

    [Fact]
    public void TheAimAssistRingsWhatItLocksOnAndTheRingGoesWithTheCraft()
    {
        var heli = Take<JetPackDriveSource>(FlightRigs.Helicopter(), yaw: 270f);
        // Thirty units straight ahead of the craft after its turn, so a target is in front of the
        // gun even when nobody passes by.
        var car = DriveFixture.ParkCar(heli.transform.position + heli.transform.forward * 30f);
        car.gameObject.layer = Bluelight.Game.Population.PopulationLayers.Traffic;
        game.Host.StepFrames(4);
        // The car, or a walker or a passing car in front of it.
        var locked = heli.GetComponent<FireGun>()!.lockedTarget;
        Assert.NotNull(locked);
        var marker = GameObject.Find(AimMarker.Name)!;
        Assert.True(marker.activeInHierarchy, "no ring on what is locked");
        // Compared with whatever the gun locked and not with the parked car, since somebody may
        // have come between them.
        Assert.Same(locked, marker.GetComponent<AimMarker>()!.target);
        // The ring belongs one unit above the target's origin. That point is projected through the
        // Hover camera to the screen, where the ring's centre may be up to 4 off.
        var onScreen = City.modes[PlayerMode.Hover].camera!.WorldToScreenPoint(locked.position + Vector3.UnitY);
        var ring = marker.GetComponent<Engine.UI.RectTransform>()!.screenRect.center;
        Assert.True(Vector2.Distance(ring, new Vector2(onScreen.X, onScreen.Y)) < 4f, $"the ring is at {ring}, what it rings at {onScreen}");

        Assert.True(Officer.GetComponent<DriveAbility>()!.ExitVehicle());
        game.Host.StepFrames(1);
        Assert.False(marker.activeInHierarchy, "the ring stayed after the pilot got out");
    }

    // A vehicle from its pool template on the street before the station, the officer seated in it.
    T Take<T>(GameObject template, float yaw = 0f) where T : DriveSource
    {
        var vehicle = EngineObject.Instantiate(template, new Vector3(-195f, 0.05f, -241f), EulerAngles.Euler(0f, yaw, 0f)).GetComponent<T>()!;
        game.Host.StepFrames(2);
        Officer.transform.position = vehicle.DoorPosition with { Y = 0.2f };
        Assert.True(Officer.GetComponent<DriveAbility>()!.EnterVehicle(vehicle));
        game.Host.StepFrames(2);
        return vehicle;
    }

    // They used to stand on the sidewalk either side of the spawn, solid boxes in the walkers' way
    // that took the officer's shots at them.
    [Fact]
    public void TheStationsJetPacksWaitInItsYardOffTheSidewalkAShortWalkFromTheSpawn()
    {
        var layout = CityLayout.Default;
        Assert.True(game.Host.StepUntil(() => JetPacks().Count() == 2, 10 * FramesPerSecond), "the station's two jetpacks were not put out");
        var yard = layout.streets.BlockInterior(layout.landmarks.policeStation);
        var spawn = layout.spawnPoints[0].position;
        // One path object serves both jetpacks; its status and length are read before the next
        // call uses it again.
        var path = new NavPath();
        foreach (var jet in JetPacks())
        {
            var at = jet.transform.position;
            // The yard is shrunk by 2 first, so a jetpack standing on its edge fails.
            Assert.True(yard.Inset(2f).Contains(at.X, at.Z), $"a jetpack stands at {at}, not well inside the station's yard");
            // Triggers, the ground and the jetpack's own colliders do not count as obstacles.
            // Names are gathered instead of a count, so a failure says what is in the way.
            var solids = Physics.OverlapBox(at + Vector3.UnitY, new Vector3(1.5f, 0.8f, 1.5f))
                .Where(c => !c.isTrigger && c.gameObject.layer != CityLayers.Ground && c.GetComponentInParent<JetPackDriveSource>() is null)
                .Select(c => c.gameObject.name)
                .ToList();
            Assert.Empty(solids);
            Assert.True(game.Host.Runtime.Navigation!.CalculatePath(spawn, jet.DoorPosition, NavSurface.AllAreas, path), "no way on foot to a jetpack");
            // Checked apart from the returned flag, so that a path ending short of the door is not
            // taken for a way there.
            Assert.Equal(NavPathStatus.Complete, path.status);
            Assert.InRange(path.length, 0f, 40f);
        }
    }

    /// <summary>
    /// Helicopters carry a JetPackDriveSource too, so the type alone is not enough and the flag
    /// tells them apart.
    /// </summary>
    static IEnumerable<JetPackDriveSource> JetPacks() => DriveSource.Waiting.OfType<JetPackDriveSource>().Where(j => j.isJetPack);

    public void Dispose() => game.Dispose();
}
