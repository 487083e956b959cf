using System.Numerics;
using Bluelight.Engine.Rendering;
using Bluelight.Engine.UI;
using Bluelight.Game.Core.Navigation;
using Bluelight.Game.Core.Profile;
using Bluelight.Game.Services.Ads;
using Bluelight.Kits.Character;

namespace Bluelight.Game.Core.City;

/// <summary>
/// The hub of the city scene: spawns the chosen character, holds what the rest of the city needs
/// (player, cameras, HUD sets, dialogs, pools, templates) and the flags of the player's vehicle
/// mode, and offers the operations missions, vehicles, combat and dialogs call. One per scene,
/// reached through <see cref="manager"/>. Every reference comes from the scene data and may be
/// missing: an operation skips what is not there.
/// </summary>
public sealed class TessikController : Behaviour
{
    public const string CarDriverSuffix = "CarDriver";
    public const int CityFrameRate = 30;
    public const float WreckCopPenalty = -0.015f;
    const float EquipDelay = 1f;
    const float DefaultBlendSpeed = 2f;
    const float DefaultBlendDelay = 2f;
    const float BlendOutSeconds = 2f;
    const float BlendHideSeconds = 4.1f;

    static readonly Color GoodCopColor = new(0f, 110f / 255f, 1f, 0.8f);
    static readonly Color BadCopColor = new(1f, 0f, 0f, 1f);

    /// <summary>The controller of the loaded city scene.</summary>
    public static TessikController? manager
    {
        get => current.Value;
        set => current.Value = value;
    }

    static readonly RuntimeSlot<TessikController?> current = new();

    /// <summary>The city keeps only errors in the log while it runs; developer runs and tests turn this off to keep it all.</summary>
    public static bool quietLogs
    {
        get => quiet.Value;
        set => quiet.Value = value;
    }

    static readonly RuntimeSlot<bool> quiet = new(() => true);

    /// <summary>Raised by <see cref="CurrentActiveCamera"/>: indicators re-read the active camera.</summary>
    public static event Action? onCameraChanged
    {
        add => cameraChanged.Value += value;
        remove => cameraChanged.Value -= value;
    }

    static readonly RuntimeSlot<Action?> cameraChanged = new();

    public CharacterTemplates? characterTemplates;
    public GameObject? player;
    public GameObject? CarDrive;
    public List<Transform> playerSpawnPoint = [];
    public int randPlayerPosition;
    public bool isPlayerAlive = true;

    // Written by the drive sources; at most one is true.
    public bool isPlayerInCar;
    public bool isPlayerInBoat;
    public bool isPlayerOnBike;
    public bool isPlayerFlying;
    public bool isPlayerFlyingInPlane;

    public GameObject? playerCamera;
    public GameObject? carCamera;
    public GameObject? bikeCamera;
    public GameObject? heliCamera;
    public GameObject? planeCamera;
    public Camera? Camera_Player;
    public Camera? Camera_Car;
    public Camera? Camera_Bike;
    public Camera? drone_Camera;
    public Camera? plane_Camera;
    public GameObject? objectCamera;

    // What the car and bike cameras follow; the vehicle cameras keep these current.
    public Transform? carCameraTarget;
    public Transform? bikeCameraTarget;

    public GameObject? playerControls;
    public GameObject? droneControls;
    public GameObject? playerController;
    public GameObject? carController;
    public GameObject? trainController;
    public GameObject? planeController;
    public GameObject? ActionButton;
    public GameObject? boostButton;
    public GameObject? crossHair;
    public GameObject? bustingBar;
    public GameObject? bustedObj;
    public GameObject? speedReward;
    public GameObject? thurstSlider;
    public GameObject? surfaceController;
    public GameObject? airController;
    public GameObject? sliderDrone;
    public GameObject? enterPoliceStationButton;
    public Image? blendImage;
    public GameObject? objectHelpButton;
    public Label? dialogText;
    public GameObject? cutSceneSkipButton;

    public GameObject? canvasDialog;
    public GameObject? dialogCanvas;
    public GameObject? dialogPanel;
    public GameObject? missionCompleteDialog;
    public GameObject? missionFailedDialog;
    public GameObject? outOfTimeDialog;
    public GameObject? deadDialog;
    public GameObject? adDialog;
    public GameObject? vidoeAdNotAvailableDialog;

    public string currentActiveMisson = "";
    public GameObject? currentMission;
    public GameObject? currentMissionnew;
    public MTimer? timer;
    public GameObject? dealer;
    public GameObject? policeCallObj;
    public GameObject? tessikPolice_Radio;
    public GameObject? taxiDealer;

    public float goodCop = 1f;
    public float badCop;
    public Image? copBar;
    public Image? copMeter;
    public Texture2D? normalCopMeter;
    public Texture2D? goodCopMeter;
    public Texture2D? badCopMeter;

    public GameObject? screenIndicator;
    public List<GameObject> indicatorHolder = [];
    public GameObject? tempIndicator;
    public Texture2D? generalIndicator;
    public Texture2D? enemyIndicator;
    public Texture2D? carIndictor;
    public Texture2D? parkingIndictor;
    public GameObject? guidePath;

    public GameObject? trafficDriverPool;
    public GameObject? bikeTrafficDriverPool;
    public GameObject? policeDriverPool;
    public GameObject? playerCarPool;
    public GameObject? heliPool;
    public GameObject? boatPool;
    public GameObject? planePool;
    public GameObject? luxuryCarPool;
    public GameObject? jetPackCarPool;
    public GameObject? policeCarPool;
    public GameObject? streeLightPool;
    public GameObject? redRocketObjectPool;
    public GameObject? redRocketHitPool;
    public GameObject? redRocketMuzzlePool;
    public GameObject? destructiveCarHolder;
    public GameObject? destructiveBikeHolder;
    public GameObject? destructiveHeliHolder;

    public GameObject? redRocket;
    public GameObject? redRocketHit;
    public GameObject? redRocketMuzzle;
    public GameObject? desructiveCar;
    public GameObject? desructiveBike;
    public GameObject? desructiveHeli;
    public List<GameObject> drivers = [];
    public List<GameObject> bikeDrivers = [];
    public List<GameObject> fbiAIDrivers = [];
    public List<GameObject> policeCars = [];

    public int spawnedPlayerCars;
    public int spawnedHeliCount;
    public int spawnedBoatCount;
    public int spawnedPlaneCount;
    public int spawnedJetPacks;
    public int policeCarCount;
    public int maxPoliceSpawnedCars = 1;
    public int normalPeopleKilled;
    public int enemyShooter = 3;
    public float threshold = 1f;
    public bool isBusting;

    public GameObject? trafficSpawner;
    public GameObject? policeController;
    public Transform? firePoint;
    public Transform? fireRotation;
    public Transform? orgionalFireRotation;
    public GameObject? enemyIdicator;
    public GameObject? hitEffect;
    public AudioSource? hitFXAudioSource;
    public GameObject? buoyDestroyed;
    public GameObject? breakedLight;
    public GameObject? hydrantWaterStream;

    // The log's level before the city quietened it, given back when the city goes.
    LogLevel? levelBefore;

    protected override void Awake()
    {
        manager = this;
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
        CarDrive = characterTemplates.Create(playerName + CarDriverSuffix, point.position, point.rotation);
        // The driver figure waits out of sight until a vehicle seats it.
        CarDrive.SetActive(false);
        FollowWithCamera(player);
        Invoke(nameof(EquipMenuWeapon), EquipDelay);
    }

    // The on-foot camera orbits the spawned officer, who walks the way that camera looks.
    void FollowWithCamera(GameObject character)
    {
        if (playerCamera is null)
            return;
        if (playerCamera.GetComponent<OrbitCamera>() is { } orbit)
        {
            orbit.target = character.transform;
            orbit.SetAngles(character.transform.eulerAngles.Y, orbit.Pitch);
            var sensitivity = ProfileKeys.CameraSens.GetOrCreate();
            orbit.lookSensitivity = new Vector2(sensitivity, sensitivity);
        }
        if (character.GetComponent<ThirdPersonController>() is { } walker)
            walker.view = playerCamera.transform;
    }

    public void EquipMenuWeapon()
    {
        if (player.Exists())
            player.GetComponent<EquipWeaponAbility>()?.Equip(ProfileKeys.SelectedWeapon.Get());
    }

    public void MissionComplete()
    {
        Show(objectHelpButton, false);
        Show(canvasDialog, true);
        ProfileKeys.TotalMissionDone.Add(1);
        ProfileKeys.DealerMission(currentActiveMisson).Add(1);
        currentActiveMisson = "";
        Show(missionCompleteDialog, true);
        MGameManager.Instance.ResetAllValues();
        ShowTimer(false);
        DestroyIndicators();
    }

    public void MissionFailed()
    {
        Show(objectHelpButton, false);
        Show(dialogCanvas, true);
        Show(missionFailedDialog, true);
        currentActiveMisson = "";
        DestroyIndicators();
    }

    /// <summary>The timer ran out; the indicators stay for a retry.</summary>
    public void ShowOutOfTimeDialog()
    {
        Show(objectHelpButton, false);
        currentActiveMisson = "";
        Show(dialogCanvas, true);
        ShowTimer(false);
        Show(outOfTimeDialog, true);
    }

    public void SetTime(int min, int sec)
    {
        if (timer is null)
            return;
        timer.StartTime(min, sec);
        ShowTimer(true);
    }

    public void DisableOrEnablePlayer(bool enable)
    {
        Show(playerControls, enable);
        Show(dialogPanel, !enable);
        Show(CurrentModeCamera(), enable);
    }

    /// <summary>As <see cref="DisableOrEnablePlayer(bool)"/>, and puts what the player controls at <paramref name="pos"/>; boats and flyers stay where they are.</summary>
    public void DisableOrEnablePlayer(bool enable, Transform pos)
    {
        DisableOrEnablePlayer(enable);
        var body = isPlayerInCar ? carCameraTarget
            : isPlayerInBoat ? null
            : isPlayerOnBike ? bikeCameraTarget
            : isPlayerFlying ? null
            : player.Exists() ? player.transform : null;
        if (body.Exists())
            body.SetPositionAndRotation(pos.position, pos.rotation);
    }

    GameObject? CurrentModeCamera() =>
        isPlayerInCar || isPlayerInBoat ? carCamera
        : isPlayerOnBike ? bikeCamera
        : isPlayerFlying ? heliCamera
        : playerCamera;

    /// <summary>Hands control to the preview camera of the running gangster mission.</summary>
    public void DeActivatePlayer() => StartPreview();

    /// <summary>Hands control to the preview camera of the running stolen-car mission.</summary>
    public void DeActivatePlayer_New() => StartPreview();

    // The mission's camera path is handed over once the missions and the path follower exist.
    void StartPreview()
    {
        DisableOrEnablePlayer(false);
        Show(objectCamera, true);
    }

    public void MissionBlendAnimation() => MissionBlendAnimation(DefaultBlendSpeed, DefaultBlendDelay);

    /// <summary>Fades the screen to black over <paramref name="speed"/> s and back over 2 s from <paramref name="delay"/> s.</summary>
    public void MissionBlendAnimation(float speed, float delay)
    {
        if (blendImage is null)
            return;
        blendImage.gameObject.SetActive(true);
        Tween.Kill(blendImage);
        Tween.Fade(blendImage, 1f, speed);
        Tween.Fade(blendImage, 0f, BlendOutSeconds).SetDelay(delay);
        CancelInvoke(nameof(HideBlendImage));
        Invoke(nameof(HideBlendImage), BlendHideSeconds);
    }

    void HideBlendImage() => Show(blendImage.Exists() ? blendImage.gameObject : null, false);

    public void InitScreenIndicator(Transform target, Texture2D? icon = null)
    {
        if (screenIndicator is null)
            return;
        var parent = playerControls.Exists() ? playerControls.transform : null;
        var indicator = EngineObject.Instantiate(screenIndicator, parent);
        if (indicator.GetComponent<ScreenIndicator>() is { } pointer)
        {
            if (icon is null)
                pointer.SetValues(GetCurrentActiveCamera(), target);
            else
                pointer.SetValues(GetCurrentActiveCamera(), target, icon);
        }
        indicator.SetActive(true);
        indicatorHolder.Add(indicator);
        tempIndicator = indicator;
    }

    public void UpdateScreenIndicator(Transform target)
    {
        if (!tempIndicator.Exists())
            InitScreenIndicator(target);
        else
            tempIndicator.GetComponent<ScreenIndicator>()?.SetValues(GetCurrentActiveCamera(), target);
    }

    public void DestroyIndicators()
    {
        foreach (var indicator in indicatorHolder)
            if (indicator.Exists())
                Destroy(indicator);
        indicatorHolder.Clear();
    }

    public Camera? GetCurrentActiveCamera() =>
        isPlayerInCar || isPlayerInBoat ? Camera_Car
        : isPlayerOnBike ? Camera_Bike
        : isPlayerFlying ? drone_Camera
        : isPlayerFlyingInPlane ? plane_Camera
        : Camera_Player;

    public void CurrentActiveCamera() => cameraChanged.Value?.Invoke();

    /// <summary>Moves the good-cop/bad-cop meter; no clamping, the fill shows what is past the ends as empty or full.</summary>
    public void UpdateCopBar(float value)
    {
        goodCop += value;
        badCop -= value;
        var good = badCop <= goodCop;
        if (copBar is not null)
        {
            copBar.color = good ? GoodCopColor : BadCopColor;
            copBar.fillAmount = good ? goodCop : badCop;
        }
        if (copMeter is not null)
            copMeter.sprite = good ? goodCopMeter : badCopMeter;
    }

    public void Busting(bool b)
    {
        isBusting = b;
        if (b)
            ActiveBusted();
    }

    public void ActiveBusted() => Show(bustedObj, true);

    public void InitDestructiveCar(Transform pos)
    {
        CityPool.TakeInPlace(destructiveCarHolder, desructiveCar, pos.position, pos.rotation);
        UpdateCopBar(WreckCopPenalty);
    }

    public void InitDestructiveBike(Transform pos) =>
        CityPool.TakeInPlace(destructiveBikeHolder, desructiveBike, pos.position, pos.rotation);

    public void InitDestructiveHeli(Transform pos) =>
        CityPool.TakeInPlace(destructiveHeliHolder, desructiveHeli, pos.position, pos.rotation);

    public void InitRedRocketMuzzle(Vector3 pos, Quaternion rot) =>
        CityPool.Take(redRocketMuzzlePool, redRocketMuzzle, pos, rot);

    /// <summary>The hit effect faces by the helicopter camera's forward read as Euler degrees, whatever the hit's own rotation.</summary>
    public void InitRedRocketHit(Vector3 pos, Quaternion rot)
    {
        var forward = heliCamera.Exists() ? heliCamera.transform.forward : Vector3.UnitZ;
        CityPool.Take(redRocketHitPool, redRocketHit, pos, EulerAngles.ToQuaternion(forward));
        hitFXAudioSource?.Play();
    }

    public void AddInPool(GameObject? child, GameObject? parent)
    {
        if (child.Exists() && parent.Exists())
            child.transform.SetParent(parent.transform);
    }

    public void AddInLuxuryPool(GameObject? child, GameObject? parent) => AddInPool(child, parent);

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
        Show(playerCamera, true);
    }

    public void EnableDealer() => Show(dealer, true);

    public void ActivePoliceRadio() => Show(tessikPolice_Radio, true);

    public void ActivatePathAssist(Transform target)
    {
        if (!guidePath.Exists() || !player.Exists())
            return;
        guidePath.transform.position = player.transform.position;
        guidePath.transform.SetParent(player.transform);
        guidePath.SetActive(true);
        // Set once it stands at the player and is active, so the first line starts there and keeps refreshing.
        guidePath.GetComponent<PathGuider>()?.SetPath(target.position);
    }

    public void DeActivatePathAssist()
    {
        if (!guidePath.Exists())
            return;
        guidePath.SetActive(false);
        guidePath.transform.SetParent(null);
    }

    public void ActiveTrafficSpawner() => Show(trafficSpawner, true);

    /// <summary>Leaving the objective vehicle in the intro mission warns the player; the message dialog is not built yet.</summary>
    public void UpdateWarning()
    {
    }

    public void GoToPoliceStation() => SceneFlow.GoToPoliceStation();

    /// <summary>The player's car hit someone; the pursuit resets the count when it ends.</summary>
    public void StartTimer() => normalPeopleKilled += 1;

    public void Timeset() => Time.timeScale = 1f;

    void ShowTimer(bool visible) => Show(timer.Exists() ? timer.gameObject : null, visible);

    static void Show(GameObject? target, bool visible)
    {
        if (target.Exists())
            target.SetActive(visible);
    }
}
