using Bluelight.Game.Core;

namespace Bluelight.Game.Missions;

/// <summary>
/// A stunt mission: every stunt point is laid out at once and the player collects them in any
/// order in a car, on a bike or flying; the required number completes it. Its count starts at zero
/// each time, and the points it laid go with it, so no point counts into a later mission.
/// </summary>
public sealed class CStuntMission : GiverMission
{
    public List<GameObject> capturePointTemplates = [];
    public List<Transform> capturePointSpawnPoint = [];
    public int totalPointsToCapture = 3;

    readonly List<GameObject> placed = [];

    public CStuntMission() => skipDelay = 2f;

    /// <summary>The points still standing.</summary>
    public IReadOnlyList<GameObject> Placed => placed;

    protected override void BeforeIntro()
    {
        var session = MGameManager.Instance;
        session.stuntCapturePointCount = 0;
        session.totalPointsToCapture = totalPointsToCapture;
    }

    protected override void AfterIntroStarted()
    {
        base.AfterIntroStarted();
        SpawnCapturePoints();
    }

    protected override void Clear()
    {
        foreach (var point in placed)
            if (point.Exists())
                Destroy(point);
        placed.Clear();
    }

    /// <summary>Places a copy of each point template on its pose.</summary>
    public void SpawnCapturePoints()
    {
        Clear();
        var points = Math.Min(capturePointTemplates.Count, capturePointSpawnPoint.Count);
        for (var i = 0; i < points; i++)
        {
            var pose = capturePointSpawnPoint[i];
            var point = Instantiate(capturePointTemplates[i], pose.position, pose.rotation);
            if (point.GetComponent<StuntPoint>() is { } stunt)
                stunt.mission = this;
            point.SetActive(true);
            placed.Add(point);
        }
    }

    /// <summary>A point was collected: count it, and complete the mission on the last one needed.</summary>
    public void Collected(GameObject point)
    {
        placed.Remove(point);
        var session = MGameManager.Instance;
        session.stuntCapturePointCount++;
        if (session.stuntCapturePointCount >= totalPointsToCapture)
            Outcomes?.MissionComplete();
    }
}
