namespace Bluelight.Engine;

/// <summary>
/// A static-looking value that belongs to the running game: each <see cref="GameRuntime"/> holds
/// its own, so two runtimes in one process (parallel tests) never see each other's singletons,
/// services or event handlers. Set while no runtime is current, the value belongs to that flow of
/// execution, and a runtime made later in the flow starts from it (a test configures services,
/// then makes its host). Declare it as a static readonly field and put a static property or event
/// in front of it. Reads are safe from the runtime's worker threads; writes belong to its main thread.
/// </summary>
public sealed class RuntimeSlot<T>
{
    readonly Func<T>? create;
    readonly int index = SlotValues.NewIndex();

    /// <param name="create">Makes the first value a runtime (or a flow with none) sees; default(T) when omitted.</param>
    public RuntimeSlot(Func<T>? create = null) => this.create = create;

    public T Value
    {
        get
        {
            var runtime = GameRuntime.Current;
            return runtime is null ? FlowSlots.Get(index, create) : runtime.Slots.Holder(index, create).Value;
        }
        set
        {
            var runtime = GameRuntime.Current;
            if (runtime is null)
                FlowSlots.Set(index, value);
            else
                runtime.Slots.Holder(index, create).Value = value;
        }
    }
}
