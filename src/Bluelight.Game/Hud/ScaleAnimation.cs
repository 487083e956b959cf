using System.Numerics;

namespace Bluelight.Game.Hud;

/// <summary>Pulses its object up to <see cref="scaleUp"/> and back while active, on real time; stops at its own size.</summary>
public sealed class ScaleAnimation : Behaviour
{
    public float scaleUp = 1.3f;
    public float animTime = 0.3f;

    TweenHandle pulse;

    protected override void OnEnable()
    {
        pulse.Kill();
        pulse = Tween.Scale(transform, scaleUp, animTime).SetLoops(Tween.Forever).SetUnscaled();
    }

    protected override void OnDisable()
    {
        pulse.Kill();
        transform.localScale = Vector3.One;
    }
}
