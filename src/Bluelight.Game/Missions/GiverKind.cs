namespace Bluelight.Game.Missions;

/// <summary>
/// One kind of mission giver: its name (the prefix of its stored keys and the active mission's
/// name), its place in the registry, and how it hands the player over to its mission.
/// </summary>
public sealed record GiverKind(
    string Name,
    int Index,
    bool OfferedByRadio,
    bool PlacesPlayer = true,
    bool FliesCameraPath = false,
    bool HidesPlayer = false,
    bool MissionTakesOver = false,
    float FadeSpeed = GiverKind.DefaultFade,
    float FadeDelay = GiverKind.DefaultFade)
{
    public const float DefaultFade = 2f;
}
