using System.Collections.Concurrent;

namespace Bluelight.Window.Tests;

/// <summary>
/// The one thread every window test runs on. A GL context belongs to the thread that made it, so
/// the shared window is opened, drawn in and closed here; awaits inside a test come back here too.
/// </summary>
public static class WindowThread
{
    static readonly BlockingCollection<(SendOrPostCallback Work, object? State)> queue = [];
    static readonly Context context = new();
    static readonly Thread thread = Start();

    public static bool IsCurrent => Thread.CurrentThread == thread;

    /// <summary>Runs <paramref name="work"/> on the window thread and finishes when its task does.</summary>
    public static Task<T> Run<T>(Func<Task<T>> work)
    {
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        context.Post(_ =>
        {
            try
            {
                work().ContinueWith(task =>
                {
                    if (task.IsFaulted)
                        done.SetException(task.Exception!.InnerExceptions);
                    else if (task.IsCanceled)
                        done.SetCanceled();
                    else
                        done.SetResult(task.Result);
                }, TaskContinuationOptions.ExecuteSynchronously);
            }
            catch (Exception error)
            {
                done.SetException(error);
            }
        }, null);
        return done.Task;
    }

    /// <summary>Runs <paramref name="work"/> on the window thread and waits for it.</summary>
    public static void Invoke(Action work)
    {
        if (IsCurrent)
        {
            work();
            return;
        }
        Run(() =>
        {
            work();
            return Task.FromResult(true);
        }).GetAwaiter().GetResult();
    }

    static Thread Start()
    {
        // A background thread: the test host may end without asking it to stop.
        var started = new Thread(Loop) { IsBackground = true, Name = "Window" };
        started.Start();
        return started;
    }

    static void Loop()
    {
        SynchronizationContext.SetSynchronizationContext(context);
        foreach (var (work, state) in queue.GetConsumingEnumerable())
            work(state);
    }

    sealed class Context : SynchronizationContext
    {
        public override void Post(SendOrPostCallback work, object? state) => queue.Add((work, state));

        public override void Send(SendOrPostCallback work, object? state) => Invoke(() => work(state));

        public override SynchronizationContext CreateCopy() => this;
    }
}
