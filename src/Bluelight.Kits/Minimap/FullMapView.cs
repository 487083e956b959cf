using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;

namespace Bluelight.Kits.Minimap;

/// <summary>
/// The whole map over its rectangle (usually the screen below a title bar): at zoom 1 the area
/// fits inside, the wheel zooms about the pointer, dragging pans. Converts between screen pixels
/// and the ground for whatever is clicked on it.
/// </summary>
public sealed class FullMapView : MapView
{
    public Transform? player;

    public float zoom = 1f;
    public float minZoom = 1f;
    public float maxZoom = 10f;

    /// <summary>Zoom multiplies by this for each notch of the wheel.</summary>
    public float zoomPerNotch = 1.25f;

    public bool panEnabled = true;

    Vector2 center = new(float.NaN, float.NaN);
    bool dragging;

    /// <summary>The ground (x, z) in the middle of the view.</summary>
    public Vector2 Center => float.IsNaN(center.X) ? area.center : center;

    public override MapProjection Projection
    {
        get
        {
            var size = ViewSize;
            var fit = area.width > 0f && area.depth > 0f ? MathF.Min(size.X / area.width, size.Y / area.depth) : 0f;
            return new MapProjection(size, Center, fit * zoom);
        }
    }

    protected override Transform? Player => player;

    /// <summary>Puts a ground point in the middle, as far as keeping the map over the view allows.</summary>
    public void CenterOn(Vector3 world) => center = Clamped(new Vector2(world.X, world.Z));

    public void SetZoom(float value)
    {
        zoom = Math.Clamp(value, minZoom, maxZoom);
        center = Clamped(Center);
    }

    public bool Contains(Vector2 screenPoint) => ScreenRect.Contains(screenPoint);

    /// <summary>The ground point (height 0) under a point of the screen, in pixels.</summary>
    public Vector3 ScreenToWorld(Vector2 screenPoint)
    {
        var rect = ScreenRect;
        var scale = UiScale;
        var projection = Projection;
        return projection.pixelsPerMetre > 0f ? projection.ViewToWorld((screenPoint - new Vector2(rect.x, rect.y)) / scale) : new Vector3(Center.X, 0f, Center.Y);
    }

    public Vector2 WorldToScreen(Vector3 world)
    {
        var rect = ScreenRect;
        return new Vector2(rect.x, rect.y) + Projection.WorldToView(world) * UiScale;
    }

    // Where the map is smaller than the view it stays in the middle; where larger, its edge never comes inside.
    Vector2 Clamped(Vector2 wanted)
    {
        var projection = Projection;
        if (projection.pixelsPerMetre <= 0f)
            return area.Clamp(wanted);
        var half = projection.viewSize / (2f * projection.pixelsPerMetre);
        return new Vector2(Axis(wanted.X, area.xMin, area.xMax, half.X), Axis(wanted.Y, area.zMin, area.zMax, half.Y));
    }

    static float Axis(float wanted, float min, float max, float halfShown) =>
        2f * halfShown >= max - min ? (min + max) / 2f : Math.Clamp(wanted, min + halfShown, max - halfShown);

    Rect ScreenRect => GetComponent<RectTransform>()?.screenRect ?? default;

    protected override void Update()
    {
        // The view may have been laid out (or resized) since the centre was chosen.
        if (!float.IsNaN(center.X))
            center = Clamped(center);
        Zoom();
        Pan();
    }

    void Zoom()
    {
        var notches = Input.mouseScrollDelta.Y;
        var pointer = Input.mousePosition;
        if (notches == 0f || !Contains(pointer))
            return;
        // The ground under the pointer stays under it.
        var before = ScreenToWorld(pointer);
        SetZoom(zoom * MathF.Pow(zoomPerNotch, notches));
        var after = ScreenToWorld(pointer);
        center = Clamped(Center + new Vector2(before.X - after.X, before.Z - after.Z));
    }

    void Pan()
    {
        if (Input.touchCount == 0)
        {
            dragging = false;
            return;
        }
        var touch = Input.GetTouch(0);
        if (touch.phase == TouchPhase.Began)
            dragging = panEnabled && Contains(touch.position);
        else if (touch.phase == TouchPhase.Ended)
            dragging = false;
        else if (dragging && touch.deltaPosition != Vector2.Zero)
        {
            var pixelsPerMetre = Projection.pixelsPerMetre * UiScale;
            if (pixelsPerMetre > 0f)
                center = Clamped(Center + new Vector2(-touch.deltaPosition.X, touch.deltaPosition.Y) / pixelsPerMetre);
        }
    }
}
