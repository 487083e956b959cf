using Bluelight.Game.City;
using Bluelight.Game.Core;

namespace Bluelight.Game.Combat;

/// <summary>The gangster-kill goal of the officers' missions: each gangster or target that dies in one counts, and the last one completes it.</summary>
public static class GangsterKills
{
    public const string CountingMission = "MOfficersDealer";

    /// <summary>One more dead; nothing changes outside a mission that counts them.</summary>
    public static void Count()
    {
        var session = MGameManager.Instance;
        if (session.MissionType != CountingMission)
            return;
        session.GangsterKilledCount += 1;
        if (session.GangsterKilledCount == session.TotalGangsterToKill)
            MissionOutcomes.Instance?.MissionComplete();
    }
}
