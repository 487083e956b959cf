using System.Numerics;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Frontend;
using Bluelight.Game.Police;
using Bluelight.Game.Ui;

namespace Bluelight.Game.Scenes;

/// <summary>The police station interior, for now its exit to the city, with the first visit's hint.</summary>
public sealed class PoliceStationScene : ISceneBuilder
{
    public const string HintName = "ExitHint";

    public IEnumerable<float> Build(Scene scene)
    {
        var screen = new PlaceholderScreen(SceneNames.PoliceStation, "Gear up, officer: the city is waiting");
        var exit = screen.Root.gameObject.AddComponent<PoliceStationExit>();
        exit.exitButton = screen.AddButton("ExitStationButton", "EXIT TO THE CITY", exit.SwitchScene).gameObject;
        var hint = UiFactory.CreatePanel(screen.Root, HintName, Palette.Panel);
        hint.cornerRadius = 16f;
        hint.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(520f, 60f), new Vector2(0f, -36f));
        UiFactory.CreateLabel(hint.transform, HintName + "Text", "Exit From Police Station", 26f, Palette.Text);
        hint.gameObject.SetActive(false);
        exit.hint = hint.gameObject;
        // Gearing up includes the sound: the quick volume bar, heard at once.
        SimpleVolumePanelPrefab.Build(screen.Root).GetComponent<RectTransform>()!
            .Place(new Vector2(0.5f, 1f), SimpleVolumePanelPrefab.Size, new Vector2(0f, -116f));
        return [];
    }
}
