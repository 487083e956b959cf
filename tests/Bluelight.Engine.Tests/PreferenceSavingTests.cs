/*
 * Drives the file store with a hand-moved clock, so saving intervals and retry waits pass without
 * real waiting. Values go in through PlayerPrefs, frames of a GameHost trigger the saves, and a
 * second store opened on the same path shows what reached the disk. SaveSchedule supplies the
 * interval and the longest retry, and one test drives it directly.
 */
namespace Bluelight.Engine.Tests;

/// <summary>When the file store writes, and what it does when it cannot.</summary>
public sealed class PreferenceSavingTests : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("bluelight-saving-");
    readonly LogCapture logs = new();
    readonly ManualClock clock = new();

    string PrefsPath => Path.Combine(folder.FullName, "prefs.json");

    public void Dispose()
    {
        logs.Dispose();
        folder.Delete(recursive: true);
    }

    /// <summary>
    /// Opens a fresh store, so it sees the file and not the host's memory; -1 tells a missing key
    /// from a saved number.
    /// </summary>
    int SavedCoins(string path) => new FilePreferenceStore(path).GetInt("coins", -1);

    [Fact]
    public void FramesSaveAtMostOnceAnIntervalAndExitSavesTheRest()
    {
        var host = new GameHost(new FilePreferenceStore(PrefsPath, clock));
        PlayerPrefs.SetInt("coins", 1);
        host.Step();
        Assert.Equal(1, SavedCoins(PrefsPath));

        PlayerPrefs.SetInt("coins", 2);
        // The clock stands still during these frames, so the new value stays in memory however
        // many of them run.
        host.StepFrames(10);
        Assert.Equal(1, SavedCoins(PrefsPath));

        clock.Advance(SaveSchedule.Interval);
        host.Step();
        Assert.Equal(2, SavedCoins(PrefsPath));

        PlayerPrefs.SetInt("coins", 3);
        // The clock has not moved since the last save, so only the exit can have written the 3.
        host.Dispose();
        Assert.Equal(3, SavedCoins(PrefsPath));
        Assert.Empty(logs.Errors);
    }

    public static TheoryData<string> Blockers => ["prefs.json is a folder", "the folder is a file"];

    [Theory]
    [MemberData(nameof(Blockers))]
    public void AFailingSaveIsLoggedOnceAndRetriedAfterABackOff(string blocker)
    {
        var path = PrefsPath;
        if (blocker == "prefs.json is a folder")
            Directory.CreateDirectory(path);
        else
        {
            // A file stands where the parent folder should be, so the folder cannot be created.
            File.WriteAllText(Path.Combine(folder.FullName, "data"), "");
            path = Path.Combine(folder.FullName, "data", "prefs.json");
        }
        var host = new GameHost(new FilePreferenceStore(path, clock));
        // Opening a blocked path may log errors of its own, which must not count as failed saves.
        var errorsAtStart = logs.Errors.Count();

        PlayerPrefs.SetInt("coins", 500);
        // Runs 900 frames over 30 simulated seconds. With the waits checked in the next test,
        // attempts fall at seconds 0, 1, 3, 7 and 15, yet only one error may appear.
        for (var second = 0; second < 30; second++)
        {
            host.StepFrames(30);
            clock.Advance(TimeSpan.FromSeconds(1));
        }

        Assert.Single(logs.Errors.Skip(errorsAtStart), e => e.Contains("Could not save preferences"));
        Assert.Equal(1, host.ErrorCount);
        Assert.True(host.Runtime.Preferences.IsDirty);

        if (blocker == "prefs.json is a folder")
            Directory.Delete(path);
        else
            File.Delete(Path.Combine(folder.FullName, "data"));
        // Whatever wait the back-off has reached, it is over after the longest one, so a single
        // frame must save.
        clock.Advance(SaveSchedule.LongestRetry);
        host.Step();
        Assert.Equal(500, SavedCoins(path));
        Assert.Contains(logs.Messages, m => m.Contains("again"));
        host.Dispose();
    }

    [Fact]
    public void TheBackOffGrowsAndStopsAtItsLongest()
    {
        var schedule = new SaveSchedule(clock);
        var waits = new List<TimeSpan>();
        for (var failure = 0; failure < 10; failure++)
        {
            schedule.Failed();
            var waited = TimeSpan.Zero;
            // Counts in whole seconds until the next try is due. Waits double from 1 to 32, and
            // the next, 64, is cut to 60.
            while (!schedule.IsDue)
            {
                clock.Advance(TimeSpan.FromSeconds(1));
                waited += TimeSpan.FromSeconds(1);
            }
            waits.Add(waited);
        }

        Assert.Equal([1, 2, 4, 8, 16, 32, 60, 60, 60, 60], waits.Select(w => (int)w.TotalSeconds));
        schedule.Saved();
        Assert.False(schedule.IsFailing);
    }

    [Fact]
    public void ALargeProfileDoesNotCostEveryFrame()
    {
        var keys = Enumerable.Range(0, 250_000).Select(i => $"\"key{i:D6}\": {i}");
        // Doubled braces are literal ones in an interpolated string, so this is one "ints" object
        // with 250,000 keys plus coins.
        File.WriteAllText(PrefsPath, $"{{\"ints\": {{{string.Join(", ", keys)}, \"coins\": 1}}}}");
        var host = new GameHost(new FilePreferenceStore(PrefsPath, clock));
        PlayerPrefs.SetInt("coins", 2);
        host.Step();

        // With the clock still, these 97 changes stay in memory: the file keeps the 2 from the
        // first frame until Dispose writes 99.
        for (var frame = 3; frame < 100; frame++)
        {
            PlayerPrefs.SetInt("coins", frame);
            host.Step();
        }

        Assert.Equal(2, SavedCoins(PrefsPath));
        host.Dispose();
        var reopened = new FilePreferenceStore(PrefsPath);
        Assert.Equal(99, reopened.GetInt("coins"));
        Assert.Equal(250_001, reopened.Values.Count);
    }
}
