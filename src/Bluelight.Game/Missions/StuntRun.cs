using Bluelight.Game.City.Generation;

namespace Bluelight.Game.Missions;

/// <summary>One stunt mission as data: its points (all laid at once), how many are needed, the intro camera's path, the car it hands out if any, time and reward.</summary>
public sealed record StuntRun(
    string Name,
    IReadOnlyList<SpawnPoint> Points,
    int Required,
    IReadOnlyList<SpawnPoint> CameraPath,
    SpawnPoint? VehiclePose,
    SpawnPoint? Player,
    IReadOnlyList<string> Statements,
    int Minutes = 2,
    int Seconds = 0,
    int Reward = 1500);
