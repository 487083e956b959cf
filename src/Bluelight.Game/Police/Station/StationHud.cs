using System.Numerics;
using Bluelight.Engine.UI;
using Bluelight.Game.Frontend;
using Bluelight.Game.Ui;
using Bluelight.Kits.Ads;

namespace Bluelight.Game.Police.Station;

/// <summary>The station's screen: its name top left, the message line for the first visit's hint, and the exit button the exit zone shows.</summary>
public static class StationHud
{
    public const string CanvasName = "StationHud";
    public const string ExitButtonName = "ExitStationButton";
    public const string ExitCaption = "EXIT TO THE CITY";
    public const string HintName = "StationHint";

    public static void Build(PoliceStationExit exit)
    {
        var canvas = UiFactory.CreateCanvas(CanvasName, 10);
        var root = canvas.transform;
        var title = UiFactory.CreatePanel(root, "StationTitle", Palette.Panel);
        title.cornerRadius = 14f;
        title.raycastTarget = false;
        title.rectTransform.Place(Vector2.Zero, new Vector2(300f, 52f), new Vector2(20f, 20f));
        UiFactory.CreateLabel(title.transform, "StationTitleText", "POLICE STATION", 26f, Palette.Text).rectTransform.Stretch();

        // Gearing up includes the sound: the quick volume bar, heard at once, below the small banner the station shows top right.
        SimpleVolumePanelPrefab.Build(root).GetComponent<RectTransform>()!
            .Place(new Vector2(1f, 0f), SimpleVolumePanelPrefab.Size, new Vector2(-20f, AdSize.Banner.Height + 30f), new Vector2(1f, 0f));

        var hint = UiFactory.CreatePanel(root, HintName, Palette.Panel);
        hint.raycastTarget = false;
        hint.cornerRadius = 14f;
        hint.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(520f, 60f), new Vector2(0f, 110f), new Vector2(0.5f, 0f));
        exit.hint = hint.gameObject;
        exit.hintText = UiFactory.CreateLabel(hint.transform, "StationHintText", "", 30f, Palette.Text);
        exit.hintText.rectTransform.Stretch();

        var button = UiFactory.CreateButton(root, ExitButtonName, ExitCaption, Palette.Accent, Palette.Text, 28f, exit.SwitchScene);
        button.cornerRadius = 14f;
        button.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(380f, 68f), new Vector2(0f, -60f), new Vector2(0.5f, 1f));
        exit.exitButton = button.gameObject;
        // The zone and the first visit show them.
        button.gameObject.SetActive(false);
        hint.gameObject.SetActive(false);
    }
}
