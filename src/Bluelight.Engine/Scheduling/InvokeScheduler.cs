/*
 * Runs delayed calls from a heap keyed by due time and a running number. Schedule enters a call,
 * and RunDue pops and fires those due, pushing repeating ones back with a later time. Calls made
 * for a behaviour are also listed in its pendingInvokes, which Cancel and IsPending search without
 * touching the heap.
 */
namespace Bluelight.Engine;

/// <summary>
/// Delayed and repeating calls on the game clock. Pending calls sit in a heap ordered by due time,
/// then by order of asking.
/// </summary>
internal sealed class InvokeScheduler(GameRuntime runtime)
{
    /// <summary>
    /// Keeps a repeat rate of zero from leaving the due time unchanged, which would make RunDue
    /// loop forever.
    /// </summary>
    const float MinimumRepeatRate = 0.0001f;

    readonly PriorityQueue<InvokeEntry, (double, long)> heap = new();
    long sequence;

    /// <summary>
    /// Includes cancelled entries that have not yet come due.
    /// </summary>
    public int PendingCount => heap.Count;

    public void Schedule(Behaviour owner, string methodName, float delay, float repeatRate)
    {
        var method = MethodsByName.Resolve(owner.GetType(), methodName);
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
        // The flag is what stops the call: the entry stays in the heap until RunDue pops and skips
        // it.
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
            // A one-shot call leaves the list before it fires, so its method sees itself as no
            // longer pending and can schedule itself again.
            if (entry.repeatRate < 0f)
                owner?.pendingInvokes?.Remove(entry);
            Fire(entry);
            // Tested again because the call may have cancelled its own repeat.
            if (entry.repeatRate >= 0f && !entry.cancelled)
            {
                // Steps from the old due time, not from now: due at 1.0 with rate 0.5 and now 2.2,
                // it fires for 1.0, 1.5 and 2.0, then waits for 2.5.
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
}
