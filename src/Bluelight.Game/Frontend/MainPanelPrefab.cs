/*
 * Builds the main panel on its own canvas and returns the MenuScreen whose methods its buttons
 * call. Build places things from the top left with y growing downward: the shade first, so that
 * the rest draws over it, then the name, then a column of rows that Row stacks by advancing a
 * running y. EXIT is the one button that bypasses MenuScreen and shows the dialog passed in. The
 * caller still has to give the returned screen its cS, openSettings and moreAppsPage.
 */
using System.Numerics;
using Bluelight.Engine.UI;
using Bluelight.Game.Hud;
using Bluelight.Game.Ui;

namespace Bluelight.Game.Frontend;

/// <summary>The main panel: the game's name, PLAY first and biggest, then settings and the links, and exit.</summary>
public static class MainPanelPrefab
{
    public const string PlayButtonName = "PlayButton";
    const float PlayPulse = 1.06f;
    public const string ExitButtonName = "ExitButton";

    const float ColumnWidth = 380f;

    /// <summary>
    /// Without cS, PLAY would hide this panel and bring up no other; without openSettings, SETTINGS
    /// only makes its sound; without moreAppsPage, MORE GAMES opens the store link instead.
    /// </summary>
    public static MenuScreen Build(GameObject exitDialog)
    {
        var canvas = MenuWidgets.Screen("MainMenuCanvas", MenuLayers.Screens);
        var root = canvas.transform;
        var screen = canvas.gameObject.AddComponent<MenuScreen>();

        // A dark band down the left keeps the buttons readable over the set.
        var shade = UiFactory.CreatePanel(root, "MainMenuShade", MenuLook.Scrim);
        shade.raycastTarget = false;
        shade.rectTransform.Place(Vector2.Zero, new Vector2(ColumnWidth + 2f * MenuLook.Margin, Canvas.ReferenceHeight));
        // Handed over because MenuScreen shows and hides the band in its OnEnable and OnDisable.
        screen.backGround = shade.gameObject;

        MenuWidgets.Text(root, "GameName", "BLUELIGHT", 76f, Palette.Text, Vector2.Zero, new Vector2(ColumnWidth + 40f, 86f), new Vector2(MenuLook.Margin, 40f), TextAlignment.Left);
        var stripe = UiFactory.CreatePanel(root, "GameNameStripeBlue", Palette.Accent);
        stripe.rectTransform.Place(Vector2.Zero, new Vector2(110f, MenuLook.StripeHeight), new Vector2(MenuLook.Margin, 130f));
        UiFactory.CreatePanel(root, "GameNameStripeRed", Palette.Siren).rectTransform.Place(Vector2.Zero, new Vector2(110f, MenuLook.StripeHeight), new Vector2(MenuLook.Margin + 110f, 130f));
        MenuWidgets.Text(root, "GameTagline", "POLICE  ·  OPEN CITY  ·  ON DUTY", MenuLook.SmallTextSize, Palette.TextDim, Vector2.Zero, new Vector2(ColumnWidth, 30f), new Vector2(MenuLook.Margin, 146f), TextAlignment.Left);

        // The top of the next row. PLAY is 64 + 8 = 72 high, so SETTINGS starts at 210 + 72 + 14 =
        // 296, MORE GAMES at 362, RATE US at 428 and the half-width pair at 494.
        var y = 210f;
        var play = MenuWidgets.Primary(root, PlayButtonName, "PLAY", screen.GoToCharacterSelection);
        // The way into the game breathes in size, so the eye finds it first.
        play.gameObject.AddComponent<ScaleAnimation>().scaleUp = PlayPulse;
        Row(play, ref y, MenuLook.ButtonHeight + 8f);
        Row(MenuWidgets.Secondary(root, "SettingsButton", "SETTINGS", screen.OpenSettings), ref y, MenuLook.SmallButtonHeight);
        var moreApps = MenuWidgets.Secondary(root, "MoreAppsButton", "MORE GAMES", screen.MoreApps);
        screen.moreAppsButton = moreApps.gameObject;
        Row(moreApps, ref y, MenuLook.SmallButtonHeight);
        Row(MenuWidgets.Secondary(root, "RateUsButton", "RATE US", screen.RateUs), ref y, MenuLook.SmallButtonHeight);

        // Two buttons share the last row: (380 - 12) / 2 = 184 each with a gap of 12, so the pair
        // ends flush with the column.
        var half = (ColumnWidth - 12f) / 2f;
        var privacy = MenuWidgets.Quiet(root, "PrivacyButton", "PRIVACY", screen.OpenPrivacyPolicy);
        privacy.rectTransform.Place(Vector2.Zero, new Vector2(half, 46f), new Vector2(MenuLook.Margin, y));
        var channel = MenuWidgets.Quiet(root, "ChannelButton", "VIDEOS", screen.OpenYoutube);
        channel.rectTransform.Place(Vector2.Zero, new Vector2(half, 46f), new Vector2(MenuLook.Margin + half + 12f, y));

        // No sound is played here, since ExitDialog plays the dialog sound when it is enabled.
        var exit = MenuWidgets.Quiet(root, ExitButtonName, "EXIT", () => exitDialog.SetActive(true));
        exit.color = MenuLook.Danger.WithAlpha(0.85f);
        // Hangs from the bottom left corner, so rows added to the column do not move it; the
        // negative y lifts it off the edge.
        exit.rectTransform.Place(new Vector2(0f, 1f), new Vector2(half, 46f), new Vector2(MenuLook.Margin, -MenuLook.Margin));

        MenuWidgets.Text(root, "MainMenuHint", "ENTER select   ·   ARROWS move   ·   ESC back", MenuLook.SmallTextSize, Palette.TextDim, new Vector2(1f, 1f), new Vector2(520f, 30f), new Vector2(-MenuLook.Margin, -MenuLook.Margin), TextAlignment.Right);
        return screen;
    }

    static void Row(Button button, ref float y, float height)
    {
        button.rectTransform.Place(Vector2.Zero, new Vector2(ColumnWidth, height), new Vector2(MenuLook.Margin, y));
        y += height + 14f;
    }
}
