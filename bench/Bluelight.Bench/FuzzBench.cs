/*
 * Runs six fuzz passes one after another and turns their tallies into result rows. One ScriptFuzz
 * feeds the command line, script, city and program passes in turn, while the profile and remote
 * copy passes each build their own ProfileFuzz from the same seed. The parsers, the city, the
 * stores and the settings run inside this process, and an exception from a case is counted so that
 * the pass can go on. The program pass starts separate processes and tallies their exit codes. The
 * disk and program passes work in temporary folders that they delete at the end.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using Bluelight.Engine;
using Bluelight.Game;
using Bluelight.Game.City;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Profile;
using Bluelight.Kits.Analytics;
using Bluelight.Testing;

namespace Bluelight.Bench;

/// <summary>
/// Seeded nonsense, many cases: command lines read by the program's parser, scripts parsed, script
/// cases fed to one city run, and a sample of command lines given to the real program, whose exit
/// must be 0, 1 or 2 (never a crash) within its time.
/// </summary>
internal static class FuzzBench
{
    const int Seed = 2026;
    const int CommandLines = 20_000;
    const int Scripts = 20_000;
    /// <summary>
    /// Fuzzed lines per script; the generator adds a quit line, which is why the totals below use
    /// ScriptLines + 1.
    /// </summary>
    const int ScriptLines = 12;
    const int CityCases = 2_000;
    const int LinesPerCityCase = 8;
    const int FramesPerCityCase = 6;
    const int LoadFrames = 600;
    const int ProgramRuns = 40;
    /// <summary>
    /// Used by the profile pass and again by the remote copy pass, so each writes and reads this
    /// many files.
    /// </summary>
    const int DiskCases = 5_000;
    /// <summary>
    /// Limit for one run, not for the whole pass: 40 runs that all hang would take 40 minutes.
    /// </summary>
    static readonly TimeSpan programPatience = TimeSpan.FromSeconds(60);

    /// <summary>
    /// The passes finish before the caller sees a row, so an exception that gets out of one loses
    /// the rows of them all. Passes sharing the fuzz object draw from it in this order.
    /// </summary>
    public static IEnumerable<(string Name, string Value)> Run()
    {
        var fuzz = new ScriptFuzz(Seed);
        var rows = new List<(string, string)>();
        rows.Add(CommandLineCases(fuzz));
        rows.Add(ScriptCases(fuzz));
        rows.AddRange(CityCasesRun(fuzz));
        rows.Add(ProfileCases());
        rows.Add(RemoteCopyCases());
        rows.Add(ProgramCases(fuzz));
        return rows;
    }

    /// <summary>
    /// Tells a refusal, which the parser reports through its out parameter, from an exception. A
    /// case counts as one or the other, since a throw skips the refused count.
    /// </summary>
    static (string, string) CommandLineCases(ScriptFuzz fuzz)
    {
        var refused = 0;
        var thrown = 0;
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < CommandLines; i++)
        {
            try
            {
                // The arguments are generated inside the try and under the stopwatch, so the
                // generator's time and exceptions are part of the figures.
                CommandLine.Parse(fuzz.Arguments(), out var problem);
                if (problem is not null)
                    refused++;
            }
            catch (Exception)
            {
                thrown++;
            }
        }
        return ($"command lines parsed", $"{CommandLines:N0} in {watch.Elapsed.TotalSeconds:F1} s: {refused:N0} refused, {thrown} threw");
    }

    /// <summary>
    /// Counts refused lines, not refused scripts: 20,000 scripts of 12 lines and a quit make the
    /// 260,000 lines it is shown against. A script that throws adds nothing to the refused lines.
    /// </summary>
    static (string, string) ScriptCases(ScriptFuzz fuzz)
    {
        var refused = 0;
        var thrown = 0;
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < Scripts; i++)
        {
            try
            {
                refused += InputScript.Parse(fuzz.Script(ScriptLines, 0, 10)).ErrorCount;
            }
            catch (Exception)
            {
                thrown++;
            }
        }
        return ($"scripts parsed ({ScriptLines} lines + quit)", $"{Scripts:N0} in {watch.Elapsed.TotalSeconds:F1} s: {refused:N0} of {Scripts * (ScriptLines + 1):N0} lines refused, {thrown} threw");
    }

    /// <summary>
    /// Plays the cases through one host without reloading between them, so whatever a case does to
    /// the city is there for the next. A case that leaves the city is not undone either, and later
    /// cases count as outside too until the scene is active again.
    /// </summary>
    static IEnumerable<(string, string)> CityCasesRun(ScriptFuzz fuzz)
    {
        using var host = new GameHost(new MemoryPreferenceStore());
        RunMode.Repeatable(host.Runtime);
        BluelightGame.Start(host.Runtime, SceneNames.MainPlay);
        if (!host.StepUntil(() => TessikController.manager?.player is not null, LoadFrames))
            throw new InvalidOperationException("the city did not load");
        var refused = 0;
        var escaped = 0;
        var left = 0;
        var watch = Stopwatch.StartNew();
        var text = new StringBuilder();
        for (var i = 0; i < CityCases; i++)
        {
            var now = host.Runtime.Clock.realtimeSinceStartup;
            text.Clear();
            // Spreads the lines evenly inside the case's frames, from the present clock time. With
            // 8 lines and 6 frames the step is 6/9 of a frame, so the first falls 0.67 frames from
            // now and the last 5.33, before the case ends.
            for (var line = 0; line < LinesPerCityCase; line++)
                text.Append(fuzz.Line(now + (line + 1) * HeadlessBackend.FrameSeconds * FramesPerCityCase / (LinesPerCityCase + 1))).Append('\n');
            var script = InputScript.Parse(text.ToString());
            refused += script.ErrorCount;
            host.Script = script;
            try
            {
                host.StepFrames(FramesPerCityCase);
            }
            catch (Exception)
            {
                // The exception cuts this case's remaining frames short, and the next case carries
                // on in the same city. Errors the runtime counts itself are reported apart, from
                // ErrorCount.
                escaped++;
            }
            // Keeps a key that this case left held from staying down in the next one.
            host.ScriptedInput.ReleaseAll();
            if (host.Runtime.Scenes.activeSceneName != SceneNames.MainPlay)
                left++;
        }
        return
        [
            ($"city: script cases ({LinesPerCityCase} lines, {FramesPerCityCase} frames each)",
                $"{CityCases:N0} in {watch.Elapsed.TotalSeconds:F1} s: {refused:N0} lines refused, {host.Runtime.ErrorCount} game errors, {escaped} escaped"),
            ("  frames run / cases ending outside the city", $"{host.Frames:N0} / {left:N0}"),
        ];
    }

    // The real program: folders, devices and values from the fuzz, always headless and bounded.
    // Fuzzed prefs.json files loaded by the real store, then every key the game stores read through its range.
    static (string, string) ProfileCases()
    {
        // The generator gets the names of the real keys, so its files can hold values that the
        // check below looks up.
        var fuzz = new ProfileFuzz(Seed, [.. ProfileKeys.Fixed.Select(k => k.Name)]);
        var folder = Directory.CreateTempSubdirectory("bluelight-fuzz-").FullName;
        var path = Path.Combine(folder, "prefs.json");
        var (thrown, outOfRange) = (0, 0);
        var watch = Stopwatch.StartNew();
        Log.Enabled = false;
        try
        {
            for (var i = 0; i < DiskCases; i++)
            {
                // Written outside the inner try: a disk failure ends the pass instead of counting
                // as a profile that threw.
                File.WriteAllText(path, fuzz.Profile());
                try
                {
                    using var host = new GameHost(new FilePreferenceStore(path), folder);
                    // Only keys present in the loaded profile are checked. The first key whose
                    // read throws ends the case, and its remaining keys go unchecked.
                    foreach (var key in ProfileKeys.Fixed.Where(k => PlayerPrefs.HasKey(k.Name)))
                        if (!ReadsSane(key))
                            outOfRange++;
                }
                catch (Exception)
                {
                    thrown++;
                }
            }
        }
        finally
        {
            Log.Enabled = true;
            Directory.Delete(folder, recursive: true);
        }
        return ("profiles loaded", $"{DiskCases:N0} in {watch.Elapsed.TotalSeconds:F1} s: {thrown} threw, {outOfRange} keys read outside their range and default");
    }

    // A key reads inside its range, or as its default (some defaults, such as "unanswered", sit outside it).
    static bool ReadsSane(ProfileKey key) => key switch
    {
        IntKey ints => ints.Get() is var value && (value == ints.Default || (value >= ints.Min && value <= ints.Max)),
        FloatKey floats => floats.Get() is var value && (value == floats.Initial || (value >= floats.Min && value <= floats.Max)),
        _ => true,
    };

    // Fuzzed stored remote copies read by the remote settings on their worker.
    static (string, string) RemoteCopyCases()
    {
        // No key names are needed, as only Remote() is called on this generator.
        var fuzz = new ProfileFuzz(Seed, []);
        var folder = Directory.CreateTempSubdirectory("bluelight-fuzz-").FullName;
        var path = Path.Combine(folder, "remote-settings.json");
        var (thrown, kept) = (0, 0);
        var watch = Stopwatch.StartNew();
        Log.Enabled = false;
        try
        {
            for (var i = 0; i < DiskCases; i++)
            {
                File.WriteAllText(path, fuzz.Remote());
                try
                {
                    var remote = new RemoteSettings(path);
                    // Blocks until the worker has finished, so the read below sees its result. If
                    // the load failed, the wait throws and the case is counted as thrown.
                    remote.Loaded.Wait();
                    if (remote.GetString("maxAdTime") is not null)
                        kept++;
                }
                catch (Exception)
                {
                    thrown++;
                }
            }
        }
        finally
        {
            Log.Enabled = true;
            Directory.Delete(folder, recursive: true);
        }
        return ("stored remote copies read", $"{DiskCases:N0} in {watch.Elapsed.TotalSeconds:F1} s: {thrown} threw, {kept} kept a maxAdTime");
    }

    /// <summary>
    /// Starts the program from the bench's own output folder and counts how often each exit code
    /// comes back. The codes are reported, not asserted, so an unexpected one shows only in the
    /// row.
    /// </summary>
    static (string, string) ProgramCases(ScriptFuzz fuzz)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "bluelight.dll");
        var sandbox = Directory.CreateTempSubdirectory("bluelight-fuzz-").FullName;
        var codes = new SortedDictionary<int, int>();
        var slowest = 0.0;
        try
        {
            for (var i = 0; i < ProgramRuns; i++)
            {
                var start = new ProcessStartInfo("dotnet") { WorkingDirectory = sandbox, RedirectStandardError = true, RedirectStandardOutput = true };
                start.ArgumentList.Add(program);
                // A process argument cannot carry a NUL character, so arguments containing one are
                // dropped.
                foreach (var arg in fuzz.Arguments())
                    if (!arg.Contains('\0'))
                        start.ArgumentList.Add(arg);
                // Added after the fuzzed arguments to bound the run; the time limit below covers a
                // run that does not end by itself.
                foreach (var arg in new[] { "--headless", "--frames", "30", "--scene", "MainPlay" })
                    start.ArgumentList.Add(arg);
                // Points the program's data folder into the sandbox. The runs share it, so files
                // one run leaves there are present for the next.
                start.Environment[DataFolder.HomeVariable] = Path.Combine(sandbox, "home");
                var watch = Stopwatch.StartNew();
                using var run = Process.Start(start)!;
                // Both pipes are read from the start: a child that filled one nobody was reading
                // would block on its write and look like a hang.
                var drained = Task.WhenAll(run.StandardOutput.ReadToEndAsync(), run.StandardError.ReadToEndAsync());
                var code = run.WaitForExit(programPatience) ? run.ExitCode : -1;
                // Kills the children too, since one still holding a pipe open would keep the wait
                // below from returning.
                if (code == -1)
                    run.Kill(entireProcessTree: true);
                drained.Wait();
                slowest = Math.Max(slowest, watch.Elapsed.TotalSeconds);
                codes[code] = codes.GetValueOrDefault(code) + 1;
            }
        }
        finally
        {
            Directory.Delete(sandbox, recursive: true);
        }
        // Codes come out in ascending order, for example "exit 0: 31, exit 2: 9" for 40 runs.
        var spread = string.Join(", ", codes.Select(c => string.Create(CultureInfo.InvariantCulture, $"exit {c.Key}: {c.Value}")));
        return ($"program runs (exit -1 = did not end)", $"{ProgramRuns}: {spread}; slowest {slowest:F1} s");
    }
}
