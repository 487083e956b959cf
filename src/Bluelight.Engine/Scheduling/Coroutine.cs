/*
 * Holds the state of one running routine: a stack of nested enumerators, of which the top one is
 * stepped, and the wait that CoroutineRunner sets and later tests.
 */
using System.Collections;

namespace Bluelight.Engine;

/// <summary>A running step routine; other routines can yield it to wait for its end.</summary>
public sealed class Coroutine
{
    internal readonly Stack<IEnumerator> stack = new();
    internal readonly Behaviour? owner;
    internal WaitKind wait;
    internal double waitUntil;
    internal int resumeFrame;
    internal Func<bool>? condition;
    internal bool conditionValue;
    internal Coroutine? awaited;

    internal Coroutine(Behaviour? owner, IEnumerator routine)
    {
        this.owner = owner;
        stack.Push(routine);
    }

    public bool isDone { get; private set; }

    internal void Stop()
    {
        if (isDone)
            return;
        // Marked done before the stack is emptied; the runner tests this flag after each step, so
        // a routine may stop itself mid-step.
        isDone = true;
        stack.Clear();
        owner?.routines?.Remove(this);
    }

    internal enum WaitKind
    {
        NextFrame,
        GameTime,
        RealTime,
        Condition,
        EndOfFrame,
        Routine,
    }
}
