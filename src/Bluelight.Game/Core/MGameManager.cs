using Bluelight.Game.Content;

namespace Bluelight.Game.Core;

/// <summary>
/// The state of one run that outlives scene changes but is never stored: the chosen character,
/// the running mission's kind, reward and counters, the radio and ad-break timers, the volume to
/// restore and the givers that still have missions. Created on first use; main thread only.
/// </summary>
public sealed class MGameManager
{
    static readonly RuntimeSlot<MGameManager?> instance = new();

    public string youtubeLink = GameSettings.Current.VideoChannelLink;
    public int stuntCapturePointCount;
    public int totalPointsToCapture;
    public int reward = 1000;
    public string playerName = "PoliceOfficerOne";
    public bool isInMission;
    public int radioTimer;
    public int maxRadioWait = 20;
    public bool isInCall;
    public float volume = 1f;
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

    /// <summary>Ends a mission's bookkeeping; the reward, the character, the timers and the volume stay.</summary>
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
