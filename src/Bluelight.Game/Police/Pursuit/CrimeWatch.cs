using Bluelight.Game.City;

namespace Bluelight.Game.Police.Pursuit;

/// <summary>
/// What sets the police on the player: every move of the cop meter towards bad cop (a person run
/// over or shot, a car wrecked: whatever the player is blamed for) and every other offence
/// reported here (an officer hurt). The first starts a pursuit at one star; every
/// <see cref="CrimesPerStar"/> more add a star, up to the last. A pursuit's end forgets them.
/// </summary>
public sealed class CrimeWatch : Behaviour
{
    public const int CrimesPerStar = 2;

    public MPoliceController? pursuit;

    int offences;
    bool wasPursuing;
    float badCopSeen;

    static readonly RuntimeSlot<CrimeWatch?> slot = new();

    /// <summary>The crime watch of the loaded city.</summary>
    public static CrimeWatch? Instance { get => slot.Value; private set => slot.Value = value; }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>The star level <paramref name="crimes"/> crimes are worth: none for none.</summary>
    public static int LevelFor(int crimes) => crimes <= 0 ? 0 : 1 + (crimes - 1) / CrimesPerStar;

    /// <summary>An offence beyond the people killed, such as shooting an officer.</summary>
    public void ReportCrime() => offences++;

    protected override void Start() => badCopSeen = CopMeter.Instance?.badCop ?? 0f;

    protected override void Update()
    {
        if (pursuit is null)
            return;
        var pursuing = pursuit.isPursuing;
        if (wasPursuing && !pursuing)
            offences = 0;
        wasPursuing = pursuing;
        // Each frame the meter moved towards bad cop is one offence; a good deed never pays one off.
        if (CopMeter.Instance is { } cop && cop.badCop != badCopSeen)
        {
            if (cop.badCop > badCopSeen)
                offences++;
            badCopSeen = cop.badCop;
        }
        var level = Math.Min(LevelFor(offences), pursuit.MaxLevel);
        if (level == 0 || (pursuing && level <= pursuit.activeStar))
            return;
        if (pursuing)
        {
            pursuit.UpdateStars(level);
            return;
        }
        pursuit.activeStar = level;
        pursuit.gameObject.SetActive(true);
        wasPursuing = true;
    }
}
