using Bluelight.Engine.Rendering;
using Bluelight.Game.Population;

namespace Bluelight.Game.Core.Quality;

/// <summary>
/// Lowers the city's quality while the game runs slow. It measures the average frame rate once the
/// city has settled: until a check has judged, a frame longer than <see cref="HitchSeconds"/> (the
/// load's last pieces, the traffic filling, the first uploads) starts the measure afresh, and a
/// check with less than <see cref="MinimumMeasureSeconds"/> measured waits for the next. After
/// <see cref="FirstCheck"/> s and then every <see cref="CheckEvery"/> s, if the average is below
/// <see cref="MinimumFrameRate"/>, it takes the next of <see cref="Steps"/>:
/// a shorter view for every camera in <see cref="allCamera"/> and less traffic (a factor on the
/// traffic density; the player's stored density stays). Once every step is taken it stops;
/// <see cref="CheckPerformanceAgain"/> starts over. Gone, it leaves the traffic at full density.
/// </summary>
public sealed class GameplayPerformance : Behaviour
{
    public const float FirstCheck = 5f;
    public const float CheckEvery = 10f;
    public const float MinimumFrameRate = 28.5f;
    public const float HitchSeconds = 0.25f;
    public const float MinimumMeasureSeconds = 2.5f;

    // At the starting density of 17 these keep 17, 16, 15, 13 and 10 vehicles.
    public static readonly IReadOnlyList<PerformanceStep> Steps =
    [
        new(250f, 1f),
        new(200f, 0.95f),
        new(150f, 0.9f),
        new(null, 0.75f),
        new(null, 0.6f),
    ];

    public List<Camera> allCamera = [];
    /// <summary>The density it thins; unset, the runtime's.</summary>
    public TrafficDensitySetting? density;
    public float avgFrameRate;

    AverageFrameRate measure;
    int nextStep;
    bool settled;

    protected override void Start()
    {
        density ??= TrafficDensitySetting.Current;
        CheckPerformanceAgain();
    }

    protected override void OnDestroy()
    {
        if (density is not null)
            density.QualityFactor = 1f;
    }

    protected override void Update()
    {
        if (!settled && Time.unscaledDeltaTime > HitchSeconds)
            measure.Restart();
    }

    /// <summary>Waits for the city to settle again, measures afresh and runs the steps again from the first.</summary>
    public void CheckPerformanceAgain()
    {
        CancelInvoke(nameof(CheckPerformance));
        nextStep = 0;
        settled = false;
        measure.Restart();
        InvokeRepeating(nameof(CheckPerformance), FirstCheck, CheckEvery);
    }

    void CheckPerformance()
    {
        if (!settled && measure.Seconds < MinimumMeasureSeconds)
            return;
        settled = true;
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
        if (density is not null)
            density.QualityFactor = step.TrafficFactor;
    }
}
