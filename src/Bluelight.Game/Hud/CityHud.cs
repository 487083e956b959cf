/*
 * Builds the city's on-screen widgets once, in code, and leaves it to other classes to change them
 * during play. Build makes the canvas, the shared textures and the layers first, because the later
 * steps read those fields; AttachTo then passes the finished objects to the controller, the
 * mission outcomes, the cop meter and the effects. Nothing here runs per frame: live values come
 * through those references or through components added while building, such as the ones for
 * health, coins and weapons. Widgets under the controls layer hide together with it, while status,
 * coins, timer and hint hang from the canvas root and stay.
 */
using System.Numerics;
using Bluelight.Engine.Rendering;
using Bluelight.Engine.UI;
using Bluelight.Game.Audio.Sounds;
using Bluelight.Game.City;
using Bluelight.Game.Ui;
using Bluelight.Kits.Character;

namespace Bluelight.Game.Hud;

/// <summary>
/// The city's heads-up display: the cop meter and health top left, the coins top right, the
/// mission timer top centre, the crosshair, the on-foot controls as buttons bottom right (they
/// work while held, like the keys), the objective help button, and the full-screen fade.
/// Everything the city's owners drive is handed to them by <see cref="AttachTo"/>.
/// </summary>
public sealed class CityHud
{
    public const string CanvasName = "CityHud";
    public const string PlayerControlsName = "PlayerControls";
    public const int SortingOrder = 10;
    public const string FireButtonName = "FireButton";
    public const string AimButtonName = "AimButton";
    public const string JumpButtonName = "JumpButton";
    public const string RunButtonName = "RunButton";
    public const string WeaponButtonName = "WeaponButton";
    public const string ActionButtonName = "ActionButton";
    public const string ObjectiveButtonName = "ObjectiveButton";
    /// <summary>
    /// Plain text, not read from the input bindings, so a changed key has to be changed here too.
    /// </summary>
    public const string HintText = "TAB  pointer for the buttons     M  map     ESC  menu";

    const float Margin = 20f;
    // The small banner strip sits in the top right corner during play; the coins stand under it.
    const float BannerClearance = 60f;
    const float Radius = 14f;
    const float HintSeconds = 12f;
    const float HintFade = 1.5f;

    /// <summary>
    /// The fourth byte is opacity: 200 of 255 is about 78 percent, so the city shows faintly
    /// through the empty part of a bar.
    /// </summary>
    static readonly Color trackColor = Color.FromBytes(10, 18, 36, 200);
    static readonly Color controlColor = Color.FromBytes(16, 30, 60, 190);
    static readonly Color crossColor = Color.FromBytes(255, 255, 255, 230);
    static readonly Color goodBadge = Color.FromBytes(33, 118, 255);
    static readonly Color badBadge = Color.FromBytes(220, 40, 48);
    static readonly Color normalBadge = Color.FromBytes(120, 132, 150);
    static readonly Color starColor = Color.FromBytes(255, 214, 90);
    static readonly Color coinText = Color.FromBytes(255, 222, 92);

    /// <summary>
    /// These fields are declared non-null but hold null until Build has run its steps; a step that
    /// reads one before the step that sets it would pass null on.
    /// </summary>
    Canvas canvas = null!;
    GameObject playerControls = null!;
    GameObject crossHair = null!;
    GameObject dialogPanel = null!;
    GameObject actionButton = null!;
    GameObject objectiveButton = null!;
    Image copBar = null!;
    Image copMeter = null!;
    Image healthBar = null!;
    Texture2D disc = null!;
    Image blend = null!;
    Label coins = null!;
    MTimer timer = null!;
    Texture2D normalIcon = null!;
    Texture2D goodIcon = null!;
    Texture2D badIcon = null!;

    /// <summary>
    /// Private, so that an instance can only come from Build, with its widgets already made.
    /// </summary>
    CityHud()
    {
    }

    public Canvas Canvas => canvas;

    /// <summary>The balance as shown: "$" and the stored coins (<see cref="PlayerEarning"/>).</summary>
    public Label Coins => coins;

    /// <summary>The weapon button's listener steps through the officer's weapons.</summary>
    public PlayerWeaponSwitch WeaponSwitch { get; private set; } = null!;

    /// <summary>
    /// Returns a HUD that is complete but not yet connected: until AttachTo runs, the city's
    /// controller, outcomes, cop meter and effects hold none of its widgets.
    /// </summary>
    public static CityHud Build()
    {
        var hud = new CityHud();
        hud.canvas = UiFactory.CreateCanvas(CanvasName, SortingOrder);
        hud.canvas.navigation = false;
        var root = hud.canvas.transform;
        // The textures come before the widgets: the status panel takes the good badge, and the
        // crosshair dot and the round buttons share this one disc.
        hud.disc = HudIcons.Disc();
        hud.normalIcon = HudIcons.Badge("Hud.CopNormal", normalBadge, Color.White);
        hud.goodIcon = HudIcons.Badge("Hud.CopGood", goodBadge, starColor);
        hud.badIcon = HudIcons.Badge("Hud.CopBad", badBadge, Color.White);

        // Needed before BuildCrosshair and BuildControls, which both parent their widgets to this
        // layer.
        hud.playerControls = Layer(root, PlayerControlsName);
        hud.dialogPanel = Layer(root, "DialogPanel");
        // Must start hidden: LargeMap takes an active dialog panel to mean that the player's
        // controls are away, and ignores the Map button while it shows.
        hud.dialogPanel.SetActive(false);
        hud.BuildStatus(root);
        hud.BuildCoins(root);
        hud.BuildTimer(root);
        hud.BuildCrosshair();
        hud.BuildControls(root);
        hud.BuildHint(root);

        // Added after the other children of the root so that the fade lies over them. It starts
        // transparent and inactive, and the effects object receives it in AttachTo.
        hud.blend = UiFactory.CreatePanel(root, "BlendImage", Color.Black.WithAlpha(0f));
        hud.blend.rectTransform.Stretch();
        hud.blend.gameObject.SetActive(false);
        return hud;
    }

    /// <summary>Hands the widgets to the city's owners: controls to the hub (the HUD layer of every mode), dialogs and timer to the outcomes, the meter to the cop meter, the fade to the effects.</summary>
    public void AttachTo(TessikController controller, MissionOutcomes outcomes, CopMeter cop, CityEffects effects)
    {
        // The hub and its modes get the same object, so hiding it from either side, as LargeMap
        // does through the controller, takes the crosshair and all the buttons on it away
        // together.
        controller.playerControls = playerControls;
        controller.modes.UseHud(playerControls);
        // Handed over separately although it sits inside the controls layer, so the crosshair can
        // be switched without touching the buttons.
        controller.crossHair = crossHair;
        controller.dialogPanel = dialogPanel;
        controller.ActionButton = actionButton;
        outcomes.objectHelpButton = objectiveButton;
        outcomes.timer = timer;
        cop.bar = copBar;
        cop.badge = copMeter;
        cop.normalBadge = normalIcon;
        cop.goodBadge = goodIcon;
        cop.badBadge = badIcon;
        effects.blendImage = blend;
    }

    static GameObject Layer(Transform root, string name)
    {
        var layer = UiFactory.CreateChild(root, name);
        layer.GetComponent<RectTransform>()!.Stretch();
        return layer;
    }

    void BuildStatus(Transform root)
    {
        // Positions count from the top left with y growing downwards. Inside the 80-high panel the
        // rows stack as caption 8 to 24, cop bar 28 to 42, caption 46 to 62 and health bar 62 to
        // 70.
        var panel = Rounded(UiFactory.CreatePanel(root, "StatusPanel", Palette.Panel));
        // For display only, so pointer hits pass through the panel instead of stopping at it.
        panel.raycastTarget = false;
        panel.rectTransform.Place(Vector2.Zero, new Vector2(330f, 80f), new Vector2(Margin, Margin));
        copMeter = UiFactory.CreateImage(panel.transform, "CopMeter", goodIcon, Color.White);
        copMeter.raycastTarget = false;
        copMeter.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(60f, 60f), new Vector2(10f, 0f));
        Caption(panel.transform, "CopCaption", "COP METER", new Vector2(82f, 8f));
        copBar = Track(panel.transform, "CopBar", new Vector2(82f, 28f), 14f, goodBadge);
        // Starts full, in step with the good badge set above, until the cop meter drives both.
        copBar.fillAmount = 1f;
        Caption(panel.transform, "HealthCaption", "HEALTH", new Vector2(82f, 46f));
        healthBar = Track(panel.transform, "HealthBar", new Vector2(82f, 62f), 8f, Color.FromBytes(60, 204, 120));
        healthBar.gameObject.AddComponent<HealthBarMonitor>().fill = healthBar;
        healthBar.gameObject.AddComponent<PlayerHealthBar>();

        objectiveButton = Rounded(UiFactory.CreateButton(root, ObjectiveButtonName, "?  OBJECTIVE", Palette.Accent, Palette.Text, 18f)).gameObject;
        // The status panel ends at Margin + 80, so an offset of Margin + 90 leaves a gap of 10
        // below it.
        objectiveButton.GetComponent<RectTransform>()!.Place(Vector2.Zero, new Vector2(170f, 40f), new Vector2(Margin, Margin + 90f));
        objectiveButton.SetActive(false);
    }

    void BuildCoins(Transform root)
    {
        var pill = Rounded(UiFactory.CreatePanel(root, "CoinsPanel", Palette.Panel));
        pill.raycastTarget = false;
        // The anchor is the top right corner, so x goes negative to move inwards; y is 20 + 60 =
        // 80, which keeps the pill below the banner strip.
        pill.rectTransform.Place(new Vector2(1f, 0f), new Vector2(180f, 50f), new Vector2(-Margin, Margin + BannerClearance));
        UiFactory.CreateImage(pill.transform, "CoinIcon", HudIcons.Coin(), Color.White).rectTransform
            .Place(new Vector2(0f, 0.5f), new Vector2(34f, 34f), new Vector2(10f, 0f));
        // Left empty here because the PlayerEarning component added below supplies the balance.
        coins = UiFactory.CreateLabel(pill.transform, "CoinsText", "", 28f, coinText, TextAlignment.Right);
        coins.rectTransform.Stretch(12f);
        coins.gameObject.AddComponent<PlayerEarning>();
    }

    void BuildTimer(Transform root)
    {
        var pill = Rounded(UiFactory.CreatePanel(root, "TimerPanel", Palette.Panel));
        pill.raycastTarget = false;
        pill.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(150f, 54f), new Vector2(0f, Margin));
        // The timer sits on the pill itself, so the object switched off at the end of this method
        // is also the one that carries the timer and its beep.
        timer = pill.gameObject.AddComponent<MTimer>();
        timer.mission_time_text = UiFactory.CreateLabel(pill.transform, "MissionTime", "00:00", 34f, Palette.Text);
        var beep = pill.gameObject.AddComponent<AudioSource>();
        // Showing the pill must not start the beep by itself; once the beep is played, looping
        // keeps it going until it is stopped.
        beep.playOnAwake = false;
        beep.loop = true;
        beep.clip = SoundLibrary.Get(SoundId.Beep);
        timer.beepAudioSource = beep;
        pill.gameObject.SetActive(false);
    }

    void BuildCrosshair()
    {
        crossHair = UiFactory.CreateChild(playerControls.transform, "CrossHair");
        crossHair.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0.5f), new Vector2(36f, 36f));
        var dot = UiFactory.CreateImage(crossHair.transform, "Dot", disc, crossColor);
        dot.raycastTarget = false;
        dot.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(5f, 5f));
        // One tick per edge of the 36-unit box, pointing inwards. Each reaches 11 of the 18 units
        // to the centre, and the dot takes 2.5 more, which leaves a gap of 4.5.
        foreach (var (anchor, size) in new[]
        {
            (new Vector2(0.5f, 0f), new Vector2(3f, 11f)), (new Vector2(0.5f, 1f), new Vector2(3f, 11f)),
            (new Vector2(0f, 0.5f), new Vector2(11f, 3f)), (new Vector2(1f, 0.5f), new Vector2(11f, 3f)),
        })
        {
            var bar = UiFactory.CreatePanel(crossHair.transform, "Tick", crossColor);
            bar.raycastTarget = false;
            bar.rectTransform.Place(anchor, size);
        }
    }

    void BuildControls(Transform root)
    {
        var parent = playerControls.transform;
        // Offsets from the bottom right corner are negative to move inwards. Fire covers 36 to 160
        // from the right edge and Aim starts at 176, so resizing one button means shifting its
        // neighbours.
        var corner = new Vector2(1f, 1f);
        var fire = Control(parent, FireButtonName, "FIRE", 124f, new Vector2(-36f, -36f), Palette.Siren);
        fire.AddComponent<HudHoldButton>().trigger = GamepadAxis.RightTrigger;
        var aim = Control(parent, AimButtonName, "AIM", 84f, new Vector2(-176f, -44f), controlColor);
        aim.AddComponent<HudHoldButton>().trigger = GamepadAxis.LeftTrigger;
        var jump = Control(parent, JumpButtonName, "JUMP", 84f, new Vector2(-44f, -176f), controlColor);
        // Jump and run stand in for a key while held, whereas fire and aim above stand in for a
        // gamepad trigger.
        jump.AddComponent<HudHoldButton>().key = Key.Space;
        var run = Control(parent, RunButtonName, "RUN", 76f, new Vector2(-150f, -150f), controlColor);
        run.AddComponent<HudHoldButton>().key = Key.LeftShift;

        // Made before the button because its Next method is the button's click handler; the
        // caption can only be linked afterwards, once the button's label exists. It lives on the
        // canvas root, so hiding the controls layer does not deactivate it.
        WeaponSwitch = root.gameObject.AddComponent<PlayerWeaponSwitch>();
        var weapon = Rounded(UiFactory.CreateButton(parent, WeaponButtonName, PlayerWeaponSwitch.NoWeapon, controlColor, Palette.Text, 17f, WeaponSwitch.Next));
        WeaponSwitch.caption = weapon.GetComponentInChildren<Label>();
        weapon.rectTransform.Place(corner, new Vector2(150f, 40f), new Vector2(-36f, -276f));

        var action = Rounded(UiFactory.CreateButton(parent, ActionButtonName, "ENTER  (F)", Palette.Accent, Palette.Text, 22f));
        action.rectTransform.Place(corner, new Vector2(170f, 56f), new Vector2(-290f, -44f));
        actionButton = action.gameObject;
        // Hidden until there is something to act on; ActionHighlighter is one class that shows it,
        // through the controller's reference.
        actionButton.SetActive(false);
    }

    void BuildHint(Transform root)
    {
        var pill = Rounded(UiFactory.CreatePanel(root, "ControlsHint", Palette.Panel));
        pill.raycastTarget = false;
        pill.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(560f, 34f), new Vector2(0f, -14f));
        // The group lets one tween fade the pill and its text together.
        var group = pill.gameObject.AddComponent<CanvasGroup>();
        UiFactory.CreateLabel(pill.transform, "ControlsHintText", HintText, 16f, Palette.Text);
        // Stays for 12 seconds, then fades over 1.5, so it is invisible after 13.5. Only the
        // opacity changes; the object remains active.
        Tween.Fade(group, 0f, HintFade).SetDelay(HintSeconds);
    }

    GameObject Control(Transform parent, string name, string caption, float size, Vector2 offset, Color color)
    {
        // Only a button wider than 100 gets the large caption: Fire at 124 uses size 26, while Aim
        // and Jump at 84 and Run at 76 use 18.
        var button = UiFactory.CreateButton(parent, name, caption, color, Palette.Text, size > 100f ? 26f : 18f);
        button.sprite = disc;
        button.rectTransform.Place(new Vector2(1f, 1f), new Vector2(size, size), offset);
        return button.gameObject;
    }

    static void Caption(Transform parent, string name, string text, Vector2 at) =>
        UiFactory.CreateLabel(parent, name, text, 13f, Palette.TextDim, TextAlignment.TopLeft).rectTransform
            .Place(Vector2.Zero, new Vector2(220f, 16f), at);

    static Image Track(Transform parent, string name, Vector2 at, float height, Color fill)
    {
        var track = UiFactory.CreatePanel(parent, name + "Track", trackColor);
        track.raycastTarget = false;
        // Half the height gives fully round ends: a radius of 7 for the 14-high cop bar and 4 for
        // the 8-high health bar.
        track.cornerRadius = height / 2f;
        track.rectTransform.Place(Vector2.Zero, new Vector2(230f, height), at);
        var bar = UiFactory.CreatePanel(track.transform, name, fill);
        bar.raycastTarget = false;
        // The bar always spans its track and fillAmount decides how much is drawn, so 0.5 shows
        // 115 of the 230 units. Callers get this inner bar back, not the track.
        bar.fill = ImageFill.Horizontal;
        bar.rectTransform.Stretch();
        return bar;
    }

    /// <summary>
    /// Generic so that a button comes back as its own type and calls can be chained without a cast.
    /// </summary>
    static T Rounded<T>(T image) where T : Image
    {
        image.cornerRadius = Radius;
        return image;
    }
}
