using Bluelight.Game.Core;

namespace Bluelight.Game.Missions;

/// <summary>
/// A checkpoint run: the mission hands the player a vehicle of one kind and shows one checkpoint at
/// a time, which counts only when passed in that kind of vehicle; passing the last completes it.
/// A preview camera looks at the route while the intro plays.
/// </summary>
public sealed class CheckPointMission : GiverMission
{
    public const string DefaultObjective = "PASS THROUGH ALL CHECKPOINTS";

    public CheckPoint? capturePointObject;
    public List<Transform> capturePointSpawnPoint = [];
    public int totalPointsToCapture = 3;
    public GameObject? camerasHolder;
    public VehicleType MissionType = VehicleType.Car;
    public int count;

    public CheckPointMission()
    {
        objective = DefaultObjective;
        skipDelay = 2f;
    }

    protected override void BeforeIntro()
    {
        count = 0;
        if (capturePointObject is not null)
            capturePointObject.CheckPointType = MissionType;
        MGameManager.Instance.totalPointsToCapture = totalPointsToCapture;
        Show(camerasHolder, true);
    }

    protected override void AfterIntroStarted()
    {
        base.AfterIntroStarted();
        SpawnCapturePoints();
    }

    protected override void IntroEnded() => Show(camerasHolder, false);

    protected override void Clear()
    {
        Show(camerasHolder, false);
        if (capturePointObject.Exists())
            capturePointObject.gameObject.SetActive(false);
    }

    public override void UpdateProgress() => SpawnCapturePoints();

    /// <summary>Shows the next checkpoint, or completes the mission after the last.</summary>
    public void SpawnCapturePoints()
    {
        Log.Info("C    " + count);
        if (count >= capturePointSpawnPoint.Count)
        {
            Outcomes?.MissionComplete();
            return;
        }
        var pose = capturePointSpawnPoint[count];
        count++;
        if (capturePointObject is null || !pose.Exists())
            return;
        capturePointObject.transform.SetPositionAndRotation(pose.position, pose.rotation);
        capturePointObject.gameObject.SetActive(true);
        City.CityGuidance.Instance?.UpdateScreenIndicator(capturePointObject.transform);
    }
}
