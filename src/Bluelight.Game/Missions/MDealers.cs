namespace Bluelight.Game.Missions;

/// <summary>
/// The registry of the city's mission givers, in the fixed order <see cref="ActiveMissionManual"/>
/// and the police radio rely on. It steps the givers back while a mission runs and brings them out
/// again afterwards, and keeps the session's list of givers with missions left. It listens for the
/// death panel's abandon while it is active, and again each time it comes back, so a mission that
/// switched the registry off does not leave it deaf.
/// </summary>
public sealed class MDealers : Behaviour
{
    static readonly RuntimeSlot<MDealers?> slot = new();
    static readonly RuntimeSlot<Action?> activate = new();
    static readonly RuntimeSlot<Action?> deactivate = new();

    public static MDealers? Instance { get => slot.Value; private set => slot.Value = value; }

    /// <summary>Raised by <see cref="ActivateDealers"/>: every giver with missions left shows itself.</summary>
    public static event Action? onDelearsActivate
    {
        add => activate.Value += value;
        remove => activate.Value -= value;
    }

    /// <summary>Raised by <see cref="DeActivateDealers"/>: every giver hides.</summary>
    public static event Action? onDelearsDeActivate
    {
        add => deactivate.Value += value;
        remove => deactivate.Value -= value;
    }

    /// <summary>The givers in the order of <see cref="GiverKinds.All"/>.</summary>
    public List<GameObject> dealers = [];

    /// <summary>Shown while givers are out, hidden while a mission runs.</summary>
    public GameObject? missioncall;

    protected override void Awake() => Instance = this;

    protected override void OnEnable()
    {
        MDeadDialog.OnMissionFailed += ActivateDealers;
        UpdateDealerList();
    }

    protected override void OnDisable() => MDeadDialog.OnMissionFailed -= ActivateDealers;

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    public void ActivateDealers()
    {
        if (activate.Value is not { } handlers)
            return;
        handlers();
        if (missioncall.Exists())
            missioncall.SetActive(true);
    }

    public void DeActivateDealers()
    {
        if (deactivate.Value is not { } handlers)
            return;
        handlers();
        if (missioncall.Exists())
            missioncall.SetActive(false);
    }

    /// <summary>Takes every giver out of the city (or brings them back) with the registry's own object.</summary>
    public void EnableOrDisableDealer(bool enable) => gameObject.SetActive(enable);

    /// <summary>Starts the giver of that name as if the player walked into it; another name does nothing.</summary>
    public void ActiveMissionManual(string type)
    {
        Log.Info(type);
        if (GiverKinds.IndexOf(type) is not { } index || index >= dealers.Count || !dealers[index].Exists())
            return;
        if (dealers[index].GetComponent<MissionGiver>() is { } giver)
            giver.TriggerMission();
        else
            dealers[index].GetComponent<DerbyDealer>()?.TriggerMission();
    }

    /// <summary>The givers the radio may offer: those of the fixed list whose counter is below their missions.</summary>
    public void UpdateDealerList()
    {
        var remaining = Core.MGameManager.Instance.remainingDealers;
        remaining.Clear();
        foreach (var kind in GiverKinds.All)
        {
            if (!kind.OfferedByRadio)
                continue;
            // The giver's own list decides, so the first run needs no stored totals yet.
            var giver = dealers.Count > kind.Index && dealers[kind.Index].Exists() ? dealers[kind.Index].GetComponent<MissionGiver>() : null;
            if (giver is not null && giver.HasMissionsLeft)
                remaining.Add(kind.Name);
        }
    }
}
