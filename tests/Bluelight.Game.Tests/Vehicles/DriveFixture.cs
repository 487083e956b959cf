using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.Physics;
using Bluelight.Engine.Rendering;
using Bluelight.Engine.UI;
using Bluelight.Game.Audio;
using Bluelight.Game.Characters;
using Bluelight.Game.City;
using Bluelight.Game.City.Modes;
using Bluelight.Game.Prefabs;
using Bluelight.Game.Vehicles;
using Bluelight.Kits.Character;

namespace Bluelight.Game.Tests.Vehicles;

/// <summary>
/// A flat square of ground with the city hub wired for driving (the mode rows' cameras and HUD
/// sets, the car pool, sounds on a recording device), the officer at the origin and one parked
/// police car from the player's pool template beside them.
/// </summary>
public sealed class DriveFixture : SceneTest
{
    public const string SceneName = "DriveYard";
    public static readonly Vector3 CarAt = new(4f, 0f, 0f);

    public DriveFixture()
    {
        TessikController.quietLogs = false;
        Runtime.Audio.UseDevice(Sounds);
        LoadScene(SceneName, _ => Build());
    }

    public RecordingAudioDevice Sounds { get; } = new();

    public TessikController City { get; private set; } = null!;

    public CityPools Pools { get; private set; } = null!;

    public CarDriveSource Car { get; private set; } = null!;

    public GameObject Officer => City.player!;

    public DriveAbility Ability => Officer.GetComponent<DriveAbility>()!;

    /// <summary>What the action button reads now, or none while it is hidden.</summary>
    public string? ActionCaption => City.ActionButton!.activeSelf ? City.ActionButton.GetComponentInChildren<Label>()!.text : null;

    /// <summary>A copy of the player's police car template, parked and active at <paramref name="at"/>.</summary>
    public static CarDriveSource ParkCar(Vector3 at, bool traffic = false, Action<GameObject>? onTemplate = null)
    {
        var template = PlayerVehicleRigs.Car(CarLiveries.Police, VehicleTunings.PoliceCar, recolour: false);
        template.GetComponent<CarDriveSource>()!.isTrafficCar = traffic;
        onTemplate?.Invoke(template);
        return EngineObject.Instantiate(template, at, Quaternion.Identity).GetComponent<CarDriveSource>()!;
    }

    void Build()
    {
        var ground = new GameObject("Ground");
        ground.transform.position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().size = new Vector3(600f, 1f, 600f);

        var hub = new GameObject("Tessik");
        City = hub.AddComponent<TessikController>();
        City.characterTemplates = OfficerTemplates.Build();
        City.playerSpawnPoint.Add(new GameObject("Spawn").transform);
        var onFoot = new GameObject("PlayerCamera");
        City.modes.UseCamera(onFoot, onFoot.AddComponent<Camera>(), PlayerMode.OnFoot);
        City.playerControls = new GameObject("PlayerControls");
        City.modes.UseHud(City.playerControls);
        City.ActionButton = new GameObject("ActionButton");
        var caption = new GameObject("ActionCaption");
        caption.transform.SetParent(City.ActionButton.transform, false);
        caption.AddComponent<Label>().text = VehicleEntry.EnterCaption;
        City.ActionButton.SetActive(false);
        City.modes.UseControls(new GameObject("PlayerController"), PlayerMode.OnFoot);
        var vehicleControls = new GameObject("CarController");
        vehicleControls.SetActive(false);
        City.modes.UseControls(vehicleControls, PlayerMode.Car, PlayerMode.Boat, PlayerMode.Bike);
        foreach (var mode in (ReadOnlySpan<PlayerMode>)[PlayerMode.Hover, PlayerMode.Plane, PlayerMode.Tank, PlayerMode.Train])
        {
            var set = new GameObject($"{mode}Controls");
            set.SetActive(false);
            City.modes.UseControls(set, mode);
        }
        City.boostButton = new GameObject("BoostButton");
        City.boostButton.SetActive(false);
        DrivingCameras.Build(City);
        Pools = hub.AddComponent<CityPools>();
        Pools.playerCarPool = new GameObject("PlayerCarPool");
        Pools.trafficDriverPool = new GameObject("TrafficDriverPool");
        AudioManagerPrefab.Build();
        hub.AddComponent<VehicleEntry>();
        Car = ParkCar(CarAt);
    }

    // Nothing in the yard logs an error, caught or not.
    protected override void OnDispose() => Assert.Empty(Logs.Errors);
}
