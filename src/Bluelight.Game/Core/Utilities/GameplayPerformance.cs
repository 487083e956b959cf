using Bluelight.Engine.Rendering;
using Bluelight.Game.Core.City;

namespace Bluelight.Game.Core.Utilities;

/// <summary>
/// Lowers the city's quality while the game runs slow. From the city's start it measures the
/// average frame rate; after <see cref="FirstCheck"/> s and then every <see cref="CheckEvery"/> s,
/// if the average is below <see cref="MinimumFrameRate"/>, it takes the next of <see cref="Steps"/>:
/// a shorter view for every camera in <see cref="allCamera"/> and less traffic. Once every step is
/// taken it stops; <see cref="CheckPerformanceAgain"/> starts over.
/// </summary>
public sealed class GameplayPerformance : Behaviour
{
    public const float FirstCheck = 5f;
    public const float CheckEvery = 10f;
    public const float MinimumFrameRate = 28.5f;

    public static readonly IReadOnlyList<PerformanceStep> Steps =
    [
        new(250f, 17),
        new(200f, 16),
        new(150f, 15),
        new(null, 13),
        new(null, 10),
    ];

    public List<Camera> allCamera = [];
    public ITrafficAmount? trafficSpawner;
    public float avgFrameRate;

    AverageFrameRate measure;
    int nextStep;

    protected override void Start()
    {
        // Unset, it tunes the city's own traffic.
        trafficSpawner ??= TessikController.manager?.trafficSpawner?.GetComponent<ITrafficAmount>();
        CheckPerformanceAgain();
    }

    /// <summary>Measures afresh and runs the steps again from the first.</summary>
    public void CheckPerformanceAgain()
    {
        CancelInvoke(nameof(CheckPerformance));
        nextStep = 0;
        measure.Restart();
        InvokeRepeating(nameof(CheckPerformance), FirstCheck, CheckEvery);
    }

    void CheckPerformance()
    {
        avgFrameRate = measure.Read();
        if (avgFrameRate >= MinimumFrameRate)
            return;
        Apply(Steps[nextStep++]);
        if (nextStep == Steps.Count)
            CancelInvoke(nameof(CheckPerformance));
    }

    void Apply(PerformanceStep step)
    {
        if (step.FarClip is { } farClip)
        {
            foreach (var camera in allCamera)
                if (camera.Exists())
                    camera.farClipPlane = farClip;
            // The first steps only thin the traffic when there were cameras to shorten.
            if (allCamera.Count == 0)
                return;
        }
        if (trafficSpawner is not null)
            trafficSpawner.amount = step.Traffic;
    }
}
