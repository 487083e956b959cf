namespace Bluelight.Engine.UI;

/// <summary>
/// A bar filled from the left to its value. The pointer drags it and, while it has the menu focus,
/// left and right step it (by one with <see cref="wholeNumbers"/>, else a tenth of the range). A
/// slider that is not interactable is a progress bar: it keeps its colours and shows no knob.
/// </summary>
public sealed class Slider : Selectable
{
    const float KeyStepFraction = 0.1f;
    public const float KnobWidth = 14f;
    const float KnobOverhang = 6f;

    public float minValue;
    public float maxValue = 1f;

    /// <summary>The value snaps to whole numbers.</summary>
    public bool wholeNumbers;

    public Color fillColor = new(0.2f, 0.6f, 1f);
    public Color knobColor = Color.White;
    public event Action<float>? onValueChanged;

    float current;

    public Slider() => disabledTint = Color.White;

    public float value
    {
        get => current;
        set
        {
            var clamped = Math.Clamp(wholeNumbers ? MathF.Round(value) : value, minValue, maxValue);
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

    protected override void DrawContent(UiDrawList list, Rect area, float opacity)
    {
        var radius = cornerRadius * list.Scale;
        var filled = FillGeometry.Horizontal(area, normalizedValue);
        if (filled.width > 0f)
            list.Add(UiDrawCommand.Fill(filled, fillColor.WithAlpha(fillColor.a * opacity), Math.Min(radius, filled.width / 2f)));
        if (!interactable)
            return;
        var knobWidth = KnobWidth * list.Scale;
        var overhang = KnobOverhang * list.Scale;
        var knob = new Rect(filled.xMax - knobWidth / 2f, area.y - overhang, knobWidth, area.height + 2f * overhang);
        list.Add(UiDrawCommand.Fill(knob, knobColor.WithAlpha(knobColor.a * opacity), knobWidth / 2f));
    }

    internal override bool Move(NavigationDirection direction)
    {
        if (direction is not (NavigationDirection.Left or NavigationDirection.Right))
            return false;
        var step = wholeNumbers ? 1f : (maxValue - minValue) * KeyStepFraction;
        value += direction == NavigationDirection.Right ? step : -step;
        return true;
    }

    internal void DragTo(float screenX)
    {
        var area = rectTransform.screenRect;
        if (area.width > 0f)
            normalizedValue = (screenX - area.x) / area.width;
    }
}
