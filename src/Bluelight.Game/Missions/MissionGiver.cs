using Bluelight.Engine.Physics;
using Bluelight.Game.City;
using Bluelight.Game.Core.Profile;
using Bluelight.Kits.Character;
using Bluelight.Kits.Minimap;

namespace Bluelight.Game.Missions;

/// <summary>
/// A figure in the city that hands out the missions of one family, in order: it always offers the
/// next unplayed one (its stored counter, which completing a mission moves on) and hides for good
/// once the counter reaches its list. Walking into its trigger, the radio or the map's picker
/// starts it: the lifecycle takes the hand-over, the screen fades, and two seconds later the player
/// is placed and the mission object comes on. A giver whose family has no missions yet stands in
/// the city without a marker and offers nothing.
/// </summary>
public sealed class MissionGiver : Behaviour
{
    public const string PlayerTag = "Player";
    public const float HandOverDelay = 2f;

    public GiverKind kind = GiverKinds.CheckPoint;

    /// <summary>The family's missions in playing order, each inactive until started.</summary>
    public List<GameObject> missions = [];

    public Collider? boxCollider;
    public GameObject? visual;
    public MapMarker? marker;

    /// <summary>A control group shown when the mission starts (the anti-aircraft gun's).</summary>
    public GameObject? GunControls;

    /// <summary>The mission taken when the giver was triggered.</summary>
    public GiverMission? currentMission;

    GameObject? currentMissionObject;

    public string DealerName => kind.Name;

    public int Counter => ProfileKeys.DealerMission(DealerName).Get();

    public bool HasMissionsLeft => Counter < missions.Count;

    protected override void Awake() => ProfileKeys.DealerTotal(DealerName).Set(missions.Count);

    protected override void OnEnable()
    {
        marker ??= GetComponent<MapMarker>();
        MDealers.onDelearsActivate += OnDealersActiveDone;
        MDealers.onDelearsDeActivate += OnDealersDeActiveDone;
        Show(HasMissionsLeft && MissionLifecycle.Instance?.Phase is null or MissionPhase.FreeRoam);
    }

    protected override void OnDisable()
    {
        MDealers.onDelearsActivate -= OnDealersActiveDone;
        MDealers.onDelearsDeActivate -= OnDealersDeActiveDone;
        CancelInvoke(nameof(DeActivatePlayer));
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.CompareTag(PlayerTag))
            TriggerMission();
    }

    /// <summary>Starts the next mission; a finished giver, or one asked while another mission is on, starts nothing.</summary>
    public void TriggerMission()
    {
        if (!HasMissionsLeft || MissionLifecycle.Instance is not { } lifecycle || !lifecycle.HandOver(DealerName))
            return;
        Log.Info("Player Entered");
        currentMissionObject = missions[Counter];
        currentMission = currentMissionObject.GetComponent<GiverMission>();
        if (MissionOutcomes.Instance is { } outcomes)
            outcomes.currentMission = currentMissionObject;
        if (kind.MissionTakesOver)
        {
            ActivateMission();
            return;
        }
        CityEffects.Instance?.MissionBlendAnimation(kind.FadeSpeed, kind.FadeDelay);
        Invoke(nameof(DeActivatePlayer), HandOverDelay);
    }

    /// <summary>The delayed hand-over from the giver to its mission, hidden by the fade.</summary>
    public void DeActivatePlayer()
    {
        var hub = TessikController.manager;
        if (hub is not null)
        {
            if (hub.player.Exists())
                hub.player.GetComponent<CharacterAbilities>()?.StopAll();
            var pose = kind.PlacesPlayer ? currentMission?.playerSpawnPosition : null;
            if (pose.Exists())
                hub.DisableOrEnablePlayer(false, pose);
            else
                hub.DisableOrEnablePlayer(false);
            if (kind.FliesCameraPath)
                hub.DeActivatePlayer();
            if (kind.HidesPlayer && hub.player.Exists())
                hub.player.SetActive(false);
        }
        ActivateMission();
        if (GunControls.Exists())
            GunControls.SetActive(true);
    }

    public void ActivateMission()
    {
        if (currentMissionObject.Exists())
            currentMissionObject.SetActive(true);
    }

    /// <summary>The family's next step: a checkpoint mission shows its next checkpoint.</summary>
    public void UpdateMissionProgress() => currentMission?.UpdateProgress();

    public void OnDealersActiveDone()
    {
        if (HasMissionsLeft)
            Show(true);
    }

    public void OnDealersDeActiveDone()
    {
        Show(false);
        var introCamera = TessikController.manager?.objectCamera;
        if (introCamera.Exists())
            introCamera.SetActive(false);
    }

    // A giver whose family is not built yet still stands in the street, but offers nothing.
    void Show(bool offering)
    {
        var standing = offering || missions.Count == 0;
        if (marker is not null)
            marker.enabled = offering;
        if (boxCollider is not null)
            boxCollider.enabled = offering;
        if (visual.Exists())
            visual.SetActive(standing);
    }
}
