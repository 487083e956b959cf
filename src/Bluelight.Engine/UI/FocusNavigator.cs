using System.Numerics;

namespace Bluelight.Engine.UI;

/// <summary>
/// The menu focus: which selectable the arrows, a pad and Enter work. It lives on the topmost
/// canvas that has a selectable to work, moves to the nearest one in the pressed direction (by the
/// centres of their rectangles) and lets go of a widget that is gone, hidden or disabled.
/// </summary>
internal sealed class FocusNavigator
{
    Selectable? focused;

    public Selectable? Focused => focused;

    public void Set(Selectable? selectable)
    {
        if (focused == selectable)
            return;
        if (focused is not null)
            focused.focused = false;
        focused = selectable;
        if (selectable is not null)
            selectable.focused = true;
    }

    /// <summary>Drops the focus unless it is still a working selectable of the navigation canvas.</summary>
    public void Validate(List<UiEntry> entries, int canvas)
    {
        if (focused is null)
            return;
        if (focused.IsAlive && focused.CanInteract && IndexOf(entries, focused, canvas) >= 0)
            return;
        Set(null);
    }

    /// <summary>Moves the focus; with none yet, the canvas's first selectable takes it. Returns the entry focused, or -1.</summary>
    public int Move(NavigationDirection direction, List<UiEntry> entries, int canvas)
    {
        if (focused is null)
            return FocusFirst(entries, canvas);
        if (focused.Move(direction))
            return -1;

        var from = focused.rectTransform.screenRect.center;
        var toward = Vector(direction);
        var best = -1;
        var bestScore = 0f;
        for (var i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            if (!IsCandidate(entry, canvas) || entry.Widget == focused)
                continue;
            var offset = entry.Widget!.rectTransform.screenRect.center - from;
            var along = Vector2.Dot(offset, toward);
            if (along <= 0f)
                continue;
            // Ahead and near wins: straight ahead at a distance beats far off to one side.
            var score = along / offset.LengthSquared();
            if (score > bestScore)
            {
                bestScore = score;
                best = i;
            }
        }
        if (best >= 0)
            Set((Selectable)entries[best].Widget!);
        return best;
    }

    /// <summary>Gives the focus to the canvas's first selectable (the menu's first button). Returns its entry, or -1.</summary>
    public int FocusFirst(List<UiEntry> entries, int canvas)
    {
        for (var i = 0; i < entries.Count; i++)
        {
            if (IsCandidate(entries[i], canvas))
            {
                Set((Selectable)entries[i].Widget!);
                return i;
            }
        }
        return -1;
    }

    public static bool IsCandidate(in UiEntry entry, int canvas) =>
        entry.Kind == UiEntryKind.Widget && entry.Canvas == canvas && entry.Interactable
        && entry.Widget is Selectable { CanInteract: true };

    static int IndexOf(List<UiEntry> entries, Selectable selectable, int canvas)
    {
        for (var i = 0; i < entries.Count; i++)
            if (entries[i].Widget == selectable && IsCandidate(entries[i], canvas))
                return i;
        return -1;
    }

    // Screen rows grow downwards.
    static Vector2 Vector(NavigationDirection direction) => direction switch
    {
        NavigationDirection.Up => new Vector2(0f, -1f),
        NavigationDirection.Down => new Vector2(0f, 1f),
        NavigationDirection.Left => new Vector2(-1f, 0f),
        _ => new Vector2(1f, 0f),
    };
}
