using Bluelight.Game.Content.Ui;
using Bluelight.Game.Core;

namespace Bluelight.Game.Content.Scenes;

/// <summary>Start-up: a title card, then the main menu a second later.</summary>
public sealed class StarterScene : ISceneBuilder
{
    public IEnumerable<float> Build(Scene scene)
    {
        _ = new PlaceholderScreen(SceneNames.Starter, "Starting up...");
        new GameObject("Starter").AddComponent<Starter>().sceneName = SceneNames.MainMenu;
        return [];
    }
}
