using System.Collections;
using System.Numerics;
using Bluelight.Engine.Navigation;
using Bluelight.Engine.Rendering;
using Physics = Bluelight.Engine.Physics.Physics;

namespace Bluelight.Game.Guidance;

/// <summary>
/// Draws the walkable way from where it stands (attached to the player) to a target, worked out
/// again every <see cref="wait"/> seconds. A click on the view, while the pointer is free, sets a
/// new target where it hits the world.
/// </summary>
public sealed class PathGuider : Behaviour
{
    public LineRenderer? myLineRenderer;

    /// <summary>The view clicks are read from; the drawing camera when none is set.</summary>
    public Camera? cam;

    public Vector3 targetPos;
    public NavPath path = new();
    public bool pathStart;

    /// <summary>Seconds between refreshes.</summary>
    public float wait = 0.5f;

    /// <summary>Metres the line floats over the ground, so the road never swallows it.</summary>
    public float lineLift = 0.3f;

    Coroutine? refresh;

    /// <summary>Guides to <paramref name="point"/> from now on: the line is drawn at once and kept current.</summary>
    public void SetPath(Vector3 point)
    {
        targetPos = point;
        Refresh();
        pathStart = true;
        StartRefreshing();
    }

    protected override void OnEnable()
    {
        // Routines stop with the object; a guide shown again goes on with its target.
        if (pathStart)
            StartRefreshing();
    }

    protected override void Update()
    {
        if (!Input.GetMouseButtonDown(0) || Input.cursorLocked || GameRuntime.Current?.Ui.PointerOverUi == true)
            return;
        var view = cam.Exists() ? cam : Camera.main;
        if (view is not null && Physics.Raycast(view.ScreenPointToRay(Input.mousePosition), out var hit))
            SetPath(hit.point);
    }

    void StartRefreshing()
    {
        StopCoroutine(refresh);
        refresh = gameObject.activeInHierarchy ? StartCoroutine(Refreshing()) : null;
    }

    IEnumerator Refreshing()
    {
        var pause = new WaitForSeconds(wait);
        while (true)
        {
            yield return pause;
            Refresh();
        }
    }

    // The line starts at the guide itself, on the ground under it, then runs through the path's corners after the first.
    void Refresh()
    {
        if (myLineRenderer is null)
            return;
        var line = myLineRenderer.positions;
        line.Clear();
        var surface = GameRuntime.Current?.Navigation;
        if (surface is null || !surface.CalculatePath(transform.position, targetPos, NavSurface.AllAreas, path))
            return;
        var corners = path.corners;
        var lift = new Vector3(0f, lineLift, 0f);
        var own = transform.position;
        line.Add(new Vector3(own.X, corners[0].Y, own.Z) + lift);
        for (var i = 1; i < corners.Length; i++)
            line.Add(corners[i] + lift);
    }
}
