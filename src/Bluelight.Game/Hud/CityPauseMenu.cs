using Bluelight.Game.Core;

namespace Bluelight.Game.Hud;

/// <summary>
/// Esc in the city: freezes the game, frees the pointer and shows the city's menu; Esc again or
/// "resume" goes back to play with the pointer captured for mouse-look.
/// </summary>
public sealed class CityPauseMenu : Behaviour
{
    public GameObject? panel;

    protected override void OnEnable()
    {
        var ui = GameRuntime.Current?.Ui;
        if (ui is not null)
            ui.Back += Open;
        Input.cursorLocked = panel is null || !panel.activeSelf;
    }

    protected override void OnDisable()
    {
        var ui = GameRuntime.Current?.Ui;
        if (ui is not null)
            ui.Back -= Open;
        Input.cursorLocked = false;
    }

    protected override void OnDestroy()
    {
        if (GameRuntime.Current is { } runtime)
            runtime.Scenes.sceneUnloaded -= OnWheelGone;
    }

    /// <summary>The spin wheel over the paused city: the menu steps aside, so nothing of it shows through, and comes back when the wheel goes.</summary>
    public void ShowWheel()
    {
        if (panel is null)
            return;
        panel.SetActive(false);
        var scenes = GameRuntime.RequireCurrent().Scenes;
        scenes.sceneUnloaded -= OnWheelGone;
        scenes.sceneUnloaded += OnWheelGone;
        SceneFlow.ShowWheel();
    }

    void OnWheelGone(Scene scene)
    {
        if (scene.name != SceneNames.ZqWheelGame)
            return;
        GameRuntime.Current?.Scenes.sceneUnloaded -= OnWheelGone;
        if (IsAlive && panel is not null && Time.timeScale == 0f)
            panel.SetActive(true);
    }

    public void Open()
    {
        if (panel is null)
            return;
        // Paused before the panel shows: the interstitial its opening brings up gives back this state when it closes.
        Time.timeScale = 0f;
        Input.cursorLocked = false;
        panel.SetActive(true);
    }

    public void Resume()
    {
        if (panel is null)
            return;
        panel.SetActive(false);
        Time.timeScale = 1f;
        Input.cursorLocked = true;
    }
}
