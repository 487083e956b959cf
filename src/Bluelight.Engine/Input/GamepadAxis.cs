namespace Bluelight.Engine;

/// <summary>
/// The analogue controls of a pad. Sticks read -1..1 with up and right positive; triggers read 0
/// (released) to 1 (pulled all the way).
/// </summary>
public enum GamepadAxis
{
    LeftStickX,
    LeftStickY,
    RightStickX,
    RightStickY,
    LeftTrigger,
    RightTrigger,
}
