using Bluelight.Engine.UI;

namespace Bluelight.Game.Hud;

/// <summary>
/// Blinks its widget: fades it out over <see cref="fadeTime"/> and back, for as long as it is active.
/// On real time, so it blinks on paused menus too; it comes back fully opaque when stopped.
/// </summary>
public sealed class AlphaFader : Behaviour
{
    public float fadeTime = 1f;

    Widget? widget;
    float opaque = 1f;
    TweenHandle fade;

    protected override void Awake()
    {
        widget = GetComponent<Widget>();
        if (widget is not null)
            opaque = widget.color.a;
    }

    protected override void OnEnable()
    {
        if (widget is null)
            return;
        fade.Kill();
        fade = Tween.Fade(widget, 0f, fadeTime).SetLoops(Tween.Forever).SetUnscaled();
    }

    protected override void OnDisable()
    {
        fade.Kill();
        if (widget.Exists())
            widget.color = widget.color.WithAlpha(opaque);
    }
}
