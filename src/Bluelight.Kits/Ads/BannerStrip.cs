/*
 * Builds a banner once, on a canvas of its own, and does no work per frame afterwards. Creation
 * makes one button that serves as the banner's frame, pins it to the requested corner, then picks
 * one of two layouts by height and fills the frame with panels and labels. Because everything
 * hangs under that button, a press anywhere on the banner is meant to reach the single click
 * callback. Colours and wording come from the network's house ad content.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;

namespace Bluelight.Kits.Ads;

/// <summary>A banner on screen: the house ad squeezed into a standard banner or a medium rectangle in its corner. It lives on the network's object, so it survives scene loads.</summary>
public sealed class BannerStrip : Behaviour
{
    /// <summary>
    /// Lower than HouseAdScreen's 1100, so a full-screen ad covers the banner.
    /// </summary>
    public const int SortingOrder = 1050;
    public const string ObjectName = "AdBanner";
    const float Margin = 12f;

    /// <summary>
    /// Only a record of the choice within this class: the position is worked out once in Create, so
    /// setting this later moves nothing here.
    /// </summary>
    public AdCorner corner;

    internal static BannerStrip Create(LocalAdNetwork network, AdSize size, AdCorner corner, Action onClick)
    {
        var content = network.content;
        var canvas = network.AddCanvas(ObjectName + "Canvas", SortingOrder);
        canvas.navigation = false;
        var strip = canvas.gameObject.AddComponent<BannerStrip>();
        strip.corner = corner;

        var frame = UiFactory.CreateButton(canvas.transform, ObjectName, "", content.Panel, content.Text, 1f, onClick);
        frame.cornerRadius = 10f;
        var anchor = AnchorOf(corner);
        // Turns the anchor into a push towards the screen's middle: anchor 0 gives +12, 1 gives
        // -12 and 0.5 gives 0. BottomRight (1, 1) so gets (-12, -12), and TopCentre (0.5, 0) gets
        // (0, 12).
        var offset = new Vector2((0.5f - anchor.X) * 2f * Margin, (0.5f - anchor.Y) * 2f * Margin);
        frame.rectTransform.Place(anchor, new Vector2(size.Width, size.Height), offset);
        // Anything under 250 high gets the strip, whose text rows sit at fixed heights meant for
        // the 50 high banner.
        if (size.Height >= AdSize.MediumRectangle.Height)
            BuildRectangle(frame.transform, content, size);
        else
            BuildStrip(frame.transform, content, size);
        return strip;
    }

    /// <summary>
    /// Y runs downwards, so 0 is the top edge. TopCentre has no case of its own and shares the
    /// default with undefined values.
    /// </summary>
    static Vector2 AnchorOf(AdCorner corner) => corner switch
    {
        AdCorner.TopLeft => new Vector2(0f, 0f),
        AdCorner.TopRight => new Vector2(1f, 0f),
        AdCorner.BottomLeft => new Vector2(0f, 1f),
        AdCorner.BottomRight => new Vector2(1f, 1f),
        _ => new Vector2(0.5f, 0f),
    };

    static void BuildStrip(Transform frame, HouseAdContent content, AdSize size)
    {
        var h = size.Height;
        // Light bar colours down the left edge, the game's name and line, a pill to press.
        var red = UiFactory.CreatePanel(frame, "AdBannerRed", content.Secondary);
        // Decorations don't take the pointer, which leaves the press to the button beneath them.
        red.raycastTarget = false;
        // Each bar is half the height, 25 of 50, so red from the top and blue from the bottom meet
        // and fill the edge.
        red.rectTransform.Place(Vector2.Zero, new Vector2(8f, h / 2f), Vector2.Zero, Vector2.Zero);
        var blue = UiFactory.CreatePanel(frame, "AdBannerBlue", content.Primary);
        blue.raycastTarget = false;
        blue.rectTransform.Place(new Vector2(0f, 1f), new Vector2(8f, h / 2f), Vector2.Zero, new Vector2(0f, 1f));
        var title = UiFactory.CreateLabel(frame, "AdBannerTitle", content.Title, 22f, content.Text, TextAlignment.TopLeft);
        title.rectTransform.Place(Vector2.Zero, new Vector2(size.Width - 120f, 26f), new Vector2(20f, 5f), Vector2.Zero);
        var line = UiFactory.CreateLabel(frame, "AdBannerLine", content.BannerLine, 14f, content.Text.WithAlpha(0.8f), TextAlignment.TopLeft);
        line.rectTransform.Place(Vector2.Zero, new Vector2(size.Width - 120f, 18f), new Vector2(20f, 29f), Vector2.Zero);
        var pill = UiFactory.CreatePanel(frame, "AdBannerPlay", content.Highlight);
        pill.raycastTarget = false;
        pill.cornerRadius = 15f;
        pill.rectTransform.Place(new Vector2(1f, 0.5f), new Vector2(84f, 30f), new Vector2(-24f, 0f));
        UiFactory.CreateLabel(pill.transform, "AdBannerPlayText", "PLAY", 16f, content.Backdrop);
        AddBadge(frame, content);
    }

    static void BuildRectangle(Transform frame, HouseAdContent content, AdSize size)
    {
        var art = UiFactory.CreatePanel(frame, "AdBannerArt", content.Backdrop);
        art.raycastTarget = false;
        art.cornerRadius = 10f;
        art.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(size.Width - 16f, 118f), new Vector2(0f, 8f));
        // For a 300 wide banner the art panel is 284 by 118. A 200 wide car is 100 high, so
        // centring it at (142, 62) spans 42 to 242 across and 12 to 112 down.
        HouseAdArtwork.Build(art.transform, content, new Vector2((size.Width - 16f) / 2f, 62f), 200f);
        var title = UiFactory.CreateLabel(frame, "AdBannerTitle", content.Title, 34f, content.Text);
        title.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(size.Width, 40f), new Vector2(0f, 130f));
        var line = UiFactory.CreateLabel(frame, "AdBannerLine", content.BannerLine, 15f, content.Text.WithAlpha(0.8f));
        line.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(size.Width - 20f, 22f), new Vector2(0f, 170f));
        var pill = UiFactory.CreatePanel(frame, "AdBannerPlay", content.Highlight);
        pill.raycastTarget = false;
        pill.cornerRadius = 18f;
        pill.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(180f, 36f), new Vector2(0f, -12f));
        UiFactory.CreateLabel(pill.transform, "AdBannerPlayText", content.CallToAction, 18f, content.Backdrop);
        // Added last in both layouts so that it is drawn over whatever it overlaps.
        AddBadge(frame, content);
    }

    static void AddBadge(Transform frame, HouseAdContent content)
    {
        var badge = UiFactory.CreatePanel(frame, "AdBannerBadge", content.Highlight);
        badge.raycastTarget = false;
        badge.cornerRadius = 4f;
        badge.rectTransform.Place(new Vector2(1f, 0f), new Vector2(24f, 14f), new Vector2(-4f, 3f));
        UiFactory.CreateLabel(badge.transform, "AdBannerBadgeText", "Ad", 11f, content.Backdrop);
    }
}
