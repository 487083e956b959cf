using System.Numerics;
using Bluelight.Engine.Rendering;
using Bluelight.Engine.UI;
using Bluelight.Game.City;

namespace Bluelight.Game.Guidance;

/// <summary>
/// A HUD pointer that follows a target on screen and sticks to the screen edge while the target is
/// out of view (<see cref="IndicatorPlacement"/>), with the ground distance to it as whole metres.
/// It works with the camera of the player's mode: the city controller's camera-changed event makes
/// it read that camera again.
/// </summary>
public abstract class EdgePointer : Behaviour
{
    public const int DistanceRefreshFrames = 30;
    public const float DefaultBorder = 0.075f;

    /// <summary>Pixels at the bottom of the screen left to the control bar: pointers never sit there.</summary>
    public const float ControlStrip = 100f;

    public Camera? cam;
    public Transform? target;
    public Transform? player;
    public Label? distanceText;

    /// <summary>Share of the smaller half-screen kept free at the edges (0 to 1).</summary>
    public float indicatorOffscreenBorder = DefaultBorder;

    /// <summary>The pointer's rectangle; its position is set in pixels of the parent from the top left.</summary>
    public RectTransform? indicator;

    /// <summary>
    /// HUD pieces the pointer never hides under while they show (the mission timer, the control buttons):
    /// a pointer on one goes out by its side towards the middle of the screen, below a piece at the top,
    /// left of one at the right edge.
    /// </summary>
    public List<RectTransform> keepClearOf = [];

    public float screenWidth;
    public float screenHeight;

    int shownMetres = -1;

    // Distances across the city, each written once and shown again without a new string.
    const int CachedMetres = 8192;
    const string MetreUnit = "m";
    static readonly string?[] metreTexts = new string?[CachedMetres];

    public bool isOnScreen { get; private set; }

    /// <summary>Ground distance (x and z) from the player to the target at the last distance check.</summary>
    public float distance { get; private set; }

    protected override void OnEnable()
    {
        if (!player.Exists() && TessikController.manager?.player is { } spawned && spawned.Exists())
            player = spawned.transform;
        indicator = GetComponent<RectTransform>();
        ReadScreen();
        TessikController.onCameraChanged += OnCameraChanged;
    }

    protected override void OnDisable() => TessikController.onCameraChanged -= OnCameraChanged;

    protected override void Update()
    {
        if (!target.Exists())
        {
            OnTargetGone();
            return;
        }
        Track();
        // The first check comes at once, so a new pointer never shows an empty distance.
        if (shownMetres < 0 || Time.frameCount % DistanceRefreshFrames == 0)
            CheckDistance(target);
    }

    /// <summary>Points at <paramref name="newTarget"/> from now on, placed at once so it never shows where its template was.</summary>
    protected void Aim(Transform newTarget)
    {
        target = newTarget;
        shownMetres = -1;
        Track();
    }

    protected virtual void OnTargetGone()
    {
    }

    /// <summary>Called after each placement.</summary>
    protected virtual void OnPlaced(bool onScreen)
    {
    }

    /// <summary>Called when the distance was measured, every <see cref="DistanceRefreshFrames"/> frames.</summary>
    protected virtual void OnDistanceChecked(float metres)
    {
    }

    void OnCameraChanged()
    {
        if (TessikController.manager is { } city)
            cam = city.GetCurrentActiveCamera();
    }

    // Read each frame as well, so the pointers follow the window into and out of full screen.
    void ReadScreen()
    {
        var size = GameRuntime.Current?.Ui.ScreenSize ?? new Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight);
        screenWidth = size.X;
        screenHeight = size.Y - ControlStrip;
    }

    void Track()
    {
        if (!cam.Exists() || !target.Exists())
            return;
        ReadScreen();
        var point = cam.WorldToScreenPoint(target.position);
        var pixel = IndicatorPlacement.Place(point, screenWidth, screenHeight, indicatorOffscreenBorder, out var onScreen);
        isOnScreen = onScreen;
        MoveTo(KeptClear(pixel));
        OnPlaced(onScreen);
    }

    // Out from under the pieces to keep clear of, with the pin's width either side (its label is wider
    // than the pin) and its half height above and below. A piece it is moved onto moves it again, so a
    // few passes settle it beside a cluster of buttons.
    Vector2 KeptClear(Vector2 pixel)
    {
        if (indicator is null)
            return pixel;
        var pin = indicator.screenRect.size;
        var middle = new Vector2(screenWidth, screenHeight + ControlStrip) / 2f;
        for (var pass = 0; pass < keepClearOf.Count; pass++)
        {
            var moved = false;
            foreach (var piece in keepClearOf)
            {
                if (!piece.Exists() || !piece.gameObject.activeInHierarchy)
                    continue;
                var area = piece.screenRect;
                var inside = pixel.X > area.x - pin.X && pixel.X < area.xMax + pin.X
                    && pixel.Y > area.y - pin.Y / 2f && pixel.Y < area.yMax + pin.Y / 2f;
                if (!inside)
                    continue;
                pixel = OutTowards(middle, area, pixel, pin);
                moved = true;
            }
            if (!moved)
                break;
        }
        return pixel;
    }

    // The side of the piece that faces the middle of the screen, judged in shares of the half screen.
    static Vector2 OutTowards(Vector2 middle, Rect area, Vector2 pixel, Vector2 pin)
    {
        var offset = (area.center - middle) / middle;
        if (MathF.Abs(offset.X) > MathF.Abs(offset.Y))
            return pixel with { X = offset.X > 0f ? area.x - pin.X : area.xMax + pin.X };
        return pixel with { Y = offset.Y > 0f ? area.y - pin.Y / 2f : area.yMax + pin.Y / 2f };
    }

    // The canvas scales reference pixels to the window, so a screen pixel is 1 / scale of them.
    void MoveTo(Vector2 pixel)
    {
        if (indicator is null)
            return;
        var scale = GameRuntime.Current?.Ui.Scale ?? 1f;
        var origin = Vector2.Zero;
        if (indicator.transform.parent?.GetComponent<RectTransform>() is { } parent)
            origin = new Vector2(parent.screenRect.x, parent.screenRect.y);
        indicator.anchorMin = indicator.anchorMax = Vector2.Zero;
        indicator.anchoredPosition = (pixel - origin) / scale;
    }

    // From the player, or from the view when no player is there (a city without its officer).
    void CheckDistance(Transform aimedAt)
    {
        var from = player.Exists() ? player : cam.Exists() ? cam.transform : null;
        if (from is null)
            return;
        var a = from.position;
        var b = aimedAt.position;
        distance = new Vector2(a.X - b.X, a.Z - b.Z).Length();
        var metres = (int)distance;
        if (metres != shownMetres && distanceText is not null)
            distanceText.text = MetreText(metres);
        shownMetres = metres;
        OnDistanceChecked(distance);
    }

    static string MetreText(int metres) =>
        metres is >= 0 and < CachedMetres ? metreTexts[metres] ??= metres + MetreUnit : metres + MetreUnit;
}
