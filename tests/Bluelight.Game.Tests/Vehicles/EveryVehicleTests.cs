/*
 * Takes each kind of player vehicle through the same round of entering and leaving, and checks
 * that the right camera, control set and figure are active at each stage. The templates table maps
 * a kind's name to a factory, and Kinds hands those names to xUnit, so an entry added there is
 * tested without more code. The factories run inside the test, once the DriveFixture yard exists.
 * Two further tests cover the button's caption behind a hidden HUD and the map markers of
 * aircraft.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.Rendering;
using Bluelight.Game.City.Modes;
using Bluelight.Game.Vehicles;
using Bluelight.Game.Vehicles.Flight;
using Bluelight.Game.Vehicles.Planes;
using Bluelight.Game.Vehicles.Tank;
using Bluelight.Game.Vehicles.Train;
using Bluelight.Kits.Minimap;

namespace Bluelight.Game.Tests.Vehicles;

/// <summary>Every kind of vehicle the player takes, from its pool template, entered and left twice in the yard.</summary>
public sealed class EveryVehicleTests : IDisposable
{
    /// <summary>
    /// Evaluated when read and not when the class is initialised, so it can stand above the static
    /// table it draws from.
    /// </summary>
    public static TheoryData<string> Kinds => [.. templates.Keys];

    /// <summary>
    /// Holds factories and not vehicles, so nothing is built until a test calls its entry. The
    /// train is not parked at parkedAt: its rig is built from the city layout, and its first boggy
    /// is what the officer enters.
    /// </summary>
    static readonly Dictionary<string, Func<DriveSource>> templates = new()
    {
        ["Car"] = () => Park(PlayerVehicleRigs.Car(Game.Prefabs.CarLiveries.Police, VehicleTunings.PoliceCar, recolour: false)),
        ["Motorbike"] = () => Park(PlayerVehicleRigs.Motorbike()),
        ["Boat"] = () => Park(PlayerVehicleRigs.Boat(waterLevel: 0f)),
        ["Helicopter"] = () => Park(FlightRigs.Helicopter()),
        ["JetPack"] = () => Park(FlightRigs.JetPack()),
        ["Plane"] = () => Park(PlaneRigs.Plane()),
        ["Tank"] = () => Park(TankRigs.Tank()),
        ["Train"] = () => TrainRigs.Build(Game.City.Generation.CityLayout.Default).boggies[0].GetComponent<DriveSource>()!,
    };

    // The officer sits inside these, out of sight, with no figure in a seat.
    static readonly HashSet<string> enclosed = ["Tank"];

    /// <summary>
    /// About 45 units from the fixture's own car at (4, 0, 0), so the button offers the vehicle
    /// under test and not that car.
    /// </summary>
    static readonly Vector3 parkedAt = new(-30f, 0f, 30f);

    readonly DriveFixture yard = new();

    [Theory]
    [MemberData(nameof(Kinds))]
    public void EnteringAndLeavingLeavesOnePlayerOneCameraAndOneControlSetActive(string kind)
    {
        var vehicle = templates[kind]();
        yard.StepFrames(2);
        // The second visit shows up anything the first left behind, such as a camera or control
        // set not switched back.
        for (var visit = 0; visit < 2; visit++)
        {
            // The ground box is 1 high and centred at -0.5, so its top is at 0, where the officer
            // has to stand whatever the door's height.
            yard.Officer.transform.position = vehicle.DoorPosition with { Y = 0f };
            yard.StepFrames(1);
            // The caption is null while the button is hidden, so this checks that it shows as well
            // as what it reads.
            Assert.Equal(VehicleEntry.EnterCaption, yard.ActionCaption);
            // From the frame the officer is seated, the button offers the way out.
            yard.Keys.SetKey(Key.F, true);
            yard.StepFrames(1);
            yard.Keys.SetKey(Key.F, false);
            Assert.Equal(vehicle.Mode, yard.City.Mode);
            Assert.Equal(VehicleEntry.ExitCaption, yard.ActionCaption);
            yard.StepFrames(2);
            Assert.Equal(VehicleEntry.ExitCaption, yard.ActionCaption);
            Assert.Same(vehicle, DriveSource.current);
            OneOfEach(vehicle.Mode, driving: true, seated: !enclosed.Contains(kind));

            yard.Tap(Key.F);
            yard.StepFrames(2);
            Assert.Equal(PlayerMode.OnFoot, yard.City.Mode);
            Assert.Equal(VehicleEntry.EnterCaption, yard.ActionCaption);
            Assert.Null(DriveSource.current);
            OneOfEach(PlayerMode.OnFoot, driving: false, seated: false);
        }
    }

    // A mission's briefing may have hidden the HUD when the button first had something to read.
    [Fact]
    public void TheButtonReadsExitInAVehicleTakenWhileTheHudWasHidden()
    {
        var hud = yard.City.playerControls!;
        hud.SetActive(false);
        // A button the entry has not read yet, inside the hidden HUD.
        var button = new GameObject("HudActionButton");
        button.transform.SetParent(hud.transform, false);
        var caption = new GameObject("HudActionCaption");
        caption.transform.SetParent(button.transform, false);
        caption.AddComponent<Bluelight.Engine.UI.Label>().text = VehicleEntry.EnterCaption;
        button.SetActive(false);
        yard.City.ActionButton = button;
        yard.Officer.transform.position = yard.Car.DoorPosition with { Y = 0f };
        yard.StepFrames(1);
        yard.Tap(Key.F);
        Assert.Same(yard.Car, DriveSource.current);
        // The text is read only now, because the caption has to be right when the HUD returns and
        // not just while it is hidden.
        hud.SetActive(true);
        yard.StepFrames(1);
        Assert.Equal(VehicleEntry.ExitCaption, yard.ActionCaption);
    }

    [Theory]
    [InlineData("Helicopter")]
    [InlineData("Plane")]
    public void TheMapsShowAWaitingAircraftButNotWhileItIsFlown(string kind)
    {
        var vehicle = templates[kind]();
        yard.StepFrames(2);
        // Looks for a marker under this vehicle, so markers of other things on the map do not
        // count.
        Assert.Contains(MapMarker.Shown, m => m.transform.IsChildOf(vehicle.transform));
        yard.Officer.transform.position = vehicle.DoorPosition with { Y = 0f };
        yard.StepFrames(1);
        yard.Tap(Key.F);
        Assert.DoesNotContain(MapMarker.Shown, m => m.transform.IsChildOf(vehicle.transform));
        yard.Tap(Key.F);
        yard.StepFrames(1);
        Assert.Contains(MapMarker.Shown, m => m.transform.IsChildOf(vehicle.transform));
    }

    static DriveSource Park(GameObject template) =>
        EngineObject.Instantiate(template, parkedAt, Quaternion.Identity).GetComponent<DriveSource>()!;

    void OneOfEach(PlayerMode mode, bool driving, bool seated)
    {
        var rows = yard.City.modes.Rows;
        // Modes can share an object, as Car, Boat and Bike share one control set, so Distinct
        // keeps it from being counted twice. OfType drops rows that have none.
        var cameras = rows.Select(r => r.cameraObject).OfType<GameObject>().Distinct().Where(c => c.activeInHierarchy).ToList();
        Assert.Equal([yard.City.modes[mode].cameraObject!], cameras);
        // Searches the whole scene, so a stray camera that belongs to no mode is caught too.
        var drawing = EngineObject.FindObjectsOfType<Camera>().Where(c => c.isActiveAndEnabled).ToList();
        Assert.Single(drawing);
        // Uses activeSelf, so a set left on under a hidden parent still counts as on.
        var controls = rows.Select(r => r.controls).OfType<GameObject>().Distinct().Where(c => c.activeSelf).ToList();
        Assert.Equal([yard.City.modes[mode].controls!], controls);
        // The officer is drawn on foot; the seated figure stands in for them at the controls.
        Assert.Equal(!driving, yard.Officer.GetComponentsInChildren<MeshRenderer>().Any(r => r.isActiveAndEnabled));
        Assert.Equal(seated, yard.City.CarDrive!.activeSelf);
    }

    public void Dispose() => yard.Dispose();
}
