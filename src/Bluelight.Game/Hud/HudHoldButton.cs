using Bluelight.Engine.UI;

namespace Bluelight.Game.Hud;

/// <summary>
/// An on-screen control that acts as a key or a pad trigger for as long as the pointer holds its
/// button down, so the HUD's RUN, JUMP, AIM and FIRE drive the officer exactly as the keyboard and
/// the mouse do.
/// </summary>
public sealed class HudHoldButton : Behaviour
{
    /// <summary>The key held; <see cref="Key.None"/> to hold <see cref="trigger"/> instead.</summary>
    public Key key = Key.None;

    /// <summary>The pad axis pushed full when no key is set (the triggers fire and aim).</summary>
    public GamepadAxis trigger = GamepadAxis.RightTrigger;

    Button? button;
    InputSource? source;

    protected override void Awake() => button = GetComponent<Button>();

    protected override void OnEnable() => source = GameRuntime.Current?.Input.AddSource();

    protected override void OnDisable()
    {
        if (source is not null)
            GameRuntime.Current?.Input.RemoveSource(source);
        source = null;
    }

    protected override void Update()
    {
        if (source is null)
            return;
        var held = button is not null && button.interactable && button.isPressed;
        if (key != Key.None)
            source.SetKey(key, held);
        else
            source.SetGamepadAxis(trigger, held ? 1f : 0f);
    }
}
