using System.Collections.Concurrent;
using System.Reflection;

namespace Bluelight.Engine;

/// <summary>
/// Delayed and repeating calls on the game clock. Methods are found by name once per type and
/// kept as delegates. Pending calls sit in a heap ordered by due time, then by order of asking.
/// </summary>
internal sealed class InvokeScheduler(GameRuntime runtime)
{
    const float MinimumRepeatRate = 0.0001f;
    static readonly ConcurrentDictionary<(Type, string), Action<Behaviour>?> methods = new();
    static readonly MethodInfo bindOpen = typeof(InvokeScheduler).GetMethod(nameof(BindTyped), BindingFlags.NonPublic | BindingFlags.Static)!;

    readonly PriorityQueue<InvokeEntry, (double, long)> heap = new();
    long sequence;

    public int PendingCount => heap.Count;

    public void Schedule(Behaviour owner, string methodName, float delay, float repeatRate)
    {
        var method = Resolve(owner.GetType(), methodName);
        if (method is null)
        {
            Log.Error($"Trying to Invoke method: {owner.GetType().Name}.{methodName} couldn't be called.");
            return;
        }
        var entry = new InvokeEntry
        {
            owner = owner,
            methodName = methodName,
            method = method,
            due = runtime.Clock.time + Math.Max(0f, delay),
            repeatRate = repeatRate < 0f ? -1f : Math.Max(MinimumRepeatRate, repeatRate),
        };
        (owner.pendingInvokes ??= []).Add(entry);
        Push(entry);
    }

    public void Schedule(Action action, float delay)
    {
        Push(new InvokeEntry { action = action, due = runtime.Clock.time + Math.Max(0f, delay) });
    }

    void Push(InvokeEntry entry) => heap.Enqueue(entry, (entry.due, sequence++));

    public static void Cancel(Behaviour owner, string? methodName)
    {
        var pending = owner.pendingInvokes;
        if (pending is null)
            return;
        foreach (var entry in pending)
            if (methodName is null || entry.methodName == methodName)
                entry.cancelled = true;
        pending.RemoveWhere(static entry => entry.cancelled);
    }

    public static bool IsPending(Behaviour owner, string? methodName)
    {
        var list = owner.pendingInvokes;
        if (list is null)
            return false;
        foreach (var entry in list)
            if (methodName is null || entry.methodName == methodName)
                return true;
        return false;
    }

    /// <summary>Fires every call due by now; a repeating call catches up on missed repeats.</summary>
    public void RunDue()
    {
        var now = runtime.Clock.time;
        while (heap.TryPeek(out var entry, out var priority) && priority.Item1 <= now)
        {
            heap.Dequeue();
            if (entry.cancelled)
                continue;
            var owner = entry.owner;
            if (owner is not null && owner.isDestroyed)
                continue;
            if (entry.repeatRate < 0f)
                owner?.pendingInvokes?.Remove(entry);
            Fire(entry);
            if (entry.repeatRate >= 0f && !entry.cancelled)
            {
                entry.due += entry.repeatRate;
                Push(entry);
            }
        }
    }

    void Fire(InvokeEntry entry)
    {
        try
        {
            if (entry.action is not null)
                entry.action();
            else
                entry.method!(entry.owner!);
        }
        catch (Exception e)
        {
            if (entry.owner is not null)
                runtime.ReportException(entry.owner, entry.methodName!, e);
            else
                runtime.ReportException("scheduled call", e);
        }
    }

    static Action<Behaviour>? Resolve(Type type, string name) => methods.GetOrAdd((type, name), static key => Bind(key.Item1, key.Item2));

    static Action<Behaviour>? Bind(Type type, string name)
    {
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            var info = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (info is null)
                continue;
            if (info.ReturnType != typeof(void))
                return b => info.Invoke(b, null);
            return (Action<Behaviour>)bindOpen.MakeGenericMethod(t).Invoke(null, [info])!;
        }
        return null;
    }

    // T may be a base class above Behaviour: a behaviour can name a callback it leaves to the engine.
    static Action<Behaviour> BindTyped<T>(MethodInfo info) where T : EngineObject
    {
        var typed = info.CreateDelegate<Action<T>>();
        return b => typed((T)(EngineObject)b);
    }
}
