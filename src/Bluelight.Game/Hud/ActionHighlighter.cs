using System.Numerics;
using Bluelight.Game.City;
using Bluelight.Game.City.Modes;

namespace Bluelight.Game.Hud;

/// <summary>
/// Draws the player's eye to the action button while its object is active, by pulsing the button.
/// The first activation is the scene being built and shows nothing. When it goes, the button stays
/// only if a vehicle's controls are showing, since those use it too.
/// </summary>
public sealed class ActionHighlighter : Behaviour
{
    public const float PulseScale = 0.7f;
    public const float PulseTime = 0.3f;

    int activations;
    TweenHandle pulse;

    protected override void OnEnable()
    {
        activations++;
        var button = TessikController.manager?.ActionButton;
        if (activations < 2 || !button.Exists())
            return;
        button.SetActive(true);
        pulse.Kill();
        pulse = Tween.Scale(button.transform, PulseScale, PulseTime).SetLoops(Tween.Forever);
    }

    protected override void OnDisable()
    {
        pulse.Kill();
        if (TessikController.manager is not { } city || !city.ActionButton.Exists())
            return;
        city.ActionButton.transform.localScale = Vector3.One;
        // Driving, the button reads EXIT and stays.
        if (city.Mode == PlayerMode.OnFoot)
            city.ActionButton.SetActive(false);
    }
}
