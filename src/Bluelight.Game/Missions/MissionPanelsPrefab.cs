/*
 * Assembles the mission UI in code and hands each piece to the object that will show it. Build is
 * the only entry point: its private helpers create one piece each, and the results end up in
 * fields of the hub and of MissionOutcomes, or in the returned MissionPanels. Everything starts
 * hidden and is only switched on later, so building changes nothing on screen. The hub's dialog
 * layer and the outcomes' timer and help button are read during the build, so they have to be
 * assigned beforehand.
 */
using System.Numerics;
using Bluelight.Engine.Rendering;
using Bluelight.Engine.UI;
using Bluelight.Game.Audio.Sounds;
using Bluelight.Game.City;
using Bluelight.Game.Ui;
using Bluelight.Kits.Paths;

namespace Bluelight.Game.Missions;

/// <summary>
/// Builds what a mission shows on screen and hands it to the city's owners: the intro's statement
/// box and skip button (on the HUD's dialog layer), the message box, the speed popup, the preview
/// camera, and the passed, failed, out-of-time and death panels over the game.
/// </summary>
public static class MissionPanelsPrefab
{
    /// <summary>
    /// Panels at 45 draw over the message box and the speed popup, which share 20.
    /// </summary>
    public const int MessageSortingOrder = 20;
    public const int PanelSortingOrder = 45;
    /// <summary>
    /// Camera priority is a separate scale from the sorting orders above, so the equal 20 links
    /// nothing.
    /// </summary>
    public const int IntroCameraPriority = 20;

    /// <summary>
    /// These are object names, not captions; the text a player reads is passed separately when each
    /// control is created.
    /// </summary>
    public const string SkipButtonName = "SkipIntroButton";
    public const string StatementName = "IntroStatement";
    public const string MessageName = "MissionMessage";
    public const string PassedContinueName = "PassedContinueButton";
    public const string FailedOkName = "FailedOkButton";
    public const string MoreTimeName = "MoreTimeButton";
    public const string ReviveName = "ReviveButton";
    public const string GiveUpName = "GiveUpButton";

    const float BoxRadius = 16f;
    // Under the top of the HUD's middle, where the timer, the wanted stars and the busting bar stack.
    const float MessageTop = 196f;

    /// <summary>
    /// Wires buttons straight to the methods of the panel they sit on, then stores each panel's
    /// root object in the outcomes, so activating that object is what opens the panel.
    /// </summary>
    public static MissionPanels Build(TessikController hub, MissionOutcomes outcomes)
    {
        BuildIntro(hub, outcomes);
        var message = BuildMessage(outcomes);
        hub.speedReward = BuildSpeedPopup();
        hub.objectCamera = BuildIntroCamera();

        var passed = Panel<MMissionPassed>("MISSION PASSED", "$0", out var passedScreen);
        // The description label, created with "$0", doubles as the reward figure. If it is not
        // found, rewardText stays null and the styling is skipped.
        passed.rewardText = passedScreen.Root.FindDeep("SceneDescription")?.GetComponent<Label>();
        if (passed.rewardText is not null)
        {
            passed.rewardText.fontSize = 44f;
            passed.rewardText.color = Color.FromBytes(255, 222, 92);
        }
        // Unlike the reward label, the title is required: without a child named SceneTitle the
        // build throws here. Its CanvasGroup starts at alpha 0, so the title stays invisible in an
        // open panel until missionPassedText is raised.
        var caption = passedScreen.Root.FindDeep("SceneTitle")!.gameObject;
        passed.missionPassedText = caption.AddComponent<CanvasGroup>();
        passed.missionPassedText.alpha = 0f;
        passedScreen.AddButton(PassedContinueName, "CONTINUE", passed.DeActivateMe);
        outcomes.missionCompleteDialog = passed.gameObject;

        var failed = Panel<MissionFailedDialog>("MISSION FAILED", "Any giver has your next mission", out var failedScreen);
        failedScreen.AddButton(FailedOkName, "OK", failed.DisableMe);
        // The failed panel hides this object as it opens. It is captured once, so a timer assigned
        // to the outcomes later is not picked up.
        failed.timer = outcomes.timer.Exists() ? outcomes.timer.gameObject : null;
        outcomes.missionFailedDialog = failed.gameObject;

        // The three minutes in this text and on the button are literals; keep them in step with
        // MissionLifecycle.MoreTimeMinutes, which sets the real amount.
        var outOfTime = Panel<MOutOfTimeDialog>("OUT OF TIME", "Watch a video for three more minutes", out var timeScreen);
        timeScreen.AddButton(MoreTimeName, "3 MORE MINUTES  (VIDEO)", outOfTime.GetMoreTime);
        timeScreen.AddButton("OutOfTimeRestartButton", "RESTART", outOfTime.Restart);
        timeScreen.AddButton("OutOfTimeHomeButton", "HOME", outOfTime.GoHome);
        outcomes.outOfTimeDialog = outOfTime.gameObject;

        var dead = Panel<MDeadDialog>("WASTED", "Watch a video to get back up where you fell", out var deadScreen);
        deadScreen.AddButton(ReviveName, "REVIVE  (VIDEO)", dead.RefillHealth);
        deadScreen.AddButton(GiveUpName, "GIVE UP THE MISSION", dead.CloseDialog);
        deadScreen.AddButton("DeadRestartButton", "RESTART", dead.Restart);
        deadScreen.AddButton("DeadHomeButton", "HOME", dead.GoHome);
        outcomes.deadDialog = dead.gameObject;

        return new MissionPanels(passed, failed, outOfTime, dead, message);
    }

    /// <summary>
    /// Creates one full panel and returns its behaviour, with the screen passed out so that the
    /// caller can add buttons.
    /// </summary>
    static T Panel<T>(string title, string description, out PlaceholderScreen screen) where T : Behaviour, new()
    {
        screen = new PlaceholderScreen(title, title, description, PanelSortingOrder, overlay: true);
        var root = screen.Root.gameObject;
        // The root goes inactive before T is added, so T's OnEnable waits for the first real
        // opening. Otherwise building MissionFailedDialog would raise a mission failure and reset
        // the game's values, before its fields were even filled.
        root.SetActive(false);
        root.AddComponent<FreePointerWhileShown>();
        return root.AddComponent<T>();
    }

    // The statement box sits low on the dialog layer the hub shows while the player waits; the skip button beside it.
    static void BuildIntro(TessikController hub, MissionOutcomes outcomes)
    {
        // Without a dialog layer there is no intro UI, and both dialogText and cutSceneSkipButton
        // are left as they were.
        if (hub.dialogPanel is not { } layer)
            return;
        var box = Rounded(UiFactory.CreatePanel(layer.transform, "IntroStatementBox", Palette.Panel));
        // Vertical anchors count downwards, so 1 is the layer's bottom edge and -40 lifts the box
        // off it: 110 high, it covers 40 to 150 above the bottom.
        box.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(740f, 110f), new Vector2(0f, -40f), new Vector2(0.5f, 1f));
        var text = UiFactory.CreateLabel(box.transform, StatementName, "", 26f, Palette.Text);
        text.rectTransform.Stretch(18f);
        box.gameObject.AddComponent<FreePointerWhileShown>();
        box.gameObject.SetActive(false);
        outcomes.dialogText = text;

        var skip = Rounded(UiFactory.CreateButton(layer.transform, SkipButtonName, "SKIP  >>", Palette.Accent, Palette.Text, 22f));
        skip.rectTransform.Place(new Vector2(1f, 1f), new Vector2(150f, 50f), new Vector2(-40f, -40f), new Vector2(1f, 1f));
        skip.gameObject.SetActive(false);
        hub.cutSceneSkipButton = skip.gameObject;
    }

    /// <summary>
    /// The dialog component and its audio source sit on the canvas, which stays active; only the
    /// box inside is switched off.
    /// </summary>
    static MessageDialog BuildMessage(MissionOutcomes outcomes)
    {
        var canvas = UiFactory.CreateCanvas("MessageCanvas", MessageSortingOrder);
        canvas.navigation = false;
        var dialog = canvas.gameObject.AddComponent<MessageDialog>();
        var bg = Rounded(UiFactory.CreatePanel(canvas.transform, "MessageBox", Palette.Panel));
        bg.raycastTarget = false;
        bg.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(640f, 70f), new Vector2(0f, MessageTop), new Vector2(0.5f, 0f));
        // The stripe is inset by the corner radius on both sides, 640 - 2 * 16 = 608 wide, so it
        // ends where the rounding begins.
        UiFactory.CreatePanel(bg.transform, "MessageStripe", Palette.Accent).rectTransform
            .Place(new Vector2(0.5f, 1f), new Vector2(640f - 2f * BoxRadius, 4f), pivotPoint: new Vector2(0.5f, 1f));
        var label = UiFactory.CreateLabel(bg.transform, MessageName, "", 26f, Palette.Text);
        label.raycastTarget = false;
        label.rectTransform.Stretch(10f);
        bg.gameObject.SetActive(false);
        dialog.bg = bg.gameObject;
        dialog.message = label;
        dialog.audioSource = canvas.gameObject.AddComponent<AudioSource>();
        dialog.audioSource.playOnAwake = false;
        dialog.openClip = SoundLibrary.Get(SoundId.Dialog);
        dialog.objectiveHelpButton = outcomes.objectHelpButton;
        // Each call to Build adds another listener to the same help button, so build once per
        // outcomes object.
        outcomes.objectHelpButton?.GetComponent<Button>()?.onClick.AddListener(dialog.ShowMessageAgain);
        return dialog;
    }

    /// <summary>
    /// Here the whole canvas is returned and toggled, not just the panel inside it.
    /// </summary>
    static GameObject BuildSpeedPopup()
    {
        var canvas = UiFactory.CreateCanvas("SpeedRewardCanvas", MessageSortingOrder);
        canvas.navigation = false;
        var panel = Rounded(UiFactory.CreatePanel(canvas.transform, "SpeedRewardPanel", Palette.Panel));
        panel.raycastTarget = false;
        panel.rectTransform.Place(new Vector2(1f, 0.5f), new Vector2(200f, 150f), new Vector2(-30f, 0f), new Vector2(1f, 0.5f));
        var text = UiFactory.CreateLabel(panel.transform, "SpeedRewardText", "", 26f, Palette.Text);
        text.raycastTarget = false;
        text.rectTransform.Stretch(10f);
        var popup = canvas.gameObject.AddComponent<SpeedReward>();
        popup.rewardText = text;
        canvas.gameObject.SetActive(false);
        return canvas.gameObject;
    }

    /// <summary>
    /// Reached through hub.objectCamera; MissionGiver switches it off again when the givers are
    /// deactivated.
    /// </summary>
    static GameObject BuildIntroCamera()
    {
        var eye = new GameObject("IntroCamera");
        var camera = eye.AddComponent<Camera>();
        camera.priority = IntroCameraPriority;
        eye.AddComponent<CameraPathFollower>();
        eye.SetActive(false);
        return eye;
    }

    /// <summary>
    /// Changes the image in place and returns it with its own type, so it can wrap a creation call
    /// for a panel or a button alike.
    /// </summary>
    static T Rounded<T>(T image) where T : Image
    {
        image.cornerRadius = BoxRadius;
        return image;
    }
}
