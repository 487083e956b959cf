using Bluelight.Kits.SceneLoader;

namespace Bluelight.Game.Core;

/// <summary>The start-up scene's one job: a second after it starts, load the scene that follows.</summary>
public sealed class Starter : Behaviour
{
    public const float LoadDelay = 1f;
    public const int StartFrameRate = 30;

    /// <summary>The scene after start-up; the scene data sets it.</summary>
    public string sceneName = "SampleScene";

    protected override void Start()
    {
        Invoke(nameof(LoadScene), LoadDelay);
        Application.targetFrameRate = StartFrameRate;
    }

    public void LoadScene() => SceneLoader.LoadLevel(sceneName);
}
