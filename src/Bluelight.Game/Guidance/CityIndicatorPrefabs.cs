using System.Numerics;
using Bluelight.Engine.Rendering;
using Bluelight.Engine.UI;

namespace Bluelight.Game.Guidance;

/// <summary>
/// Builds the city's guidance while its scene is built: a pin with the distance under it for each
/// mission target, a magenta pin and marker for a destination chosen on the map, and the magenta
/// line along the walkable way.
/// </summary>
public static class CityIndicatorPrefabs
{
    public const string ScreenIndicatorName = "ScreenIndicator";
    public const string GuideIndicatorName = "GuideIndicator";
    public const string PathGuideName = "PathGuide";
    public const string ImageName = "IndicatorImage";
    public const string DistanceName = "DistanceText";

    // Reference pixels. A mission pin keeps its half size plus its label clear of the edges at 720p.
    const float PointerSize = 48f;
    const float GuideSize = 40f;
    const float MissionBorder = 0.12f;
    const float LabelGap = 2f;
    const float LabelHeight = 24f;
    const float MissionLabelWidth = 64f;
    const float GuideLabelWidth = 48f;
    const float LabelFontSize = 18f;
    const float GuideLabelFontSize = 16f;
    const float LabelCorner = 8f;

    const float PathWidth = 0.6f;

    /// <summary>The guidance; the destination pointer goes under <paramref name="hud"/>, a rectangle filling the screen.</summary>
    public static CityIndicators Build(Transform hud)
    {
        var general = IndicatorIcons.General();
        var template = GameObject.CreateTemplate(ScreenIndicatorName);
        template.AddComponent<RectTransform>();
        var pointer = template.AddComponent<ScreenIndicator>();
        pointer.indicatorOffscreenBorder = MissionBorder;
        pointer.onScreenColor = IndicatorPalette.OnScreen;
        pointer.offScreenColor = IndicatorPalette.OffScreen;
        pointer.IndicatorImage = Pin(template, general, IndicatorPalette.OnScreen, PointerSize);
        pointer.distanceText = DistanceLabel(template.transform, MissionLabelWidth, LabelFontSize);

        var guideObject = UiFactory.CreateChild(hud, GuideIndicatorName);
        var guide = guideObject.AddComponent<GuideScreenIndicator>();
        Pin(guideObject, IndicatorIcons.Destination(), IndicatorPalette.Guide, GuideSize);
        guide.distanceText = DistanceLabel(guideObject.transform, GuideLabelWidth, GuideLabelFontSize);
        guide.LocationIcon = DestinationMarker.Build();
        guideObject.SetActive(false);

        return new CityIndicators
        {
            ScreenIndicator = template,
            GuideIndicator = guide,
            LocationIcon = guide.LocationIcon,
            PathGuide = PathGuide(),
            General = general,
            Enemy = IndicatorIcons.Enemy(),
            Car = IndicatorIcons.Car(),
            Parking = IndicatorIcons.Parking(),
        };
    }

    // The pointer's own rectangle is the pin, centred on the point it marks; nothing of it takes clicks.
    static Image Pin(GameObject pointer, Texture2D icon, Color tint, float size)
    {
        pointer.GetComponent<RectTransform>()!.Place(Vector2.Zero, new Vector2(size, size), pivotPoint: new Vector2(0.5f, 0.5f));
        var image = UiFactory.CreateImage(pointer.transform, ImageName, icon, tint);
        image.raycastTarget = false;
        image.rectTransform.Stretch();
        return image;
    }

    static Label DistanceLabel(Transform pointer, float width, float fontSize)
    {
        var backdrop = UiFactory.CreatePanel(pointer, DistanceName + "Backdrop", IndicatorPalette.LabelBackdrop);
        backdrop.raycastTarget = false;
        backdrop.cornerRadius = LabelCorner;
        backdrop.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(width, LabelHeight), new Vector2(0f, LabelGap), new Vector2(0.5f, 0f));
        return UiFactory.CreateLabel(backdrop.transform, DistanceName, "", fontSize, IndicatorPalette.LabelText);
    }

    static PathGuider PathGuide()
    {
        var guideObject = new GameObject(PathGuideName);
        var line = guideObject.AddComponent<LineRenderer>();
        line.width = PathWidth;
        line.color = IndicatorPalette.Guide;
        var guider = guideObject.AddComponent<PathGuider>();
        guider.myLineRenderer = line;
        guideObject.SetActive(false);
        return guider;
    }
}
