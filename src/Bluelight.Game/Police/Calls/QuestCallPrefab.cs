using System.Numerics;
using Bluelight.Engine.UI;
using Bluelight.Game.Prefabs;
using Bluelight.Game.Ui;
using Bluelight.Game.Vehicles;
using Bluelight.Kits.Traffic;
using Bluelight.Kits.Vehicles;

namespace Bluelight.Game.Police.Calls;

/// <summary>
/// The city's quest calls: the caller and its quests (two car chases, each with its own car), the
/// call dialog on the left under the status panel with its countdown and buttons, and the panel of a won quest.
/// </summary>
public static class QuestCallPrefab
{
    public const string CallerName = "QuestCaller";
    public const string DialogName = "QuestDialog";
    public const string ContinueButtonName = "QuestContinueButton";
    public const string AbortButtonName = "QuestAbortButton";
    public const string CompletePanelName = "QuestCompletePanel";
    public const string CompleteOkButtonName = "QuestCompleteOkButton";

    static readonly (int Livery, int Reward)[] chases = [(2, 1500), (4, 2000)];

    public static GameLevelCallHandler Build(Transform hudRoot, LaneNetwork lanes)
    {
        var caller = new GameObject(CallerName);
        var manager = caller.AddComponent<GameLevelCallManager>();
        var handler = caller.AddComponent<GameLevelCallHandler>();
        manager.QGM = handler;
        handler.QDM = manager;
        for (var i = 0; i < chases.Length; i++)
        {
            var quest = new GameObject("CarChaseQuest" + i);
            quest.transform.SetParent(caller.transform, false);
            quest.SetActive(false);
            var chase = quest.AddComponent<CarChaseQuest>();
            chase.RewardCoins = chases[i].Reward;
            chase.lanes = lanes;
            chase.carTemplate = FleeingCar(chases[i].Livery);
            handler.Quest.Add(quest);
        }
        BuildDialog(hudRoot, manager);
        handler.LevelComplete = BuildCompletePanel(hudRoot);
        return handler;
    }

    static GameObject FleeingCar(int livery)
    {
        var car = PlayerVehicleRigs.Car(CarLiveries.Private[livery % CarLiveries.Private.Length], VehicleTunings.Sedan, recolour: false);
        car.name = "FleeingCar";
        // Nobody takes it while it flees.
        car.GetComponent<CarDriveSource>()!.enabled = false;
        car.AddComponent<CarAIDriver>().enabled = false;
        car.AddComponent<BustingZone>();
        return car;
    }

    static void BuildDialog(Transform root, GameLevelCallManager manager)
    {
        var dialog = UiFactory.CreatePanel(root, DialogName, Palette.Panel);
        dialog.cornerRadius = 16f;
        dialog.rectTransform.Place(Vector2.Zero, new Vector2(380f, 210f), new Vector2(20f, 160f));
        var header = UiFactory.CreatePanel(dialog.transform, "QuestHeader", Palette.Siren);
        header.raycastTarget = false;
        header.cornerRadius = 16f;
        header.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(380f, 40f), pivotPoint: new Vector2(0.5f, 0f));
        UiFactory.CreateLabel(header.transform, "QuestTitle", "RADIO CALL", 22f, Palette.Text).rectTransform.Stretch();
        manager.DetailDialogCounterText = UiFactory.CreateLabel(header.transform, "QuestCountdown", "[ 10 ]", 20f, Palette.Text, TextAlignment.Right);
        manager.DetailDialogCounterText.rectTransform.Stretch(12f);
        manager.DetailOfQuestText = UiFactory.CreateLabel(dialog.transform, "QuestText", "", 17f, Palette.Text);
        manager.DetailOfQuestText.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(350f, 90f), new Vector2(0f, 46f), new Vector2(0.5f, 0f));
        Button(dialog.transform, ContinueButtonName, "CONTINUE", Palette.Accent, manager.YesButtonPressed, new Vector2(0f, 1f), new Vector2(16f, -14f));
        Button(dialog.transform, AbortButtonName, "ABORT", Color.FromBytes(60, 72, 100), manager.ResetQuestDialog, new Vector2(1f, 1f), new Vector2(-16f, -14f));
        manager.QuestDialogDetail = dialog.gameObject;
        dialog.gameObject.SetActive(false);
    }

    static GameObject BuildCompletePanel(Transform root)
    {
        var panel = UiFactory.CreatePanel(root, CompletePanelName, Palette.Panel);
        panel.cornerRadius = 20f;
        panel.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(440f, 200f));
        UiFactory.CreateLabel(panel.transform, "QuestCompleteTitle", "CAR BUSTED", 44f, Palette.AccentLight).rectTransform
            .Place(new Vector2(0.5f, 0f), new Vector2(400f, 60f), new Vector2(0f, 24f), new Vector2(0.5f, 0f));
        UiFactory.CreateLabel(panel.transform, "QuestCompleteLine", "Good work, officer. The reward is yours.", 20f, Palette.TextDim).rectTransform
            .Place(new Vector2(0.5f, 0f), new Vector2(400f, 30f), new Vector2(0f, 88f), new Vector2(0.5f, 0f));
        Button(panel.transform, CompleteOkButtonName, "OK", Palette.Accent, () => panel.gameObject.SetActive(false), new Vector2(0.5f, 1f), new Vector2(0f, -16f));
        panel.gameObject.SetActive(false);
        return panel.gameObject;
    }

    static void Button(Transform parent, string name, string caption, Color color, Action onClick, Vector2 anchor, Vector2 offset)
    {
        var button = UiFactory.CreateButton(parent, name, caption, color, Palette.Text, 20f, onClick);
        button.cornerRadius = 12f;
        button.rectTransform.Place(anchor, new Vector2(160f, 48f), offset, anchor);
    }
}
