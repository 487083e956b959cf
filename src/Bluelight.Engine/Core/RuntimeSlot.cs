namespace Bluelight.Engine;

/// <summary>
/// A static-looking value that belongs to the running game: each <see cref="GameRuntime"/> holds
/// its own, so two runtimes in one process (parallel tests) never see each other's singletons,
/// services or event handlers. With no runtime current the slot falls back to one shared value.
/// Declare it as a static readonly field and put a static property or event in front of it.
/// Main thread only, like the objects it holds.
/// </summary>
public sealed class RuntimeSlot<T>
{
    readonly Func<T>? create;
    T detached;
    bool detachedMade;

    /// <param name="create">Makes the first value a runtime sees; default(T) when omitted.</param>
    public RuntimeSlot(Func<T>? create = null)
    {
        this.create = create;
        detached = default!;
    }

    public T Value
    {
        get
        {
            var runtime = GameRuntime.Current;
            if (runtime is null)
            {
                if (!detachedMade && create is not null)
                {
                    detached = create();
                    detachedMade = true;
                }
                return detached;
            }
            if (runtime.Slots.TryGetValue(this, out var boxed))
                return (T)boxed!;
            var made = create is null ? default! : create();
            runtime.Slots[this] = made;
            return made;
        }
        set
        {
            var runtime = GameRuntime.Current;
            if (runtime is null)
            {
                detached = value;
                detachedMade = true;
            }
            else
            {
                runtime.Slots[this] = value;
            }
        }
    }
}
