using System.Diagnostics;

namespace Bluelight.Game.Population;

/// <summary>
/// A spawner's one background thread. Each pass it runs the spawner's worker pass, then waits a
/// moment (or until woken) so it never spins a core. Closing wakes it and joins it with a time-out,
/// so a pass that cannot finish never holds up the game.
/// </summary>
public sealed class TrafficWorker
{
    // How often closing lets go of whatever the last pass may still be waiting on.
    static readonly TimeSpan unblockEvery = TimeSpan.FromMilliseconds(1);

    readonly Action pass;
    readonly Action<Exception>? failed;
    readonly AutoResetEvent jobAvailable = new(false);
    readonly Thread thread;
    readonly int pauseMilliseconds;
    volatile bool close;

    /// <param name="failed">Hears each exception a pass threw, on the worker's thread.</param>
    public TrafficWorker(string name, Action pass, int pauseMilliseconds, Action<Exception>? failed = null)
    {
        this.pass = pass;
        this.failed = failed;
        this.pauseMilliseconds = pauseMilliseconds;
        thread = new Thread(MainLoop) { IsBackground = true, Name = name };
        thread.Start();
    }

    public bool isClosed => close;

    public bool isAlive => thread.IsAlive;

    public int managedThreadId => thread.ManagedThreadId;

    /// <summary>
    /// Stops the loop after its current pass; true when the thread ended within <paramref name="timeout"/>.
    /// The pass may be about to wait on the closing thread itself (a hand-over to the main thread):
    /// <paramref name="unblock"/> lets such a wait go, and runs until the thread has ended, because the
    /// wait may begin only after a first call.
    /// </summary>
    public bool Close(TimeSpan timeout, Action? unblock = null)
    {
        close = true;
        jobAvailable.Set();
        if (thread == Thread.CurrentThread)
            return false;
        var waited = Stopwatch.StartNew();
        do
        {
            unblock?.Invoke();
            if (thread.Join(unblockEvery))
            {
                jobAvailable.Dispose();
                return true;
            }
        }
        while (waited.Elapsed < timeout);
        return false;
    }

    void MainLoop()
    {
        while (!close)
        {
            try
            {
                pass();
            }
            catch (Exception e)
            {
                // A pass that fails leaves the next one to run normally.
                failed?.Invoke(e);
            }
            jobAvailable.WaitOne(pauseMilliseconds);
        }
    }
}
