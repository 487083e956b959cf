using System.Numerics;
using Bluelight.Engine.Physics;
using static Bluelight.Game.Scenes.TestTrack.TestTrackLayout;

namespace Bluelight.Game.Scenes.TestTrack;

/// <summary>
/// Puts back at its start, at rest, what has left the test track's play: a car or motorbike gone
/// into the pool (they do not float), and the boat once it is out of the pool's water.
/// </summary>
internal sealed class TestTrackRecovery : Behaviour
{
    // Under the surface by more than a wheel: sunk, not splashing through the edge.
    const float SunkDepth = 0.5f;

    // Above the surface by more than a wake lifts it.
    const float AboveWater = 2f;

    // Set down from a little above its start: wheels that meet the ground already squashed would throw it up.
    const float DropHeight = 0.6f;

    public readonly List<(Transform Vehicle, Vector3 Start)> landVehicles = [];
    public Transform? boat;

    protected override void Update()
    {
        foreach (var (vehicle, start) in landVehicles)
            if (vehicle.position.Y < WaterLevel - SunkDepth)
                PutBack(vehicle, start + Vector3.UnitY * DropHeight);
        if (boat is not null && !Afloat(boat.position))
            PutBack(boat, BoatStart);
    }

    static bool Afloat(Vector3 at) =>
        at.X > Pool.X && at.X < Pool.Z && at.Z > Pool.Y && at.Z < Pool.W && at.Y < WaterLevel + AboveWater;

    static void PutBack(Transform vehicle, Vector3 start)
    {
        vehicle.SetPositionAndRotation(start, Quaternion.Identity);
        if (vehicle.GetComponent<Rigidbody>() is { } body)
        {
            body.velocity = Vector3.Zero;
            body.angularVelocity = Vector3.Zero;
        }
    }
}
