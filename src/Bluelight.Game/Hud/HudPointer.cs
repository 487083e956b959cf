using Bluelight.Kits.Character;

namespace Bluelight.Game.Hud;

/// <summary>
/// The city's pointer: captured for mouse-look while playing; Tab frees it so the HUD's buttons
/// can be clicked (the camera holds still meanwhile), and Tab again captures it. A paused game
/// leaves the pointer to its menu.
/// </summary>
public sealed class HudPointer : Behaviour
{
    public const Key ToggleKey = Key.Tab;

    public OrbitCamera? orbit;

    /// <summary>Captures the pointer as the scene starts, where no menu of its own does (the city's pause menu does).</summary>
    public bool captureOnEnable;

    protected override void OnEnable()
    {
        if (captureOnEnable)
            Input.cursorLocked = true;
    }

    protected override void OnDisable()
    {
        if (captureOnEnable)
            Input.cursorLocked = false;
    }

    protected override void Update()
    {
        if (Time.timeScale > 0f && Input.GetKeyDown(ToggleKey))
            Input.cursorLocked = !Input.cursorLocked;
        if (orbit is not null)
            orbit.lookEnabled = Input.cursorLocked;
    }
}
