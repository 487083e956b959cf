using System.Numerics;
using Bluelight.Engine.UI;
using Bluelight.Game.Guidance;
using Bluelight.Game.Ui;

namespace Bluelight.Game.Missions;

/// <summary>Lays the mission picker over the full map: a button for each pickable giver at its stand, and one on the derby gate.</summary>
public static class MissionPickerPrefab
{
    public const string ButtonPrefix = "Pick";
    public const string ComingSoon = "COMING SOON";

    // Left of the map's close button, in its title bar.
    const float CaptionTop = 20f;
    const float CaptionRight = -214f;
    static readonly Vector2 captionSize = new(360f, 36f);

    static readonly Vector2 buttonSize = new(170f, 52f);

    static readonly Dictionary<string, string> captions = new()
    {
        ["MOfficersDealer"] = "TARGETS",
        ["CheckPointDealer"] = "CHECKPOINTS",
        ["ZeroDealer"] = "ANTI-AIR",
        ["MCarStollenDealer"] = "STOLEN CARS",
        ["BustedDealer"] = "COMPLAINTS",
        ["DerbyDealer"] = "DERBY",
    };

    public static MissionPickIcon Build(CityMapParts maps, MDealers registry)
    {
        var view = maps.FullMap;
        var picker = view.gameObject.AddComponent<MissionPickIcon>();
        picker.cam = view;
        picker.largeMap = maps.LargeMap;
        // Over the map's picture, which draws over its own children: a sibling after it with the same rectangle.
        var holder = UiFactory.CreateChild(view.transform.parent!, "MissionPickButtons");
        var rect = holder.GetComponent<RectTransform>()!;
        var mapRect = view.GetComponent<RectTransform>()!;
        rect.anchorMin = mapRect.anchorMin;
        rect.anchorMax = mapRect.anchorMax;
        rect.pivot = mapRect.pivot;
        rect.anchoredPosition = mapRect.anchoredPosition;
        rect.sizeDelta = mapRect.sizeDelta;
        picker.buttonParent = holder;
        // In the title bar, between its hint and its close button: over the map it hid the pins under it.
        var title = UiFactory.CreatePanel(holder.transform.parent!, "MissionPickTitle", Palette.Backdrop);
        title.cornerRadius = 12f;
        title.raycastTarget = false;
        title.rectTransform.Place(new Vector2(1f, 0f), captionSize, new Vector2(CaptionRight, CaptionTop), new Vector2(1f, 0f));
        var caption = UiFactory.CreateLabel(title.transform, "MissionPickCaption", "PICK A MISSION ON THE MAP", 20f, Palette.AccentLight);
        caption.raycastTarget = false;
        caption.rectTransform.Stretch();
        picker.areaNameHolder = title.gameObject;

        foreach (var name in MissionPickIcon.Pickable)
        {
            if (GiverKinds.IndexOf(name) is not { } index || index >= registry.dealers.Count)
                continue;
            var giver = registry.dealers[index].transform;
            var button = UiFactory.CreateButton(holder.transform, ButtonPrefix + name, captions[name], Palette.Accent, Palette.Text, 16f);
            button.cornerRadius = 12f;
            button.rectTransform.Place(Vector2.Zero, buttonSize, pivotPoint: new Vector2(0.5f, -0.3f));
            var label = button.GetComponentInChildren<Label>(includeInactive: true)!;
            label.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(buttonSize.X, 26f), new Vector2(0f, 4f), new Vector2(0.5f, 0f));
            var count = UiFactory.CreateLabel(button.transform, "Remaining", "", 15f, Palette.TextDim);
            count.raycastTarget = false;
            count.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(buttonSize.X, 20f), new Vector2(0f, -4f), new Vector2(0.5f, 1f));
            if (name == GiverKinds.Derby.Name)
            {
                // Until the arena exists its pin says it is coming, as the city menu does, and the map stays open.
                count.text = ComingSoon;
                button.onClick.AddListener(() => ScreenNotice.Show(DerbyDealer.ComingCaption));
                picker.derbyButton = button;
                picker.derbyPos = giver;
                continue;
            }
            var chosen = name;
            button.onClick.AddListener(() =>
            {
                picker.SetMissionName(chosen);
                picker.AcceptMission();
            });
            picker.icons.Add(giver);
            picker.iconsButton.Add(button);
            picker.remainingMissionText.Add(count);
            picker.iconsDealer.Add(name);
        }
        holder.SetActive(false);
        title.gameObject.SetActive(false);
        return picker;
    }
}
