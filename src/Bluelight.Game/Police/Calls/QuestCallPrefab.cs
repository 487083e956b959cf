/*
 * Assembles the radio calls when the city is built: one caller object carries the dialog manager
 * and the quest handler, which hold references to each other, and the quests hang below it as
 * inactive children. The handler starts a quest by activating its object, so everything a quest
 * needs is filled in here beforehand. The dialog and the win panel go under the HUD root instead,
 * both hidden, and are handed to the manager and the handler to show later.
 */
using System.Numerics;
using Bluelight.Engine.UI;
using Bluelight.Game.Characters;
using Bluelight.Game.Prefabs;
using Bluelight.Game.Ui;
using Bluelight.Game.Vehicles;
using Bluelight.Kits.Paths;
using Bluelight.Kits.Traffic;
using Bluelight.Kits.Vehicles;

namespace Bluelight.Game.Police.Calls;

/// <summary>
/// The city's quest calls: the caller and its quests in the order they are offered (car chases, each
/// with its own car, and wave fights against the gangsters), the call dialog on the left under the
/// status panel with its countdown and buttons, and the panel of a won quest.
/// </summary>
public static class QuestCallPrefab
{
    public const string CallerName = "QuestCaller";
    public const string DialogName = "QuestDialog";
    public const string ContinueButtonName = "QuestContinueButton";
    public const string AbortButtonName = "QuestAbortButton";
    public const string CompletePanelName = "QuestCompletePanel";
    public const string CompleteOkButtonName = "QuestCompleteOkButton";

    public const string WaveFightText = "Gangsters are shooting in the streets. Drive there and take them down.";

    /// <summary>
    /// Chase takes its row here by index; the livery number is wrapped to the private liveries in
    /// FleeingCar.
    /// </summary>
    static readonly (int Livery, int Reward)[] chases = [(2, 1500), (4, 2000)];

    /// <summary>Gangsters in each wave of each fight, and what the fight pays.</summary>
    static readonly (int[] Waves, int Reward)[] fights = [([2, 3], 1500), ([3, 4], 2500)];

    public static GameLevelCallHandler Build(Transform hudRoot, LaneNetwork lanes)
    {
        var caller = new GameObject(CallerName);
        var manager = caller.AddComponent<GameLevelCallManager>();
        var handler = caller.AddComponent<GameLevelCallHandler>();
        manager.QGM = handler;
        handler.QDM = manager;
        // One template serves both fights; each spawn instantiates its own copy of it.
        var gangster = CombatTemplates.Gangster();
        // A chase, two fights, a chase: the fourth call is a chase, as its text expects.
        handler.Quest.Add(Chase(caller.transform, 0, lanes));
        handler.Quest.Add(Fight(caller.transform, 0, lanes, gangster));
        handler.Quest.Add(Fight(caller.transform, 1, lanes, gangster));
        // This lands at index 3, the value of ShootingLevelHandler.ChaseQuest, which is compared
        // with the saved quest index to choose a message. Reordering the list means changing that
        // constant too.
        handler.Quest.Add(Chase(caller.transform, 1, lanes));
        BuildDialog(hudRoot, manager);
        handler.LevelComplete = BuildCompletePanel(hudRoot);
        return handler;
    }

    static GameObject Chase(Transform caller, int i, LaneNetwork lanes)
    {
        var quest = new GameObject("CarChaseQuest" + i);
        quest.transform.SetParent(caller, false);
        // Switched off before the component is added, so that the quest does not begin while its
        // reward, lanes and car are still unset.
        quest.SetActive(false);
        var chase = quest.AddComponent<CarChaseQuest>();
        chase.RewardCoins = chases[i].Reward;
        chase.lanes = lanes;
        chase.carTemplate = FleeingCar(chases[i].Livery);
        return quest;
    }

    static GameObject Fight(Transform caller, int i, LaneNetwork lanes, GameObject gangster)
    {
        var quest = new GameObject("WaveFightQuest" + i);
        quest.transform.SetParent(caller, false);
        // Off before the handler is added: its OnEnable reads the reward, picks the ground and
        // starts the first wave, so it must not run until the fields below are set.
        quest.SetActive(false);
        var fight = quest.AddComponent<ShootingLevelHandler>();
        fight.Mission = WaveFightText;
        fight.RewardCoins = fights[i].Reward;
        fight.lanes = lanes;
        fight.GotoLocation = Child(quest.transform, "FightGround");
        fight.GotoLocation.SetActive(false);
        // Poses and enemy slots are sized to the largest wave. Waves of 2 and 3 give three of
        // each; with fewer, SpawnWave would cut the bigger wave down to what fits.
        var most = fights[i].Waves.Max();
        for (var pose = 0; pose < most; pose++)
            fight.spawnPoses.Add(Child(quest.transform, "GangsterSpot" + pose).transform);
        fight.MyEnimies = new GameObject?[most];
        fight.route = Child(quest.transform, "GangsterRoute").AddComponent<WaypointGroup>();
        // The route's only waypoint; the fight moves it to the chosen ground at each start, so its
        // position here does not matter.
        fight.route.wayPoints.Add(Child(fight.route.transform, "Middle").transform);
        // The waves share one pose list and fill it from the front, so a wave of 2 stands on the
        // first two spots.
        foreach (var amount in fights[i].Waves)
            fight.WaveSystem.Add(new WaveFight { Enemy = [gangster], EnemySpawnpoints = fight.spawnPoses, AmountOfEnemies = amount });
        return quest;
    }

    static GameObject Child(Transform parent, string name)
    {
        var child = new GameObject(name);
        child.transform.SetParent(parent, false);
        return child;
    }

    static GameObject FleeingCar(int livery)
    {
        // The remainder keeps a livery number past the end of the list in range by wrapping it
        // round to the start.
        var car = PlayerVehicleRigs.Car(CarLiveries.Private[livery % CarLiveries.Private.Length], VehicleTunings.Sedan, recolour: false);
        car.name = "FleeingCar";
        // Nobody takes it while it flees.
        car.GetComponent<CarDriveSource>()!.enabled = false;
        // The AI driver starts disabled as well, so neither of the two drives the car as built.
        car.AddComponent<CarAIDriver>().enabled = false;
        car.AddComponent<BustingZone>();
        return car;
    }

    static void BuildDialog(Transform root, GameLevelCallManager manager)
    {
        var dialog = UiFactory.CreatePanel(root, DialogName, Palette.Panel);
        dialog.cornerRadius = 16f;
        // The dialog is 210 high: the header takes 0 to 40, the text 46 to 136 and the buttons 148
        // to 196. Changing one height means moving the others.
        dialog.rectTransform.Place(Vector2.Zero, new Vector2(380f, 210f), new Vector2(20f, 160f));
        var header = UiFactory.CreatePanel(dialog.transform, "QuestHeader", Palette.Siren);
        header.raycastTarget = false;
        header.cornerRadius = 16f;
        header.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(380f, 40f), pivotPoint: new Vector2(0.5f, 0f));
        UiFactory.CreateLabel(header.transform, "QuestTitle", "RADIO CALL", 22f, Palette.Text).rectTransform.Stretch();
        // Placeholder until ShowDialog resets the countdown and writes the first number.
        manager.DetailDialogCounterText = UiFactory.CreateLabel(header.transform, "QuestCountdown", "[ 10 ]", 20f, Palette.Text, TextAlignment.Right);
        manager.DetailDialogCounterText.rectTransform.Stretch(12f);
        manager.DetailOfQuestText = UiFactory.CreateLabel(dialog.transform, "QuestText", "", 17f, Palette.Text);
        manager.DetailOfQuestText.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(350f, 90f), new Vector2(0f, 46f), new Vector2(0.5f, 0f));
        // Both buttons call straight into the manager, which hides the dialog itself before it
        // starts this quest or picks another.
        Button(dialog.transform, ContinueButtonName, "CONTINUE", Palette.Accent, manager.YesButtonPressed, new Vector2(0f, 1f), new Vector2(16f, -14f));
        Button(dialog.transform, AbortButtonName, "ABORT", Color.FromBytes(60, 72, 100), manager.ResetQuestDialog, new Vector2(1f, 1f), new Vector2(-16f, -14f));
        // The manager shows and hides the dialog through this reference; it stays hidden until the
        // first offer is due.
        manager.QuestDialogDetail = dialog.gameObject;
        dialog.gameObject.SetActive(false);
    }

    static GameObject BuildCompletePanel(Transform root)
    {
        var panel = UiFactory.CreatePanel(root, CompletePanelName, Palette.Panel);
        panel.cornerRadius = 20f;
        panel.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(440f, 200f));
        UiFactory.CreateLabel(panel.transform, "QuestCompleteTitle", "CALL COMPLETE", 44f, Palette.AccentLight).rectTransform
            .Place(new Vector2(0.5f, 0f), new Vector2(400f, 60f), new Vector2(0f, 24f), new Vector2(0.5f, 0f));
        UiFactory.CreateLabel(panel.transform, "QuestCompleteLine", "Good work, officer. The reward is yours.", 20f, Palette.TextDim).rectTransform
            .Place(new Vector2(0.5f, 0f), new Vector2(400f, 30f), new Vector2(0f, 88f), new Vector2(0.5f, 0f));
        // OK only hides the panel. A won wave fight schedules the next call as it resets, without
        // waiting for this click.
        Button(panel.transform, CompleteOkButtonName, "OK", Palette.Accent, () => panel.gameObject.SetActive(false), new Vector2(0.5f, 1f), new Vector2(0f, -16f));
        panel.gameObject.SetActive(false);
        return panel.gameObject;
    }

    static void Button(Transform parent, string name, string caption, Color color, Action onClick, Vector2 anchor, Vector2 offset)
    {
        var button = UiFactory.CreateButton(parent, name, caption, color, Palette.Text, 20f, onClick);
        button.cornerRadius = 12f;
        // The anchor doubles as the pivot, so the offset runs from the parent's corner or edge to
        // the same one of the button. Anchor (1, 1) with offset (-16, -14) leaves 16 and 14 units
        // of margin at that corner.
        button.rectTransform.Place(anchor, new Vector2(160f, 48f), offset, anchor);
    }
}
