using Bluelight.Game.City.Generation;

namespace Bluelight.Game.Missions;

/// <summary>One checkpoint run as data: the vehicle it hands out, where, the checkpoints in order, and its time and reward.</summary>
public sealed record CheckpointRun(
    string Name,
    VehicleType Vehicle,
    SpawnPoint Player,
    SpawnPoint VehiclePose,
    IReadOnlyList<SpawnPoint> Points,
    SpawnPoint Preview,
    IReadOnlyList<string> Statements,
    int Minutes = 1,
    int Seconds = 30,
    int Reward = 1000);
