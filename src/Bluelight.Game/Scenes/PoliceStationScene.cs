using Bluelight.Game.Core;
using Bluelight.Game.Ui;

namespace Bluelight.Game.Scenes;

/// <summary>The police station interior, for now its exit to the city.</summary>
public sealed class PoliceStationScene : ISceneBuilder
{
    public IEnumerable<float> Build(Scene scene)
    {
        var screen = new PlaceholderScreen(SceneNames.PoliceStation, SceneNames.PoliceStation, "Gear up, officer: the city is waiting");
        screen.AddButton("ExitStationButton", "EXIT TO THE CITY", SceneFlow.LeavePoliceStation);
        return [];
    }
}
