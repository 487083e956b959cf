using System.Numerics;
using Bluelight.Engine.Physics;
using Bluelight.Engine.UI;
using Bluelight.Game.City;
using Bluelight.Kits.Minimap;
using Physics = Bluelight.Engine.Physics.Physics;

namespace Bluelight.Game.Guidance;

/// <summary>
/// On the full map: a click (a touch that never moved more than <see cref="DragPixels"/>) sets the
/// destination where the ground under it lies, unless that is within <see cref="NearDistance"/> of
/// the player, which clears it instead; a drag only pans. The HUD's guide pointer hides while the
/// map is open and comes back on close when there is a destination.
/// </summary>
public sealed class GuidanceIcon : Behaviour
{
    public const float DragPixels = 5f;
    public const float NearDistance = 30f;

    // The ground is found by a ray dropped from above everything in the city.
    const float DropHeight = 1000f;

    /// <summary>The map the clicks land on.</summary>
    public FullMapView? cam;

    /// <summary>The HUD's guide pointer.</summary>
    public GameObject? indicator;

    /// <summary>The destination marker in the world.</summary>
    public GameObject? LocationIcon;

    public Vector2 mouseDownPos;
    public bool isDragging;

    /// <summary>What the drop ray may land on.</summary>
    public int groundMask = Physics.AllLayers;

    /// <summary>The player; the city's when not set.</summary>
    public Transform? player;

    GuideScreenIndicator? _guideScreenIndicator;
    bool touching;

    protected override void OnEnable() => ShowPointer(false);

    protected override void OnDisable()
    {
        touching = false;
        isDragging = false;
        if (LocationIcon.Exists() && LocationIcon!.activeSelf)
            ShowPointer(true);
    }

    protected override void Update()
    {
        if (Input.touchCount == 0)
            return;
        var touch = Input.GetTouch(0);
        switch (touch.phase)
        {
            case TouchPhase.Began:
                // Presses on the title bar, the close button or a button laid over the map are not the map's.
                touching = (cam is null || cam.Contains(touch.position)) && !OnAButton(touch.position);
                mouseDownPos = touch.position;
                isDragging = false;
                break;
            case TouchPhase.Moved when touching && !isDragging:
                if (Vector2.DistanceSquared(touch.position, mouseDownPos) > DragPixels * DragPixels)
                {
                    isDragging = true;
                    Log.Info("Mouse drag started");
                }
                break;
            case TouchPhase.Ended when touching:
                if (isDragging)
                    Log.Info("Mouse released after dragging");
                else
                {
                    Log.Info("Mouse clicked");
                    Choose(touch.position);
                }
                touching = false;
                isDragging = false;
                break;
        }
    }

    bool OnAButton(Vector2 screenPoint)
    {
        foreach (var button in GetComponentsInChildren<Button>())
            if (button.rectTransform.screenRect.Contains(screenPoint))
                return true;
        return false;
    }

    void Choose(Vector2 screenPoint)
    {
        if (cam is null)
            return;
        var ground = cam.ScreenToWorld(screenPoint);
        var origin = new Vector3(ground.X, DropHeight, ground.Z);
        if (!Physics.Raycast(origin, -Vector3.UnitY, out RaycastHit hit, 2f * DropHeight, groundMask))
            return;
        var from = player ?? PlayerBody.Current(TessikController.manager);
        var far = from is null || Vector3.DistanceSquared(hit.point, from.position) > NearDistance * NearDistance;
        if (far)
            SetDestination(hit.point);
        else
            ClearDestination();
    }

    void SetDestination(Vector3 point)
    {
        if (!LocationIcon.Exists())
            return;
        LocationIcon!.transform.position = point;
        LocationIcon.SetActive(true);
        // Found on first use: the pointer may be handed over after this wakes.
        _guideScreenIndicator ??= indicator.Exists() ? indicator!.GetComponent<GuideScreenIndicator>() : null;
        _guideScreenIndicator?.SetValues(LocationIcon.transform);
        if (mapPathCreator.instance is { } route)
            route.SetTarget(LocationIcon.transform);
    }

    void ClearDestination()
    {
        if (LocationIcon.Exists())
            LocationIcon!.SetActive(false);
        if (mapPathCreator.instance is { } route)
        {
            route.EnablePathLine(false);
            route.ResetPath();
        }
    }

    void ShowPointer(bool visible)
    {
        if (indicator.Exists())
            indicator!.SetActive(visible);
    }
}
