using System.Globalization;

namespace Bluelight.Game.Core.Profile;

/// <summary>
/// An integer key within <see cref="Min"/>..<see cref="Max"/>. <see cref="Default"/> is what an
/// absent key reads as, and also a stored value out of range or of the wrong kind (logged once).
/// Writes are clamped into the range.
/// </summary>
public sealed record IntKey(string Name, int Default = 0, int Min = int.MinValue, int Max = int.MaxValue) : ProfileKey(Name, ProfileValueKind.Int)
{
    public int Get()
    {
        if (!PlayerPrefs.HasKey(Name))
            return Default;
        // A value of the other kind reads as whichever fallback is asked for; an integer reads the same under both.
        var value = PlayerPrefs.GetInt(Name, int.MinValue);
        if (value == int.MinValue && PlayerPrefs.GetInt(Name, int.MaxValue) == int.MaxValue)
        {
            Reject(string.Create(CultureInfo.InvariantCulture, $"holds the number {PlayerPrefs.GetFloat(Name)}, not an integer"), Default);
            return Default;
        }
        if (value < Min || value > Max)
        {
            Reject(string.Create(CultureInfo.InvariantCulture, $"holds {value}, outside {Min}..{Max}"), Default);
            return Default;
        }
        return value;
    }

    public void Set(int value) => PlayerPrefs.SetInt(Name, Math.Clamp(value, Min, Max));

    /// <summary>Adds <paramref name="amount"/>, stopping at the ends of the range rather than wrapping round.</summary>
    public void Add(int amount) => Set((int)Math.Clamp((long)Get() + amount, Min, Max));

    /// <summary>Reads the key, first writing <paramref name="initial"/> when it is absent (the first reader creates it).</summary>
    public int GetOrCreate(int initial)
    {
        if (!PlayerPrefs.HasKey(Name))
            Set(initial);
        return Get();
    }
}
