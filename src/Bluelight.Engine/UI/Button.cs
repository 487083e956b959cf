namespace Bluelight.Engine.UI;

/// <summary>A clickable rectangle that darkens under the pointer and calls its listeners when released over it.</summary>
public sealed class Button : Image
{
    public ClickEvent onClick = new();
    public bool interactable = true;
    public Color disabledTint = new(0.6f, 0.6f, 0.6f, 0.7f);

    internal bool hovered;
    internal bool pressed;

    internal override void Draw(UiDrawList list, Rect area, float opacity)
    {
        var shade = !interactable ? disabledTint : pressed ? new Color(0.7f, 0.7f, 0.7f) : hovered ? new Color(0.88f, 0.88f, 0.88f) : Color.White;
        var tinted = new Color(color.r * shade.r, color.g * shade.g, color.b * shade.b, color.a * shade.a * opacity);
        list.Add(new UiDrawCommand(UiDrawKind.Rectangle, area, tinted));
        if (hovered && interactable)
            list.Add(new UiDrawCommand(UiDrawKind.RectangleOutline, area, Color.White.WithAlpha(0.9f * opacity)));
    }

    /// <summary>Clicks it as the player would, if it can be clicked.</summary>
    public void Press()
    {
        if (interactable && isActiveAndEnabled)
            onClick.Invoke();
    }
}
