using Bluelight.Game.Core;
using Bluelight.Game.Missions;
using Bluelight.Game.Ui;

namespace Bluelight.Game.Scenes;

/// <summary>The derby arena, for now a card that says it is coming and the ways out of its result dialogs.</summary>
public sealed class ZqDerbyScene : ISceneBuilder
{
    public IEnumerable<float> Build(Scene scene)
    {
        var screen = new PlaceholderScreen(SceneNames.ZqDerby, "DERBY ARENA", DerbyDealer.ComingText);
        screen.AddButton("CloseDerbyButton", "BACK TO THE CITY", SceneFlow.CloseDerby);
        screen.AddButton("RestartDerbyButton", "RESTART", SceneFlow.RestartDerby);
        return [];
    }
}
