namespace Bluelight.Engine;

/// <summary>
/// A started tween, to set up in a chain (<c>Tween.Fade(group, 0f, 0.3f).SetDelay(1f).OnComplete(Hide)</c>).
/// Once the tween is over its handle goes quiet: setters and <see cref="Kill"/> do nothing, even when
/// the pool has handed the tween's storage to a newer one.
/// </summary>
public readonly struct TweenHandle
{
    readonly TweenState? state;
    readonly int generation;

    internal TweenHandle(TweenState state, int generation)
    {
        this.state = state;
        this.generation = generation;
    }

    public bool IsActive => Live is not null;

    TweenState? Live => state is not null && state.generation == generation && state.alive ? state : null;

    /// <summary>Waits this many seconds before moving; the start value is read when the wait is over.</summary>
    public TweenHandle SetDelay(float seconds)
    {
        if (Live is { } live)
            live.delayLeft = float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f;
        return this;
    }

    public TweenHandle SetEase(Ease ease)
    {
        if (Live is { } live)
            live.ease = ease;
        return this;
    }

    /// <summary>Plays <paramref name="loops"/> times in all (<see cref="Tween.Forever"/> for no end); a yoyo runs every other play backwards.</summary>
    public TweenHandle SetLoops(int loops, bool yoyo = true)
    {
        if (Live is { } live)
        {
            live.loops = loops < 0 ? Tween.Forever : Math.Max(1, loops);
            live.yoyo = yoyo;
        }
        return this;
    }

    /// <summary>Runs on real time, so it moves while the game is paused at time scale 0 (menus).</summary>
    public TweenHandle SetUnscaled(bool unscaled = true)
    {
        if (Live is { } live)
            live.unscaled = unscaled;
        return this;
    }

    /// <summary>Called once when the last loop ends; not when the tween is killed.</summary>
    public TweenHandle OnComplete(Action callback)
    {
        if (Live is { } live)
            live.onComplete = callback;
        return this;
    }

    /// <summary>Stops it where it is, without its completion callback.</summary>
    public void Kill()
    {
        if (Live is { } live)
            live.alive = false;
    }
}
