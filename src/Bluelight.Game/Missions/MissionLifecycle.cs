using Bluelight.Game.City;
using Bluelight.Game.Core;

namespace Bluelight.Game.Missions;

/// <summary>
/// The one state machine every mission of the city goes through: a giver hands over, the mission's
/// intro plays, it runs, and it ends passed, failed, out of time or with the officer dead. Whatever
/// way it ends, the mission object goes, the session forgets it and the givers come back, so no
/// ending leaves a mission standing that would keep every giver from starting another. One per
/// city scene, on the hub.
/// </summary>
public sealed class MissionLifecycle : Behaviour
{
    /// <summary>What the out-of-time panel's rewarded ad gives, whatever the mission's own time was.</summary>
    public const int MoreTimeMinutes = 3;

    static readonly RuntimeSlot<MissionLifecycle?> slot = new();

    /// <summary>The lifecycle of the loaded city.</summary>
    public static MissionLifecycle? Instance { get => slot.Value; private set => slot.Value = value; }

    public MissionOutcomes? outcomes;

    MissionPhase beforeDeath;
    int unclaimedReward;

    public MissionPhase Phase { get; private set; }

    /// <summary>The giver's name (or the intro mission's) while a mission is on; null once it passed and in free roam.</summary>
    public string? MissionName { get; private set; }

    /// <summary>The running mission's object, deactivated when the mission ends.</summary>
    public GameObject? Mission { get; private set; }

    /// <summary>Intro or running: the mission can still pass, fail, time out or see the officer die.</summary>
    public bool IsPlaying => Phase is MissionPhase.Intro or MissionPhase.Running;

    protected override void Awake() => Instance = this;

    protected override void OnEnable()
    {
        if (outcomes is null)
            return;
        outcomes.Completed += OnCompleted;
        outcomes.Failed += OnFailed;
        outcomes.TimedOut += OnTimedOut;
    }

    protected override void OnDisable()
    {
        if (outcomes is null)
            return;
        outcomes.Completed -= OnCompleted;
        outcomes.Failed -= OnFailed;
        outcomes.TimedOut -= OnTimedOut;
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>A giver takes the player; refused while another mission is on.</summary>
    public bool HandOver(string giverName)
    {
        if (Phase != MissionPhase.FreeRoam)
            return false;
        Phase = MissionPhase.HandOver;
        MissionName = giverName;
        if (outcomes is not null)
            outcomes.currentActiveMission = giverName;
        return true;
    }

    /// <summary>The mission object came on and its intro starts. A mission started without a giver names itself.</summary>
    public void Begin(GameObject mission, string missionName)
    {
        if (Phase != MissionPhase.FreeRoam && Phase != MissionPhase.HandOver)
            return;
        if (Phase == MissionPhase.FreeRoam)
            MissionName = missionName;
        Phase = MissionPhase.Intro;
        Mission = mission;
        MGameManager.Instance.isInMission = true;
    }

    /// <summary>The intro is over: the givers step back while the mission runs.</summary>
    public void Run()
    {
        if (Phase != MissionPhase.Intro)
            return;
        Phase = MissionPhase.Running;
        MDealers.Instance?.DeActivateDealers();
    }

    /// <summary>
    /// The reward of the mission just passed, once: the passed panel pays it into the coins, and
    /// opening the panel again, or another completion of the same mission, pays nothing.
    /// </summary>
    public int ClaimReward()
    {
        var reward = unclaimedReward;
        unclaimedReward = 0;
        return reward;
    }

    /// <summary>The passed panel closed: back to free roam, the givers out again.</summary>
    public void PassedPanelClosed()
    {
        if (Phase != MissionPhase.Passed)
            return;
        ToFreeRoam();
    }

    /// <summary>The out-of-time panel's ad completed: the same mission goes on, three minutes on the clock, still counting for its giver.</summary>
    public void MoreTime()
    {
        if (Phase != MissionPhase.OutOfTime || outcomes is null)
            return;
        Phase = MissionPhase.Running;
        outcomes.currentActiveMission = MissionName ?? "";
        outcomes.SetTime(MoreTimeMinutes, 0);
    }

    /// <summary>The officer died during the mission: true when the death panel should open.</summary>
    public bool Die()
    {
        if (!IsPlaying)
            return false;
        beforeDeath = Phase;
        Phase = MissionPhase.Dead;
        return true;
    }

    /// <summary>Revived in place: the mission goes on where it was.</summary>
    public void Revive()
    {
        if (Phase == MissionPhase.Dead)
            Phase = beforeDeath;
    }

    /// <summary>Given up from the death or out-of-time panel: the timer stops, no giver stays set, the givers come back.</summary>
    public void Abandon()
    {
        if (Phase is not (MissionPhase.Dead or MissionPhase.OutOfTime))
            return;
        StopTimer();
        EndMission();
        ToFreeRoam();
    }

    void OnCompleted()
    {
        if (!IsPlaying)
            return;
        unclaimedReward = MGameManager.Instance.reward;
        Phase = MissionPhase.Passed;
        MissionName = null;
        EndMission();
    }

    void OnFailed()
    {
        if (!IsPlaying)
            return;
        StopTimer();
        EndMission();
        ToFreeRoam();
    }

    void OnTimedOut()
    {
        if (IsPlaying)
            Phase = MissionPhase.OutOfTime;
    }

    void StopTimer()
    {
        if (outcomes is null)
            return;
        outcomes.currentActiveMission = "";
        if (outcomes.timer.Exists())
        {
            outcomes.timer.isTimeStart = false;
            outcomes.timer.gameObject.SetActive(false);
        }
    }

    void EndMission()
    {
        var mission = Mission;
        Mission = null;
        MGameManager.Instance.ResetAllValues();
        CityGuidance.Instance?.DestroyIndicators();
        if (mission.Exists())
            mission.SetActive(false);
    }

    void ToFreeRoam()
    {
        Phase = MissionPhase.FreeRoam;
        MissionName = null;
        MDealers.Instance?.ActivateDealers();
    }
}
