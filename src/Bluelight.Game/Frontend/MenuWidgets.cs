/*
 * Wraps UiFactory so that the menu's screens share the sizes and colours of MenuLook. Anchors run
 * from (0, 0) at the top left to (1, 1) at the bottom right and offsets grow right and down, so a
 * widget held to the right or bottom edge takes a negative offset. Primary, Secondary and Quiet
 * return buttons that the caller still has to place, while cards, arrows, bars and badges are
 * placed here. Within a widget the order of creation matters, as later pieces draw over earlier
 * ones.
 */
using System.Numerics;
using Bluelight.Engine.UI;
using Bluelight.Game.Ui;

namespace Bluelight.Game.Frontend;

/// <summary>The front end's building blocks: canvases, rounded cards, the three kinds of button, titles, stat bars and badges.</summary>
public static class MenuWidgets
{
    // Under the small banner's strip at the top right.
    const float CoinsTop = 84f;

    /// <summary>
    /// The order comes from MenuLayers; a canvas with a higher number draws over one with a lower.
    /// </summary>
    public static Canvas Screen(string name, int sortingOrder) => UiFactory.CreateCanvas(name, sortingOrder);

    /// <summary>
    /// The colour is nullable because MenuLook.Card is a readonly field, not a constant, and so
    /// cannot be a default argument; null selects it.
    /// </summary>
    public static Image Card(Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 offset = default, Color? color = null)
    {
        var card = UiFactory.CreatePanel(parent, name, color ?? MenuLook.Card);
        card.cornerRadius = MenuLook.CardRadius;
        card.rectTransform.Place(anchor, size, offset);
        return card;
    }

    /// <summary>The one thing to do next: big, bright and first to take the focus.</summary>
    public static Button Primary(Transform parent, string name, string caption, Action? onClick = null) =>
        Rounded(UiFactory.CreateButton(parent, name, caption, MenuLook.Primary, MenuLook.PrimaryText, MenuLook.ButtonTextSize, onClick));

    public static Button Secondary(Transform parent, string name, string caption, Action? onClick, float fontSize = MenuLook.ButtonTextSize) =>
        Rounded(UiFactory.CreateButton(parent, name, caption, MenuLook.Secondary, Palette.Text, fontSize, onClick));

    /// <summary>
    /// The fill is a mostly transparent white, so what lies behind shows through. Callers that need
    /// a warning colour set the button's color afterwards.
    /// </summary>
    public static Button Quiet(Transform parent, string name, string caption, Action onClick, float fontSize = MenuLook.BodySize) =>
        Rounded(UiFactory.CreateButton(parent, name, caption, MenuLook.Quiet, Palette.Text, fontSize, onClick));

    /// <summary>A round arrow button beside the showroom for the carousels.</summary>
    public static Button Arrow(Transform parent, string name, string glyph, Vector2 anchor, Vector2 offset, Action onClick)
    {
        var button = UiFactory.CreateButton(parent, name, glyph, MenuLook.Secondary, Palette.Text, 44f, onClick);
        // Half the side, 76 / 2 = 38, turns the square into a circle; a fixed radius would stop
        // doing so if ArrowSize changed.
        button.cornerRadius = MenuLook.ArrowSize / 2f;
        button.rectTransform.Place(anchor, new Vector2(MenuLook.ArrowSize, MenuLook.ArrowSize), offset);
        return button;
    }

    /// <summary>The screen's title at the top left with the siren stripe under it.</summary>
    public static void Title(Transform parent, string title, string subtitle)
    {
        // Created first so that it lies behind the words. It covers 14 to 160 from the top, enough
        // for the title (26 to 102), the stripe (104 to 110) and the subtitle (118 to 152); moving
        // one of them down means enlarging it too.
        var scrim = UiFactory.CreatePanel(parent, "TitleScrim", MenuLook.TitleScrim);
        scrim.cornerRadius = 18f;
        // Decoration 800 wide, which must not catch the pointer in place of what lies under it.
        scrim.raycastTarget = false;
        scrim.rectTransform.Place(Vector2.Zero, new Vector2(800f, 146f), new Vector2(MenuLook.Margin - 20f, 14f));
        UiFactory.CreateLabel(parent, "ScreenTitle", title, MenuLook.TitleSize, Palette.Text, TextAlignment.Left).rectTransform
            .Place(Vector2.Zero, new Vector2(760f, 76f), new Vector2(MenuLook.Margin, 26f));
        var stripe = UiFactory.CreateChild(parent, "TitleStripe").transform;
        // The bands size themselves by fractions of this rectangle, so the object needs a
        // RectTransform; the code relies on CreateChild having given it one.
        stripe.gameObject.GetComponent<RectTransform>()!.Place(Vector2.Zero, new Vector2(180f, MenuLook.StripeHeight), new Vector2(MenuLook.Margin, 104f));
        Band(stripe, "TitleStripeBlue", Palette.Accent, 0f);
        Band(stripe, "TitleStripeRed", Palette.Siren, 0.5f);
        UiFactory.CreateLabel(parent, "ScreenSubtitle", subtitle, MenuLook.BodySize, Palette.TextDim, TextAlignment.Left).rectTransform
            .Place(Vector2.Zero, new Vector2(760f, 34f), new Vector2(MenuLook.Margin, 118f));
    }

    /// <summary>The coin balance, top right, kept up to date by the coin display on it.</summary>
    public static Label Coins(Transform parent)
    {
        var pill = Card(parent, "CoinsPill", new Vector2(1f, 0f), new Vector2(200f, 54f), new Vector2(-MenuLook.Margin, CoinsTop), MenuLook.Scrim);
        // Half the pill's height of 54, for fully round ends; the coin's 15 is likewise half of
        // its 30.
        pill.cornerRadius = 27f;
        var coin = UiFactory.CreatePanel(pill.transform, "CoinIcon", MenuLook.Coins);
        coin.cornerRadius = 15f;
        coin.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(30f, 30f), new Vector2(14f, 0f));
        UiFactory.CreateLabel(coin.transform, "CoinIconMark", "$", 20f, MenuLook.PrimaryText);
        // Starts empty and is returned so that the caller can attach the display that fills it, as
        // MenuDialogs.Coins does.
        var label = UiFactory.CreateLabel(pill.transform, "CoinsText", "", 28f, MenuLook.Coins, TextAlignment.Right);
        label.rectTransform.Stretch();
        // On a stretched rectangle sizeDelta is added to the parent's size, so the text gets 200 -
        // 40 = 160. It has to follow Stretch, which sets the rectangle up.
        label.rectTransform.sizeDelta = new Vector2(-40f, 0f);
        label.rectTransform.anchoredPosition = new Vector2(-2f, 0f);
        return label;
    }

    /// <summary>A named bar: a caption over a track that fills from the left.</summary>
    public static Image StatBar(Transform parent, string name, string caption, float top, float width)
    {
        UiFactory.CreateLabel(parent, name + "Caption", caption, MenuLook.SmallTextSize, Palette.TextDim, TextAlignment.Left).rectTransform
            .Place(new Vector2(0.5f, 0f), new Vector2(width, 24f), new Vector2(0f, top), new Vector2(0.5f, 0f));
        var track = UiFactory.CreatePanel(parent, name + "Track", MenuLook.BarTrack);
        track.cornerRadius = 7f;
        track.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(width, 14f), new Vector2(0f, top + 28f), new Vector2(0.5f, 0f));
        // The bar, not the track, is what the caller gets. It covers the whole track, and its
        // horizontal fill decides how much of it is drawn, so its rectangle need not change with
        // the value.
        var bar = UiFactory.CreatePanel(track.transform, name, MenuLook.Bar);
        bar.cornerRadius = 7f;
        bar.fill = ImageFill.Horizontal;
        bar.rectTransform.Stretch();
        return bar;
    }

    /// <summary>A red badge with a padlock drawn from boxes and a caption.</summary>
    public static GameObject LockBadge(Transform parent, string name, string caption, Vector2 anchor, Vector2 offset)
    {
        var badge = UiFactory.CreatePanel(parent, name, MenuLook.Danger);
        badge.cornerRadius = 18f;
        badge.rectTransform.Place(anchor, new Vector2(190f, 40f), offset);
        var shackle = UiFactory.CreatePanel(badge.transform, name + "Shackle", Palette.Text);
        shackle.cornerRadius = 6f;
        shackle.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(14f, 14f), new Vector2(22f, -6f));
        // The hole is no real gap but a panel in the badge's own colour, inset by 3 to leave 14 -
        // 6 = 8 across. Recolour the badge and this must change with it.
        UiFactory.CreatePanel(shackle.transform, name + "ShackleHole", MenuLook.Danger).rectTransform.Stretch(3f);
        var body = UiFactory.CreatePanel(badge.transform, name + "Body", Palette.Text);
        body.cornerRadius = 3f;
        // Comes after the shackle to cover its lower end: the shackle reaches 1 below the badge's
        // middle and the body starts 3.5 above it. Both are centred on x = 29, from 22 + 14 / 2
        // and 19 + 20 / 2.
        body.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(20f, 15f), new Vector2(19f, 4f));
        // Shifted right to make room for the padlock at the left end.
        UiFactory.CreateLabel(badge.transform, name + "Text", caption, 20f, Palette.Text).rectTransform.anchoredPosition = new Vector2(16f, 0f);
        return badge.gameObject;
    }

    public static Label Text(Transform parent, string name, string text, float size, Color color, Vector2 anchor, Vector2 box, Vector2 offset, TextAlignment alignment = TextAlignment.Center)
    {
        var label = UiFactory.CreateLabel(parent, name, text, size, color, alignment);
        label.rectTransform.Place(anchor, box, offset);
        return label;
    }

    /// <summary>
    /// Generic so that the widget comes back as its own type, and a button can be placed and kept
    /// in one expression.
    /// </summary>
    public static T Place<T>(T widget, Vector2 anchor, Vector2 size, Vector2 offset = default) where T : Widget
    {
        widget.rectTransform.Place(anchor, size, offset);
        return widget;
    }

    /// <summary>
    /// Gives the three kinds of button their common corners; Arrow does not pass through here
    /// because it sets its own radius.
    /// </summary>
    static Button Rounded(Button button)
    {
        button.cornerRadius = MenuLook.ButtonRadius;
        return button;
    }

    /// <summary>
    /// Fills half of the stripe, starting at the fraction given: 0 and 0.5 yield two bands of 90 on
    /// a stripe of 180. With sizeDelta at zero the anchors alone set the size, so the bands follow
    /// the stripe's width.
    /// </summary>
    static void Band(Transform stripe, string name, Color color, float from)
    {
        var band = UiFactory.CreatePanel(stripe, name, color).rectTransform;
        band.anchorMin = new Vector2(from, 0f);
        band.anchorMax = new Vector2(from + 0.5f, 1f);
        band.sizeDelta = Vector2.Zero;
    }
}
