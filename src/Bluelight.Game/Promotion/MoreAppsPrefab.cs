/*
 * Builds the promotion objects of the main menu in code and wires them together. Build makes the
 * hidden list page first, then the handlers, then the two cards, and hands each handler the view
 * it fills. The handlers read their views and built-in items in Start, so all of that has to be
 * assigned before Start runs. The returned page is also stored on the menu.
 */
using System.Numerics;
using Bluelight.Engine.UI;
using Bluelight.Game.Frontend;
using Bluelight.Game.Ui;

namespace Bluelight.Game.Promotion;

/// <summary>
/// The cross-promotion of the main menu: the three handlers on an object of their own (so they start
/// with the scene, whatever is on show), the list page behind MORE GAMES, the portrait card on the
/// right of the main panel and the landscape card under the officer.
/// </summary>
public static class MoreAppsPrefab
{
    public const string HandlersName = "MoreApps";
    public const string PageName = "MoreAppsCanvas";
    public const string ListName = "MoreAppsList";
    public const string StoreButtonName = "MoreAppsStoreButton";
    public const string BackButtonName = "MoreAppsBackButton";
    public const string PortraitCardName = "MoreAppsPortraitCard";
    public const string LandscapeCardName = "MoreAppsLandscapeCard";

    static readonly Vector2 listSize = new(780f, 400f);
    static readonly Vector2 portraitSize = new(230f, 300f);
    static readonly Vector2 landscapeSize = new(360f, 110f);
    const float SideWidth = 340f;

    public static MoreAppsPage Build(MenuScreen menu)
    {
        var page = Page(menu.gameObject);
        var handlers = new GameObject(HandlersName);
        var list = handlers.AddComponent<MoreAppsHandler>();
        list.view = page.GetComponent<MoreAppsList>();
        list.moreAppsBtn = menu.moreAppsButton;
        // This one item is enough to make the MORE GAMES button appear: the list handler hides the
        // button in Start, adds the built-in tiles, then shows it again because the view's count
        // is above zero. Without it the button would wait for a descriptor and at least one icon.
        list.staticItems = [BuiltInItem()];
        menu.moreAppsPage = page;

        // The handlers exist before the cards, so each activator finds its handler when it is first shown.
        var portraitHandler = handlers.AddComponent<MoreAppsHandlerNativeAds>();
        var landscapeHandler = handlers.AddComponent<MoreAppsHandlerRectangle>();
        var portrait = Card(menu.transform, PortraitCardName, false, new Vector2(1f, 0f), portraitSize, new Vector2(-MenuLook.Margin, 170f));
        portrait.gameObject.AddComponent<RandomActivationNative>().masControllerNative = portrait;
        // The base handler uses this view only for built-in tiles, and none are set here, so the
        // card stays empty until updateUI is called with it.
        portraitHandler.view = portrait;
        var landscape = Card(menu.transform, LandscapeCardName, true, new Vector2(0.5f, 1f), landscapeSize, new Vector2(10f, -MenuLook.Margin));
        landscape.gameObject.AddComponent<RandomActivationRectangle>().masControllerRectangle = landscape;
        landscapeHandler.view = landscape;
        return page;
    }

    static MoreAppsPage Page(GameObject menuPanel)
    {
        var canvas = MenuWidgets.Screen(PageName, MenuLayers.Screens);
        var root = canvas.transform;
        var page = canvas.gameObject.AddComponent<MoreAppsPage>();
        page.menuPanel = menuPanel;
        UiFactory.CreatePanel(root, "MoreAppsShade", MenuLook.Scrim).rectTransform.Stretch();
        MenuWidgets.Title(root, "MORE GAMES", "More from the Bluelight garage. Tap a game to see it in the store.");

        // The frame is 16 larger than the list each way, 796 by 416, and starts 8 left of the
        // margin. The inset of 8 below then leaves the list its 780 by 400, with its left edge on
        // the margin. Change the 16 and both 8s together.
        var frame = MenuWidgets.Card(root, "MoreAppsFrame", Vector2.Zero, listSize + new Vector2(16f, 16f), new Vector2(MenuLook.Margin - 8f, 166f));
        var scroll = UiFactory.CreateScrollList(frame.transform, ListName, Color.Clear, spacing: 10f, padding: 0f);
        scroll.rectTransform.Stretch(8f);
        var view = canvas.gameObject.AddComponent<MoreAppsList>();
        view.list = scroll;

        var side = new Vector2(-MenuLook.Margin, 166f);
        MenuWidgets.Text(root, "MoreAppsSideText", "Every game of ours,\nin one place.", MenuLook.BodySize, Palette.TextDim, new Vector2(1f, 0f), new Vector2(SideWidth, 70f), side, TextAlignment.Left);
        // Shares the text's offset, moved down by 84: the text is 70 high, which leaves a gap of
        // 14.
        MenuWidgets.Place(MenuWidgets.Secondary(root, StoreButtonName, "ALL OUR GAMES", page.OpenStore), new Vector2(1f, 0f), new Vector2(SideWidth, MenuLook.SmallButtonHeight), side + new Vector2(0f, 84f));

        var back = MenuWidgets.Quiet(root, BackButtonName, "BACK", page.GoBackToMenu);
        MenuWidgets.Place(back, new Vector2(0f, 1f), new Vector2(160f, 52f), new Vector2(MenuLook.Margin, -MenuLook.Margin));
        var escape = canvas.gameObject.AddComponent<BackHandler>();
        escape.closeOnBack = false;
        // The back key and the BACK button both end in GoBackToMenu, whose flag ignores a second
        // press during the fade. The page is hidden later, by ShowMenu.
        escape.onBack.AddListener(page.GoBackToMenu);
        // Tiles can still be added while the page is hidden, as the list handler sits on another
        // object.
        canvas.gameObject.SetActive(false);
        return page;
    }

    /// <summary>
    /// Leaves the card's slot unset, so tiles are parented to the holder itself and fill the size
    /// given here.
    /// </summary>
    static MoreAppsCard Card(Transform parent, string name, bool landscape, Vector2 anchor, Vector2 size, Vector2 offset)
    {
        var holder = UiFactory.CreateChild(parent, name);
        holder.GetComponent<RectTransform>()!.Place(anchor, size, offset);
        var card = holder.AddComponent<MoreAppsCard>();
        card.landscape = landscape;
        return card;
    }

    // Shown before the bundled or downloaded descriptor is in: one game, its icon painted here.
    static MoreAppsStaticItem BuiltInItem() =>
        new(IconPainter.Paint("MoreAppsBuiltInIcon", 96, uv =>
        {
            // Measures from the middle of the icon, so both shapes below are symmetric around it.
            var centre = uv - new Vector2(0.5f, 0.5f);
            // Distance outside an inner square reaching 0.3 from the centre; cutting at 0.2 gives
            // a rounded square that touches the edges. At uv (0, 0) it is about 0.28, so the
            // corner is clear; at (0.5, 0.05) it is 0.15, so the pixel is painted.
            var corner = Vector2.Max(Vector2.Abs(centre) - new Vector2(0.3f, 0.3f), Vector2.Zero).Length();
            if (corner > 0.2f)
                return Color.Clear;
            // A disc of radius 0.22 lies over a gradient that runs from the accent at uv.Y 0 to
            // the backdrop at uv.Y 1.
            return centre.Length() < 0.22f ? MenuLook.Primary : Color.Lerp(Palette.Backdrop, Palette.Accent, 1f - uv.Y);
        }), "Harbour Patrol", "game.bluelight.harbourpatrol");
}
