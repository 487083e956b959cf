/*
 * Plays through the real city scene and back to the main menu to show that info lines are held
 * back only while the city is loaded, whereas errors still get through.
 */
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Core.City;

namespace Bluelight.Game.Tests.Core.City;

public sealed class CityLogTests
{
    [Fact]
    public void TheCityKeepsOnlyErrorsInTheLogAndGivesItBackWhenItGoes()
    {
        using var logs = new LogCapture();
        using var game = new GameFixture(SceneNames.MainPlay);
        TessikController.quietLogs = true;
        try
        {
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
        finally
        {
            // The flag is static, so it is reset even when an assertion fails; otherwise later
            // tests would inherit it.
            TessikController.quietLogs = false;
        }
    }
}
