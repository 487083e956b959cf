/*
 * Keeps one set of UI images for a map view and moves them to match a projection. The constructor
 * creates the children once; each Draw then reuses them, hiding what has nothing to show.
 * Everything in one Draw is placed through the same projection, so picture, route, markers and
 * arrow stay aligned. Markers come from the shared MapMarker list, while the picture, route and
 * arrow settings come from the view passed in.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;

namespace Bluelight.Kits.Minimap;

/// <summary>
/// What a map view draws, as children of the view: the part of the picture it shows, the route,
/// the markers and the player's arrow on top. Positions are reference pixels from the view's top left.
/// </summary>
internal sealed class MapOverlay
{
    readonly Image picture;
    readonly RouteDots route;
    readonly IconPool markers;
    readonly Image arrow;

    public MapOverlay(Transform view)
    {
        // Later siblings draw over earlier ones, so the order of creation here is the stacking
        // order: picture, route, markers, arrow.
        picture = UiFactory.CreateChild(view, "MapPicture").AddComponent<Image>();
        picture.raycastTarget = false;
        picture.rectTransform.Place(Vector2.Zero, Vector2.Zero);
        route = new RouteDots(Layer(view, "Route"), MapSprites.Dot);
        markers = new IconPool(Layer(view, "Markers"), "Marker");
        arrow = UiFactory.CreateChild(view, "PlayerArrow").AddComponent<Image>();
        arrow.raycastTarget = false;
        arrow.rectTransform.Place(Vector2.Zero, Vector2.Zero, pivotPoint: new Vector2(0.5f, 0.5f));
    }

    public void Draw(MapView source, in MapProjection projection, Transform? player)
    {
        DrawPicture(source, projection);
        route.Draw(source.route, projection, source.routeDotSpacing, source.routeDotSize);
        DrawMarkers(projection);
        DrawArrow(source, projection, player);
    }

    // Only the part of the picture inside the view, so the view needs no clipping.
    void DrawPicture(MapView source, in MapProjection projection)
    {
        var area = source.area;
        var topLeft = projection.WorldToView(area.UvToWorld(Vector2.Zero));
        var bottomRight = projection.WorldToView(area.UvToWorld(Vector2.One));
        var view = projection.viewSize;
        var x0 = MathF.Max(0f, topLeft.X);
        var y0 = MathF.Max(0f, topLeft.Y);
        var x1 = MathF.Min(view.X, bottomRight.X);
        var y1 = MathF.Min(view.Y, bottomRight.Y);
        // Requiring x1 > x0 and y1 > y0 also rules out a zero span, as at zero scale or for an
        // empty area, before the divisions below.
        var shown = source.map is not null && x1 > x0 && y1 > y0;
        if (picture.gameObject.activeSelf != shown)
            picture.gameObject.SetActive(shown);
        if (!shown)
            return;
        var span = bottomRight - topLeft;
        picture.sprite = source.map;
        // With a view 200 wide and the picture running from -100 to 300, x0 is 0 and the span 400,
        // so the visible part starts at 0.25 and is 0.5 wide.
        picture.uvRect = new Rect((x0 - topLeft.X) / span.X, (y0 - topLeft.Y) / span.Y, (x1 - x0) / span.X, (y1 - y0) / span.Y);
        var rect = picture.rectTransform;
        rect.anchoredPosition = new Vector2(x0, y0);
        rect.sizeDelta = new Vector2(x1 - x0, y1 - y0);
    }

    void DrawMarkers(in MapProjection projection)
    {
        markers.Begin();
        var middle = projection.viewSize / 2f;
        var shown = MapMarker.Shown;
        for (var i = 0; i < shown.Count; i++)
        {
            var marker = shown[i];
            // Skipped before Next is called, so a dead marker uses up no pooled image.
            if (!marker.IsAlive)
                continue;
            var offset = projection.WorldToView(marker.transform.position) - middle;
            // Whatever its pivot, an icon on the edge stays wholly inside.
            var reach = marker.size * Vector2.Max(marker.pivot, Vector2.One - marker.pivot);
            // A size 28 pin with pivot (0.5, 1) reaches 14 sideways and 28 vertically, so in a 200
            // by 200 view its offset is held within 86 and 72. The lower bound of zero puts the
            // icon in the middle when the view is too small for it.
            offset = FrameClamp.Clamp(offset, Vector2.Max(Vector2.Zero, middle - reach), out var clamped);
            // Clamping starts at the icon's reach, not at the view's edge, so an unclamped marker
            // disappears while its spot is still slightly inside.
            if (clamped && !marker.clampToEdge)
                continue;
            var icon = markers.Next(middle + offset, new Vector2(marker.size));
            // Pooled images may have served another marker last frame, so sprite, colour and pivot
            // are all set again.
            icon.sprite = marker.icon;
            icon.color = marker.color;
            icon.rectTransform.pivot = marker.pivot;
        }
        // Must follow the loop: it hides the images that this frame did not ask for.
        markers.End();
    }

    void DrawArrow(MapView source, in MapProjection projection, Transform? player)
    {
        var shown = player.Exists() && source.heading is not null;
        if (arrow.gameObject.activeSelf != shown)
            arrow.gameObject.SetActive(shown);
        if (!shown)
            return;
        var middle = projection.viewSize / 2f;
        var half = new Vector2(source.arrowSize / 2f);
        // Unlike markers, the arrow has no opt-out: a player outside the view is held at its edge,
        // half an arrow in.
        var offset = FrameClamp.Clamp(projection.WorldToView(player!.position) - middle, Vector2.Max(Vector2.Zero, middle - half), out _);
        arrow.sprite = source.heading!.texture;
        arrow.uvRect = source.heading.Frame(HeadingSprites.HeadingOf(player));
        arrow.color = Color.White;
        var rect = arrow.rectTransform;
        rect.anchoredPosition = middle + offset;
        rect.sizeDelta = half * 2f;
    }

    /// <summary>
    /// The layer is stretched over the whole view, so positions inside it count from the view's own
    /// top left.
    /// </summary>
    static Transform Layer(Transform view, string name)
    {
        var layer = UiFactory.CreateChild(view, name);
        layer.GetComponent<RectTransform>()!.Stretch();
        return layer.transform;
    }
}
