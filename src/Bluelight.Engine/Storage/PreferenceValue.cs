namespace Bluelight.Engine;

/// <summary>A stored value with its kind; an integer key read as a float (or the reverse) reads as absent.</summary>
public readonly record struct PreferenceValue(bool IsFloat, int IntValue, float FloatValue)
{
    public static PreferenceValue Int(int value) => new(false, value, 0f);

    public static PreferenceValue Float(float value) => new(true, 0, value);
}
