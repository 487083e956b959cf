/*
 * Assembles the minimap, the full-screen map and the route line from one set of shared objects.
 * Build makes the area, heading sprites and route once and hands the same instances to both views
 * through Fill, so the two maps work from the same data. The destination marker is likewise a
 * single object, taken from the guide or made here, and given to the guidance too. The helpers
 * only create and place interface pieces; Build wires them to each other, hides the full map's
 * panel last and returns the parts that callers need.
 */
using System.Numerics;
using Bluelight.Engine.Rendering;
using Bluelight.Engine.UI;
using Bluelight.Game.City.Generation;
using Bluelight.Game.Ui;
using Bluelight.Kits.Minimap;

namespace Bluelight.Game.Guidance;

/// <summary>
/// Builds the city's maps while its scene is built: the minimap in the bottom-left corner in a
/// rounded police-blue frame, the full-screen map (M) with its title bar, close button and legend,
/// the destination marker on both, and the route to it in the street and on the maps.
/// </summary>
public static class CityMapPrefab
{
    public const string MinimapCanvasName = "MinimapCanvas";
    public const string MinimapName = "Minimap";
    public const string LargeMapCanvasName = "LargeMapCanvas";
    public const string LargeMapName = "LargeMap";
    public const string FullMapName = "FullMap";
    public const string CloseButtonName = "CloseMapButton";
    public const string RouteLineName = "MapRouteLine";

    // Over the HUD, under the pause menu.
    public const int MinimapSortingOrder = 12;
    public const int LargeMapSortingOrder = 40;

    // Reference pixels.
    const float Margin = 20f;
    const float MinimapSize = 232f;
    const float FrameRim = 3f;
    const float FrameInset = 8f;
    const float FrameRadius = 18f;
    const float MinimapZoom = 6f;
    const float FullMapZoom = 1.5f;
    const float TitleHeight = 76f;
    const float LegendHeight = 56f;
    const float CloseWidth = 170f;
    const float CloseHeight = 46f;
    const float ButtonRadius = 14f;
    const float MarkerSize = 30f;
    const float LegendIcon = 22f;
    const float CompassSize = 26f;

    const float RouteAlpha = 0.55f;

    // The street line is a band turned to face the camera: much wider, and at the turns it would
    // stand up across the street like a wall.
    const float StreetLineWidth = 0.7f;

    /// <summary>
    /// Vertical fractions count downwards here, so this is the bottom middle: the destination
    /// picture stands on the marked spot instead of being centred over it.
    /// </summary>
    static readonly Vector2 pinPivot = new(0.5f, 1f);

    /// <summary>
    /// The maps for <paramref name="city"/>. The destination is <paramref name="guide"/>'s marker,
    /// and the guide is the HUD pointer the full map hides while it is open; without a guide the
    /// maps make a marker of their own.
    /// </summary>
    public static CityMapParts Build(GeneratedCity city, GuideScreenIndicator? guide = null)
    {
        var bounds = city.layout.bounds;
        // The city's ground plane is x and z, passed as both minimums and then both maximums;
        // mixing the order would shift or flip what the maps show.
        var area = new MapArea(bounds.xMin, bounds.zMin, bounds.xMax, bounds.zMax);
        var picture = city.minimap.texture;
        var heading = new HeadingSprites(Palette.Accent, Color.White);
        // Both views and the path creator receive this one instance. A second MapRoute for any of
        // them would cut it off from the route the others use.
        var route = new MapRoute { color = IndicatorPalette.Guide };
        var pin = IndicatorIcons.Destination();

        // Falls back to a new marker both when there is no guide and when the guide has none yet.
        var destination = guide?.LocationIcon ?? DestinationMarker.Build();
        // Writing the marker back matters when it was just made: the HUD pointer and the maps must
        // refer to one object, or they could mark different places.
        if (guide is not null)
            guide.LocationIcon = destination;
        // A marker that already carries a MapMarker keeps it and only gets new settings, so it is
        // not given a second one.
        var marker = destination.GetComponent<MapMarker>() ?? destination.AddComponent<MapMarker>();
        marker.icon = pin;
        marker.color = IndicatorPalette.Guide;
        marker.size = MarkerSize;
        marker.pivot = pinPivot;

        var minimap = BuildMinimap(area, picture, heading, route);
        var path = BuildRoute(route);

        var canvas = UiFactory.CreateCanvas(LargeMapCanvasName, LargeMapSortingOrder);
        var panel = UiFactory.CreatePanel(canvas.transform, LargeMapName, Palette.Backdrop);
        panel.rectTransform.Stretch();
        var fullMap = BuildFullMap(panel.transform, area, picture, heading, route);
        BuildLegend(panel.transform, heading, pin);
        var close = BuildTitle(panel.transform);

        // Sits on the canvas rather than on the panel, because the panel is what it shows and
        // hides, and the panel starts inactive while the canvas stays active.
        var largeMap = canvas.gameObject.AddComponent<LargeMap>();
        largeMap.largeCamera = panel.gameObject;
        largeMap.closeButton = close.gameObject;
        largeMap.mapView = fullMap;
        close.onClick.AddListener(largeMap.CloseLargeMap);
        var back = panel.gameObject.AddComponent<BackHandler>();
        // With the handler's own closing off, going back runs CloseLargeMap, the same call as the
        // close button, so both ways out do the same work.
        back.closeOnBack = false;
        back.onBack.AddListener(largeMap.CloseLargeMap);

        var guidance = panel.gameObject.AddComponent<GuidanceIcon>();
        guidance.cam = fullMap;
        // Null without a guide, which leaves no HUD pointer to hide.
        guidance.indicator = guide?.gameObject;
        guidance.LocationIcon = destination;

        var follower = canvas.gameObject.AddComponent<PlayerOnMap>();
        follower.minimap = minimap;
        follower.fullMap = fullMap;
        follower.route = path;
        // The map starts closed. The panel is switched off only after its children and components
        // are in place and wired.
        panel.gameObject.SetActive(false);

        return new CityMapParts { Minimap = minimap, FullMap = fullMap, LargeMap = largeMap, Guidance = guidance, Route = path };
    }

    /// <summary>
    /// Builds three nested layers: the accent rim, a panel 3 units inside it, and the map 8 units
    /// inside. Nothing here takes clicks, so the corner does not block the pointer.
    /// </summary>
    static MinimapView BuildMinimap(MapArea area, Texture2D picture, HeadingSprites heading, MapRoute route)
    {
        var canvas = UiFactory.CreateCanvas(MinimapCanvasName, MinimapSortingOrder);
        canvas.navigation = false;
        var rim = Rounded(UiFactory.CreatePanel(canvas.transform, "MinimapFrame", Palette.Accent), FrameRadius);
        rim.raycastTarget = false;
        // Anchored to the bottom-left corner; since y grows downwards, the negative margin lifts
        // the frame 20 units off the bottom edge.
        rim.rectTransform.Place(new Vector2(0f, 1f), new Vector2(MinimapSize, MinimapSize), new Vector2(Margin, -Margin));
        // The radius shrinks by the rim's width, 18 - 3 = 15, so the inner corners run parallel to
        // the outer ones and the rim keeps an even thickness.
        var inner = Rounded(UiFactory.CreatePanel(rim.transform, "MinimapInner", Palette.Panel), FrameRadius - FrameRim);
        inner.raycastTarget = false;
        inner.rectTransform.Stretch(FrameRim);

        // The inset counts on both sides: 232 - 2 * 8 leaves a map 216 units square.
        var viewSize = MinimapSize - 2f * FrameInset;
        var ground = UiFactory.CreatePanel(rim.transform, MinimapName, CityPalette.MapGround);
        ground.raycastTarget = false;
        ground.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(viewSize, viewSize));
        var view = ground.gameObject.AddComponent<MinimapView>();
        Fill(view, area, picture, heading, route);
        view.zoom = MinimapZoom;

        // North is always up: a small badge on the frame's top edge says so.
        var compass = Rounded(UiFactory.CreatePanel(rim.transform, "MinimapNorth", Palette.Accent), CompassSize / 2f);
        compass.raycastTarget = false;
        // The pivot is the badge's centre, so it straddles the top edge with 13 of its 26 units
        // above the frame; the radius of half its size makes it a circle.
        compass.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(CompassSize, CompassSize), pivotPoint: new Vector2(0.5f, 0.5f));
        UiFactory.CreateLabel(compass.transform, "MinimapNorthLetter", "N", 16f, Palette.Text).raycastTarget = false;
        return view;
    }

    static mapPathCreator BuildRoute(MapRoute route)
    {
        var holder = new GameObject(RouteLineName);
        var line = holder.AddComponent<LineRenderer>();
        line.color = IndicatorPalette.Guide.WithAlpha(RouteAlpha);
        // Starts hidden, as there is no route to draw while the scene is being built.
        line.enabled = false;
        var path = holder.AddComponent<mapPathCreator>();
        path.Drawpath = line;
        path.showOnRoadLine = true;
        path.onRoadLineWidth = StreetLineWidth;
        // The same route object the views hold, which ties the street line and the map line to one
        // path.
        path.minimapRoute = route;
        return path;
    }

    static FullMapView BuildFullMap(Transform panel, MapArea area, Texture2D picture, HeadingSprites heading, MapRoute route)
    {
        var ground = UiFactory.CreatePanel(panel, FullMapName, Palette.Backdrop);
        ground.rectTransform.Stretch();
        // The map fills the space between title bar and legend. Stretching covers the whole panel,
        // then the height loses 76 + 56 = 132 units and the centre moves down by (76 - 56) / 2 =
        // 10. On a panel 720 high that spans 76 to 664, exactly between the bars. Both lines
        // derive from the bar heights and must change together.
        ground.rectTransform.anchoredPosition = new Vector2(0f, (TitleHeight - LegendHeight) / 2f);
        ground.rectTransform.sizeDelta = new Vector2(0f, -(TitleHeight + LegendHeight));
        var view = ground.gameObject.AddComponent<FullMapView>();
        Fill(view, area, picture, heading, route);
        view.zoom = FullMapZoom;
        view.arrowSize = 34f;
        view.routeDotSpacing = 9f;
        view.routeDotSize = 7f;
        return view;
    }

    /// <summary>
    /// Sets what the two kinds of view have in common; zoom and sizes differ, so the callers set
    /// those themselves.
    /// </summary>
    static void Fill(MapView view, MapArea area, Texture2D picture, HeadingSprites heading, MapRoute route)
    {
        view.map = picture;
        view.area = area;
        view.heading = heading;
        view.route = route;
    }

    static Button BuildTitle(Transform panel)
    {
        var bar = UiFactory.CreatePanel(panel, "MapTitleBar", Palette.Panel);
        bar.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, TitleHeight), pivotPoint: new Vector2(0.5f, 0f));
        // Place pins the bar to a single point, so the anchors are spread to both sides
        // afterwards; the width of 0 then means as wide as the panel. The legend bar does the same
        // at the bottom.
        bar.rectTransform.anchorMin = Vector2.Zero;
        bar.rectTransform.anchorMax = new Vector2(1f, 0f);
        // The two stripes grow inwards from opposite ends, each half the reference width, and so
        // meet in the middle at that width.
        UiFactory.CreatePanel(bar.transform, "MapTitleStripe", Palette.Accent).rectTransform
            .Place(new Vector2(0f, 1f), new Vector2(Canvas.ReferenceWidth / 2f, 4f), pivotPoint: new Vector2(0f, 1f));
        UiFactory.CreatePanel(bar.transform, "MapTitleStripeRed", Palette.Siren).rectTransform
            .Place(new Vector2(1f, 1f), new Vector2(Canvas.ReferenceWidth / 2f, 4f), pivotPoint: new Vector2(1f, 1f));
        UiFactory.CreateLabel(bar.transform, "MapTitle", "CITY MAP", 34f, Palette.Text, TextAlignment.Left).rectTransform
            .Place(new Vector2(0f, 0.5f), new Vector2(300f, 44f), new Vector2(32f, 0f));
        UiFactory.CreateLabel(bar.transform, "MapHint", "Click the map to set a destination", 18f, Palette.TextDim, TextAlignment.Left).rectTransform
            .Place(new Vector2(0f, 0.5f), new Vector2(420f, 30f), new Vector2(250f, 2f));
        var close = Rounded(UiFactory.CreateButton(bar.transform, CloseButtonName, "CLOSE  (M)", Palette.Accent, Palette.Text, 20f), ButtonRadius);
        close.rectTransform.Place(new Vector2(1f, 0.5f), new Vector2(CloseWidth, CloseHeight), new Vector2(-24f, 0f));
        return close;
    }

    static void BuildLegend(Transform panel, HeadingSprites heading, Texture2D pin)
    {
        var bar = UiFactory.CreatePanel(panel, "MapLegend", Palette.Panel);
        bar.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, LegendHeight), pivotPoint: new Vector2(0.5f, 1f));
        bar.rectTransform.anchorMin = new Vector2(0f, 1f);
        bar.rectTransform.anchorMax = Vector2.One;
        // The running left edge of the next piece, which each helper advances by reference. The
        // first icon sits at 32 and moves it to 60, then "YOU" moves it to 119, where the
        // destination icon starts. Adding or reordering entries therefore needs no new positions,
        // but the calls must stay in reading order.
        var x = 32f;
        var you = LegendImage(bar.transform, "LegendYou", heading.texture, Color.White, ref x);
        // The heading texture holds several frames; this limits the image to the one for heading
        // 0, where otherwise the whole texture would show.
        you.uvRect = heading.Frame(0f);
        LegendText(bar.transform, "LegendYouText", "YOU", ref x);
        LegendImage(bar.transform, "LegendDestination", pin, IndicatorPalette.Guide, ref x);
        LegendText(bar.transform, "LegendDestinationText", "DESTINATION", ref x);
        LegendImage(bar.transform, "LegendRoute", MapSprites.Dot, IndicatorPalette.Guide, ref x, 10f);
        LegendText(bar.transform, "LegendRouteText", "ROUTE", ref x);
        foreach (var (name, caption, colour) in new[]
        {
            ("LegendPolice", "POLICE STATION", CityPalette.MapPolice),
            ("LegendShowroom", "SHOWROOM", CityPalette.MapShowroom),
            ("LegendDerby", "DERBY ARENA", CityPalette.MapDerby),
        })
        {
            var swatch = UiFactory.CreatePanel(bar.transform, name, colour);
            swatch.cornerRadius = 4f;
            swatch.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(LegendIcon - 4f, LegendIcon - 4f), new Vector2(x, 0f));
            // Advances as far as an icon does, 28 units, although the swatch is only 18 wide, so
            // captions keep the same rhythm.
            x += LegendIcon + 6f;
            LegendText(bar.transform, name + "Text", caption, ref x);
        }
        UiFactory.CreateLabel(bar.transform, "LegendControls", "DRAG  pan     WHEEL  zoom     ESC  close", 16f, Palette.TextDim, TextAlignment.Right).rectTransform
            .Place(new Vector2(1f, 0.5f), new Vector2(360f, 30f), new Vector2(-28f, 0f));
    }

    static Image LegendImage(Transform bar, string name, Texture2D sprite, Color tint, ref float x, float size = LegendIcon)
    {
        var image = UiFactory.CreateImage(bar, name, sprite, tint);
        // A smaller picture is centred in the standard 22-unit slot: the route dot of 10 is moved
        // in by 6, and the step to the caption stays the same.
        image.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(size, size), new Vector2(x + (LegendIcon - size) / 2f, 0f));
        x += LegendIcon + 6f;
        return image;
    }

    static void LegendText(Transform bar, string name, string text, ref float x)
    {
        // The width is estimated from the character count, not measured: "ROUTE" gets 5 * 11 + 8 =
        // 63 units, plus a gap of 18 before the next entry. A larger font needs a larger factor.
        var width = text.Length * 11f + 8f;
        UiFactory.CreateLabel(bar, name, text, 16f, Palette.Text, TextAlignment.Left).rectTransform
            .Place(new Vector2(0f, 0.5f), new Vector2(width, 26f), new Vector2(x, 0f));
        x += width + 18f;
    }

    /// <summary>
    /// Generic so that the caller gets its own type back: BuildTitle rounds a Button and still has
    /// a Button to return.
    /// </summary>
    static T Rounded<T>(T image, float radius) where T : Image
    {
        image.cornerRadius = radius;
        return image;
    }
}
