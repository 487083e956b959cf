namespace Bluelight.Engine.UI;

/// <summary>Something visible in a canvas. Needs a <see cref="RectTransform"/> on its object.</summary>
public abstract class Widget : Behaviour
{
    public Color color = Color.White;

    /// <summary>Whether the pointer can hit it (and so stop hits on what lies under it).</summary>
    public bool raycastTarget = true;

    RectTransform? rect;

    public RectTransform rectTransform => rect ??= GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();

    /// <summary>Adds this widget's draw commands, at the opacity of its groups.</summary>
    internal abstract void Draw(UiDrawList list, Rect area, float opacity);
}
