namespace Bluelight.Game.Core.Profile;

/// <summary>The fixed values written into presence flags; which one a key gets is part of the stored format.</summary>
public static class ProfileMarkers
{
    public const int One = 1;
    public const int Visited = 123;
    public const int ShowroomUnlocked = 1122;
    public const int Rated = 6676;
}
