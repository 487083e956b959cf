using System.Numerics;
using Bluelight.Engine.UI;

namespace Bluelight.Engine;

/// <summary>
/// Runs the runtime's tweens once a frame, after <c>LateUpdate</c> and before the interface is laid
/// out. A tween whose object is inactive (deactivated since, or never active) or destroyed dies
/// without its completion callback. Tweens are pooled: starting one takes a finished one back, so a
/// steady game allocates nothing for them. A tween started during this pass first moves next frame.
/// </summary>
public sealed class TweenRunner
{
    readonly List<TweenState> active = new(32);
    readonly Stack<TweenState> pool = new();

    /// <summary>Tweens still running (or waiting out their delay).</summary>
    public int ActiveCount
    {
        get
        {
            var count = 0;
            foreach (var state in active)
                if (state.alive)
                    count++;
            return count;
        }
    }

    internal TweenHandle Start(Component target, TweenProperty property, Vector3 to, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        var state = pool.Count > 0 ? pool.Pop() : new TweenState();
        state.Reset(target, property, to, duration);
        active.Add(state);
        return new TweenHandle(state, state.generation);
    }

    /// <summary>Kills the tweens on <paramref name="target"/>: every tween on its components for an object, else those on that component. No callbacks run.</summary>
    public int Kill(EngineObject target)
    {
        var killed = 0;
        foreach (var state in active)
        {
            if (!state.alive || (state.target != target && state.target.gameObject != target))
                continue;
            state.alive = false;
            killed++;
        }
        return killed;
    }

    internal void Update(float delta, float unscaledDelta)
    {
        var count = active.Count;
        for (var i = 0; i < count; i++)
        {
            var state = active[i];
            if (state.alive)
                Step(state, state.unscaled ? unscaledDelta : delta);
        }
        Compact();
    }

    static void Step(TweenState state, float delta)
    {
        var target = state.target;
        if (target.isDestroyed || !target.gameObject.activeInHierarchy)
        {
            state.alive = false;
            return;
        }
        if (state.delayLeft > 0f)
        {
            state.delayLeft -= delta;
            if (state.delayLeft > 0f)
                return;
            delta = -state.delayLeft;
            state.delayLeft = 0f;
        }
        if (!state.started)
        {
            state.from = Read(state);
            state.started = true;
        }
        state.elapsed += delta;
        if (Advance(state))
            Complete(state);
    }

    /// <summary>Applies the value for the time reached; true once the last loop is over.</summary>
    static bool Advance(TweenState state)
    {
        if (state.duration <= 0f)
        {
            Apply(state, EndProgress(state));
            return true;
        }
        var cycle = (long)(state.elapsed / state.duration);
        if (state.loops != Tween.Forever && cycle >= state.loops)
        {
            Apply(state, EndProgress(state));
            return true;
        }
        if (state.loops == Tween.Forever)
        {
            // Keep the clock small so that a tween left running for hours stays smooth.
            var period = state.yoyo ? 2.0 * state.duration : state.duration;
            if (state.elapsed >= period)
            {
                state.elapsed %= period;
                cycle = (long)(state.elapsed / state.duration);
            }
        }
        var progress = (float)((state.elapsed - cycle * (double)state.duration) / state.duration);
        if (state.yoyo && cycle % 2 == 1)
            progress = 1f - progress;
        Apply(state, progress);
        return false;
    }

    // A yoyo with an even number of plays ends where it began.
    static float EndProgress(TweenState state) => state.yoyo && state.loops % 2 == 0 ? 0f : 1f;

    static void Complete(TweenState state)
    {
        var callback = state.onComplete;
        state.alive = false;
        if (callback is null)
            return;
        try
        {
            callback();
        }
        catch (Exception e)
        {
            GameRuntime.Current?.ReportException(state.target, "tween completion", e);
        }
    }

    static Vector3 Read(TweenState state) => state.property switch
    {
        TweenProperty.GroupAlpha => new Vector3(((CanvasGroup)state.target).alpha, 0f, 0f),
        TweenProperty.WidgetAlpha => new Vector3(((Widget)state.target).color.a, 0f, 0f),
        TweenProperty.LocalScale => ((Transform)state.target).localScale,
        TweenProperty.LocalPosition => ((Transform)state.target).localPosition,
        TweenProperty.Position => ((Transform)state.target).position,
        _ => new Vector3(((RectTransform)state.target).anchoredPosition, 0f),
    };

    static void Apply(TweenState state, float progress)
    {
        var value = Vector3.Lerp(state.from, state.to, Easing.Evaluate(state.ease, progress));
        switch (state.property)
        {
            case TweenProperty.GroupAlpha:
                ((CanvasGroup)state.target).alpha = value.X;
                break;
            case TweenProperty.WidgetAlpha:
                var widget = (Widget)state.target;
                widget.color = widget.color.WithAlpha(value.X);
                break;
            case TweenProperty.LocalScale:
                ((Transform)state.target).localScale = value;
                break;
            case TweenProperty.LocalPosition:
                ((Transform)state.target).localPosition = value;
                break;
            case TweenProperty.Position:
                ((Transform)state.target).position = value;
                break;
            default:
                ((RectTransform)state.target).anchoredPosition = new Vector2(value.X, value.Y);
                break;
        }
    }

    void Compact()
    {
        var write = 0;
        for (var read = 0; read < active.Count; read++)
        {
            var state = active[read];
            if (state.alive)
            {
                active[write++] = state;
                continue;
            }
            state.Release();
            pool.Push(state);
        }
        active.RemoveRange(write, active.Count - write);
    }
}
