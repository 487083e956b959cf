using System.Numerics;

namespace Bluelight.Engine.UI;

/// <summary>
/// Lays out every enabled canvas each frame, routes the pointer to the topmost widget under it
/// (press, then release over the same widget clicks) and fills the draw list for the backend.
/// </summary>
public sealed class UiSystem
{
    readonly List<Canvas> canvases = [];
    readonly List<(Widget Widget, bool Interactive, float Opacity)> drawn = new(256);
    readonly List<Widget> widgetBuffer = new(8);
    Widget? hovered;
    Widget? pressed;

    public UiDrawList DrawList { get; } = new();

    /// <summary>Screen size in pixels; the host sets it from the window.</summary>
    public Vector2 ScreenSize { get; set; } = new(Canvas.ReferenceWidth, Canvas.ReferenceHeight);

    public float Scale => Canvas.ScaleFor(ScreenSize.X, ScreenSize.Y);

    /// <summary>True when the pointer is over a widget that takes it, so the game should not also act on the click.</summary>
    public bool PointerOverUi => hovered is not null;

    internal void Register(Canvas canvas)
    {
        if (!canvases.Contains(canvas))
            canvases.Add(canvas);
    }

    internal void Unregister(Canvas canvas) => canvases.Remove(canvas);

    internal void Update(InputState input)
    {
        Layout();
        var pointer = input.mousePosition;
        var hit = HitTest(pointer);
        SetHovered(hit);

        if (input.GetMouseButtonDown(MouseButton.Left))
        {
            pressed = hit;
            if (hit is Button button)
                button.pressed = true;
        }
        if (pressed is Slider slider && input.GetMouseButton(MouseButton.Left) && slider.interactable)
            slider.DragTo(pointer.X);
        if (input.GetMouseButtonUp(MouseButton.Left))
        {
            var released = pressed;
            pressed = null;
            if (released is Button button)
            {
                button.pressed = false;
                if (released == hit && button.interactable)
                    Click(button);
            }
        }
        Fill();
    }

    static void Click(Button button)
    {
        try
        {
            button.onClick.Invoke();
        }
        catch (Exception e)
        {
            GameRuntime.Current?.ReportException(button, "onClick", e);
        }
    }

    void SetHovered(Widget? hit)
    {
        if (hovered == hit)
            return;
        if (hovered is Button old)
            old.hovered = false;
        hovered = hit;
        if (hit is Button now)
            now.hovered = true;
    }

    void Layout()
    {
        drawn.Clear();
        canvases.Sort(static (a, b) => a.sortingOrder.CompareTo(b.sortingOrder));
        var screen = new Rect(0f, 0f, ScreenSize.X, ScreenSize.Y);
        var scale = Scale;
        for (var i = 0; i < canvases.Count; i++)
            Walk(canvases[i].gameObject, screen, scale, 1f, interactive: true);
    }

    void Walk(GameObject go, Rect parentRect, float scale, float opacity, bool interactive)
    {
        if (!go.activeInHierarchy)
            return;
        var area = parentRect;
        var rect = go.GetComponent<RectTransform>();
        if (rect is not null && go.GetComponent<Canvas>() is null)
            area = rect.Layout(parentRect, scale);
        else if (rect is not null)
            rect.screenRect = area;
        var group = go.GetComponent<CanvasGroup>();
        if (group is not null)
        {
            opacity *= Math.Clamp(group.alpha, 0f, 1f);
            interactive &= group.interactable && group.blocksRaycasts;
        }
        widgetBuffer.Clear();
        go.GetComponents(widgetBuffer);
        foreach (var widget in widgetBuffer)
            if (widget.enabled)
                drawn.Add((widget, interactive, opacity));
        var children = go.transform.children;
        for (var i = 0; i < children.Count; i++)
            Walk(children[i].gameObject, area, scale, opacity, interactive);
    }

    Widget? HitTest(Vector2 point)
    {
        for (var i = drawn.Count - 1; i >= 0; i--)
        {
            var (widget, interactive, _) = drawn[i];
            if (!interactive || !widget.raycastTarget)
                continue;
            if (widget.rectTransform.screenRect.Contains(point))
                return widget;
        }
        return null;
    }

    void Fill()
    {
        DrawList.Clear();
        foreach (var (widget, _, opacity) in drawn)
            if (widget.IsAlive && opacity > 0f)
                widget.Draw(DrawList, widget.rectTransform.screenRect, opacity);
    }

    /// <summary>The active widget on an object of that name, topmost first; null when there is none.</summary>
    public Widget? FindWidget(string objectName)
    {
        Layout();
        for (var i = drawn.Count - 1; i >= 0; i--)
        {
            var widget = drawn[i].Widget;
            if (widget.gameObject.name == objectName && widget.raycastTarget)
                return widget;
        }
        for (var i = drawn.Count - 1; i >= 0; i--)
            if (drawn[i].Widget.gameObject.name == objectName)
                return drawn[i].Widget;
        return null;
    }
}
