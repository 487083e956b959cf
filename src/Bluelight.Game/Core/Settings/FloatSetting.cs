using Bluelight.Game.Core.Profile;

namespace Bluelight.Game.Core.Settings;

/// <summary>
/// A stored number the player sets: read from its key (first written with its initial value), changed
/// only here. A set is kept within the key's range; one that is not a number changes nothing.
/// </summary>
public sealed class FloatSetting(FloatKey key)
{
    /// <summary>Raised with the new value when a set changes it.</summary>
    public event Action<float>? Changed;

    public float Value => key.GetOrCreate();

    public void Set(float value)
    {
        var before = Value;
        key.Set(value);
        var after = Value;
        if (after != before)
            Changed?.Invoke(after);
    }
}
