using Bluelight.Engine.UI;

namespace Bluelight.Game.Frontend;

/// <summary>A label beside a slider that shows its value the way the player reads it (a percentage, a count).</summary>
public sealed class SliderReadout : Behaviour
{
    public Slider? slider;
    public Label? text;
    public Func<float, string> format = value => value.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture);

    protected override void OnEnable()
    {
        if (slider is null)
            return;
        slider.onValueChanged += Show;
        Show(slider.value);
    }

    protected override void OnDisable()
    {
        if (slider is not null)
            slider.onValueChanged -= Show;
    }

    /// <summary>Shows the slider's value now (after a change made while hidden).</summary>
    public void Refresh()
    {
        if (slider is not null)
            Show(slider.value);
    }

    void Show(float value)
    {
        if (text is not null)
            text.text = format(value);
    }
}
