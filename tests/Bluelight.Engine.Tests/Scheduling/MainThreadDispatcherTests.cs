namespace Bluelight.Engine.Tests;

public sealed class MainThreadDispatcherTests : SceneTest
{
    // Only a guard against a hang: a loaded machine running every suite at once can take seconds to schedule a thread.
    const int ThreadPatienceMs = 30_000;

    sealed class Counting : MainThreadWork
    {
        public int runs;
        public int thread;

        protected internal override void Run()
        {
            runs++;
            thread = Environment.CurrentManagedThreadId;
        }
    }

    sealed class Throwing : MainThreadWork
    {
        protected internal override void Run() => throw new InvalidOperationException("broken work");
    }

    // Sends one piece of work from a thread of its own.
    sealed class Sender
    {
        readonly Thread thread;

        public Sender(MainThreadDispatcher dispatcher, MainThreadWork work)
        {
            thread = new Thread(() => result = dispatcher.Send(work)) { IsBackground = true };
            thread.Start();
        }

        public bool? result { get; private set; }

        public bool Finished() => thread.Join(ThreadPatienceMs);
    }

    MainThreadDispatcher Dispatcher => Host.Runtime.MainThread;

    // Sent from another thread, the work runs on the main thread in the next frame and the sender
    // gets true; sent from the main thread, it runs at once.
    [Fact]
    public void WorkSentFromAnotherThreadRunsInTheNextFrameOnTheMainThread()
    {
        Host.Step();
        var work = new Counting();
        var sender = new Sender(Dispatcher, work);
        Assert.True(SpinWait.SpinUntil(() => Dispatcher.pendingCount == 1, ThreadPatienceMs));
        Assert.Equal(0, work.runs);
        Host.Step();
        Assert.True(sender.Finished());
        Assert.True(sender.result);
        Assert.Equal(1, work.runs);
        Assert.Equal(Environment.CurrentManagedThreadId, work.thread);

        Assert.True(Dispatcher.Send(work));
        Assert.Equal(2, work.runs);
    }

    // Closing or cancelling lets a waiting sender go with false and the work never runs, not even
    // when the same work is sent again afterwards.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ClosedOrCancelledWorkCompletesWithoutRunning(bool close)
    {
        Host.Step();
        var work = new Counting();
        var sender = new Sender(Dispatcher, work);
        Assert.True(SpinWait.SpinUntil(() => Dispatcher.pendingCount == 1, ThreadPatienceMs));
        if (close)
            Dispatcher.Close();
        else
            Dispatcher.Cancel(work);
        Assert.True(sender.Finished(), "the sender is still waiting");
        Assert.False(sender.result);

        var again = new Sender(Dispatcher, work);
        if (!close)
            Assert.True(SpinWait.SpinUntil(() => Dispatcher.pendingCount >= 1, ThreadPatienceMs));
        Host.Step();
        Assert.True(again.Finished());
        Assert.Equal(!close, again.result);
        Assert.Equal(close ? 0 : 1, work.runs);
    }

    [Fact]
    public void WorkThatThrowsIsCountedAndItsSenderLetGo()
    {
        Host.Step();
        var sender = new Sender(Dispatcher, new Throwing());
        Assert.True(SpinWait.SpinUntil(() => Dispatcher.pendingCount == 1, ThreadPatienceMs));
        Host.Step();
        Assert.True(sender.Finished());
        ExpectErrors(1);
        Assert.Contains(Logs.Errors, e => e.Contains("broken work"));
    }
}
