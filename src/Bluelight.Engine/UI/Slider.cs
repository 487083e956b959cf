namespace Bluelight.Engine.UI;

/// <summary>A bar filled from the left to its value; the pointer drags it when it is interactable.</summary>
public sealed class Slider : Widget
{
    public float minValue;
    public float maxValue = 1f;
    public bool interactable = true;
    public Color fillColor = new(0.2f, 0.6f, 1f);
    public event Action<float>? onValueChanged;

    float current;

    public float value
    {
        get => current;
        set
        {
            var clamped = Math.Clamp(value, minValue, maxValue);
            if (clamped == current)
                return;
            current = clamped;
            onValueChanged?.Invoke(current);
        }
    }

    public float normalizedValue
    {
        get => maxValue > minValue ? (current - minValue) / (maxValue - minValue) : 0f;
        set => this.value = minValue + Math.Clamp(value, 0f, 1f) * (maxValue - minValue);
    }

    internal override void Draw(UiDrawList list, Rect area, float opacity)
    {
        list.Add(new UiDrawCommand(UiDrawKind.Rectangle, area, color.WithAlpha(color.a * opacity)));
        var filled = area with { width = area.width * normalizedValue };
        list.Add(new UiDrawCommand(UiDrawKind.Rectangle, filled, fillColor.WithAlpha(fillColor.a * opacity)));
    }

    internal void DragTo(float screenX)
    {
        var area = rectTransform.screenRect;
        if (area.width > 0f)
            normalizedValue = (screenX - area.x) / area.width;
    }
}
