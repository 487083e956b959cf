using System.Numerics;

namespace Bluelight.Engine.UI;

/// <summary>
/// The mouse over the interface: hover, press then release over the same selectable to confirm it,
/// slider drags, and scroll views moved by the wheel or by dragging (a drag that scrolls does not
/// also click what it started on).
/// </summary>
internal sealed class PointerRouter
{
    // How far the pointer must travel, in reference pixels, before a press becomes a scroll.
    const float DragThreshold = 8f;

    Widget? hovered;
    Widget? pressed;
    ScrollList? dragged;
    bool scrolling;
    Vector2 pressPoint;
    Vector2 lastPoint;

    public Widget? Hovered => hovered;

    public void Route(InputState input, List<UiEntry> entries, int navigationCanvas, float scale, FocusNavigator focus)
    {
        if (input.cursorLocked)
        {
            LetGo();
            return;
        }
        var point = input.mousePosition;
        var index = HitTest(entries, point);
        var entry = index >= 0 ? entries[index] : default;
        var hit = entry.Widget;
        SetHovered(hit, entry.Interactable);

        if (point != lastPoint && hit is Selectable { CanInteract: true } pointed && FocusNavigator.IsCandidate(entry, navigationCanvas))
            focus.Set(pointed);
        if (input.mouseScroll != 0f && entry.Scroller is { } wheeled)
            wheeled.ScrollBy(-input.mouseScroll * wheeled.scrollSensitivity);

        if (input.GetMouseButtonDown(MouseButton.Left))
        {
            pressed = entry.Interactable ? hit : null;
            pressPoint = point;
            scrolling = false;
            dragged = hit is Slider ? null : entry.Scroller;
            if (pressed is Selectable selectable)
                selectable.pressed = true;
        }
        if (input.GetMouseButton(MouseButton.Left))
            Drag(point, scale);
        if (input.GetMouseButtonUp(MouseButton.Left))
        {
            var released = pressed;
            pressed = null;
            dragged = null;
            if (released is Selectable selectable)
            {
                selectable.pressed = false;
                if (released == hit && !scrolling && selectable.CanInteract)
                    UiSystem.Submit(selectable);
            }
            scrolling = false;
        }
        lastPoint = point;
    }

    void Drag(Vector2 point, float scale)
    {
        if (pressed is Slider { interactable: true } slider)
        {
            slider.DragTo(point.X);
            return;
        }
        if (dragged is null || scale <= 0f)
            return;
        if (!scrolling && MathF.Abs(point.Y - pressPoint.Y) > DragThreshold * scale)
        {
            scrolling = true;
            if (pressed is Selectable selectable)
                selectable.pressed = false;
        }
        if (scrolling)
            dragged.ScrollBy(-(point.Y - lastPoint.Y) / scale);
    }

    /// <summary>The topmost entry under the point that takes the pointer, or -1.</summary>
    public static int HitTest(List<UiEntry> entries, Vector2 point)
    {
        for (var i = entries.Count - 1; i >= 0; i--)
            if (entries[i].Hits(point))
                return i;
        return -1;
    }

    // Anything under the pointer stops it; only what can be worked shades.
    void SetHovered(Widget? hit, bool interactable)
    {
        if (hovered is Selectable old && old != hit)
            old.hovered = false;
        hovered = hit;
        if (hit is Selectable now)
            now.hovered = interactable;
    }

    // A captured cursor points at nothing: whatever was under it or held by it is let go.
    void LetGo()
    {
        SetHovered(null, false);
        if (pressed is Selectable selectable)
            selectable.pressed = false;
        pressed = null;
        dragged = null;
        scrolling = false;
    }
}
