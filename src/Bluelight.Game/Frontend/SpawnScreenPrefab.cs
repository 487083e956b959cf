/*
 * Assembles the spawn-point screen and its confirmation dialog as two separate canvases driven by
 * one SpawnPointSelection. Build lays down the map, then the pins over it, and fills the lists
 * that SpawnPointSelection reads by shared index, so pin, tag and spawn point must stay in step.
 * That component repositions pins and tags every frame, which makes the positions given here
 * provisional. Both canvases end up inactive, and the weapon screen receives the spawn canvas so
 * that it can lead here. Vertical offsets grow downward from the top.
 */
using System.Numerics;
using Bluelight.Engine.UI;
using Bluelight.Game.City.Generation;
using Bluelight.Game.Ui;
using Bluelight.Kits.Minimap;

namespace Bluelight.Game.Frontend;

/// <summary>
/// The spawn-point screen: the city map under a title bar, a numbered pin on each of the layout's
/// spawn points (the city's order), and the question that starts the shift.
/// </summary>
public static class SpawnScreenPrefab
{
    public const string SpawnButtonPrefix = "SpawnPointButton";
    public const string StartButtonName = "StartGameButton";
    public const string ChooseAgainButtonName = "ChooseAgainButton";
    public const string BackButtonName = "SpawnBackButton";
    /// <summary>
    /// Shown while the intro mission's profile key is absent, when SetSpawnPoint stores no choice;
    /// StartHereNote is used once the key is present.
    /// </summary>
    public const string FirstShiftNote = "Your first shift starts at the police station; later shifts start where you choose.";
    public const string StartHereNote = "Your shift starts here.";

    const float TitleHeight = 96f;
    const float PinSize = 46f;
    static readonly Vector2 dialogSize = new(520f, 270f);

    public static SpawnPointSelection Build(CityLayout layout, WeaponSelection weapons, ShowroomParts set)
    {
        var canvas = MenuWidgets.Screen("SpawnCanvas", MenuLayers.Screens);
        var root = canvas.transform;
        var screen = canvas.gameObject.AddComponent<SpawnPointSelection>();
        UiFactory.CreatePanel(root, "SpawnBackdrop", Palette.Backdrop).rectTransform.Stretch();

        var picture = CityMapPicture.For(layout);
        var bounds = layout.bounds;
        var ground = UiFactory.CreatePanel(root, "SpawnMap", Palette.Backdrop);
        Below(ground.rectTransform);
        var map = ground.gameObject.AddComponent<FullMapView>();
        map.map = picture.texture;
        // World positions are turned into screen positions through this area, so it has to match
        // the ground the picture covers or the pins would sit off their streets.
        map.area = new MapArea(bounds.xMin, bounds.zMin, bounds.xMax, bounds.zMax);
        map.zoom = 1f;

        // The pins lie over the map, after its own pictures, so they draw on top.
        var pins = UiFactory.CreateChild(root, "SpawnPins");
        // Must be the same rectangle as the map's: PlaceButtons subtracts the map's screen corner
        // and uses the result as a position inside this parent.
        Below(pins.GetComponent<RectTransform>()!);
        // The index i is what SetSpawnPoint stores, while the player reads i + 1: index 0 is the
        // pin marked 1. Click handlers are not added here but in SpawnPointSelection.Awake, from
        // the button's place in the list.
        for (var i = 0; i < layout.spawnPoints.Count; i++)
        {
            var pin = UiFactory.CreateButton(pins.transform, SpawnButtonPrefix + i, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), Palette.Accent, Palette.Text, 24f);
            pin.cornerRadius = PinSize / 2f;
            pin.rectTransform.Place(Vector2.Zero, new Vector2(PinSize, PinSize));
            // As a child of its pin the tag moves with it; PlaceButtons later replaces this offset
            // with one worked out by PinTags.
            var tag = MenuWidgets.Card(pin.transform, SpawnButtonPrefix + i + "Name", new Vector2(0.5f, 1f), screen.tagSize, new Vector2(0f, 32f), MenuLook.Scrim);
            screen.nameTags.Add(tag.rectTransform);
            tag.cornerRadius = 10f;
            // Lets a press pass through the tag, so one lying over a neighbouring pin does not
            // block it.
            tag.raycastTarget = false;
            UiFactory.CreateLabel(tag.transform, SpawnButtonPrefix + i + "NameText", FrontendCatalogue.SpawnPointName(i), 16f, Palette.Text);
            screen.iconsButton.Add(pin);
            screen.spawnPoints.Add(layout.spawnPoints[i].position);
        }

        // These places get no button; their positions only tell the tag layout which map icons to
        // avoid.
        foreach (var landmark in (ReadOnlySpan<GridCell>)[layout.landmarks.policeStation, layout.landmarks.showroom, layout.landmarks.derbyGate])
            screen.landmarks.Add(layout.streets.BlockInterior(landmark).At(0f));

        var bar = UiFactory.CreatePanel(root, "SpawnTitleBar", Palette.Panel);
        bar.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(Canvas.ReferenceWidth, TitleHeight), pivotPoint: new Vector2(0.5f, 0f));
        // Anchored to both sides, the bar takes its width from the parent plus sizeDelta.X, so the
        // reference width set by Place has to be replaced with 0.
        bar.rectTransform.anchorMin = Vector2.Zero;
        bar.rectTransform.anchorMax = new Vector2(1f, 0f);
        bar.rectTransform.sizeDelta = new Vector2(0f, TitleHeight);
        MenuWidgets.Text(bar.transform, "SpawnTitle", "CHOOSE WHERE TO START", 44f, Palette.Text, new Vector2(0f, 0.5f), new Vector2(640f, 56f), new Vector2(MenuLook.Margin, -8f), TextAlignment.Left);
        MenuWidgets.Text(bar.transform, "SpawnHint", "Pick a numbered point on the city map", MenuLook.SmallTextSize, Palette.TextDim, new Vector2(0f, 0.5f), new Vector2(640f, 28f), new Vector2(MenuLook.Margin, 30f), TextAlignment.Left);
        UiFactory.CreatePanel(bar.transform, "SpawnStripeBlue", Palette.Accent).rectTransform.Place(new Vector2(0f, 1f), new Vector2(Canvas.ReferenceWidth / 2f, 4f), pivotPoint: new Vector2(0f, 1f));
        UiFactory.CreatePanel(bar.transform, "SpawnStripeRed", Palette.Siren).rectTransform.Place(new Vector2(1f, 1f), new Vector2(Canvas.ReferenceWidth / 2f, 4f), pivotPoint: new Vector2(1f, 1f));
        var back = MenuWidgets.Quiet(root, BackButtonName, "BACK", screen.GoBackToCharacterSelection);
        MenuWidgets.Place(back, new Vector2(0f, 1f), new Vector2(160f, 52f), new Vector2(MenuLook.Margin, -MenuLook.Margin));
        var escape = canvas.gameObject.AddComponent<BackHandler>();
        // Closing is left to GoBackToCharacterSelection, which hides the screen during the fade
        // rather than at once.
        escape.closeOnBack = false;
        escape.onBack.AddListener(screen.GoBackToCharacterSelection);

        Legend(root);
        var (dialog, note) = AcceptDialog(screen);
        screen.largeMap = map;
        screen.mainCamera = set.Camera;
        screen.ws = weapons;
        screen.acceptDialog = dialog;
        screen.acceptText = note;
        screen.firstShiftNote = FirstShiftNote;
        screen.chosenNote = StartHereNote;
        // Completes the link in both directions: this screen goes back to the weapon screen
        // through ws, and that one holds this canvas.
        weapons.spawnPointSelection = canvas.gameObject;
        canvas.gameObject.SetActive(false);
        return screen;
    }

    // What the map's colours mean, in a card beside it.
    static void Legend(Transform root)
    {
        // Radius 11 is half the 22-unit swatch, which makes the start point round like the pins;
        // the others stay nearly square.
        var entries = new (string Name, string Caption, Color Colour, float Radius)[]
        {
            ("LegendSpawn", "START POINT", Palette.Accent, 11f),
            ("LegendPolice", "POLICE STATION", CityPalette.MapPolice, 3f),
            ("LegendShowroom", "SHOWROOM", CityPalette.MapShowroom, 3f),
            ("LegendDerby", "DERBY ARENA", CityPalette.MapDerby, 3f),
            ("LegendPark", "PARK", CityPalette.MapPark, 3f),
            ("LegendWater", "RIVER", CityPalette.MapWater, 3f),
        };
        // Six entries give a height of 60 + 6 * 40 = 300. The last row starts at 260 and its
        // swatch ends at 282. Half the title height moves the card down to the middle of the map
        // area.
        var card = MenuWidgets.Card(root, "SpawnLegend", new Vector2(1f, 0.5f), new Vector2(250f, 60f + entries.Length * 40f), new Vector2(-MenuLook.Margin, TitleHeight / 2f));
        MenuWidgets.Text(card.transform, "SpawnLegendTitle", "MAP KEY", MenuLook.BodySize, Palette.Text, new Vector2(0f, 0f), new Vector2(200f, 30f), new Vector2(22f, 18f), TextAlignment.Left);
        for (var i = 0; i < entries.Length; i++)
        {
            var (name, caption, colour, radius) = entries[i];
            var y = 60f + i * 40f;
            var swatch = UiFactory.CreatePanel(card.transform, name, colour);
            swatch.cornerRadius = radius;
            swatch.rectTransform.Place(Vector2.Zero, new Vector2(22f, 22f), new Vector2(22f, y));
            MenuWidgets.Text(card.transform, name + "Text", caption, MenuLook.SmallTextSize, Palette.TextDim, Vector2.Zero, new Vector2(180f, 24f), new Vector2(58f, y - 1f), TextAlignment.Left);
        }
    }

    /// <summary>
    /// Fills the parent except for the title bar: the height shrinks by 96 and the centre moves
    /// down 48, so the bottom edge stays put. In a parent 1080 high, the rectangle runs from 96 to
    /// 1080.
    /// </summary>
    static void Below(RectTransform rect)
    {
        rect.Stretch();
        rect.anchoredPosition = new Vector2(0f, TitleHeight / 2f);
        rect.sizeDelta = new Vector2(0f, -TitleHeight);
    }

    /// <summary>
    /// The dialog has its own canvas, so hiding the spawn screen does not hide it;
    /// SpawnPointSelection.OnEnable closes it whenever the screen opens.
    /// </summary>
    static (GameObject Dialog, Label Note) AcceptDialog(SpawnPointSelection screen)
    {
        var canvas = MenuWidgets.Screen("SpawnAcceptCanvas", MenuLayers.Dialogs);
        var root = canvas.transform;
        UiFactory.CreatePanel(root, "SpawnAcceptScrim", MenuLook.Scrim).rectTransform.Stretch();
        var card = MenuWidgets.Card(root, "SpawnAcceptCard", new Vector2(0.5f, 0.5f), dialogSize);
        MenuWidgets.Text(card.transform, "SpawnAcceptTitle", "START PATROL?", MenuLook.HeadingSize, Palette.Text, new Vector2(0.5f, 0f), new Vector2(dialogSize.X - 40f, 50f), new Vector2(0f, 26f));
        // Left empty because SetSpawnPoint writes the fitting note before it shows the dialog.
        var note = MenuWidgets.Text(card.transform, "SpawnAcceptText", "", MenuLook.BodySize, Palette.TextDim, new Vector2(0.5f, 0f), new Vector2(dialogSize.X - 60f, 64f), new Vector2(0f, 84f));
        // Each button is (520 - 74) / 2 = 223 wide. Centres 118.5 either side of the middle leave
        // a gap of 14 between them and 30 at each edge.
        var size = new Vector2((dialogSize.X - 74f) / 2f, MenuLook.ButtonHeight);
        var again = MenuWidgets.Quiet(card.transform, ChooseAgainButtonName, "CHOOSE AGAIN", screen.CloseAcceptDialog);
        MenuWidgets.Place(again, new Vector2(0.5f, 1f), size, new Vector2(-(size.X + 14f) / 2f, -28f));
        var start = MenuWidgets.Primary(card.transform, StartButtonName, "START", screen.StartGame);
        MenuWidgets.Place(start, new Vector2(0.5f, 1f), size, new Vector2((size.X + 14f) / 2f, -28f));
        var escape = canvas.gameObject.AddComponent<BackHandler>();
        // Back does the same as CHOOSE AGAIN: it closes the question but does not undo a spawn
        // point already stored.
        escape.onBack.AddListener(screen.CloseAcceptDialog);
        canvas.gameObject.SetActive(false);
        return (canvas.gameObject, note);
    }
}
