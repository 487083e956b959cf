using System.Numerics;
using Bluelight.Engine.UI;
using Bluelight.Game.Ui;

namespace Bluelight.Game.Services.Ads;

/// <summary>The notice that an ad is coming ("AD SHOWING IN 5"), a pill at the top of the screen, closed, with the interstitial it brings up.</summary>
public static class AdNoticePrefab
{
    public const string ObjectName = "AdNotice";
    static readonly Vector2 size = new(420f, 64f);

    public static GameObject Build(Transform parent)
    {
        var pill = UiFactory.CreatePanel(parent, ObjectName, Palette.Panel);
        pill.gameObject.SetActive(false);
        pill.cornerRadius = size.Y / 2f;
        pill.rectTransform.Place(new Vector2(0.5f, 0f), size, new Vector2(0f, 96f));
        var dialog = pill.gameObject.AddComponent<MAdDialog>();
        dialog.adText = UiFactory.CreateLabel(pill.transform, ObjectName + "Text", "", 30f, Palette.Text);
        var placement = UiFactory.CreateChild(parent, ObjectName + "Interstitial");
        placement.SetActive(false);
        placement.AddComponent<ShowInterOnEnable>();
        dialog.adsLoading = placement;
        return pill.gameObject;
    }
}
