/*
 * Builds the officer screen in code and wires it to the showroom set. Build lays out the widgets
 * first, then lends the same two buttons and ads label to each officer's unlock component, and
 * last fills in CharacterSelection, which runs the screen from then on. The officers and the
 * camera belong to the set; only the canvas is created here.
 */
using System.Numerics;
using Bluelight.Engine.UI;
using Bluelight.Game.Services.Unlocks;
using Bluelight.Game.Ui;

namespace Bluelight.Game.Frontend;

/// <summary>The character screen: arrows either side of the officer, and under them a card with the name, the lock and the buttons.</summary>
public static class CharacterScreenPrefab
{
    public const string NextButtonName = "NextCharacterButton";
    public const string PreviousButtonName = "PreviousCharacterButton";
    public const string WatchAdButtonName = "WatchAdCharacterButton";
    public const string SelectButtonName = "SelectCharacterButton";
    public const string BackButtonName = "CharacterBackButton";

    static readonly Vector2 cardSize = new(520f, 210f);

    /// <summary>
    /// Leaves menuPanel and weaponSelectionPanel unset; until they are assigned on the result,
    /// leaving the screen hides it and opens nothing in its place.
    /// </summary>
    public static CharacterSelection Build(ShowroomParts set)
    {
        var canvas = MenuWidgets.Screen("CharacterCanvas", MenuLayers.Screens);
        var root = canvas.transform;
        var screen = canvas.gameObject.AddComponent<CharacterSelection>();
        MenuWidgets.Title(root, "CHOOSE YOUR OFFICER", "Each officer joins the force after a few rewarded ads.");

        MenuWidgets.Arrow(root, PreviousButtonName, "<", new Vector2(0.5f, 0.5f), new Vector2(-300f, -40f), screen.PreviousPlayer);
        MenuWidgets.Arrow(root, NextButtonName, ">", new Vector2(0.5f, 0.5f), new Vector2(300f, -40f), screen.NextPlayer);

        var card = MenuWidgets.Card(root, "CharacterCard", new Vector2(0.5f, 1f), cardSize, new Vector2(0f, -28f));
        var name = MenuWidgets.Text(card.transform, "CharacterName", "", MenuLook.HeadingSize, Palette.Text, new Vector2(0.5f, 0f), new Vector2(cardSize.X - 40f, 48f), new Vector2(0f, 18f));
        var position = MenuWidgets.Text(card.transform, "CharacterPosition", "", MenuLook.SmallTextSize, Palette.TextDim, new Vector2(1f, 0f), new Vector2(80f, 30f), new Vector2(-18f, 14f), TextAlignment.Right);
        var remaining = MenuWidgets.Text(card.transform, "RemainingAdsText", "", MenuLook.BodySize, MenuLook.Coins, new Vector2(0.5f, 0f), new Vector2(cardSize.X - 40f, 30f), new Vector2(0f, 74f));
        // 258 is the card's 28 offset plus its 210 height plus 20 more, so a new card height needs
        // a new offset here.
        var badge = MenuWidgets.LockBadge(root, "CharacterLockBadge", "LOCKED", new Vector2(0.5f, 1f), new Vector2(0f, -258f));

        var buttonSize = new Vector2(cardSize.X - 60f, MenuLook.ButtonHeight);
        // The officers' unlock component binds these two while its officer is on show.
        var watch = MenuWidgets.Primary(card.transform, WatchAdButtonName, "WATCH AD TO UNLOCK");
        watch.color = MenuLook.Reward;
        MenuWidgets.Place(watch, new Vector2(0.5f, 1f), buttonSize, new Vector2(0f, -24f));
        var select = MenuWidgets.Primary(card.transform, SelectButtonName, "SELECT OFFICER");
        // Same place and size as the watch button, as an officer is either locked or selectable.
        // Its click handler, NextScreen, is added in CharacterSelection.Awake.
        MenuWidgets.Place(select, new Vector2(0.5f, 1f), buttonSize, new Vector2(0f, -24f));

        var back = MenuWidgets.Quiet(root, BackButtonName, "BACK", screen.GoBackToMenu);
        MenuWidgets.Place(back, new Vector2(0f, 1f), new Vector2(160f, 52f), new Vector2(MenuLook.Margin, -MenuLook.Margin));
        var escape = canvas.gameObject.AddComponent<BackHandler>();
        // GoBackToMenu hides the canvas itself once the screen is black. Switched off sooner, the
        // canvas would make BlackBlend drop that call, and the menu would not open.
        escape.closeOnBack = false;
        escape.onBack.AddListener(screen.GoBackToMenu);

        // Matched to set.Officers by index, so both must keep the same order; past the end of this
        // list the object's name is shown.
        var displayNames = new List<string>();
        foreach (var officer in FrontendCatalogue.Officers)
            displayNames.Add(officer.Title);
        foreach (var figure in set.Officers)
        {
            // Every figure must carry this component, or the next line throws.
            var unlocker = figure.GetComponent<ItemUnlockerOnRewarded>()!;
            unlocker.watchAdButton = watch;
            unlocker.selectButton = select;
            unlocker.remainingText = remaining;
        }

        screen.charactersHolder = set.Officers;
        screen.displayNames = displayNames;
        screen.characterCameraPos = set.CharacterPose;
        screen.weaponCameraPos = set.WeaponPose;
        screen.weaponHolder = set.WeaponSet;
        screen.characterCamera = set.Camera.transform;
        screen.cameraAim = set.Aim;
        screen.mainCamera = set.Camera;
        screen.menuCameraLerping = set.Drift;
        screen.nameText = name;
        screen.positionText = position;
        screen.lockBadge = badge;
        screen.watchAdButton = watch;
        screen.selectCharacterButton = select;
        // Starts hidden; each showing runs OnEnable, which fills the empty name and position
        // labels.
        canvas.gameObject.SetActive(false);
        return screen;
    }
}
