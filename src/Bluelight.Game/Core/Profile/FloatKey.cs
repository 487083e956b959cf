using System.Globalization;

namespace Bluelight.Game.Core.Profile;

/// <summary>
/// A float key within <see cref="Min"/>..<see cref="Max"/>; absent, it reads as 0 unless a caller
/// asks for its initial value. A stored value that is NaN, infinite, out of range or of the wrong
/// kind reads as <see cref="Initial"/> (logged once). Writes are clamped into the range, and a
/// write that is not a number is dropped, so the last good value stays.
/// </summary>
public sealed record FloatKey(string Name, float Initial, float Min, float Max) : ProfileKey(Name, ProfileValueKind.Float)
{
    public float Get()
    {
        if (!PlayerPrefs.HasKey(Name))
            return 0f;
        // An integer stored here reads as the fallback, which no good value is.
        var value = PlayerPrefs.GetFloat(Name, float.NaN);
        if (float.IsNaN(value) && !float.IsNaN(PlayerPrefs.GetFloat(Name, 0f)))
        {
            Reject(string.Create(CultureInfo.InvariantCulture, $"holds the integer {PlayerPrefs.GetInt(Name)}, where a float belongs"), Initial);
            return Initial;
        }
        if (!Accepts(value))
        {
            Reject(string.Create(CultureInfo.InvariantCulture, $"holds {value}, outside {Min}..{Max}"), Initial);
            return Initial;
        }
        return value;
    }

    /// <summary>Finite and within the range.</summary>
    public bool Accepts(float value) => value >= Min && value <= Max;

    /// <summary>What a write of <paramref name="value"/> would keep: clamped into the range; none when it is NaN or infinite.</summary>
    public float? Within(float value) => float.IsFinite(value) ? Math.Clamp(value, Min, Max) : null;

    public void Set(float value)
    {
        if (Within(value) is { } kept)
            PlayerPrefs.SetFloat(Name, kept);
    }

    /// <summary>Writes the initial value when the key is absent, then reads it.</summary>
    public float GetOrCreate()
    {
        if (!PlayerPrefs.HasKey(Name))
            PlayerPrefs.SetFloat(Name, Initial);
        return Get();
    }
}
