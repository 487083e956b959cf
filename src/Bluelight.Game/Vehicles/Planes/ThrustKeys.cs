using Bluelight.Engine.UI;

namespace Bluelight.Game.Vehicles.Planes;

/// <summary>E (or the right bumper) pushes the thrust slider up, Q (or the left bumper) pulls it down, at a steady rate.</summary>
public sealed class ThrustKeys : Behaviour
{
    /// <summary>Of the slider's range per second: two seconds from idle to full.</summary>
    public const float Rate = 0.5f;

    public Slider? slider;

    protected override void Update()
    {
        if (slider is null)
            return;
        var push = (Input.GetButton(InputBindings.Up) ? 1f : 0f) - (Input.GetButton(InputBindings.Down) ? 1f : 0f);
        if (push != 0f)
            slider.normalizedValue += push * Rate * Time.deltaTime;
    }
}
