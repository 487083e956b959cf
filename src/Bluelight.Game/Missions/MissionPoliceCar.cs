using Bluelight.Game.City;
using Bluelight.Game.Core;

namespace Bluelight.Game.Missions;

/// <summary>The intro mission's police car: losing it while the mission runs fails the mission.</summary>
public sealed class MissionPoliceCar : Behaviour
{
    protected override void OnDisable()
    {
        var session = MGameManager.Instance;
        if (session.isInMission && session.MissionType == StarterMission.IntroMissionName)
            MissionOutcomes.Instance?.MissionFailed();
    }
}
