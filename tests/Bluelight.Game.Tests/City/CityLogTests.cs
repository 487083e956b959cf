/*
 * Checks that the running city limits the console to errors while a sink that keeps everything
 * still gets all lines, and that the main menu has the console back at its former level.
 */
using Bluelight.Engine;
using Bluelight.Game.City;
using Bluelight.Game.Core;

namespace Bluelight.Game.Tests.City;

public sealed class CityLogTests
{
    [Fact]
    public void TheCityQuietsTheConsoleToErrorsKeepsTheLogFileCompleteAndGivesTheLevelBackWhenItGoes()
    {
        using var console = new LogCapture();
        using var fileText = new StringWriter();
        using var game = new GameFixture(SceneNames.MainPlay);
        // Added after the game is created, because a runtime sink belongs to the runtime that is
        // current then.
        using var file = new TextWriterLogSink(fileText, keepsEverything: true);
        Log.AddRuntimeSink(file);
        // The setting belongs to this game's runtime; set before the city starts.
        TessikController.quietLogs = true;
        game.WaitForScene(SceneNames.MainPlay);
        game.Host.Step();
        Log.Info("quiet line");
        Log.Error("loud line");
        Assert.False(console.Contains("quiet line"));
        Assert.True(console.Contains("loud line"));
        // The same line that the console left out must have reached the file sink.
        Assert.Contains("[info] quiet line", fileText.ToString());

        SceneFlow.GoHome();
        game.WaitForScene(SceneNames.MainMenu);
        Log.Info("menu line");
        Assert.True(console.Contains("menu line"));
        // Detached before the using declarations dispose of the sink and then the game.
        Log.RemoveRuntimeSink(file);
    }
}
