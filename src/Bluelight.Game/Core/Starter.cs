using Bluelight.Game.Services.Ads;
using Bluelight.Kits.SceneLoader;

namespace Bluelight.Game.Core;

/// <summary>
/// The start-up scene: a second after it starts, load the scene that follows. The small banner (5 s)
/// and the app-open ad (8 s) fall due after this scene is gone, so the persistent ad manager holds them.
/// </summary>
public sealed class Starter : Behaviour
{
    public const float LoadDelay = 1f;
    public const int StartFrameRate = 30;

    /// <summary>The scene after start-up; the scene data sets it.</summary>
    public string sceneName = "SampleScene";

    float startedAt = float.NaN;

    /// <summary>From 0 when it starts to 1 when the next scene's load is asked for.</summary>
    public float Progress => float.IsNaN(startedAt) ? 0f : Math.Clamp((Time.time - startedAt) / LoadDelay, 0f, 1f);

    protected override void Start()
    {
        startedAt = Time.time;
        Invoke(nameof(LoadScene), LoadDelay);
        ZqAdManager.Instance?.ScheduleStartUpAds();
        Application.targetFrameRate = StartFrameRate;
    }

    public void LoadScene() => SceneLoader.LoadLevel(sceneName);
}
