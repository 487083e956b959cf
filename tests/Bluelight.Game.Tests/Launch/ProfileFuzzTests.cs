using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Profile;
using Bluelight.Game.Services.Analytics;
using Bluelight.Testing;

namespace Bluelight.Game.Tests.Launch;

// Seeded nonsense on the player's disk: a prefs.json and a stored remote copy made of the game's own
// keys with values of every wrong kind, and now and then a broken file. The game still starts, reaches
// the city, reads every key inside its range and catches no error.
public sealed class ProfileFuzzTests
{
    const int CityFrames = 60;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void AFuzzedProfileAndRemoteCopyStillStartTheGameAndReachTheCity(int seed)
    {
        var fuzz = new ProfileFuzz(seed, [.. ProfileKeys.Fixed.Select(k => k.Name)]);
        var folder = Directory.CreateTempSubdirectory("bluelight-fuzz-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, "prefs.json"), fuzz.Profile());
            File.WriteAllText(Path.Combine(folder, AnalyticsSettings.RemoteSettingsCache), fuzz.Remote());
            using (var game = new SceneTest(new FilePreferenceStore(Path.Combine(folder, "prefs.json")), folder))
            {
                BluelightGame.Start(game.Runtime, SceneNames.Starter);
                game.StepUntil("the menu", () => game.Runtime.Scenes.activeSceneName == SceneNames.MainMenu, game.FramesFor(20));
                SceneManager.LoadScene(SceneNames.MainPlay);
                game.StepUntil("the city", () => game.Runtime.Scenes.activeSceneName == SceneNames.MainPlay, game.FramesFor(20));
                game.StepFrames(CityFrames);

                Assert.InRange(ProfileKeys.CameraSens.Get(), ProfileKeys.MinCameraSens, ProfileKeys.MaxCameraSens);
                Assert.InRange(ProfileKeys.Volume.Get(), 0f, 1f);
                Assert.InRange(ProfileKeys.TrafficDenisty.Get(), 0, ProfileKeys.TrafficDenisty.Max);
                Assert.True(ProfileKeys.ReadCoins() >= 0);
                Assert.Equal(0, game.Runtime.ErrorCount);
            }
            // What the game saved at exit reads back whole: the next start finds no file to move aside.
            var corrupt = Directory.GetFiles(folder, "prefs.json.corrupt-*").Length;
            _ = new FilePreferenceStore(Path.Combine(folder, "prefs.json"));
            Assert.Equal(corrupt, Directory.GetFiles(folder, "prefs.json.corrupt-*").Length);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
