using Bluelight.Engine;
using Bluelight.Game.Core;

namespace Bluelight.Game.Tests.Scenes;

/// <summary>Each scene, built as the game builds it, holds every piece its table says it places.</summary>
public sealed class ScenePlacementTests
{
    const int SettleFrames = 60;

    [Theory]
    [MemberData(nameof(ScenePlacements.Scenes), MemberType = typeof(ScenePlacements))]
    public void TheSceneHoldsWhatItPlaces(string scene)
    {
        // A new player's run: the city's first visit, with its opening film.
        using var game = new GameFixture(scene, openingFilm: true);
        // Start-up moves on after a second: it is looked at as it starts; the others once their loading screen is gone.
        if (scene != SceneNames.Starter && scene != SceneNames.Consent)
        {
            game.WaitForScene(scene);
            // The traffic makes its pool over its first frames.
            game.Host.StepFrames(SettleFrames);
        }
        Assert.Equal(scene, game.ActiveScene);

        var missing = ScenePlacements.ByScene[scene].Where(type => !Holds(type)).Select(type => type.Name).ToList();

        Assert.True(missing.Count == 0, $"{scene} places no {string.Join(", ", missing)}");
        Assert.Equal(0, game.Host.Runtime.ErrorCount);
    }

    static bool Holds(Type type) =>
        typeof(EngineObject).GetMethod(nameof(EngineObject.FindObjectsOfType))!.MakeGenericMethod(type)
            .Invoke(null, [true]) is System.Collections.ICollection { Count: > 0 };
}
