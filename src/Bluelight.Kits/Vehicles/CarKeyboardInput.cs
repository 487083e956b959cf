using Bluelight.Engine;

namespace Bluelight.Kits.Vehicles;

/// <summary>
/// The player's keys into the vehicle on the same object: Vertical is gas and reverse, Horizontal
/// steers, Jump (Space) is the handbrake and Sprint (Shift) the nitro. It leaves the input alone
/// while the vehicle is controlled externally, and lets go of everything when disabled.
/// </summary>
public sealed class CarKeyboardInput : Behaviour
{
    IInputDriven? vehicle;

    protected override void Awake() => vehicle = GetComponent<IInputDriven>();

    protected override void Update()
    {
        if (vehicle is null || vehicle.externalControl)
            return;
        var input = vehicle.input;
        input.throttle = Input.GetAxis(InputBindings.Vertical);
        input.steer = Input.GetAxis(InputBindings.Horizontal);
        input.brake = 0f;
        input.handbrake = Input.GetButton(InputBindings.Jump);
        input.boost = Input.GetButton(InputBindings.Sprint);
    }

    protected override void OnDisable()
    {
        if (vehicle is { externalControl: false })
            vehicle.input.Clear();
    }
}
