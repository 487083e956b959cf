/*
 * Plays the checkpoint, stunt and speed challenges inside a loaded city and checks when each one
 * counts, pays or refuses. A test usually picks its mission through a stored counter, starts it at
 * its giver, puts the officer in a vehicle and then sets that vehicle down on the targets. Most
 * runs skip real driving; only the bike run and the speed trap move under their own speed. The
 * missions report through shared singletons such as MessageDialog and MGameManager, so a test
 * reads those right after stepping the frames that change them.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.Physics;
using Bluelight.Engine.UI;
using Bluelight.Game.City.Modes;
using Bluelight.Game.Core;
using Bluelight.Game.Missions;
using Bluelight.Game.Prefabs;
using Bluelight.Game.Vehicles;
using Bluelight.Kits.Character;

namespace Bluelight.Game.Tests.Missions;

/// <summary>Checkpoint and stunt runs driven through their gates and rings in the city's own cars.</summary>
public sealed class CheckpointRunTests
{
    // A car sent through a speed gate floats clear of the road, so no contact changes its speed.
    const float FloatHeight = 2f;

    /// <summary>
    /// Sets the vehicle down 0.6 above the spot instead of driving it there, then steps three
    /// frames so that the trigger there can notice it before the caller asserts anything.
    /// </summary>
    static void DriveThrough(MissionCity city, Transform vehicle, Vector3 spot)
    {
        vehicle.position = spot + new Vector3(0f, 0.6f, 0f);
        city.Game.StepFrames(3);
    }

    /// <summary>
    /// Boards by a direct call, with no walk to the door and no key press. The assertion stops a
    /// test here if boarding is refused, and the two frames let the change of mode settle.
    /// </summary>
    static void GetIn(MissionCity city, GameObject vehicle)
    {
        Assert.True(city.Officer.GetComponent<DriveAbility>()!.EnterVehicle(vehicle.GetComponent<DriveSource>()!));
        city.Game.StepFrames(2);
    }

    [Fact]
    public void TheCarRunCountsEachCheckpointInTheCarAndPaysOnTheLast()
    {
        using var city = new MissionCity(p => p.SetInt("coins", 200));
        var run = (CheckPointMission)city.Start(GiverKinds.CheckPoint);
        var gate = run.capturePointObject!;
        Assert.True(gate.gameObject.activeSelf);
        // One gate object serves the run, and it begins at the first point of the list.
        Assert.Equal(run.capturePointSpawnPoint[0].position, gate.transform.position);

        // On foot the checkpoint says what it wants and stays.
        city.Officer.transform.position = gate.transform.position + new Vector3(0f, 0.2f, 0f);
        city.Game.StepFrames(3);
        Assert.Equal(CheckPoint.WrongVehicleMessage, MessageDialog.Instance!.message!.text);
        // The count stands at 1 while the first checkpoint is still to be taken, so an unchanged 1
        // means that the pass on foot did not count.
        Assert.Equal(1, run.count);

        GetIn(city, run.HandedVehicle!);
        Assert.Equal(PlayerMode.Car, city.Hub.Mode);
        for (var i = 0; i < run.capturePointSpawnPoint.Count; i++)
        {
            // Checked before each pass, this shows that no earlier checkpoint ends the run: the
            // mission may pass only after the last one.
            Assert.Equal(MissionPhase.Running, city.Lifecycle.Phase);
            DriveThrough(city, run.HandedVehicle!.transform, run.capturePointSpawnPoint[i].position);
        }

        Assert.Equal(MissionPhase.Passed, city.Lifecycle.Phase);
        Assert.True(city.Outcomes.missionCompleteDialog!.activeSelf);
        // The profile was seeded with 200 coins, so any other payment along the way would break
        // this sum.
        Assert.Equal(200 + run.reward, city.Coins);
        Assert.False(gate.gameObject.activeSelf);
    }

    // The street's run and those after the river's: the car, the bike, the helicopter and the plane, each handed out beside the giver.
    [Theory]
    [InlineData(0, PlayerMode.Car)]
    [InlineData(2, PlayerMode.Bike)]
    [InlineData(3, PlayerMode.Hover)]
    [InlineData(4, PlayerMode.Plane)]
    public void EachRunHandsOutItsVehicleAndPassesInIt(int counter, PlayerMode mode)
    {
        // The stored counter selects the run, so counter 3 goes straight to the helicopter without
        // playing the runs before it.
        using var city = new MissionCity(p => p.SetInt("CheckPointDealerMission", counter));
        var run = (CheckPointMission)city.Start(GiverKinds.CheckPoint);
        Assert.Equal(mode, run.MissionType.Mode());
        var vehicle = run.HandedVehicle;
        Assert.NotNull(vehicle);
        Assert.Equal(run.vehicleSpawnPosition!.position, vehicle.transform.position);

        // F at its door, as a player gets on.
        city.Officer.transform.position = vehicle.GetComponent<DriveSource>()!.DoorPosition;
        // The officer was moved, not walked, to the door; the frames let the game see him there
        // before F is pressed.
        city.Game.StepFrames(2);
        city.Game.Tap(Key.F);
        // Boarding by key takes time, unlike the direct call in GetIn, so the mode is read only
        // after 1.5 seconds.
        city.Game.StepSeconds(1.5);
        Assert.Equal(mode, city.Hub.Mode);
        // The briefing hid the HUD while the officer already stood at this door.
        Assert.Equal(VehicleEntry.ExitCaption, city.Hub.ActionButton!.GetComponentInChildren<Label>()!.text);
        foreach (var point in run.capturePointSpawnPoint)
            DriveThrough(city, vehicle.transform, point.position);

        Assert.Equal(MissionPhase.Passed, city.Lifecycle.Phase);
    }

    // Down the middle of one block: throttle held straight ahead, with the city's traffic out, reaches the passed panel.
    [Fact]
    public void TheBikeRunIsRiddenStraightDownItsStreetToThePassedPanel()
    {
        using var city = new MissionCity(p => p.SetInt("CheckPointDealerMission", 2), seed: 3);
        // This profile sets no coins, so the balance is read before the run and the reward is
        // checked as a difference.
        var coins = city.Coins;
        var run = (CheckPointMission)city.Start(GiverKinds.CheckPoint);
        var bike = run.HandedVehicle!;
        city.Officer.transform.position = bike.GetComponent<DriveSource>()!.DoorPosition;
        city.Game.StepFrames(2);
        city.Game.Tap(Key.F);
        city.Game.StepSeconds(1.5);
        Assert.Equal(PlayerMode.Bike, city.Hub.Mode);
        // Guards the point of the test: on an empty street the ride would prove nothing about
        // traffic.
        Assert.True(BluelightGame.TrafficState().Vehicles > 0);

        city.Game.Hold(8, Key.W);

        Assert.Equal(MissionPhase.Passed, city.Lifecycle.Phase);
        Assert.Equal(coins + run.reward, city.Coins);
    }

    [Fact]
    public void ABoatCheckpointPassedInACarAsksForTheBoat()
    {
        // Counter 1 is the boat's run. The car that goes through its gate is built by the test and
        // is not the vehicle the mission hands out.
        using var city = new MissionCity(p => p.SetInt("CheckPointDealerMission", 1));
        var run = (CheckPointMission)city.Start(GiverKinds.CheckPoint);
        Assert.Equal(VehicleType.Boat, run.MissionType);
        var car = EngineObject.Instantiate(PlayerVehicleRigs.Car(CarLiveries.Private[0], VehicleTunings.Sedan, recolour: false),
            city.Officer.transform.position + new Vector3(3f, 0f, 0f), Quaternion.Identity);
        GetIn(city, car);

        DriveThrough(city, car.transform, run.capturePointObject!.transform.position);

        Assert.Equal(CheckPoint.WrongVehicleMessage, MessageDialog.Instance!.message!.text);
        // Still 1, the starting value, so the wrong vehicle did not advance the run.
        Assert.Equal(1, run.count);
        Assert.True(run.capturePointObject.gameObject.activeSelf);
    }

    [Fact]
    public void StuntPointsStartAtZeroInEachMissionAndGoWithIt()
    {
        using var city = new MissionCity();
        // A stale count is planted before the start; without it, the zero below could simply be
        // the initial value.
        MGameManager.Instance.stuntCapturePointCount = 2;
        var stunts = (CStuntMission)city.Start(GiverKinds.Stunts);
        Assert.Equal(0, MGameManager.Instance.stuntCapturePointCount);
        Assert.Equal(3, stunts.Placed.Count);
        var first = stunts.Placed[0];

        // On foot a ring does not count and stays.
        city.Officer.transform.position = first.transform.position + new Vector3(0f, 0.2f, 0f);
        city.Game.StepFrames(3);
        Assert.True(first.Exists());
        // The car appears 12 units off on both axes, so it cannot take the ring before the officer
        // is inside and DriveThrough moves it.
        var car = EngineObject.Instantiate(PlayerVehicleRigs.Car(CarLiveries.Private[0], VehicleTunings.Sedan, recolour: false),
            first.transform.position + new Vector3(12f, 0f, 12f), Quaternion.Identity);
        GetIn(city, car);
        DriveThrough(city, car.transform, first.transform.position);
        Assert.False(first.Exists());
        Assert.Equal(1, MGameManager.Instance.stuntCapturePointCount);

        // Given up through the death panel: its rings go, and the next try starts from nothing.
        var left = stunts.Placed.ToList();
        city.KillOfficer();
        city.Game.Click(MissionPanelsPrefab.GiveUpName);
        city.Game.StepSeconds(MDeadDialog.CloseSeconds + 0.2);
        // The list was copied before giving up, so the old rings can still be checked whatever the
        // mission does to Placed.
        Assert.All(left, ring => Assert.False(ring.Exists()));
        city.Officer.GetComponent<DriveAbility>()!.ExitVehicle();
        city.Start(GiverKinds.Stunts);
        Assert.Equal(0, MGameManager.Instance.stuntCapturePointCount);
        // The same mission object is read again, so exactly 3 means that no ring of the first try
        // was carried over.
        Assert.Equal(3, stunts.Placed.Count);
    }

    /// <summary>
    /// The target itself is not enough. With a target of 80, passing at 80 pays nothing and leaves
    /// 100 coins, while 80.5 pays 2 × 80 = 160 and leaves 260.
    /// </summary>
    [Theory]
    [InlineData(80f, 0)]
    [InlineData(80.5f, 160)]
    public void ASpeedCheckpointPaysTwiceItsTargetOnlyWhenPassedFaster(float kmh, int paid)
    {
        using var city = new MissionCity(p => p.SetInt("coins", 100));
        // The trap on the bridge, clear of the cars parked along the streets.
        var point = EngineObject.FindObjectsOfType<SpeedPoint>()[1];
        // The target is set here so that the expected payment does not depend on the value the
        // city gives this trap.
        point.speedToCapture = 80f;
        // The car starts 6 units before the trap, above the road and facing along it, so a
        // velocity along the trap's forward axis carries it through.
        var car = EngineObject.Instantiate(PlayerVehicleRigs.Car(CarLiveries.Private[0], VehicleTunings.Sedan, recolour: false),
            point.transform.position - point.transform.forward * 6f + new Vector3(0f, FloatHeight, 0f), point.transform.rotation);
        // Nobody gets into this car, so the test gives it the player's tag itself.
        car.tag = VehicleTags.Player;
        var body = car.GetComponent<Rigidbody>()!;
        body.isKinematic = false;
        // Gravity and drag are off because the two cases lie only half a km/h apart, and a small
        // loss of speed would turn the paying case into the slow one.
        body.useGravity = false;
        body.drag = 0f;
        city.Game.Host.Step();
        // The body's velocity is in metres per second, so the km/h figure is divided: 80 km/h is
        // about 22 m/s.
        body.velocity = point.transform.forward * (kmh / SpeedPoint.MetresPerSecondToKmh);

        city.Game.StepFrames(15);

        Assert.Equal(100 + paid, city.Coins);
        if (paid > 0)
        {
            Assert.True(city.Hub.speedReward!.activeSelf);
            Assert.Contains(">80<", city.Hub.speedReward.GetComponent<SpeedReward>()!.rewardText!.text);
            // A paid trap is switched off, while one passed too slowly stays on for another try.
            Assert.False(point.sp!.activeSelf);
        }
        else
        {
            Assert.Equal(SpeedPoint.SlowMessage(kmh, 80f), MessageDialog.Instance!.message!.text);
            Assert.True(point.sp!.activeSelf);
        }
    }

    [Fact]
    public void TheRegistryStillHearsTheDeathPanelAfterAMissionSwitchedItOff()
    {
        using var city = new MissionCity();
        // The dock's missions take every giver out of the city while they run, and bring them back.
        city.Registry.EnableOrDisableDealer(false);
        // A step between the two calls makes the registry spend a frame switched off, instead of
        // being toggled within one frame.
        city.Game.Host.Step();
        city.Registry.EnableOrDisableDealer(true);
        city.Game.Host.Step();
        city.Registry.DeActivateDealers();
        // The givers must be hidden first, or finding them out at the end would not show that
        // closing the panel brought them back.
        Assert.True(city.GiversHidden());

        // The panel is opened and closed by hand with no death behind it, so only the registry's
        // reaction to the panel is tested.
        city.Outcomes.deadDialog!.SetActive(true);
        city.Outcomes.deadDialog.GetComponent<MDeadDialog>()!.CloseDialog();
        city.Game.Host.Step();

        Assert.True(city.GiversOut());
    }
}
