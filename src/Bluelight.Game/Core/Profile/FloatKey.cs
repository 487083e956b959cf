namespace Bluelight.Game.Core.Profile;

/// <summary>A float key; absent, it reads as 0 unless a caller asks for its initial value.</summary>
public sealed record FloatKey(string Name, float Initial) : ProfileKey(Name, ProfileValueKind.Float)
{
    public float Get() => PlayerPrefs.GetFloat(Name);

    public void Set(float value) => PlayerPrefs.SetFloat(Name, value);

    /// <summary>Writes the initial value when the key is absent, then reads it.</summary>
    public float GetOrCreate()
    {
        if (!PlayerPrefs.HasKey(Name))
            PlayerPrefs.SetFloat(Name, Initial);
        return PlayerPrefs.GetFloat(Name);
    }
}
