namespace Bluelight.Engine;

/// <summary>
/// Work other threads need done on the main thread, run when the frame drains the queue (after the
/// starts, before the fixed steps). <see cref="Send"/> waits for its work to run; work that is
/// cancelled, or still queued when the dispatcher closes, completes without running, so no sender
/// waits on a game that has stopped draining.
/// </summary>
public sealed class MainThreadDispatcher
{
    readonly object gate = new();
    // Each send gets a ticket, so an entry left behind by a cancelled send never runs a later one.
    readonly Queue<(MainThreadWork work, long ticket)> queue = new();
    long lastTicket;
    bool closed;
    int mainThreadId = Environment.CurrentManagedThreadId;

    public bool isClosed
    {
        get
        {
            lock (gate)
                return closed;
        }
    }

    public int pendingCount
    {
        get
        {
            lock (gate)
                return queue.Count;
        }
    }

    /// <summary>True on the thread that drains the queue.</summary>
    public bool IsMainThread => Environment.CurrentManagedThreadId == Volatile.Read(ref mainThreadId);

    /// <summary>
    /// Runs <paramref name="work"/> on the main thread and waits until it has: at once when called
    /// there, else at the next drain. False when it did not run (closed, or cancelled meanwhile).
    /// </summary>
    public bool Send(MainThreadWork work)
    {
        ArgumentNullException.ThrowIfNull(work);
        if (IsMainThread)
        {
            if (isClosed)
                return false;
            work.Run();
            return true;
        }
        lock (gate)
        {
            if (closed)
                return false;
            work.state = MainThreadWorkState.Queued;
            work.ticket = ++lastTicket;
            queue.Enqueue((work, work.ticket));
            while (work.state is MainThreadWorkState.Queued or MainThreadWorkState.Running)
                Monitor.Wait(gate);
            var ran = work.state == MainThreadWorkState.Done;
            work.state = MainThreadWorkState.Idle;
            return ran;
        }
    }

    /// <summary>Lets a sender waiting on <paramref name="work"/> go without running it, unless it is running now.</summary>
    public void Cancel(MainThreadWork work)
    {
        lock (gate)
        {
            if (work.state != MainThreadWorkState.Queued)
                return;
            work.state = MainThreadWorkState.Dropped;
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>Runs what is queued, on the thread that calls it, which becomes the main thread.</summary>
    public void Drain(Action<Exception>? onError = null)
    {
        Volatile.Write(ref mainThreadId, Environment.CurrentManagedThreadId);
        while (true)
        {
            MainThreadWork work;
            lock (gate)
            {
                if (!queue.TryDequeue(out var next))
                    return;
                // Cancelled while queued: its sender has already been let go.
                if (next.work.state != MainThreadWorkState.Queued || next.work.ticket != next.ticket)
                    continue;
                work = next.work;
                work.state = MainThreadWorkState.Running;
            }
            try
            {
                work.Run();
            }
            catch (Exception e) when (onError is not null)
            {
                onError(e);
            }
            finally
            {
                lock (gate)
                {
                    work.state = MainThreadWorkState.Done;
                    Monitor.PulseAll(gate);
                }
            }
        }
    }

    /// <summary>Stops taking work; whatever is queued completes without running.</summary>
    public void Close()
    {
        lock (gate)
        {
            closed = true;
            foreach (var (work, ticket) in queue)
                if (work.state == MainThreadWorkState.Queued && work.ticket == ticket)
                    work.state = MainThreadWorkState.Dropped;
            queue.Clear();
            Monitor.PulseAll(gate);
        }
    }
}
