/*
 * Builds the button that stands for one promoted game, in three layouts. Row, Portrait and
 * Landscape each start from Tile, which makes the button and attaches the item's tap action, then
 * lay the icon, title and pill over it. Those children have raycastTarget off, so a tap on them
 * goes to the button beneath; a new child needs the same. Nothing is kept here: the caller holds
 * the returned button and destroys it.
 */
using System.Numerics;
using Bluelight.Engine.UI;
using Bluelight.Game.Frontend;
using Bluelight.Game.Ui;

namespace Bluelight.Game.Promotion;

/// <summary>The tile of one promoted game in the menu's look: a row of the list page, or the face of a portrait or landscape card. The whole tile is the button.</summary>
public static class MoreAppsTilePrefab
{
    public const string TilePrefix = "MoreAppsTile";
    public const string GetCaption = "GET";
    public const string PlayCaption = "PLAY FREE";

    /// <summary>
    /// Equals the icon's 92 plus a Pad of 12 above and below, so a change to either needs a new
    /// height.
    /// </summary>
    public const float RowHeight = 116f;
    const float RowIcon = 92f;
    const float Pad = 12f;
    const float PortraitIcon = 150f;
    const float LandscapeIcon = 84f;
    static readonly Color iconWell = Color.FromBytes(255, 255, 255, 28);

    public static Button Row(Transform parent, MoreAppsItem item, int index)
    {
        // The list passes its current row count as index, so names run from MoreAppsTile0 and
        // start over after the list is cleared.
        var tile = Tile(parent, TilePrefix + index, item);
        tile.rectTransform.sizeDelta = new Vector2(0f, RowHeight);
        Icon(tile.transform, item, new Vector2(0f, 0.5f), RowIcon, new Vector2(Pad, 0f));
        // Text starts at 12 + 92 + 20 = 124, clear of the icon.
        var left = Pad + RowIcon + 20f;
        MenuWidgets.Text(tile.transform, "MoreAppsTileTitle", item.appName, 32f, Palette.Text, new Vector2(0f, 0.5f), new Vector2(520f, 40f), new Vector2(left, -16f), TextAlignment.Left).raycastTarget = false;
        MenuWidgets.Text(tile.transform, "MoreAppsTileNote", "OPENS ITS STORE PAGE", MenuLook.SmallTextSize, Palette.TextDim, new Vector2(0f, 0.5f), new Vector2(520f, 26f), new Vector2(left, 22f), TextAlignment.Left).raycastTarget = false;
        Pill(tile.transform, GetCaption, new Vector2(1f, 0.5f), new Vector2(120f, 50f), new Vector2(-20f, 0f));
        return tile;
    }

    public static Button Portrait(Transform parent, string name, MoreAppsItem item)
    {
        var tile = Tile(parent, name, item);
        // Takes its size from the parent, while the offsets below are fixed and assume the card's
        // 230 by 300.
        tile.rectTransform.Stretch();
        Icon(tile.transform, item, new Vector2(0.5f, 0f), PortraitIcon, new Vector2(0f, 14f));
        // The icon ends at 14 + 150 = 164, so the title at 172 sits 8 below it.
        MenuWidgets.Text(tile.transform, "MoreAppsTileTitle", item.appName, 26f, Palette.Text, new Vector2(0.5f, 0f), new Vector2(200f, 34f), new Vector2(0f, 172f)).raycastTarget = false;
        Pill(tile.transform, PlayCaption, new Vector2(0.5f, 1f), new Vector2(170f, 44f), new Vector2(0f, -14f));
        return tile;
    }

    public static Button Landscape(Transform parent, string name, MoreAppsItem item)
    {
        var tile = Tile(parent, name, item);
        tile.rectTransform.Stretch();
        Icon(tile.transform, item, new Vector2(0f, 0.5f), LandscapeIcon, new Vector2(Pad, 0f));
        // 12 + 84 + 16 = 112; with a title width of 230 the text ends at 342, inside the 360 wide
        // card.
        var left = Pad + LandscapeIcon + 16f;
        MenuWidgets.Text(tile.transform, "MoreAppsTileTitle", item.appName, 26f, Palette.Text, new Vector2(0f, 0.5f), new Vector2(230f, 34f), new Vector2(left, -18f), TextAlignment.Left).raycastTarget = false;
        Pill(tile.transform, PlayCaption, new Vector2(0f, 0.5f), new Vector2(150f, 38f), new Vector2(left, 22f));
        return tile;
    }

    static Button Tile(Transform parent, string name, MoreAppsItem item)
    {
        var tile = UiFactory.CreateChild(parent, name).AddComponent<Button>();
        tile.color = MenuLook.Card;
        tile.cornerRadius = 18f;
        // The action comes with the item, so the layouts need not know which store page or
        // analytics event belongs to it.
        tile.onClick.AddListener(item.btnAction);
        return tile;
    }

    static void Icon(Transform tile, MoreAppsItem item, Vector2 anchor, float size, Vector2 offset)
    {
        if (item.sprite is null)
        {
            // An icon that would not decode leaves a plain well, not a hole.
            var well = UiFactory.CreatePanel(tile, "MoreAppsTileIcon", iconWell);
            // Scales the rounding with the icon: 18.4 for a row's 92, 30 for the portrait's 150.
            well.cornerRadius = size / 5f;
            well.raycastTarget = false;
            well.rectTransform.Place(anchor, new Vector2(size, size), offset);
            return;
        }
        var icon = UiFactory.CreateImage(tile, "MoreAppsTileIcon", item.sprite, Color.White);
        icon.raycastTarget = false;
        // Same anchor, size and offset as the well, so the text beside it lines up with or without
        // a picture.
        icon.rectTransform.Place(anchor, new Vector2(size, size), offset);
    }

    static void Pill(Transform tile, string caption, Vector2 anchor, Vector2 size, Vector2 offset)
    {
        var pill = UiFactory.CreatePanel(tile, "MoreAppsTilePill", MenuLook.Primary);
        // Half the height makes the ends full half circles, such as 25 for the row's 50 high pill.
        pill.cornerRadius = size.Y / 2f;
        pill.raycastTarget = false;
        pill.rectTransform.Place(anchor, size, offset);
        UiFactory.CreateLabel(pill.transform, "MoreAppsTilePillText", caption, 22f, MenuLook.PrimaryText).raycastTarget = false;
    }
}
