namespace Bluelight.Game.Core.Profile;

/// <summary>A presence flag: set by writing its marker, never cleared.</summary>
public sealed record FlagKey(string Name, int Marker) : ProfileKey(Name, ProfileValueKind.Flag)
{
    public void Set() => PlayerPrefs.SetInt(Name, Marker);
}
