/*
 * Checks values that belong to a game runtime instead of the process. A RuntimeSlot is one static
 * object, but its Value is looked up in the current runtime, or in the calling flow when there is
 * none. Creating or stepping a GameHost makes its runtime current, so the order of those calls
 * decides which value a test sees.
 */
namespace Bluelight.Engine.Tests;

public sealed class RuntimeSlotTests
{
    const int Fresh = 1;

    static readonly RuntimeSlot<int> number = new(() => Fresh);

    /// <summary>
    /// Records which runtime was current during OnDestroy, as that cannot be observed from outside
    /// the shutdown.
    /// </summary>
    sealed class CurrentAtDestroy : Behaviour
    {
        public GameRuntime? seen;

        protected internal override void OnDestroy() => seen = GameRuntime.Current;
    }

    [Fact]
    public void EachRuntimeKeepsItsOwnValueAndSteppingAHostMakesItsOwnCurrent()
    {
        using var first = new GameHost();
        number.Value = 10;
        using var second = new GameHost();
        Assert.Equal(Fresh, number.Value);
        number.Value = 20;

        first.Step();
        Assert.Equal(10, number.Value);
        second.Step();
        Assert.Equal(20, number.Value);
        Assert.NotEqual(first.Runtime.DataFolder, second.Runtime.DataFolder);
    }

    [Fact]
    public void AValueSetBeforeAnyRuntimeIsWhereTheFlowsNextRuntimeStarts()
    {
        number.Value = 7;
        var host = new GameHost();
        Assert.Equal(7, number.Value);
        // Written to the host's runtime alone, so the flow's own 7 is back once the host is gone.
        number.Value = 8;

        host.Dispose();

        Assert.Null(GameRuntime.Current);
        Assert.Equal(7, number.Value);
    }

    [Fact]
    public async Task WhatAnotherFlowSetsStaysThere()
    {
        await Task.Run(() => number.Value = 5);
        Assert.Equal(Fresh, number.Value);

        using var host = new GameHost();
        // With a runtime current, the task writes to that shared runtime, so the change is visible
        // here, unlike the 5 above.
        await Task.Run(() => number.Value = 6);
        Assert.Equal(6, number.Value);
    }

    [Fact]
    public void AThreadStartedFromTheGameReadsTheGamesValue()
    {
        using var host = new GameHost();
        number.Value = 42;
        var seen = 0;

        var worker = new Thread(() => seen = number.Value);
        worker.Start();
        worker.Join();

        Assert.Equal(42, seen);
    }

    [Fact]
    public void ShuttingARuntimeDownRunsItsLastCallbacksInItAndGivesBackTheOneCurrentBefore()
    {
        using var first = new GameHost();
        var second = new GameHost();
        var watcher = new GameObject("Watcher").AddComponent<CurrentAtDestroy>();
        // Makes the first runtime current, so the second one's shutdown has to switch to itself
        // and back.
        first.Step();

        second.Dispose();

        Assert.Same(second.Runtime, watcher.seen);
        Assert.Same(first.Runtime, GameRuntime.Current);
    }

    [Fact]
    public void ALogCaptureHearsOnlyTheGameItWasMadeIn()
    {
        using var first = new GameHost();
        using var capture = new LogCapture();
        using var second = new GameHost();
        Log.Info("second");
        // Set in the second runtime; if the level were shared, the message from the first would be
        // filtered out.
        Log.MinimumLevel = LogLevel.Error;

        first.Step();
        Log.Info("first");

        Assert.Equal(["first"], capture.Messages);
        Assert.Equal(LogLevel.Info, Log.MinimumLevel);
    }
}
