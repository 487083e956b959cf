/*
 * Starts a separate probe process that keeps saving, kills it mid-work and opens the file it left.
 * Each round waits until the counter is seen to grow, sleeps a random while, kills the probe and
 * only then reads the real file. The probe writes values that depend on each other, so a mix of
 * two saves shows up as a mismatch. Rounds have their own folders under one temporary folder,
 * which Dispose deletes.
 */
using System.Diagnostics;

namespace Bluelight.Engine.Tests;

/// <summary>
/// Kills a process that saves preferences in a tight loop, at random moments, and checks that the
/// file it leaves always loads whole.
/// </summary>
public sealed class PreferenceKillTests : IDisposable
{
    const int Rounds = 5;
    const string ProbeName = "Bluelight.PreferenceProbe";
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("bluelight-kill-");
    readonly LogCapture logs = new();

    public void Dispose()
    {
        logs.Dispose();
        folder.Delete(recursive: true);
    }

    // The probe is built beside this project, in the same configuration and framework.
    static string ProbeDll()
    {
        // The base directory ends in bin/configuration/framework, so the name gives the framework
        // and the parent the configuration. Four parents up from it, past bin and the project
        // folder, lies the folder that holds both projects.
        var output = new DirectoryInfo(Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory));
        var framework = output.Name;
        var configuration = output.Parent!.Name;
        var testsFolder = output.Parent.Parent!.Parent!.Parent!.FullName;
        return Path.Combine(testsFolder, ProbeName, "bin", configuration, framework, ProbeName + ".dll");
    }

    static Process StartProbe(string preferencesPath)
    {
        var dll = ProbeDll();
        Assert.True(File.Exists(dll), $"the probe was not built: {dll}");
        // The dotnet command line sets this variable to its own executable; without it, dotnet is
        // looked up on the path.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            UseShellExecute = false,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(dll);
        start.ArgumentList.Add(preferencesPath);
        return Process.Start(start)!;
    }

    // Reads a copy, so that a torn file would be moved aside there and not under the probe's feet.
    int ReadCounter(string preferencesPath, int round)
    {
        var copy = Path.Combine(folder.FullName, $"snapshot{round}.json");
        File.Copy(preferencesPath, copy, overwrite: true);
        return new FilePreferenceStore(copy).GetInt("counter");
    }

    /// <summary>
    /// Returns only after two readings differ, which proves the save loop is running: readings of
    /// 3, 3 and 4 return 4. The -1 marks that nothing has been read yet.
    /// </summary>
    int WaitUntilCounting(Process probe, string preferencesPath, int round)
    {
        var watch = Stopwatch.StartNew();
        var first = -1;
        while (watch.Elapsed < Patience)
        {
            if (probe.HasExited)
                Assert.Fail($"the probe stopped: {probe.StandardError.ReadToEnd()}");
            if (File.Exists(preferencesPath))
            {
                var counter = ReadCounter(preferencesPath, round);
                if (first < 0)
                    first = counter;
                else if (counter > first)
                    return counter;
            }
            Thread.Sleep(1);
        }
        throw new TimeoutException($"the probe did not start counting within {Patience}");
    }

    [Fact]
    public void KillingASavingProcessNeverLeavesABrokenFile()
    {
        var random = new Random();
        for (var round = 0; round < Rounds; round++)
        {
            var roundFolder = Path.Combine(folder.FullName, $"round{round}");
            var path = Path.Combine(roundFolder, "prefs.json");
            int seen;
            using (var probe = StartProbe(path))
            {
                try
                {
                    seen = WaitUntilCounting(probe, path, round);
                    Thread.Sleep(random.Next(1, 150));
                }
                finally
                {
                    // This also runs when waiting failed, so no probe outlives the test. Waiting
                    // for the exit ensures nothing still writes when the file is opened below.
                    probe.Kill(entireProcessTree: true);
                    probe.WaitForExit();
                }
            }

            var store = new FilePreferenceStore(path);

            // Comes after the store is opened, because loading is what moves a torn file aside.
            Assert.Empty(Directory.GetFiles(roundFolder, "prefs.json.corrupt-*"));
            var counter = store.GetInt("counter");
            // The probe may have saved more after the last reading, so seen is only a lower bound.
            Assert.True(counter >= seen, $"round {round}: the file went back from {seen} to {counter}");
            Assert.Equal(-counter, store.GetInt("mirror"));
            Assert.Equal(counter * 0.1f, store.GetFloat("fraction"));
            Assert.Equal(0.1f, store.GetFloat("constant"));
        }
        Assert.Empty(logs.Errors);
    }
}
