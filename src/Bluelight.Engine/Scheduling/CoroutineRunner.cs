/*
 * Drives coroutines from one list. Start runs a routine's first step at once; later, Resume goes
 * through the list in order and hands each routine whose wait is over to Advance, which steps the
 * top enumerator until the routine yields a wait, ends or throws. The wait is stored on the
 * Coroutine, where IsWaitOver tests it in later passes. Stopping a routine only marks it done
 * here; Sweep drops it from the list after a regular pass.
 */
using System.Collections;

namespace Bluelight.Engine;

/// <summary>
/// Steps routines once a frame after <c>Update</c>, and the end-of-frame waiters after drawing.
/// A routine's nested routine runs inside it; an exception ends that routine only.
/// </summary>
internal sealed class CoroutineRunner(GameRuntime runtime)
{
    readonly List<Coroutine> active = [];

    public Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var coroutine = new Coroutine(owner, routine);
        // The caller still gets a coroutine, already done and never listed, so a routine that
        // yields it resumes instead of waiting forever.
        if (owner.isDestroyed || !owner.gameObject.activeInHierarchy)
        {
            Log.Error($"Coroutine couldn't be started because the the game object '{owner.gameObject.name}' is inactive!");
            coroutine.Stop();
            return coroutine;
        }
        (owner.routines ??= []).Add(coroutine);
        // Listed with the owner and the runner before the first step, so a StopAll made from
        // inside that step reaches this routine too.
        active.Add(coroutine);
        Advance(coroutine);
        return coroutine;
    }

    public static void StopAll(Behaviour owner)
    {
        var list = owner.routines;
        if (list is null)
            return;
        // Iterates over a copy because Stop removes the routine from this same list.
        foreach (var routine in list.ToArray())
            routine.Stop();
        list.Clear();
    }

    /// <summary>Resumes every routine whose wait is over; <paramref name="endOfFrame"/> picks the end-of-frame waiters.</summary>
    public void Resume(bool endOfFrame)
    {
        // Routines started during the pass are appended beyond this count; they have already run
        // their first step and wait for a later pass.
        var count = active.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = active[i];
            if (routine.isDone)
                continue;
            if ((routine.wait == Coroutine.WaitKind.EndOfFrame) != endOfFrame)
                continue;
            if (!IsWaitOver(routine))
                continue;
            Advance(routine);
        }
        if (!endOfFrame)
            Sweep();
    }

    bool IsWaitOver(Coroutine routine)
    {
        var clock = runtime.Clock;
        switch (routine.wait)
        {
            case Coroutine.WaitKind.NextFrame:
            case Coroutine.WaitKind.EndOfFrame:
                // A plain yield in frame 10 stores 11, so the regular pass of frame 10 skips it.
                // An end-of-frame yield in frame 10 stores 10, so the drawing pass of that same
                // frame can resume it.
                return clock.frameCount >= routine.resumeFrame;
            case Coroutine.WaitKind.GameTime:
                return clock.time >= routine.waitUntil;
            case Coroutine.WaitKind.RealTime:
                return clock.realtimeSinceStartup >= routine.waitUntil;
            case Coroutine.WaitKind.Routine:
                // A stopped or failed routine counts as finished too. If the awaited routine sits
                // earlier in the list and ends in this pass, the waiter resumes in the same pass,
                // otherwise in the next.
                return routine.awaited is null || routine.awaited.isDone;
            case Coroutine.WaitKind.Condition:
                try
                {
                    return routine.condition!() == routine.conditionValue;
                }
                catch (Exception e)
                {
                    Fail(routine, e);
                    return false;
                }
            default:
                return true;
        }
    }

    void Advance(Coroutine routine)
    {
        var clock = runtime.Clock;
        while (!routine.isDone)
        {
            var top = routine.stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Fail(routine, e);
                return;
            }
            // The step may have stopped its own routine, which empties the stack, so Pop below
            // would throw.
            if (routine.isDone)
                return;
            if (!moved)
            {
                routine.stack.Pop();
                if (routine.stack.Count == 0)
                {
                    routine.Stop();
                    return;
                }
                // The parent enumerator goes on at once, without losing a frame to the nested
                // one's end.
                continue;
            }
            switch (top.Current)
            {
                case IEnumerator nested:
                    routine.stack.Push(nested);
                    continue;
                case WaitForSeconds w:
                    routine.wait = Coroutine.WaitKind.GameTime;
                    routine.waitUntil = clock.time + w.seconds;
                    return;
                case WaitForSecondsRealtime w:
                    routine.wait = Coroutine.WaitKind.RealTime;
                    routine.waitUntil = clock.realtimeSinceStartup + w.seconds;
                    return;
                case WaitUntil w:
                    routine.wait = Coroutine.WaitKind.Condition;
                    routine.condition = w.condition;
                    routine.conditionValue = true;
                    return;
                case WaitWhile w:
                    routine.wait = Coroutine.WaitKind.Condition;
                    routine.condition = w.condition;
                    routine.conditionValue = false;
                    return;
                case WaitForEndOfFrame:
                    routine.wait = Coroutine.WaitKind.EndOfFrame;
                    routine.resumeFrame = clock.frameCount;
                    return;
                case Coroutine other:
                    routine.wait = Coroutine.WaitKind.Routine;
                    routine.awaited = other;
                    return;
                default:
                    // Null and any value not matched above wait one frame.
                    routine.wait = Coroutine.WaitKind.NextFrame;
                    routine.resumeFrame = clock.frameCount + 1;
                    return;
            }
        }
    }

    void Fail(Coroutine routine, Exception e)
    {
        if (routine.owner is not null)
            runtime.ReportException(routine.owner, "coroutine", e);
        else
            runtime.ReportException("coroutine", e);
        // Clears the whole stack, so an exception in a nested enumerator ends its parents as well.
        routine.Stop();
    }

    void Sweep()
    {
        // Compacts in place and keeps the order: A, done, B becomes A, B, and the leftover tail
        // slot is cut.
        var write = 0;
        for (var read = 0; read < active.Count; read++)
            if (!active[read].isDone)
                active[write++] = active[read];
        active.RemoveRange(write, active.Count - write);
    }
}
