/*
 * Measures a preference store on a big file in a temporary folder. One store writes the file, a
 * second one loads it, and that second store then goes to the host whose frames are timed, so the
 * steps must run in this order. Run is an iterator: each stage runs only when the caller asks for
 * its row.
 */
using System.Diagnostics;
using Bluelight.Engine;

namespace Bluelight.Bench;

/// <summary>
/// A large valid profile (250,000 keys, about 5 MB) on disk: loading it, one save, and frames that
/// each change one key for some seconds of real time, so the save schedule is what is measured.
/// </summary>
internal static class PreferencesBench
{
    const int KeyCount = 250_000;
    const int SlowFrameMs = 20;
    static readonly TimeSpan Played = TimeSpan.FromSeconds(10);

    public static IEnumerable<(string Name, string Value)> Run()
    {
        var folder = Directory.CreateTempSubdirectory("bluelight-bench-prefs-");
        // The finally block also runs if the caller stops enumerating early. The host is declared
        // inside the try, so it is disposed before the folder is deleted.
        try
        {
            var path = Path.Combine(folder.FullName, "prefs.json");
            var seed = new FilePreferenceStore(path);
            for (var i = 0; i < KeyCount; i++)
                seed.SetInt($"key{i:D6}", i);
            seed.Flush();
            yield return ("file size", $"{new FileInfo(path).Length / 1e6:F1} MB");

            var watch = Stopwatch.StartNew();
            // Loading is timed as the constructor call alone.
            var store = new FilePreferenceStore(path);
            yield return ("load", $"{watch.Elapsed.TotalMilliseconds:F0} ms");

            watch.Restart();
            store.Save();
            yield return ("one save", $"{watch.Elapsed.TotalMilliseconds:F0} ms");

            using var host = new GameHost(store);
            var worst = 0.0;
            watch.Restart();
            var frame = Stopwatch.StartNew();
            var frames = 0;
            var slowFrames = 0;
            for (; watch.Elapsed < Played; frames++)
            {
                frame.Restart();
                // The frame number is a new value each time, so no frame sets the key to what it
                // already holds. The key is not among the seeded ones.
                PlayerPrefs.SetInt("coins", frames);
                host.Step();
                var ms = frame.Elapsed.TotalMilliseconds;
                worst = Math.Max(worst, ms);
                // Strictly over the limit: a frame of exactly 20 ms is not counted as slow.
                if (ms > SlowFrameMs)
                    slowFrames++;
            }
            yield return ($"{Played.TotalSeconds:F0} s of frames each changing a key", $"{frames:N0} frames, {watch.Elapsed.TotalMilliseconds / frames:F2} ms/frame on average, {slowFrames} over {SlowFrameMs} ms (the saves), worst {worst:F0} ms");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
