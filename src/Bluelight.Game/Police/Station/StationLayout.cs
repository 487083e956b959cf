using System.Numerics;

namespace Bluelight.Game.Police.Station;

/// <summary>
/// The station's ground floor in metres: a room with its doors in the south wall, the front desk,
/// the lockers on the east wall and the gear rack on the west wall. The officer starts by the
/// lockers, facing the doors; the exit zone fills the doorway.
/// </summary>
public static class StationLayout
{
    public const float HalfWidth = 10f;
    public const float HalfDepth = 7f;
    public const float WallHeight = 4.2f;
    public const float WallThickness = 0.3f;
    public const float DoorWidth = 3.2f;
    public const float DoorHeight = 2.8f;

    public static readonly Vector3 Spawn = new(4f, 0f, 3.5f);

    /// <summary>Yaw of the start: towards the doors.</summary>
    public const float SpawnYaw = 200f;

    /// <summary>The lobby by the doors and the pavement outside them.</summary>
    public static readonly Vector3 ExitZoneCenter = new(0f, 1.2f, -HalfDepth - 1.3f);
    public static readonly Vector3 ExitZoneSize = new(2f * HalfWidth, 2.4f, 7.4f);

    public static readonly Vector3 DeskCenter = new(-4f, 0f, 1.5f);
    public static readonly Vector3 DeskSize = new(4.4f, 1.1f, 1.2f);

    public const int LockerCount = 6;
    public const float LockerWidth = 0.9f;
    public static readonly Vector3 LockerSize = new(0.6f, 2f, LockerWidth);
    public static readonly Vector3 FirstLocker = new(HalfWidth - 0.45f, 0f, -1.5f);

    public static readonly Vector3 RackCenter = new(-HalfWidth + 0.4f, 0f, -1.5f);
    public static readonly Vector3 RackSize = new(0.5f, 2.2f, 4f);

    /// <summary>The pavement seen through the doors.</summary>
    public const float StreetDepth = 14f;

    /// <summary>How far out the officer may walk on the pavement.</summary>
    public const float PavementDepth = 5f;
}
