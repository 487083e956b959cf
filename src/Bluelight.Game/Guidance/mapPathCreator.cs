using System.Numerics;
using Bluelight.Engine.Navigation;
using Bluelight.Engine.Rendering;
using Bluelight.Kits.Minimap;

namespace Bluelight.Game.Guidance;

/// <summary>
/// The route to the destination: every frame while both ends are set and the end is shown, the
/// walkable path from <see cref="StartTransform"/> to <see cref="EndTransform"/> over
/// <see cref="AreaNumber"/> becomes the world line (at <see cref="onRoadYPosition"/>, or just over
/// the start's ground when <see cref="showOnRoadLine"/>) and the minimap's route. The navigation
/// keeps paths per pair of cells, so a route whose ends stay in their cells costs no search.
/// </summary>
public sealed class mapPathCreator : Behaviour
{
    public const float RoadLift = 0.1f;

    /// <summary>How far the start walks or drives before the route is planned again; till then only its first point follows.</summary>
    public const float ReplanDistance = 4f;

    /// <summary>The first one made.</summary>
    public static mapPathCreator? instance
    {
        get => first.Value;
        set => first.Value = value;
    }

    static readonly RuntimeSlot<mapPathCreator?> first = new();

    /// <summary>Raised once per target, when its route first shows, with the line it is drawn on.</summary>
    public static event Action<bool, LineRenderer?>? pathCalculationStartedEvent
    {
        add => pathCalculationStarted.Value += value;
        remove => pathCalculationStarted.Value -= value;
    }

    static readonly RuntimeSlot<Action<bool, LineRenderer?>?> pathCalculationStarted = new();

    public bool pathEventInvoked;
    public bool showOnRoadLine;
    public LineRenderer? onRoadLineRenderer;
    // Over the rooftops, for a view from above; an on-road line sits on the street instead.
    public float onRoadYPosition = 60f;
    public LineRenderer? Drawpath;
    public List<Vector3> wayPoint = [];
    public Transform? StartTransform;
    public Transform? EndTransform;

    /// <summary>The one area the route keeps to, or -1 for all.</summary>
    public int AreaNumber = NavSurface.AllAreas;

    public bool startCalculation = true;
    public float width = 10f;
    public float onRoadLineWidth = 5f;

    /// <summary>The route the minimap and the full map draw.</summary>
    public MapRoute? minimapRoute;

    readonly NavPath path = new();
    bool lineEnabled = true;
    bool planned;
    Vector3 plannedFrom;
    Vector3 plannedTo;
    int plannedVersion;

    protected override void Awake() => instance ??= this;

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    /// <summary>Routes to <paramref name="t"/> from now on; the event is raised again for it.</summary>
    public void SetTarget(Transform t)
    {
        EndTransform = t;
        pathEventInvoked = false;
        planned = false;
        EnablePathLine(true);
    }

    public void StartCalculation(bool b) => startCalculation = b;

    public void EnablePathLine(bool b)
    {
        lineEnabled = b;
        if (!b)
            ShowLine(null);
    }

    /// <summary>Empties the line and the minimap's route.</summary>
    public void ResetPath()
    {
        planned = false;
        wayPoint.Clear();
        if (Drawpath is not null)
            Drawpath.positions.Clear();
        if (onRoadLineRenderer is not null)
            onRoadLineRenderer.positions.Clear();
        minimapRoute?.points.Clear();
    }

    LineRenderer? Line => showOnRoadLine && onRoadLineRenderer is not null ? onRoadLineRenderer : Drawpath;

    protected override void Update()
    {
        if (!startCalculation || !lineEnabled)
            return;
        var surface = GameRuntime.Current?.Navigation;
        // An end that is hidden (the destination reached) draws nothing until it shows again.
        if (surface is null || !StartTransform.Exists() || !EndTransform.Exists() || !EndTransform!.gameObject.activeInHierarchy)
        {
            ShowLine(null);
            return;
        }
        var start = StartTransform!.position;
        if (!Plan(surface, start, EndTransform.position))
            return;

        var line = Line;
        var height = showOnRoadLine ? start.Y + RoadLift : onRoadYPosition;
        wayPoint.Clear();
        foreach (var corner in path.corners)
            wayPoint.Add(corner with { Y = height });
        wayPoint[0] = start with { Y = height };
        if (line is not null)
        {
            line.positions.Clear();
            line.positions.AddRange(wayPoint);
            line.width = showOnRoadLine ? onRoadLineWidth : width;
        }
        if (minimapRoute is not null)
        {
            minimapRoute.points.Clear();
            minimapRoute.points.AddRange(wayPoint);
            minimapRoute.visible = true;
        }
        ShowLine(line);
        if (!pathEventInvoked)
        {
            pathEventInvoked = true;
            pathCalculationStarted.Value?.Invoke(true, line);
        }
    }

    // A cell of the grid is a couple of metres: a start on the move would plan afresh every few
    // frames, so the route is planned again only once it has gone some way or the end has moved.
    bool Plan(NavSurface surface, Vector3 start, Vector3 end)
    {
        if (planned && end == plannedTo && surface.Version == plannedVersion
            && Vector3.DistanceSquared(start, plannedFrom) <= ReplanDistance * ReplanDistance)
            return path.cornerCount >= 2;
        var mask = AreaNumber < 0 ? NavSurface.AllAreas : 1 << AreaNumber;
        planned = surface.CalculatePath(start, end, mask, path);
        plannedFrom = start;
        plannedTo = end;
        plannedVersion = surface.Version;
        return planned && path.cornerCount >= 2;
    }

    // Shows the line in use and hides the other; null hides both and the minimap's route.
    void ShowLine(LineRenderer? shown)
    {
        if (Drawpath is not null && Drawpath.enabled != (Drawpath == shown))
            Drawpath.enabled = Drawpath == shown;
        if (onRoadLineRenderer is not null && onRoadLineRenderer.enabled != (onRoadLineRenderer == shown))
            onRoadLineRenderer.enabled = onRoadLineRenderer == shown;
        if (shown is null && minimapRoute is not null)
            minimapRoute.visible = false;
    }
}
