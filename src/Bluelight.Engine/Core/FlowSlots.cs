using System.Collections.Immutable;

namespace Bluelight.Engine;

/// <summary>
/// Runtime slot values set while no runtime is current. They belong to the flow of execution
/// (async-local, copied on write, so flows that fork never share one), and a runtime made in the
/// flow starts from them.
/// </summary>
internal static class FlowSlots
{
    static readonly AsyncLocal<ImmutableDictionary<int, object?>?> values = new();

    public static ImmutableDictionary<int, object?> Values => values.Value ?? ImmutableDictionary<int, object?>.Empty;

    public static T Get<T>(int index, Func<T>? create)
    {
        if (Values.TryGetValue(index, out var value))
            return (T)value!;
        if (create is null)
            return default!;
        var made = create();
        Set(index, made);
        return made;
    }

    public static void Set<T>(int index, T value) => values.Value = Values.SetItem(index, value);
}
