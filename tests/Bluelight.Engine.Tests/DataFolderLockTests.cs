/*
 * Checks that a data folder has one lock holder at a time, within this process and against another
 * one. Each test works in a temporary folder of its own, which Dispose deletes.
 */
using System.Diagnostics;

namespace Bluelight.Engine.Tests;

public sealed class DataFolderLockTests : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("bluelight-lock-");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void ASecondHolderIsRefusedUntilTheFirstLetsGo()
    {
        var first = DataFolderLock.TryAcquire(folder.FullName);
        Assert.NotNull(first);
        Assert.Null(DataFolderLock.TryAcquire(folder.FullName));

        first.Dispose();
        using var second = DataFolderLock.TryAcquire(folder.FullName);
        Assert.NotNull(second);
    }

    // With --no-fork flock becomes the command, so killing it is killing the holder.
    [Fact]
    public void AKilledHolderLeavesNoStaleLock()
    {
        var lockPath = Path.Combine(folder.FullName, DataFolderLock.FileName);
        using var holder = Process.Start("flock", ["--exclusive", "--no-fork", lockPath, "sleep", "60"]);
        try
        {
            var watch = Stopwatch.StartNew();
            // Until flock has the file, TryAcquire succeeds here. Each early lock is let go at
            // once, or the other process could never take it.
            while (DataFolderLock.TryAcquire(folder.FullName) is { } early)
            {
                early.Dispose();
                Assert.True(watch.Elapsed < TimeSpan.FromSeconds(10), "the other process never took the lock");
                Thread.Yield();
            }
        }
        finally
        {
            // In a finally block so that a failed test does not leave the sleeping process behind.
            // Waiting for its exit makes sure it is gone before the lock is tried again.
            holder.Kill(entireProcessTree: true);
            holder.WaitForExit();
        }

        using var after = DataFolderLock.TryAcquire(folder.FullName);
        Assert.NotNull(after);
    }
}
