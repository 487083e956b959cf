using Bluelight.Engine.Rendering;
using Bluelight.Game.City.Modes;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Profile;
using Bluelight.Game.Missions;
using Bluelight.Game.Services.Ads;
using Bluelight.Kits.Character;
using Bluelight.Kits.Paths;

namespace Bluelight.Game.City;

/// <summary>
/// The hub of the city scene: spawns the chosen character, holds the player and the HUD sets, and
/// hosts the player's modes (a row per mode says which camera and controls go with it). Mission
/// outcomes, the cop meter, guidance, effects and pools are components of their own beside it.
/// One per scene, reached through <see cref="manager"/>. Every reference comes from the scene data
/// and may be missing: an operation skips what is not there.
/// </summary>
public sealed class TessikController : Behaviour, IPlayerModeHost
{
    public const string CarDriverSuffix = "CarDriver";
    public const string PlayerTag = "Player";
    public const int CityFrameRate = 30;
    const float EquipDelay = 1f;

    static readonly RuntimeSlot<TessikController?> slot = new();
    static readonly RuntimeSlot<bool> quiet = new(() => true);
    static readonly RuntimeSlot<Action?> cameraChanged = new();

    /// <summary>The controller of the loaded city scene.</summary>
    public static TessikController? manager { get => slot.Value; private set => slot.Value = value; }

    /// <summary>The city keeps only errors in the log while it runs; developer runs and tests turn this off to keep it all.</summary>
    public static bool quietLogs { get => quiet.Value; set => quiet.Value = value; }

    /// <summary>Raised by <see cref="CurrentActiveCamera"/>: indicators re-read the active camera.</summary>
    public static event Action? onCameraChanged
    {
        add => cameraChanged.Value += value;
        remove => cameraChanged.Value -= value;
    }

    public CharacterTemplates? characterTemplates;
    public GameObject? player;
    public GameObject? CarDrive;
    public List<Transform> playerSpawnPoint = [];
    public int randPlayerPosition;
    public bool isPlayerAlive = true;

    /// <summary>The camera, follow target and controls of each mode.</summary>
    public readonly PlayerModeTable modes = new();

    /// <summary>The mission's preview camera.</summary>
    public GameObject? objectCamera;

    /// <summary>The HUD layer of the player's controls; every mode's row uses it in the city.</summary>
    public GameObject? playerControls;
    public GameObject? dialogPanel;
    public GameObject? ActionButton;
    public GameObject? boostButton;
    public GameObject? crossHair;
    public GameObject? speedReward;
    public GameObject? thrustSlider;
    public GameObject? surfaceController;
    public GameObject? airController;
    public GameObject? sliderDrone;
    public GameObject? enterPoliceStationButton;
    public GameObject? cutSceneSkipButton;

    public GameObject? dealer;
    public GameObject? policeCallObj;
    public GameObject? tessikPolice_Radio;
    public GameObject? taxiDealer;

    public int enemyShooter = 3;
    public float threshold = 1f;

    public GameObject? trafficSpawner;
    public GameObject? policeController;

    // The log's level before the city quietened it, given back when the city goes.
    LogLevel? levelBefore;

    public PlayerMode Mode { get; private set; }

    PlayerModeTable IPlayerModeHost.Modes => modes;

    GameObject? IPlayerModeHost.Player => player;

    GameObject? IPlayerModeHost.DriverFigure => CarDrive;

    GameObject? IPlayerModeHost.ActionButton => ActionButton;

    GameObject? IPlayerModeHost.BoostButton => boostButton;

    // Read by the code that asks which vehicle the player is in; the mode says.
    public bool isPlayerInCar => Mode == PlayerMode.Car;

    public bool isPlayerInBoat => Mode == PlayerMode.Boat;

    public bool isPlayerOnBike => Mode == PlayerMode.Bike;

    public bool isPlayerFlying => Mode == PlayerMode.Hover;

    public bool isPlayerFlyingInPlane => Mode == PlayerMode.Plane;

    /// <summary>The row of the mode the player is in.</summary>
    public PlayerModeRow CurrentMode => modes[Mode];

    protected override void Awake()
    {
        manager = this;
        PlayerModeHosts.Open(this);
        SpawnPlayer();
        ZqAdManager.Instance?.ShowSmallBanner();
    }

    protected override void Start()
    {
        if (quietLogs)
        {
            levelBefore = Log.MinimumLevel;
            Log.MinimumLevel = LogLevel.Error;
        }
        Application.targetFrameRate = CityFrameRate;
        ZqAdManager.Instance?.ShowSmallBanner();
    }

    protected override void OnDestroy()
    {
        if (manager == this)
            manager = null;
        PlayerModeHosts.Close(this);
        if (levelBefore is { } level)
            Log.MinimumLevel = level;
    }

    void SpawnPlayer()
    {
        randPlayerPosition = ProfileKeys.IntroMission.IsPresent ? ProfileKeys.SpawnPoint.Get() : 0;
        // The menu's spawn buttons and this list share an order; a stale index starts at the first point.
        if (randPlayerPosition < 0 || randPlayerPosition >= playerSpawnPoint.Count)
            randPlayerPosition = 0;
        if (characterTemplates is null || playerSpawnPoint.Count == 0)
            return;
        var point = playerSpawnPoint[randPlayerPosition];
        var playerName = MGameManager.Instance.playerName;
        player = characterTemplates.Create(playerName, point.position, point.rotation);
        player.tag = PlayerTag;
        CarDrive = characterTemplates.Create(playerName + CarDriverSuffix, point.position, point.rotation);
        // The driver figure waits out of sight until a vehicle seats it.
        CarDrive.SetActive(false);
        modes[PlayerMode.OnFoot].followTarget = player.transform;
        FollowWithCamera(player);
        Invoke(nameof(EquipMenuWeapon), EquipDelay);
    }

    // The on-foot camera orbits the spawned officer, who walks the way that camera looks.
    void FollowWithCamera(GameObject character)
    {
        if (modes[PlayerMode.OnFoot].cameraObject is not { } playerCamera)
            return;
        if (playerCamera.GetComponent<OrbitCamera>() is { } orbit)
        {
            orbit.target = character.transform;
            orbit.SetAngles(character.transform.eulerAngles.Y, orbit.Pitch);
        }
        if (character.GetComponent<ThirdPersonController>() is { } walker)
            walker.view = playerCamera.transform;
    }

    public void EnterMode(PlayerMode mode, Transform vehicle)
    {
        SwitchTo(mode);
        modes[mode].followTarget = vehicle;
    }

    public void LeaveMode() => SwitchTo(PlayerMode.OnFoot);

    // The controls and HUD layer of the mode left go, the new mode's show, and the pointers re-read the camera.
    void SwitchTo(PlayerMode mode)
    {
        var from = modes[Mode];
        var to = modes[mode];
        Mode = mode;
        if (from.controls != to.controls)
            Show(from.controls, false);
        Show(to.controls, true);
        if (from.hud != to.hud)
        {
            Show(from.hud, false);
            Show(to.hud, true);
        }
        CurrentActiveCamera();
    }

    public void EquipMenuWeapon()
    {
        if (player.Exists())
            player.GetComponent<EquipWeaponAbility>()?.Equip(ProfileKeys.SelectedWeapon.Get());
    }

    public void DisableOrEnablePlayer(bool enable)
    {
        Show(CurrentMode.hud, enable);
        Show(dialogPanel, !enable);
        Show(CurrentModeCamera(), enable);
    }

    /// <summary>As <see cref="DisableOrEnablePlayer(bool)"/>, and puts what the player controls at <paramref name="pos"/>; boats and flyers stay where they are.</summary>
    public void DisableOrEnablePlayer(bool enable, Transform pos)
    {
        DisableOrEnablePlayer(enable);
        var row = CurrentMode;
        if (row.Placeable && row.followTarget.Exists())
            row.followTarget.SetPositionAndRotation(pos.position, pos.rotation);
    }

    /// <summary>The camera object of the mode the player is in.</summary>
    public GameObject? CurrentModeCamera() => CurrentMode.cameraObject;

    /// <summary>Hands control to the preview camera, which flies the running mission's camera path.</summary>
    public void DeActivatePlayer() => StartPreview(MissionOutcomes.Instance?.currentMission);

    /// <summary>As <see cref="DeActivatePlayer"/>, for the mission held as the newer one (the stolen-car family's).</summary>
    public void DeActivatePlayer_New() => StartPreview(MissionOutcomes.Instance?.currentMissionNew);

    void StartPreview(GameObject? mission)
    {
        DisableOrEnablePlayer(false);
        if (!objectCamera.Exists())
            return;
        var path = mission.Exists() ? mission.GetComponent<GiverMission>()?.cameraPath : null;
        objectCamera.SetActive(true);
        if (path is not null)
            objectCamera.GetComponent<CameraPathFollower>()?.Play(path);
    }

    public Camera? GetCurrentActiveCamera() => CurrentMode.camera;

    public void CurrentActiveCamera() => cameraChanged.Value?.Invoke();

    public void Respawn()
    {
        if (!player.Exists())
            return;
        player.GetComponent<Health>()?.ResetHealth();
        if (randPlayerPosition < playerSpawnPoint.Count)
        {
            var point = playerSpawnPoint[randPlayerPosition];
            player.transform.SetPositionAndRotation(point.position, point.rotation);
        }
    }

    public void ResetObjectPosition(Transform pos)
    {
        if (!player.Exists())
            return;
        player.transform.position = pos.position;
        player.SetActive(true);
        Show(modes[PlayerMode.OnFoot].cameraObject, true);
    }

    public void EnableDealer() => Show(dealer, true);

    public void ActivePoliceRadio() => Show(tessikPolice_Radio, true);

    public void ActiveTrafficSpawner() => Show(trafficSpawner, true);

    public void GoToPoliceStation() => SceneFlow.GoToPoliceStation();

    public void Timeset() => Time.timeScale = 1f;

    static void Show(GameObject? target, bool visible)
    {
        if (target.Exists())
            target.SetActive(visible);
    }
}
