using System.Numerics;

namespace Bluelight.Engine.UI;

/// <summary>
/// Stacks its object's active children top to bottom, each as wide as the object (less the padding)
/// and as tall as its own height, and makes the object as tall as the stack.
/// </summary>
public sealed class VerticalLayout : Component
{
    public float spacing = 8f;
    public float padding;

    internal void Arrange(RectTransform self)
    {
        var y = padding;
        var placed = 0;
        foreach (var child in transform.children)
        {
            if (!child.gameObject.activeSelf || child.gameObject.GetComponent<RectTransform>() is not { } rect)
                continue;
            if (placed++ > 0)
                y += spacing;
            rect.anchorMin = Vector2.Zero;
            rect.anchorMax = new Vector2(1f, 0f);
            rect.pivot = new Vector2(0.5f, 0f);
            rect.anchoredPosition = new Vector2(0f, y);
            rect.sizeDelta = rect.sizeDelta with { X = -2f * padding };
            y += rect.sizeDelta.Y;
        }
        self.sizeDelta = self.sizeDelta with { Y = y + padding };
    }
}
