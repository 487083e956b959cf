using Bluelight.Engine.UI;
using Bluelight.Game.Content.Ui;
using Bluelight.Game.Core;

namespace Bluelight.Game.Content.Scenes;

/// <summary>The open city, for now its ways to the other scenes.</summary>
public sealed class MainPlayScene : ISceneBuilder
{
    public IEnumerable<float> Build(Scene scene)
    {
        var screen = new PlaceholderScreen(SceneNames.MainPlay, "The open city");
        screen.AddButton("GoToPoliceStationButton", "POLICE STATION", SceneFlow.GoToPoliceStation);
        Button? derby = null;
        derby = screen.AddButton("DerbyButton", "DERBY ARENA", () => SceneFlow.EnterDerby(derby!));
        screen.AddButton("WheelButton", "SPIN WHEEL", SceneFlow.ShowWheel);
        screen.AddButton("RestartButton", "RESTART", SceneFlow.RestartCity);
        screen.AddButton("HomeButton", "HOME", () => SceneFlow.GoHome());
        return [];
    }
}
