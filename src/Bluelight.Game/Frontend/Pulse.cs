using Bluelight.Engine.UI;

namespace Bluelight.Game.Frontend;

/// <summary>Breathes a widget's opacity while it shows, in real time (prompts over a paused game).</summary>
public sealed class Pulse : Behaviour
{
    public float lowAlpha = 0.35f;
    public float seconds = 0.8f;

    protected override void OnEnable()
    {
        if (GetComponent<Widget>() is not { } widget)
            return;
        widget.color = widget.color.WithAlpha(1f);
        Tween.Fade(widget, lowAlpha, seconds).SetEase(Ease.InOutQuad).SetLoops(Tween.Forever).SetUnscaled();
    }
}
