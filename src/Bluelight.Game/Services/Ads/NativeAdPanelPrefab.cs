using System.Numerics;
using Bluelight.Engine.UI;
using Bluelight.Game.Ui;

namespace Bluelight.Game.Services.Ads;

/// <summary>A small native ad card: an "AD" badge, the headline, the advertiser and the call to action, filled by its <see cref="NativeAdPanel"/>.</summary>
public static class NativeAdPanelPrefab
{
    public const string ObjectName = "NativeAdPanel";
    public static readonly Vector2 Size = new(380f, 66f);

    const float Padding = 12f;
    const float BadgeSize = 30f;
    const float ActionWidth = 96f;

    /// <summary>Builds the card under <paramref name="parent"/>; place its rectangle.</summary>
    public static NativeAdPanel Build(Transform parent)
    {
        var card = UiFactory.CreatePanel(parent, ObjectName, Palette.Panel);
        // Inactive while it is put together, so that it asks for its ad with every label in place.
        card.gameObject.SetActive(false);
        card.cornerRadius = 14f;
        card.rectTransform.Place(Vector2.Zero, Size);
        var badge = UiFactory.CreatePanel(card.transform, ObjectName + "Badge", HouseAdLook.Highlight);
        badge.cornerRadius = 6f;
        badge.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(BadgeSize, 22f), new Vector2(Padding, 0f));
        UiFactory.CreateLabel(badge.transform, ObjectName + "BadgeText", "AD", 14f, Palette.Backdrop);
        var textLeft = Padding * 2f + BadgeSize;
        var textWidth = Size.X - textLeft - ActionWidth - Padding * 2f;
        var panel = card.gameObject.AddComponent<NativeAdPanel>();
        panel.headline = UiFactory.CreateLabel(card.transform, ObjectName + "Headline", "", 18f, Palette.Text, TextAlignment.Left);
        panel.headline.rectTransform.Place(Vector2.Zero, new Vector2(textWidth, 26f), new Vector2(textLeft, 9f));
        panel.advertiser = UiFactory.CreateLabel(card.transform, ObjectName + "Advertiser", "", 14f, Palette.TextDim, TextAlignment.Left);
        panel.advertiser.rectTransform.Place(Vector2.Zero, new Vector2(textWidth, 22f), new Vector2(textLeft, 36f));
        var action = UiFactory.CreatePanel(card.transform, ObjectName + "Action", Palette.Accent);
        action.cornerRadius = 10f;
        action.rectTransform.Place(new Vector2(1f, 0.5f), new Vector2(ActionWidth, 40f), new Vector2(-Padding, 0f));
        panel.callToAction = UiFactory.CreateLabel(action.transform, ObjectName + "ActionText", "", 16f, Palette.Text);
        card.gameObject.SetActive(true);
        return panel;
    }
}
