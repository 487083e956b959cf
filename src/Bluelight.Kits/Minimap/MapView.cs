using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.Rendering;
using Bluelight.Engine.UI;

namespace Bluelight.Kits.Minimap;

/// <summary>
/// A widget's rectangle showing a map picture of <see cref="area"/>, north up, with the route,
/// the active <see cref="MapMarker"/>s and the player's arrow over it. Put it on an object with a
/// <see cref="RectTransform"/>; it draws through child images made when it wakes, after LateUpdate.
/// </summary>
public abstract class MapView : Behaviour
{
    public Texture2D? map;

    public MapArea area = new(-500f, -500f, 500f, 500f);

    public MapRoute? route;

    /// <summary>The arrow's frames; no arrow without them.</summary>
    public HeadingSprites? heading;

    /// <summary>Reference pixels.</summary>
    public float arrowSize = 30f;

    public float routeDotSpacing = 8f;

    public float routeDotSize = 6f;

    MapOverlay? overlay;

    /// <summary>The ground and the view's pixels as they are this frame.</summary>
    public abstract MapProjection Projection { get; }

    /// <summary>The transform drawn as the arrow.</summary>
    protected abstract Transform? Player { get; }

    /// <summary>The view's size in reference pixels: its own size when anchored at a point, else the last layout's.</summary>
    public Vector2 ViewSize
    {
        get
        {
            var rect = GetComponent<RectTransform>();
            if (rect is null)
                return Vector2.Zero;
            if (rect.anchorMin == rect.anchorMax)
                return rect.sizeDelta;
            var scale = UiScale;
            return scale > 0f ? rect.screenRect.size / scale : Vector2.Zero;
        }
    }

    protected static float UiScale => GameRuntime.Current?.Ui.Scale ?? 1f;

    protected override void Awake() => overlay = new MapOverlay(transform);

    protected override void LateUpdate()
    {
        var projection = Projection;
        if (overlay is not null && projection.pixelsPerMetre > 0f)
            overlay.Draw(this, projection, Player);
    }
}
