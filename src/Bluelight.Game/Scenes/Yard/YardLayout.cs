using System.Numerics;
using Bluelight.Game.Combat.Reactions;

namespace Bluelight.Game.Scenes.Yard;

/// <summary>Where things stand in the yard: a square of tarmac 80 m across, the officer at the south end looking north.</summary>
public static class YardLayout
{
    public const float Size = 80f;
    public const float WallHeight = 2.4f;
    public const float NavCell = 0.5f;

    public static readonly Vector3 OfficerStart = new(0f, 0f, -22f);

    /// <summary>
    /// Passers-by standing about in front of the officer: straight ahead one that flees, five metres
    /// to the left one that shoots back, five to the right one that punches, and further on one that
    /// does any of these. Two seconds' walk sideways lines the officer up with either.
    /// </summary>
    public static readonly (Vector3 At, int Reaction)[] Pedestrians =
    [
        (new(0f, 0f, -12f), HitReaction.FleeType),
        (new(-4.4f, 0f, -15f), HitReaction.PistolType),
        (new(5.2f, 0f, -16f), HitBehvaior.MeleeType),
        (new(3f, 0f, -3f), AnyReaction),
    ];

    public const int AnyReaction = -1;

    public static readonly Vector3 CarStart = new(12f, 0.05f, -20f);

    /// <summary>The gangsters' loop behind the cover wall, walked clockwise.</summary>
    public static readonly Vector3[] PatrolRoute = [new(-12f, 0f, 18f), new(12f, 0f, 18f), new(12f, 0f, 28f), new(-12f, 0f, 28f)];

    public static readonly Vector3[] Gangsters = [new(-12f, 0f, 18f), new(12f, 0f, 28f)];

    /// <summary>The mission target's walk, up and back, ahead and to the left of the officer's start.</summary>
    public static readonly Vector3[] TargetRoute = [new(-14f, 0f, -2f), new(-14f, 0f, 8f), new(-6f, 0f, 6f)];

    /// <summary>Cover: centre and size of each solid block.</summary>
    public static readonly (Vector3 Center, Vector3 Size)[] Cover =
    [
        (new Vector3(0f, WallHeight / 2f, 10f), new Vector3(14f, WallHeight, 0.6f)),
        (new Vector3(-16f, 0.6f, 4f), new Vector3(1.2f, 1.2f, 1.2f)),
        (new Vector3(17f, 0.6f, 2f), new Vector3(1.2f, 1.2f, 1.2f)),
        (new Vector3(18.3f, 0.6f, 2.4f), new Vector3(1.2f, 1.2f, 1.2f)),
    ];
}
