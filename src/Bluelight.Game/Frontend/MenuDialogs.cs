/*
 * Builds four separate canvases, each returned as the component that runs it. Exit and Reward get
 * their scrim, card and texts from Dialog, add two buttons wired to their component, and are left
 * inactive until something activates them. Coins and Fade stay active and have navigation turned
 * off, as neither holds a button. MenuLayers orders them: the balance lies over the screens, the
 * dialogs over the balance and the fade over them all.
 */
using System.Numerics;
using Bluelight.Engine.UI;
using Bluelight.Game.Hud;
using Bluelight.Game.Ui;

namespace Bluelight.Game.Frontend;

/// <summary>The menu's overlays: the quit question, the coins-for-an-ad offer, the coin balance and the black fade.</summary>
public static class MenuDialogs
{
    public const string ExitYesButtonName = "ExitYesButton";
    public const string ExitNoButtonName = "ExitNoButton";
    public const string RewardWatchButtonName = "RewardWatchButton";
    public const string RewardCloseButtonName = "RewardCloseButton";

    static readonly Vector2 dialogSize = new(520f, 260f);

    public static ExitDialog Exit()
    {
        var (canvas, card) = Dialog("ExitDialogCanvas", "LEAVING ALREADY?", "The city will wait for you, officer.");
        // The component sits on the canvas object because NoButton deactivates its own gameObject,
        // and that has to take the scrim and the card with it.
        var dialog = canvas.AddComponent<ExitDialog>();
        // Two buttons with 14 between them and 30 on either side: (520 - 74) / 2 = 223 wide, each
        // centred (223 + 14) / 2 = 118.5 from the middle of the card.
        var size = new Vector2((dialogSize.X - 74f) / 2f, MenuLook.ButtonHeight);
        var no = MenuWidgets.Primary(card, ExitNoButtonName, "STAY", dialog.NoButton);
        MenuWidgets.Place(no, new Vector2(0.5f, 1f), size, new Vector2((size.X + 14f) / 2f, -28f));
        var yes = MenuWidgets.Quiet(card, ExitYesButtonName, "QUIT", dialog.YesButton);
        yes.color = MenuLook.Danger;
        MenuWidgets.Place(yes, new Vector2(0.5f, 1f), size, new Vector2(-(size.X + 14f) / 2f, -28f));
        canvas.AddComponent<BackHandler>();
        // Activating the canvas is all it takes to open the dialog; ExitDialog then plays its
        // sound from OnEnable.
        canvas.SetActive(false);
        return dialog;
    }

    /// <summary>
    /// The amount goes into both the text and the panel. The text is composed once here, so
    /// changing the panel's reward later would leave the old figure on the card.
    /// </summary>
    public static RewardPanel Reward(int reward)
    {
        var (canvas, card) = Dialog("RewardPanelCanvas", "NOT ENOUGH COINS", "Watch a short ad and get $" + reward + " for the store.");
        var panel = canvas.AddComponent<RewardPanel>();
        panel.reward = reward;
        var size = new Vector2((dialogSize.X - 74f) / 2f, MenuLook.ButtonHeight);
        var close = MenuWidgets.Quiet(card, RewardCloseButtonName, "NOT NOW", panel.Close);
        MenuWidgets.Place(close, new Vector2(0.5f, 1f), size, new Vector2(-(size.X + 14f) / 2f, -28f));
        var watch = MenuWidgets.Primary(card, RewardWatchButtonName, "WATCH AD", panel.WatchAd);
        watch.color = MenuLook.Reward;
        MenuWidgets.Place(watch, new Vector2(0.5f, 1f), size, new Vector2((size.X + 14f) / 2f, -28f));
        canvas.AddComponent<BackHandler>();
        canvas.SetActive(false);
        return panel;
    }

    public static PlayerEarning Coins()
    {
        var canvas = MenuWidgets.Screen("CoinsCanvas", MenuLayers.Coins);
        canvas.navigation = false;
        var label = MenuWidgets.Coins(canvas.transform);
        // The display sits on the label it writes to; the label is empty until then.
        var earning = label.gameObject.AddComponent<PlayerEarning>();
        earning.earningText = label;
        return earning;
    }

    public static BlackBlend Fade()
    {
        var canvas = MenuWidgets.Screen("BlackBlendCanvas", MenuLayers.Fade);
        canvas.navigation = false;
        var black = UiFactory.CreatePanel(canvas.transform, "BlackBlendImage", Color.Black);
        black.rectTransform.Stretch();
        // Only the image starts hidden. The blend component is on the canvas, which stays active,
        // so it can still run while the image is off.
        black.gameObject.SetActive(false);
        var blend = canvas.gameObject.AddComponent<BlackBlend>();
        blend.blend = black;
        return blend;
    }

    /// <summary>
    /// Lays out the shared part, with object names that start with the dialog's name. Down the 260
    /// high card come the stripe at 14, the title from 30 to 80 and the text from 90 to 150. The
    /// callers' buttons stand 64 high and 28 off the bottom, so they begin at 168 and the text has
    /// little room to grow.
    /// </summary>
    static (GameObject Canvas, Transform Card) Dialog(string name, string title, string text)
    {
        var canvas = MenuWidgets.Screen(name, MenuLayers.Dialogs);
        UiFactory.CreatePanel(canvas.transform, name + "Scrim", MenuLook.Scrim).rectTransform.Stretch();
        var card = MenuWidgets.Card(canvas.transform, name + "Card", new Vector2(0.5f, 0.5f), dialogSize);
        var edge = UiFactory.CreatePanel(card.transform, name + "Stripe", Palette.Siren);
        edge.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(120f, MenuLook.StripeHeight), new Vector2(0f, 14f));
        MenuWidgets.Text(card.transform, name + "Title", title, MenuLook.HeadingSize, Palette.Text, new Vector2(0.5f, 0f), new Vector2(dialogSize.X - 40f, 50f), new Vector2(0f, 30f));
        MenuWidgets.Text(card.transform, name + "Text", text, MenuLook.BodySize, Palette.TextDim, new Vector2(0.5f, 0f), new Vector2(dialogSize.X - 60f, 60f), new Vector2(0f, 90f));
        return (canvas.gameObject, card.transform);
    }
}
