using System.Numerics;

namespace Bluelight.Engine;

/// <summary>One tween's settings and progress. Pooled: <see cref="generation"/> tells a handle whether it still owns it.</summary>
internal sealed class TweenState
{
    public int generation;
    public bool alive;
    public TweenProperty property;
    public Component target = null!;
    public Vector3 from;
    public Vector3 to;
    public bool started;
    public float duration;
    public float delayLeft;
    public Ease ease;

    /// <summary>Plays in all; <see cref="Tween.Forever"/> never ends.</summary>
    public int loops;

    public bool yoyo;
    public bool unscaled;
    public Action? onComplete;

    /// <summary>Seconds since the delay ran out.</summary>
    public double elapsed;

    public void Reset(Component tweened, TweenProperty driven, Vector3 end, float seconds)
    {
        alive = true;
        target = tweened;
        property = driven;
        to = end;
        from = default;
        started = false;
        duration = float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f;
        delayLeft = 0f;
        ease = Ease.Linear;
        loops = 1;
        yoyo = false;
        unscaled = false;
        onComplete = null;
        elapsed = 0;
    }

    public void Release()
    {
        alive = false;
        generation++;
        target = null!;
        onComplete = null;
    }
}
