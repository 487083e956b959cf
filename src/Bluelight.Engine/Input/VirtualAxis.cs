/*
 * Turns one binding into Value and Raw. InputState.Latch calls Update last, because it reads the
 * held controls, pad axes and mouse movement already combined for the frame.
 */
namespace Bluelight.Engine;

/// <summary>A named axis's value this frame, worked out from its binding once a frame.</summary>
internal sealed class VirtualAxis(AxisBinding binding)
{
    /// <summary>
    /// Carries the button part between frames, without the stick, so a released stick drops out at
    /// once.
    /// </summary>
    float smoothed;

    public float Value { get; private set; }

    public float Raw { get; private set; }

    public void Update(InputState state, float deltaTime)
    {
        var stick = binding.Stick is { } axis ? state.GetGamepadAxis(axis) : 0f;
        switch (binding.Source)
        {
            case AxisSource.Buttons:
                // Opposite directions held together cancel to 0, and the axis then falls back at
                // Gravity.
                var target = (state.AnyHeld(binding.Positive) ? 1f : 0f) - (state.AnyHeld(binding.Negative) ? 1f : 0f);
                smoothed = Smooth(smoothed, target, deltaTime);
                stick = ApplyDeadZone(stick);
                Value = Larger(smoothed, stick);
                Raw = Larger(target, stick);
                break;
            case AxisSource.PointerX:
                // Mouse movement is already a whole frame's distance; only the stick, a rate, is
                // multiplied by time.
                Value = Raw = state.mouseDelta.X * binding.Scale + stick * binding.StickRate * deltaTime;
                break;
            case AxisSource.PointerY:
                Value = Raw = state.mouseDelta.Y * binding.Scale + stick * binding.StickRate * deltaTime;
                break;
            case AxisSource.Wheel:
                Value = Raw = state.mouseScroll * binding.Scale;
                break;
        }
    }

    float Smooth(float current, float target, float deltaTime)
    {
        if (target == 0f)
            return MoveTowards(current, 0f, binding.Gravity * deltaTime);
        if (binding.Snap && current * target < 0f)
            current = 0f;
        // At Sensitivity 3 and a 0.02 second frame the step is 0.06.
        return MoveTowards(current, target, binding.Sensitivity * deltaTime);
    }

    float ApplyDeadZone(float value)
    {
        var size = MathF.Abs(value);
        if (size <= binding.DeadZone)
            return 0f;
        // With a dead zone of 0.19, a reading of 0.595 gives 0.405 / 0.81 = 0.5, and a full push
        // still gives 1.
        return MathF.CopySign((size - binding.DeadZone) / (1f - binding.DeadZone), value);
    }

    /// <summary>
    /// Lands exactly on the target when it is within one step, so it cannot overshoot.
    /// </summary>
    static float MoveTowards(float current, float target, float maxStep) =>
        MathF.Abs(target - current) <= maxStep ? target : current + MathF.CopySign(maxStep, target - current);

    static float Larger(float a, float b) => MathF.Abs(b) > MathF.Abs(a) ? b : a;
}
