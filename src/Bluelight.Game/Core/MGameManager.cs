using Bluelight.Game.Core.Settings;

namespace Bluelight.Game.Core;

/// <summary>
/// The state of one run that outlives scene changes but is never stored: the running mission's
/// kind, reward and counters, the radio and ad-break timers and the givers that still have
/// missions. Created on first use; main thread only.
/// </summary>
public sealed class MGameManager
{
    static readonly RuntimeSlot<MGameManager?> instance = new();

    public string youtubeLink = GameSettings.Current.VideoChannelLink;
    public int stuntCapturePointCount;
    public int totalPointsToCapture;
    public int reward = 1000;
    public bool isInMission;
    public int radioTimer;
    public int maxRadioWait = 20;
    public bool isInCall;
    public int speedReward = 50;
    public int checkPointSpeed = 100;
    public int TotalGangsterToKill;
    public int GangsterKilledCount;
    public List<string> remainingDealers = [];
    public string MissionType = "";
    public int adTime;
    public int maxAdTime = 90;

    MGameManager()
    {
    }

    public static MGameManager Instance => instance.Value ??= new MGameManager();

    /// <summary>The chosen officer's name, as the city spawns it; chosen through <see cref="PlayerSettings.Officer"/>.</summary>
    public string playerName => PlayerSettings.Current.Officer.Name;

    /// <summary>Ends a mission's bookkeeping; the reward and the timers stay.</summary>
    public void ResetAllValues()
    {
        isInMission = false;
        TotalGangsterToKill = 0;
        GangsterKilledCount = 0;
        MissionType = "";
        stuntCapturePointCount = 0;
        totalPointsToCapture = 0;
    }

    /// <summary>A new run: only tests start one inside a process.</summary>
    internal static void StartNewRun() => instance.Value = null;
}
