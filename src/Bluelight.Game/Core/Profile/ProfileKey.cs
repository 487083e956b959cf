namespace Bluelight.Game.Core.Profile;

/// <summary>A stored key: its exact text, its kind, what an absent key reads as, and the marker a flag is written with.</summary>
public abstract record ProfileKey(string Name, ProfileValueKind Kind)
{
    public bool IsPresent => PlayerPrefs.HasKey(Name);
}
