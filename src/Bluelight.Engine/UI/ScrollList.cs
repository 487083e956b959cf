using System.Numerics;

namespace Bluelight.Engine.UI;

/// <summary>
/// A vertical scroll view: its rectangle is the viewport, <see cref="content"/> (a child, usually
/// with a <see cref="VerticalLayout"/>) may be taller and slides under it. The wheel and dragging
/// scroll it; what lies outside the viewport is neither drawn nor hit. Menu focus moving onto an
/// item scrolls it into view.
/// </summary>
public sealed class ScrollList : Widget
{
    /// <summary>Reference pixels a wheel notch scrolls.</summary>
    public float scrollSensitivity = 60f;

    public RectTransform? content;

    float offset;
    float maxOffset;
    bool placed;

    public ScrollList() => color = Color.Clear;

    /// <summary>How far the content is scrolled, in reference pixels from its top; kept within its height.</summary>
    public float scrollPosition
    {
        get => offset;
        // Before the first layout the content's height is unknown; the layout clamps it then.
        set => offset = Math.Clamp(value, 0f, placed ? maxOffset : float.MaxValue);
    }

    /// <summary>Reference pixels the content can scroll (its height less the viewport's).</summary>
    public float scrollRange => maxOffset;

    internal override void Draw(UiDrawList list, Rect area, float opacity) =>
        list.Add(UiDrawCommand.Fill(area, color.WithAlpha(color.a * opacity)));

    /// <summary>Pins the content to the top of the viewport, moved up by the scroll position.</summary>
    internal void Place(Rect viewport, float scale)
    {
        if (content is null)
            return;
        content.GetComponent<VerticalLayout>()?.Arrange(content);
        content.anchorMin = Vector2.Zero;
        content.anchorMax = new Vector2(1f, 0f);
        content.pivot = new Vector2(0.5f, 0f);
        content.sizeDelta = content.sizeDelta with { X = 0f };
        maxOffset = scale > 0f ? Math.Max(0f, content.sizeDelta.Y - viewport.height / scale) : 0f;
        offset = Math.Clamp(offset, 0f, maxOffset);
        placed = true;
        content.anchoredPosition = new Vector2(0f, -offset);
    }

    internal void ScrollBy(float referencePixels) => scrollPosition = offset + referencePixels;

    /// <summary>Scrolls just enough for <paramref name="item"/> (screen pixels) to be inside the viewport.</summary>
    internal void Reveal(Rect item, float scale)
    {
        var viewport = rectTransform.screenRect;
        if (item.y < viewport.y)
            ScrollBy((item.y - viewport.y) / scale);
        else if (item.yMax > viewport.yMax)
            ScrollBy(Math.Min(item.yMax - viewport.yMax, item.y - viewport.y) / scale);
    }
}
