using System.Numerics;

namespace Bluelight.Engine.UI;

/// <summary>
/// Lays out every enabled canvas each frame, routes the pointer to the topmost widget under it
/// (press, then release over the same widget clicks), moves the menu focus with the keyboard and
/// a pad, handles back, and fills the draw list for the backend.
/// </summary>
/// <remarks>
/// Menu keys are read at the start of the frame, before the game's updates, so that a press the
/// interface takes (Enter on a button, Esc closing a dialog) is consumed and the game does not act
/// on it too. The pointer is routed at the end of the frame, after the game moved things.
/// </remarks>
public sealed class UiSystem
{
    readonly List<Canvas> canvases = [];
    readonly List<UiEntry> entries = new(256);
    readonly List<Widget> widgetBuffer = new(8);
    readonly List<BackHandler> backHandlers = new(8);
    readonly FocusNavigator focus = new();
    readonly PointerRouter pointer = new();
    readonly NavigationRepeat repeat = new();
    int navigationCanvas = -1;

    public UiDrawList DrawList { get; } = new();

    /// <summary>Screen size in pixels; the host sets it from the window.</summary>
    public Vector2 ScreenSize { get; set; } = new(Canvas.ReferenceWidth, Canvas.ReferenceHeight);

    public float Scale => Canvas.ScaleFor(ScreenSize.X, ScreenSize.Y);

    /// <summary>Measures text for labels; the desktop sets its font, headless runs use an approximation.</summary>
    public ITextMeasurer TextMeasurer { get; set; } = ApproximateTextMeasurer.Instance;

    /// <summary>True when the pointer is over a widget that takes it, so the game should not also act on the click.</summary>
    public bool PointerOverUi => pointer.Hovered is not null;

    /// <summary>The selectable with the menu focus, if any.</summary>
    public Selectable? focusedSelectable => focus.Focused;

    /// <summary>Esc or pad B was pressed and no <see cref="BackHandler"/> took it.</summary>
    public event Action? Back;

    /// <summary>Gives the menu focus to a selectable (null clears it); it keeps it while it can be worked.</summary>
    public void Focus(Selectable? selectable) => focus.Set(selectable);

    internal void Register(Canvas canvas)
    {
        if (!canvases.Contains(canvas))
            canvases.Add(canvas);
    }

    internal void Unregister(Canvas canvas) => canvases.Remove(canvas);

    /// <summary>Start of the frame: menu focus, confirm and back from the keyboard and pad.</summary>
    internal void Navigate(InputState input)
    {
        input.pointerOverUi = !input.cursorLocked && PointerOverUi;
        var step = repeat.Next(input.cursorLocked ? null : HeldDirection(input), input.deltaTime);
        var submit = !input.cursorLocked && input.GetButtonDown(InputBindings.Submit);
        var back = input.GetButtonDown(InputBindings.Cancel);
        if (step is null && !submit && !back)
            return;

        Layout();
        focus.Validate(entries, navigationCanvas);
        if (step is { } direction && navigationCanvas >= 0)
        {
            var moved = focus.Move(direction, entries, navigationCanvas);
            if (moved >= 0 && entries[moved].Scroller is { } list)
                list.Reveal(entries[moved].Widget!.rectTransform.screenRect, Scale);
        }
        // Enter on a menu nobody has moved through yet presses its first button, as the arrows would start there.
        if (submit && focus.Focused is null && navigationCanvas >= 0)
            focus.FocusFirst(entries, navigationCanvas);
        if (submit && focus.Focused is { } focused)
        {
            input.ConsumeButton(InputBindings.Submit);
            Submit(focused);
        }
        if (back && GoBack())
            input.ConsumeButton(InputBindings.Cancel);
    }

    /// <summary>End of the frame: layout, the pointer, and the draw list.</summary>
    internal void Update(InputState input)
    {
        Layout();
        focus.Validate(entries, navigationCanvas);
        pointer.Route(input, entries, navigationCanvas, Scale, focus);
        Fill();
    }

    internal static void Submit(Selectable selectable)
    {
        try
        {
            selectable.Submit();
        }
        catch (Exception e)
        {
            GameRuntime.Current?.ReportException(selectable, "onClick", e);
        }
    }

    bool GoBack()
    {
        for (var i = backHandlers.Count - 1; i >= 0; i--)
        {
            var handler = backHandlers[i];
            if (!handler.IsAlive || !handler.isActiveAndEnabled)
                continue;
            try
            {
                handler.Handle();
            }
            catch (Exception e)
            {
                GameRuntime.Current?.ReportException(handler, "onBack", e);
            }
            return true;
        }
        if (Back is null)
            return false;
        try
        {
            Back();
        }
        catch (Exception e)
        {
            GameRuntime.Current?.ReportException("the interface's Back event", e);
        }
        return true;
    }

    static NavigationDirection? HeldDirection(InputState input) =>
        input.GetButton(InputBindings.MenuUp) ? NavigationDirection.Up
        : input.GetButton(InputBindings.MenuDown) ? NavigationDirection.Down
        : input.GetButton(InputBindings.MenuLeft) ? NavigationDirection.Left
        : input.GetButton(InputBindings.MenuRight) ? NavigationDirection.Right
        : null;

    void Layout()
    {
        entries.Clear();
        backHandlers.Clear();
        navigationCanvas = -1;
        SortCanvases();
        var screen = new Rect(0f, 0f, ScreenSize.X, ScreenSize.Y);
        for (var i = 0; i < canvases.Count; i++)
            Walk(canvases[i].gameObject, screen, new Branch(1f, true, true, null, i, null, canvases[i].navigation));
    }

    // Insertion sort: stable, so canvases of one sorting order keep the order they came in.
    void SortCanvases()
    {
        for (var i = 1; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            var j = i - 1;
            for (; j >= 0 && canvases[j].sortingOrder > canvas.sortingOrder; j--)
                canvases[j + 1] = canvases[j];
            canvases[j + 1] = canvas;
        }
    }

    void Walk(GameObject go, Rect parentRect, Branch branch)
    {
        if (!go.activeInHierarchy)
            return;
        RectTransform? rect = null;
        CanvasGroup? group = null;
        ScrollList? scroll = null;
        VerticalLayout? stack = null;
        var isCanvas = false;
        widgetBuffer.Clear();
        foreach (var component in go.components)
        {
            if (component.isDestroyed)
                continue;
            switch (component)
            {
                case RectTransform r:
                    rect ??= r;
                    break;
                case CanvasGroup g:
                    group ??= g;
                    break;
                case VerticalLayout v:
                    stack ??= v;
                    break;
                case Canvas:
                    isCanvas = true;
                    break;
                case BackHandler { enabled: true } handler:
                    backHandlers.Add(handler);
                    break;
                case Widget { enabled: true } widget:
                    widgetBuffer.Add(widget);
                    if (widget is ScrollList list)
                        scroll ??= list;
                    break;
            }
        }

        var scale = Scale;
        var area = parentRect;
        if (rect is not null)
        {
            if (stack is not null)
                stack.Arrange(rect);
            if (isCanvas)
                rect.screenRect = area;
            else
                area = rect.Layout(parentRect, scale);
        }
        if (group is not null)
        {
            branch = branch with
            {
                Opacity = branch.Opacity * Math.Clamp(group.alpha, 0f, 1f),
                BlocksPointer = branch.BlocksPointer && group.blocksRaycasts,
                Interactable = branch.Interactable && group.interactable,
            };
        }
        scroll?.Place(area, scale);
        var scroller = scroll ?? branch.Scroller;
        foreach (var widget in widgetBuffer)
        {
            entries.Add(new UiEntry(UiEntryKind.Widget, widget, branch.Opacity, branch.BlocksPointer, branch.Interactable, branch.Clip, branch.Canvas, scroller));
            if (branch.Navigable && branch.Interactable && widget is Selectable { interactable: true })
                navigationCanvas = branch.Canvas;
        }

        var inner = branch with { Scroller = scroller };
        if (scroll is not null)
        {
            var clip = branch.Clip is { } outer ? Intersect(outer, area) : area;
            entries.Add(UiEntry.ClipStart(clip));
            inner = inner with { Clip = clip };
        }
        var children = go.transform.children;
        for (var i = 0; i < children.Count; i++)
            Walk(children[i].gameObject, area, inner);
        if (scroll is not null)
            entries.Add(UiEntry.ClipEnd(branch.Clip));
    }

    void Fill()
    {
        DrawList.Clear();
        DrawList.Scale = Scale;
        DrawList.Measurer = TextMeasurer;
        foreach (var entry in entries)
        {
            switch (entry.Kind)
            {
                case UiEntryKind.ClipStart:
                    DrawList.Add(UiDrawCommand.ClipTo(entry.Clip!.Value));
                    break;
                case UiEntryKind.ClipEnd:
                    DrawList.Add(entry.Clip is { } outer ? UiDrawCommand.ClipTo(outer) : UiDrawCommand.Unclip());
                    break;
                default:
                    var widget = entry.Widget!;
                    var area = widget.rectTransform.screenRect;
                    // Scrolled out of sight: not worth a draw call.
                    if (widget.IsAlive && entry.Opacity > 0f && (entry.Clip is not { } clip || Overlaps(clip, area)))
                        widget.Draw(DrawList, area, entry.Opacity);
                    break;
            }
        }
    }

    static Rect Intersect(Rect a, Rect b)
    {
        var x = Math.Max(a.x, b.x);
        var y = Math.Max(a.y, b.y);
        return new Rect(x, y, Math.Max(0f, Math.Min(a.xMax, b.xMax) - x), Math.Max(0f, Math.Min(a.yMax, b.yMax) - y));
    }

    static bool Overlaps(Rect a, Rect b) => a.x < b.xMax && b.x < a.xMax && a.y < b.yMax && b.y < a.yMax;

    /// <summary>The active widget on an object of that name, topmost first; null when there is none.</summary>
    public Widget? FindWidget(string objectName)
    {
        Layout();
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            var widget = entries[i].Widget;
            if (widget is not null && widget.gameObject.name == objectName && widget.raycastTarget)
                return widget;
        }
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            var widget = entries[i].Widget;
            if (widget is not null && widget.gameObject.name == objectName)
                return widget;
        }
        return null;
    }

    // What a subtree inherits from the objects above it.
    readonly record struct Branch(float Opacity, bool BlocksPointer, bool Interactable, Rect? Clip, int Canvas, ScrollList? Scroller, bool Navigable);
}
