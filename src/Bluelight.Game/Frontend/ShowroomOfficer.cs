using Bluelight.Game.Prefabs;

namespace Bluelight.Game.Frontend;

/// <summary>An officer of the character carousel: the look (its name is the character's), the name plate and the rewarded ads that unlock it.</summary>
public sealed record ShowroomOfficer(CharacterLook Look, string Title, int AdsToUnlock);
