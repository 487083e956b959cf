/*
 * Builds the small city that the city tests run against. The constructor first fills the
 * preferences through Profile, then hands them to the base class, and finally loads a scene whose
 * content comes from Build. Build puts the controller and the other owners on one root object,
 * wires them to bare widgets and cameras made by the small helpers, and keeps the owners in
 * properties for the tests.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.Rendering;
using Bluelight.Engine.UI;
using Bluelight.Game.Characters;
using Bluelight.Game.City;
using Bluelight.Game.City.Modes;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Profile;
using Bluelight.Kits.Character;

namespace Bluelight.Game.Tests.City;

/// <summary>
/// A headless run with a small city scene: three spawn points, two characters with their in-car
/// drivers, and the hub with its owners wired to a widget, a dialog or a camera for every role the tests read.
/// The profile is filled before the scene loads, since the player spawns when the controller is created.
/// </summary>
public class CityControllerFixture : SceneTest
{
    public const string SceneName = "TessikCity";

    /// <summary>
    /// Player spawn points in the order the controller receives them, far enough apart for a test
    /// to tell from a position which one was used.
    /// </summary>
    public static readonly Vector3[] SpawnPositions = [new(0f, 0f, 0f), new(40f, 0f, 10f), new(-25f, 0f, 60f)];

    /// <summary>
    /// The optional callback edits the stored profile before the scene exists; changes made through
    /// Preferences afterwards come too late for the first spawn.
    /// </summary>
    public CityControllerFixture(Action<MemoryPreferenceStore>? profile = null, string playerName = "PoliceOfficerOne")
        : base(Profile(profile, playerName))
    {
        // The cast holds because the store passed to the base class is the one that Profile made.
        Preferences = (MemoryPreferenceStore)Runtime.Preferences;
        // Set before the scene loads, so that the city does not quiet the console during these
        // tests.
        TessikController.quietLogs = false;
        // An empty scene under this name lets a test follow a move to the police station without
        // building one.
        Runtime.Scenes.Register(SceneNames.PoliceStation, () => new BuiltBy(_ => { }));
        LoadScene(SceneName, _ => Build());
    }

    public MemoryPreferenceStore Preferences { get; }

    /// <summary>
    /// This and the owners below are null until Build has run as part of the scene load.
    /// </summary>
    public TessikController Controller { get; private set; } = null!;

    public MissionOutcomes Outcomes { get; private set; } = null!;

    public CopMeter Cop { get; private set; } = null!;

    public CityEffects Effects { get; private set; } = null!;

    public CityPools Pools { get; private set; } = null!;

    /// <summary>
    /// Read through Outcomes on each use, so it needs both the timer and its label, which Build
    /// wires last.
    /// </summary>
    public Label TimerText => Outcomes.timer!.mission_time_text!;

    public static GameObject Pose(Vector3 position, float yawDegrees)
    {
        var pose = new GameObject("Pose");
        pose.transform.SetPositionAndRotation(position, EulerAngles.Euler(0f, yawDegrees, 0f));
        return pose;
    }

    void Build()
    {
        var root = new GameObject("Tessik");
        var controller = Controller = root.AddComponent<TessikController>();
        controller.characterTemplates = Characters();
        // Each spawn point is turned a further 90 degrees: yaws of 0, 90 and 180. Facing therefore
        // tells the points apart as well as position does.
        for (var i = 0; i < SpawnPositions.Length; i++)
            controller.playerSpawnPoint.Add(Pose(SpawnPositions[i], 90f * i).transform);

        controller.playerControls = Hud("PlayerControls", active: true);
        // The modes are given the same object as the controller, so both act on one set of
        // controls.
        controller.modes.UseHud(controller.playerControls);
        controller.dialogPanel = Hud("DialogPanel");
        var modes = controller.modes;
        modes.UseCamera(CameraObject("PlayerCamera", out var onFoot), onFoot, PlayerMode.OnFoot);
        // Car and boat share one camera; the other modes registered here have one each.
        modes.UseCamera(CameraObject("CarCamera", out var car), car, PlayerMode.Car, PlayerMode.Boat);
        modes.UseCamera(CameraObject("BikeCamera", out var bike), bike, PlayerMode.Bike);
        modes.UseCamera(CameraObject("HeliCamera", out var heli), heli, PlayerMode.Hover);
        modes.UseCamera(CameraObject("PlaneCamera", out var plane), plane, PlayerMode.Plane);
        root.AddComponent<CityGuidance>().screenIndicator = GameObject.CreateTemplate("ScreenIndicator");

        var outcomes = Outcomes = root.AddComponent<MissionOutcomes>();
        outcomes.objectHelpButton = Hud("ObjectHelpButton", active: true);
        outcomes.canvasDialog = Hud("CanvasDialog");
        outcomes.dialogCanvas = Hud("DialogCanvas");
        outcomes.missionCompleteDialog = Hud("MissionCompleteDialog");
        outcomes.missionFailedDialog = Hud("MissionFailedDialog");
        outcomes.outOfTimeDialog = Hud("OutOfTimeDialog");

        var cop = Cop = root.AddComponent<CopMeter>();
        cop.bustedObj = Hud("Busted");
        cop.bar = new GameObject("CopBar").AddComponent<Image>();
        cop.badge = new GameObject("CopMeter").AddComponent<Image>();
        // One-pixel textures are enough, as only which of the two badges is shown can matter, not
        // how it looks.
        cop.goodBadge = new Texture2D("GoodCopIcon", 1, 1);
        cop.badBadge = new Texture2D("BadCopIcon", 1, 1);

        var effects = Effects = root.AddComponent<CityEffects>();
        effects.blendImage = Hud("Blend").AddComponent<Image>();
        effects.destructiveCarHolder = new GameObject("DestructiveCarHolder");
        effects.destructiveCar = GameObject.CreateTemplate("DestructiveCar");

        Pools = root.AddComponent<CityPools>();

        // The timer lives on its own inactive object and not on the root, together with its label
        // and its beep source.
        var timerObject = Hud("Timer");
        var timer = timerObject.AddComponent<MTimer>();
        timer.mission_time_text = timerObject.AddComponent<Label>();
        timer.beepAudioSource = timerObject.AddComponent<AudioSource>();
        timer.beepAudioSource.playOnAwake = false;
        timer.beepAudioSource.loop = true;
        // 4410 samples at 44100 Hz make 0.1 seconds of silence. With looping on, the source keeps
        // playing until something stops it.
        timer.beepAudioSource.clip = new AudioClip("Beep", new float[4410], 44100);
        outcomes.timer = timer;
    }

    static MemoryPreferenceStore Profile(Action<MemoryPreferenceStore>? profile, string playerName)
    {
        var preferences = new MemoryPreferenceStore();
        // The officer is chosen by its stored index; a name not among the officers reads as the first.
        preferences.SetInt(ProfileKeys.LastSelected.Name, OfficerTemplates.OfficerNames.ToList().IndexOf(playerName));
        // Runs last, so a test may overwrite even the selected officer.
        profile?.Invoke(preferences);
        return preferences;
    }

    static CharacterTemplates Characters()
    {
        var templates = new CharacterTemplates();
        // Registers four templates: each of the two officers on foot and with the car driver
        // suffix. A profile that selects another officer would need its templates added here.
        foreach (var name in new[] { "PoliceOfficerOne", "PoliceOfficerTwo" })
            foreach (var variant in new[] { name, name + TessikController.CarDriverSuffix })
                templates.Register(variant, Character(variant));
        return templates;
    }

    /// <summary>A character with two weapons and nothing else: enough to spawn and equip.</summary>
    static GameObject Character(string name)
    {
        var character = GameObject.CreateTemplate(name);
        character.AddComponent<Inventory>();
        character.AddComponent<EquipWeaponAbility>();
        character.AddComponent<Health>();
        // Slot 0 holds the pistol and slot 1 the rifle.
        CharacterRig.AddWeapon(character, 0, WeaponData.Pistol);
        CharacterRig.AddWeapon(character, 1, WeaponData.Rifle);
        return character;
    }

    /// <summary>
    /// Widgets start hidden unless asked otherwise, so a test that finds one active knows the game
    /// opened it.
    /// </summary>
    static GameObject Hud(string name, bool active = false)
    {
        var widget = new GameObject(name);
        widget.SetActive(active);
        return widget;
    }

    /// <summary>
    /// Returns the object and its camera separately, because UseCamera takes both.
    /// </summary>
    static GameObject CameraObject(string name, out Camera camera)
    {
        var cameraObject = new GameObject(name);
        camera = cameraObject.AddComponent<Camera>();
        return cameraObject;
    }
}
