using Bluelight.Engine;
using Bluelight.Game.City;
using Bluelight.Game.Core;

namespace Bluelight.Game.Tests.City;

public sealed class CityLogTests
{
    [Fact]
    public void TheCityKeepsOnlyErrorsInTheLogAndGivesItBackWhenItGoes()
    {
        using var logs = new LogCapture();
        using var game = new GameFixture(SceneNames.MainPlay);
        // The setting belongs to this game's runtime; set before the city starts.
        TessikController.quietLogs = true;
        game.WaitForScene(SceneNames.MainPlay);
        game.Host.Step();
        Log.Info("quiet line");
        Log.Error("loud line");
        Assert.False(logs.Contains("quiet line"));
        Assert.True(logs.Contains("loud line"));

        SceneFlow.GoHome();
        game.WaitForScene(SceneNames.MainMenu);
        Log.Info("menu line");
        Assert.True(logs.Contains("menu line"));
    }
}
