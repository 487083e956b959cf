using System.Collections;
using Bluelight.Engine;
using Bluelight.Engine.UI;

namespace Bluelight.Kits.SceneLoader;

/// <summary>
/// Loads a scene behind a loading screen. The screen is copied from <see cref="ScreenTemplate"/>,
/// kept alive across the load, fed the load's progress in real time (so it also moves while the
/// game is paused) and removed as soon as the new scene is in.
/// </summary>
public sealed class SceneLoader : Behaviour
{
    /// <summary>
    /// The bar moves no faster than this, so the screen comes up smoothly on a long load. A load
    /// done sooner cuts straight to the new scene rather than bringing the screen up over it.
    /// </summary>
    public float fillSeconds = 0.5f;

    /// <summary>The bar that shows the progress; found in the screen's children when unset.</summary>
    public Slider? progressBar;

    /// <summary>The loading screen to copy; the game sets it at start-up.</summary>
    public static GameObject? ScreenTemplate
    {
        get => screenTemplate.Value;
        set => screenTemplate.Value = value;
    }

    /// <summary>The screen of the load in progress, if any.</summary>
    public static SceneLoader? Active
    {
        get => active.Value;
        private set => active.Value = value;
    }

    static readonly RuntimeSlot<GameObject?> screenTemplate = new();
    static readonly RuntimeSlot<SceneLoader?> active = new();

    /// <summary>Starts loading <paramref name="sceneName"/> in place of the current scenes; ignored while a load runs.</summary>
    public static void LoadLevel(string sceneName)
    {
        if (Active.Exists())
        {
            Log.Info($"Scene loader: already loading, {sceneName} ignored");
            return;
        }
        var screen = ScreenTemplate is null ? DefaultScreen() : EngineObject.Instantiate(ScreenTemplate);
        var loader = screen.GetComponent<SceneLoader>() ?? screen.AddComponent<SceneLoader>();
        EngineObject.DontDestroyOnLoad(screen);
        Active = loader;
        loader.StartCoroutine(loader.Load(sceneName));
    }

    IEnumerator Load(string sceneName)
    {
        progressBar ??= GetComponentInChildren<Slider>(includeInactive: true);
        var operation = SceneManager.LoadSceneAsync(sceneName);
        var started = Time.realtimeSinceStartup;
        while (!operation.isDone)
        {
            var shown = fillSeconds > 0f ? (Time.realtimeSinceStartup - started) / fillSeconds : 1f;
            if (progressBar is not null)
                progressBar.value = Math.Min(operation.progress, Math.Clamp(shown, 0f, 1f));
            yield return null;
        }
        // Gone before the new scene's first frame is drawn.
        gameObject.SetActive(false);
        Destroy(gameObject);
    }

    protected override void OnDestroy()
    {
        if (Active == this)
            Active = null;
    }

    static GameObject DefaultScreen()
    {
        var screen = new GameObject("LoadingScreen");
        screen.AddComponent<Canvas>().sortingOrder = 1000;
        screen.AddComponent<RectTransform>().Stretch();
        screen.AddComponent<Image>().color = Color.Black;
        var bar = new GameObject("LoadingProgress");
        bar.transform.SetParent(screen.transform, false);
        bar.AddComponent<RectTransform>().Place(new System.Numerics.Vector2(0.5f, 0.8f), new System.Numerics.Vector2(600f, 16f));
        bar.AddComponent<Slider>().interactable = false;
        return screen;
    }
}
