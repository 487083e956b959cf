namespace Bluelight.Engine.UI;

/// <summary>
/// A widget the player works: the pointer hovers, presses and releases it, and menus move a focus
/// between selectables with the arrows or a pad, confirm the focused one and draw a ring around it.
/// </summary>
public abstract class Selectable : Image
{
    const float FocusRingWidth = 3f;

    static readonly Color hoverShade = new(0.88f, 0.88f, 0.88f);
    static readonly Color pressShade = new(0.7f, 0.7f, 0.7f);

    public bool interactable = true;
    public Color disabledTint = new(0.6f, 0.6f, 0.6f, 0.7f);

    /// <summary>The ring drawn around it while it has the menu focus.</summary>
    public Color focusColor = Color.FromBytes(255, 214, 90);

    internal bool hovered;
    internal bool pressed;
    internal bool focused;

    /// <summary>Whether it has the menu focus.</summary>
    public bool isFocused => focused;

    /// <summary>Held down by the pointer right now (a HUD button that acts while held).</summary>
    public bool isPressed => pressed;

    /// <summary>Gives it the menu focus.</summary>
    public void Select() => GameRuntime.Current?.Ui.Focus(this);

    internal bool CanInteract => interactable && isActiveAndEnabled;

    /// <summary>Confirmed: released under the pointer, or Enter / pad A while focused.</summary>
    internal virtual void Submit()
    {
    }

    /// <summary>A direction pressed while focused; true when the widget used it rather than the menu.</summary>
    internal virtual bool Move(NavigationDirection direction) => false;

    internal override void Draw(UiDrawList list, Rect area, float opacity)
    {
        var shade = !interactable ? disabledTint : pressed ? pressShade : hovered || focused ? hoverShade : Color.White;
        var tinted = new Color(color.r * shade.r, color.g * shade.g, color.b * shade.b, color.a * shade.a * opacity);
        DrawImage(list, area, tinted);
        DrawContent(list, area, opacity);
        if (focused && interactable)
        {
            var width = FocusRingWidth * list.Scale;
            var ring = new Rect(area.x - width, area.y - width, area.width + 2f * width, area.height + 2f * width);
            list.Add(UiDrawCommand.Outline(ring, focusColor.WithAlpha(focusColor.a * opacity), width, cornerRadius > 0f ? cornerRadius * list.Scale + width : 0f));
        }
    }

    /// <summary>What a selectable draws over its background (a slider's bar and knob).</summary>
    protected virtual void DrawContent(UiDrawList list, Rect area, float opacity)
    {
    }
}
