/*
 * Feeds seeded random input to the script player and to the command line parser, and checks that
 * nonsense is refused in an orderly way. The script test loads the city, parses a generated
 * script, runs the host, then compares the logs with the JSON report. The parser test starts no
 * game and draws 2,000 argument lists from one generator.
 */
using System.Text.Json;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Testing;

namespace Bluelight.Game.Tests.Launch;

// Seeded nonsense from a script or a command line: the game reaches the city, runs to the script's quit and reports.
public sealed class BadInputFuzzTests
{
    const int ScriptLines = 40;
    const double ScriptSeconds = 3;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void ARandomScriptInTheCityRunsToItsQuitWithoutAGameError(int seed)
    {
        using var game = new GameFixture(SceneNames.MainPlay);
        game.WaitForScene(SceneNames.MainPlay);
        var fuzz = new ScriptFuzz(seed);
        // The generator is given the current clock reading as its starting point, so the city has
        // to be loaded before the script is built.
        game.Host.Script = InputScript.Parse(fuzz.Script(ScriptLines, game.Runtime.Clock.realtimeSinceStartup, ScriptSeconds), $"fuzz-{seed}.txt");

        // The limit counts from the frames already spent and allows 6 seconds for a 3-second
        // script. A quit that never ran would therefore end at the limit and fail the next
        // assertion.
        game.Host.Run(maxFrames: game.Host.Frames + game.FramesFor(2 * ScriptSeconds));

        Assert.True(game.Runtime.QuitRequested, "the script's quit ran");
        Assert.True(game.Host.Script.ErrorCount > 0, "some lines were refused");
        // The only errors are the script's: lines refused, clicks on widgets the city does not have.
        Assert.All(game.Logs.Errors, line => Assert.True(
            line.StartsWith($"fuzz-{seed}.txt:", StringComparison.Ordinal) || line.StartsWith("Script: there is no active widget", StringComparison.Ordinal), line));
        using var report = JsonDocument.Parse(game.Host.Report(null, null).ToJson());
        Assert.Equal(game.Host.ErrorCount, report.RootElement.GetProperty("errors").GetInt32());
    }

    [Fact]
    public void RandomCommandLinesAreReadOrRefusedInOneLine()
    {
        var fuzz = new ScriptFuzz(17);
        for (var i = 0; i < 2_000; i++)
        {
            var args = fuzz.Arguments();
            var options = CommandLine.Parse(args, out var problem);
            if (problem is not null)
            {
                Assert.DoesNotContain('\n', problem);
                continue;
            }
            Assert.False(options.Frames.HasValue && options.Seconds.HasValue);
            // An absent value passes; a value that is present must be above zero and finite.
            Assert.True(options.Seconds is not { } seconds || (seconds > 0 && double.IsFinite(seconds)), string.Join(' ', args));
            foreach (var path in new[] { options.DataDir, options.Screenshot, options.Script })
                Assert.True(path is null || path.Trim().Length > 0, string.Join(' ', args));
        }
    }
}
