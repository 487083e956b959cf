/*
 * Puts the prize wheel together in code and hands back its SpinWheel, already showing. Build makes
 * a canvas, switches it off, adds the SpinWheel and its sound, lets Dial lay out the discs,
 * labels, bulbs and button, and takes the hidden prize panel from SpinWheelRewardPanelPrefab.
 * Activating the canvas comes last, because SpinWheel's OnEnable stops the clock and gives the
 * focus to the button. Anchors run from 0 at the left and top to 1 at the right and bottom;
 * positive offsets go right and down.
 */
using System.Numerics;
using Bluelight.Engine.UI;
using Bluelight.Game.Hud;
using Bluelight.Game.Ui;
using Bluelight.Kits.Ads;

namespace Bluelight.Game.Frontend;

/// <summary>
/// Builds the spin wheel over whatever is behind it: a dimmed backdrop, the title, the wheel with
/// its rim of bulbs, hub and pointer, the prompt, the close button, and the prize panel above it
/// all (hidden). The whole wheel is one button, so a click, Enter or pad A spins it.
/// </summary>
public static class SpinWheelPrefab
{
    public const string RootName = "ZqWheelGameCanvas";
    public const string WheelButtonName = "SpinWheelButton";
    public const string TapTextName = "SpinWheelTapText";
    public const string CloseButtonName = "CloseWheelButton";
    /// <summary>
    /// SpinWheelRewardPanelPrefab uses this name and the two button names below for the panel it
    /// builds.
    /// </summary>
    public const string PanelName = "SpinWheelRewardPanel";
    public const string WatchAdButtonName = "SpinAgainAdButton";
    public const string CollectButtonName = "CollectButton";

    const float Radius = 228f;
    /// <summary>
    /// Both rim widths are measured outward from Radius: the gold disc reaches 228 + 22 = 250 and
    /// the dark one over it 228 + 12 = 240, which leaves a gold band 10 wide.
    /// </summary>
    const float RimWidth = 22f;
    const float InnerRimWidth = 12f;
    const float HubSize = 124f;
    const float HubRing = 10f;
    const float BulbSize = 13f;
    /// <summary>
    /// Even, so the alternating colours also meet properly where the ring closes: bulb 23 is dim
    /// beside bulb 0, which is lit.
    /// </summary>
    const int BulbCount = 24;
    const float LabelRadius = 0.68f;
    const float LabelSize = 32f;
    const float GlowSize = 720f;
    const float PointerWidth = 52f;
    const float PointerHeight = 66f;
    const float PointerOverlap = 26f;

    static readonly Vector2 Centre = new(0.5f, 0.5f);
    static readonly Vector2 TopCentre = new(0.5f, 0f);

    // The wheel sits a little below the middle, under the title.
    static readonly Vector2 WheelOffset = new(0f, 34f);
    // Nearly opaque: a menu left open behind must not read through the wheel.
    static readonly Color Backdrop = Color.FromBytes(4, 10, 26, 240);
    static readonly Color Glow = Color.FromBytes(60, 130, 255, 70);
    static readonly Color RimDark = Color.FromBytes(18, 26, 52);
    static readonly Color BulbLit = Color.FromBytes(255, 236, 150);
    static readonly Color BulbDim = Color.FromBytes(255, 160, 60);

    /// <summary>
    /// Uses two sorting orders, the given one for the wheel and the next for the prize panel.
    /// </summary>
    public static SpinWheel Build(int sortingOrder)
    {
        var canvas = UiFactory.CreateCanvas(RootName, sortingOrder);
        var root = canvas.transform;
        // Inactive while it is put together: the wheel pauses the game when it is finished and shows.
        canvas.gameObject.SetActive(false);
        var spinner = canvas.gameObject.AddComponent<SpinWheel>();
        var sound = canvas.gameObject.AddComponent<AudioSource>();
        sound.playOnAwake = false;
        // The ratchet repeats for as long as the wheel turns: SpinWheel starts it with each push
        // and stops it in OnSpinComplete.
        sound.loop = true;
        sound.clip = WheelSounds.Ratchet;
        spinner.audioSource = sound;

        UiFactory.CreatePanel(root, "WheelBackdrop", Backdrop).rectTransform.Stretch();
        Disc(root, "WheelGlow", GlowSize, Glow);
        UiFactory.CreateLabel(root, "WheelTitle", "SPIN & WIN", 58f, DialogLook.Gold)
            .rectTransform.Place(TopCentre, new Vector2(700f, 70f), new Vector2(0f, 18f));
        UiFactory.CreateLabel(root, "WheelSubtitle", "WIN UP TO $" + WheelPrizes.Largest + " IN GAME CASH", 22f, Palette.TextDim)
            .rectTransform.Place(TopCentre, new Vector2(700f, 30f), new Vector2(0f, 84f));

        // Dial also sets spinner.spinButton, which OnEnable selects, so it has to run before the
        // canvas is activated.
        spinner.wheel = Dial(root, spinner);

        var tap = UiFactory.CreateLabel(root, TapTextName, "CLICK THE WHEEL, PRESS ENTER OR PAD A TO SPIN", 24f, Palette.Text);
        tap.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(800f, 34f), new Vector2(0f, -14f));
        tap.gameObject.AddComponent<AlphaFader>();
        spinner.spinWheelTapText = tap.gameObject;

        var close = UiFactory.CreateButton(root, CloseButtonName, "X", Palette.Siren, Palette.Text, DialogLook.ButtonFontSize, spinner.CloseButton);
        close.cornerRadius = DialogLook.CloseSize / 2f;
        // Below the small banner's strip, which the ads keep in the top right corner over everything.
        var belowBanner = AdSize.Banner.Height + 28f;
        close.rectTransform.Place(new Vector2(1f, 0f), new Vector2(DialogLook.CloseSize, DialogLook.CloseSize), new Vector2(-28f, belowBanner));

        var back = canvas.gameObject.AddComponent<BackHandler>();
        // Back only raises onBack, so it leaves by the same path as the X, including CloseButton's
        // interstitial check.
        back.closeOnBack = false;
        back.onBack.AddListener(spinner.CloseButton);

        // The panel stays inactive here; OnSpinComplete activates it once reward is set, because
        // opening it pays the prize.
        spinner.rewardPanel = SpinWheelRewardPanelPrefab.Build(sortingOrder + 1, spinner).gameObject;
        canvas.gameObject.SetActive(true);
        return spinner;
    }

    static WheelDial Dial(Transform root, SpinWheel spinner)
    {
        var layout = WheelPrizes.Layout();
        // The gold rim's diameter, 2 * (228 + 22) = 500, which also sizes the holder and rounds
        // the button.
        var outer = 2f * (Radius + RimWidth);
        var holder = UiFactory.CreateChild(root, "Wheel");
        holder.GetComponent<RectTransform>()!.Place(Centre, new Vector2(outer, outer), WheelOffset);

        // The order of creation is the stacking order: each smaller disc must come after the
        // larger one it lies on, or it would be covered.
        Disc(holder.transform, "WheelRim", outer, DialogLook.Gold);
        Disc(holder.transform, "WheelInnerRim", 2f * (Radius + InnerRimWidth), RimDark);
        var dial = holder.AddComponent<WheelDial>();
        dial.layout = layout;
        dial.dividerColour = DialogLook.Gold;
        // The number of face images depends on the number of sectors, so a change to the prize
        // layout needs no change here.
        dial.layers = new Image[WheelDial.LayerCount(layout.Sectors.Count)];
        for (var i = 0; i < dial.layers.Length; i++)
            dial.layers[i] = Disc(holder.transform, "WheelFace" + i, 2f * Radius, Color.White);

        dial.labels = new RectTransform[layout.Sectors.Count];
        for (var i = 0; i < dial.labels.Length; i++)
        {
            // Label i belongs to sector i; keep the two in the same order, since SpinWheel pays by
            // the sector's index.
            var sector = layout.Sectors[i];
            var label = UiFactory.CreateLabel(holder.transform, "WheelPrize" + sector.Prize, "$" + sector.Prize, LabelSize, sector.TextColour);
            label.wordWrap = false;
            label.rectTransform.Place(Centre, new Vector2(130f, 44f));
            dial.labels[i] = label.rectTransform;
        }
        // 228 * 0.68 = about 155 from the centre, between the hub's edge at 62 and the face's edge
        // at 228.
        dial.labelRadius = Radius * LabelRadius;

        dial.bulbs = new RectTransform[BulbCount];
        for (var i = 0; i < BulbCount; i++)
            dial.bulbs[i] = Disc(holder.transform, "WheelBulb" + i, BulbSize, i % 2 == 0 ? BulbLit : BulbDim).rectTransform;
        // Comes to Radius + RimWidth / 2, or 228 + 6 + 5 = 239: halfway across the full rim, not
        // the middle of the gold band.
        dial.bulbRadius = Radius + InnerRimWidth / 2f + (RimWidth - InnerRimWidth) / 2f;

        Disc(holder.transform, "WheelHubRing", HubSize, DialogLook.Gold);
        // 124 - 2 * 10 = 104, so the gold disc beneath shows as a ring 10 wide.
        Disc(holder.transform, "WheelHub", HubSize - 2f * HubRing, RimDark);
        UiFactory.CreateLabel(holder.transform, "WheelHubCaption", "SPIN", 30f, Palette.Text)
            .rectTransform.Place(Centre, new Vector2(HubSize, HubSize));

        var pointer = UiFactory.CreateImage(holder.transform, "WheelPointer", WheelArt.Pointer, Color.White);
        pointer.raycastTarget = false;
        // 26 - 66 / 2 = -7: the pointer is raised 7 units from its place at the holder's top edge.
        pointer.rectTransform.Place(TopCentre, new Vector2(PointerWidth, PointerHeight), new Vector2(0f, PointerOverlap - PointerHeight / 2f));

        // One round button over it all: the pointer, Enter and a pad spin it, and its focus ring is a circle.
        var button = UiFactory.CreateChild(holder.transform, WheelButtonName).AddComponent<Button>();
        button.color = Color.Clear;
        button.cornerRadius = outer / 2f;
        button.focusColor = Palette.AccentLight;
        button.rectTransform.Stretch();
        // MoveWheel ignores further clicks until ResetSpinWheel, so the button can stay enabled
        // during a spin.
        button.onClick.AddListener(spinner.MoveWheel);
        spinner.spinButton = button;

        return dial;
    }

    static Image Disc(Transform parent, string name, float size, Color tint)
    {
        var disc = UiFactory.CreateImage(parent, name, WheelArt.Disc, tint);
        // Decoration must not catch the pointer, or it could take clicks meant for the wheel's
        // button.
        disc.raycastTarget = false;
        disc.rectTransform.Place(Centre, new Vector2(size, size));
        return disc;
    }
}
