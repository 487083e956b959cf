namespace Bluelight.Game.Core.Profile;

/// <summary>An integer key. <see cref="Default"/> is what an absent key reads as.</summary>
public sealed record IntKey(string Name, int Default = 0) : ProfileKey(Name, ProfileValueKind.Int)
{
    public int Get() => PlayerPrefs.GetInt(Name, Default);

    public void Set(int value) => PlayerPrefs.SetInt(Name, value);

    public void Add(int amount) => Set(Get() + amount);

    /// <summary>Reads the key, first writing <paramref name="initial"/> when it is absent (the first reader creates it).</summary>
    public int GetOrCreate(int initial)
    {
        if (!PlayerPrefs.HasKey(Name))
            PlayerPrefs.SetInt(Name, initial);
        return PlayerPrefs.GetInt(Name);
    }
}
