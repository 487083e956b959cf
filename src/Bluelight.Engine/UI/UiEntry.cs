namespace Bluelight.Engine.UI;

/// <summary>
/// One step of this frame's laid-out interface, in drawing order: a widget with what its groups
/// and scroll views make of it, or the start or end of a scroll view's clip.
/// </summary>
internal readonly record struct UiEntry(
    UiEntryKind Kind,
    Widget? Widget,
    float Opacity,
    bool BlocksPointer,
    bool Interactable,
    Rect? Clip,
    int Canvas,
    ScrollList? Scroller)
{
    public static UiEntry ClipStart(Rect clip) => new(UiEntryKind.ClipStart, null, 0f, false, false, clip, -1, null);

    /// <summary>Back to <paramref name="outer"/>, or to no clip when it is null.</summary>
    public static UiEntry ClipEnd(Rect? outer) => new(UiEntryKind.ClipEnd, null, 0f, false, false, outer, -1, null);

    public bool Hits(System.Numerics.Vector2 point) =>
        Kind == UiEntryKind.Widget && BlocksPointer && Widget!.raycastTarget
        && (Clip is not { } clip || clip.Contains(point))
        && Widget.rectTransform.screenRect.Contains(point);
}
