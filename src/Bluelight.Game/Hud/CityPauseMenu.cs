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
