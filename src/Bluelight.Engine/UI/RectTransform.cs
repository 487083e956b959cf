using System.Numerics;

namespace Bluelight.Engine.UI;

/// <summary>
/// Where a widget sits inside its parent's rectangle: anchors and pivot as fractions of the parent
/// (0,0 top left, 1,1 bottom right), and an offset and extra size in reference pixels (1280×720),
/// scaled with the window by the canvas.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);
    public Vector2 anchoredPosition;
    public Vector2 sizeDelta = new(100f, 100f);

    /// <summary>The rectangle on screen worked out in the last frame's layout.</summary>
    public Rect screenRect { get; internal set; }

    /// <summary>Fills the parent, inset by <paramref name="inset"/> reference pixels on every side.</summary>
    public RectTransform Stretch(float inset = 0f)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        pivot = new Vector2(0.5f, 0.5f);
        anchoredPosition = Vector2.Zero;
        sizeDelta = new Vector2(-2f * inset, -2f * inset);
        return this;
    }

    /// <summary>A fixed size at an anchor point of the parent, offset by <paramref name="offset"/>.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 size, Vector2 offset = default, Vector2? pivotPoint = null)
    {
        anchorMin = anchorMax = anchor;
        pivot = pivotPoint ?? anchor;
        sizeDelta = size;
        anchoredPosition = offset;
        return this;
    }

    internal Rect Layout(Rect parent, float scale)
    {
        var ax0 = parent.x + anchorMin.X * parent.width;
        var ay0 = parent.y + anchorMin.Y * parent.height;
        var ax1 = parent.x + anchorMax.X * parent.width;
        var ay1 = parent.y + anchorMax.Y * parent.height;
        var width = ax1 - ax0 + sizeDelta.X * scale;
        var height = ay1 - ay0 + sizeDelta.Y * scale;
        var pivotX = ax0 + (ax1 - ax0) * pivot.X + anchoredPosition.X * scale;
        var pivotY = ay0 + (ay1 - ay0) * pivot.Y + anchoredPosition.Y * scale;
        screenRect = new Rect(pivotX - pivot.X * width, pivotY - pivot.Y * height, width, height);
        return screenRect;
    }
}
