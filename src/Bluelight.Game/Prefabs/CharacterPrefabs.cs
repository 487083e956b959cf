namespace Bluelight.Game.Prefabs;

/// <summary>
/// Templates of people: the player's fellow officers and the civilians on the street. Each is a rig
/// of named pivots (<see cref="CharacterJoints"/>) about 1.8 m tall, feet on the ground, facing +Z.
/// </summary>
public static class CharacterPrefabs
{
    public static int CivilianCount => CharacterLooks.Civilians.Length;

    public static GameObject PoliceOfficerOne() => Build(CharacterLooks.OfficerOne);

    public static GameObject PoliceOfficerTwo() => Build(CharacterLooks.OfficerTwo);

    public static GameObject PoliceOfficerThree() => Build(CharacterLooks.OfficerThree);

    /// <summary>One of the civilians, 0 to <see cref="CivilianCount"/> - 1.</summary>
    public static GameObject Civilian(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, CivilianCount);
        return Build(CharacterLooks.Civilians[index]);
    }

    public static GameObject Build(CharacterLook look) => new CharacterModel(look).Build();
}
